/*
 * Draws every farm cell from the open flags, plot levels and unit data in farmCenter. AwakeCells
 * must run first, as it finds the ground sprites and allocates the figure slots. UpdateImgAllCell
 * then draws each ground and passes open cells to UpdateImgCell, which draws a crop or animals,
 * applies sickness and may harvest, while closed cells are cleared. The arrays share the cell
 * index and remember what is on show, so a redraw reuses objects and restarts an animation only
 * when its state changes.
 */
using System.Numerics;
using Tillvane.Engine;
using Tillvane.Game.Art;

namespace Tillvane.Game.Farm;

// Drawing the cells from the farm state: grounds, figures, sickness, depths.
public partial class PlantControlScript
{
    public static readonly Rgba SickCrop = new(111, 111, 111, 255);
    public static readonly Rgba SickAnimal = new(164, 134, 200, 255);
    public static readonly Rgba SickShrimp = new(100, 100, 100, 255);
    public static readonly Vector2 MedicineStill = new(0, -40);
    public const int MaxFigures = 4;

    private readonly Sprite[] grounds = new Sprite[FarmCells.Count];
    /// <summary>
    /// Null for a cell without a "wattle" child.
    /// </summary>
    private readonly Sprite?[] fences = new Sprite?[FarmCells.Count];
    private readonly GameObject?[] plants = new GameObject?[FarmCells.Count];
    /// <summary>
    /// The stage whose animation was last played; 0 means none yet.
    /// </summary>
    private readonly int[] plantStages = new int[FarmCells.Count];
    private readonly GameObject?[][] animals = new GameObject?[FarmCells.Count][];
    private readonly string[] animalBreeds = new string[FarmCells.Count];
    /// <summary>
    /// The animator state last played, not the growth stage: 1 growing, 2 ripe, 0 no animals.
    /// </summary>
    private readonly int[] animalStates = new int[FarmCells.Count];
    private readonly GameObject?[] medicines = new GameObject?[FarmCells.Count];

    private void AwakeCells()
    {
        for (int i = 0; i < FarmCells.Count; i++)
        {
            // A cell without a ground stops the scene here with its path, rather than failing
            // later in DrawGround.
            grounds[i] = listObjects[i].FindChild("Ground")?.GetComponent<Sprite>() ?? throw new InvalidOperationException($"'{listObjects[i].Path}' has no ground");
            fences[i] = listObjects[i].FindChild("wattle")?.GetComponent<Sprite>();
            animals[i] = new GameObject?[MaxFigures];
            animalBreeds[i] = "";
        }
    }

    /// <summary>The figures a cell shows now (crop figure or animals), for checks.</summary>
    public IEnumerable<GameObject> FiguresOf(int cell) =>
        (plants[cell] is { } p ? new[] { p } : Array.Empty<GameObject>()).Concat(animals[cell].Where(a => a != null)!).Cast<GameObject>();

    public GameObject? MedicineOf(int cell) => medicines[cell];

    /// <summary>Draws every cell from the farm state.</summary>
    public void UpdateImgAllCell()
    {
        if (farmCenter == null) return;
        for (int i = 0; i < FarmCells.Count; i++)
        {
            DrawGround(i);
            if (farmCenter.isOpenCells[i]) UpdateImgCell(i);
            else ClearFigures(i);
        }
    }

    private void DrawGround(int i)
    {
        int kind = FarmCells.KindOfCell(i);
        bool open = farmCenter!.isOpenCells[i];
        // Level 0 is kept for closed cells, so an open plot is drawn as at least level 1, and one
        // above the top level as the top.
        int level = open ? Math.Clamp(farmCenter.LevelOf(kind), 1, FarmPictures.MaxPlotLevel) : 0;
        string path = kind switch
        {
            FarmCells.Field => FarmPictures.Ground(level),
            FarmCells.Cage => FarmPictures.Cage(level),
            _ => FarmPictures.Pond(level),
        };
        if (grounds[i].PicturePath != path) grounds[i].PicturePath = path;
        if (fences[i] is not { } fence) return;
        fence.GameObject.SetActive(open);
        if (!open) return;
        string fencePath = FarmPictures.CageFence(level);
        if (fence.PicturePath != fencePath) fence.PicturePath = fencePath;
        // Within a cell the figures start at the unit's depth, the fence stands 5 above it and the
        // medicine 8 above, so the medicine shows in front of both.
        fence.GameObject.Order = FarmLayout.OrderOf(FarmLayout.UnitDepth(i, farmCenter.listDatas[i].nameBreed)) + 5;
    }

    /// <summary>Draws one open cell's unit; a ripe unit is harvested here when "Automatic" is owned.</summary>
    public void UpdateImgCell(int index)
    {
        // The range checks come before isOpenCells is read, so a bad index is logged instead of
        // throwing.
        if (farmCenter == null || index < 0 || index >= FarmCells.Count || !farmCenter.isOpenCells[index])
        {
            Log.Warning("Error parameter : " + index);
            return;
        }
        var unit = farmCenter.listDatas[index];
        // Breed 0 marks an empty cell; clearing it also hides a medicine left from the last unit.
        if (unit.idBreed == 0)
        {
            ClearFigures(index);
            return;
        }
        // Animals show one figure per two of yield, rounded down and capped: a yield of 5 gives 2,
        // 8 or more gives 4, and 1 gives none.
        if (FarmCells.KindOfCell(index) == FarmCells.Field) create_Plant(index, unit.nameBreed, unit.stage);
        else create_Animal(index, unit.nameBreed, unit.stage, Math.Min(MaxFigures, unit.Yield / 2));
        // Follows the figures' creation, so that new ones are tinted as well.
        setStatusSick(index, unit.status, unit.nameBreed);
        // Drawing therefore has side effects: one pass of UpdateImgAllCell can set off harvests in
        // several cells.
        if (unit.stage == 3 && FarmBoosters.Owns(FarmBoosters.Automatic)) Harvest(index, byTouch: false);
    }

    /// <summary>The crop figure of a field at its stage's picture and size.</summary>
    public void create_Plant(int index, string name, int stage)
    {
        var figure = plants[index];
        if (figure == null)
        {
            figure = GameObject.Instantiate(FarmTemplates.Plant, listObjects[index]);
            figure.Name = "plant";
            figure.LocalPosition = Vector2.Zero;
            plants[index] = figure;
            // No real stage is 0, so the check below always plays the first animation of a new
            // figure.
            plantStages[index] = 0;
        }
        var sprite = figure.GetRequired<Sprite>();
        string path = FarmPictures.CropStage(name, stage);
        if (sprite.PicturePath != path) sprite.PicturePath = path;
        var (w, h) = FarmPictures.CropSize(stage);
        figure.Size = new Vector2(w, h);
        figure.Order = FarmLayout.OrderOf(FarmLayout.UnitDepth(index, name));
        // Without this check each redraw would restart the pop, even with the stage unchanged.
        if (plantStages[index] != stage)
        {
            plantStages[index] = stage;
            figure.GetRequired<Animator>().Play("stage" + stage);
        }
    }

    /// <summary>Shows <paramref name="number"/> animal figures at their rows; missing ones are added, extra ones go.</summary>
    public void create_Animal(int index, string name, int stage, int number)
    {
        var figures = animals[index];
        // Figures come from a template per breed, so another breed cannot reuse them.
        // RemoveAnimals also blanks the stored breed and state, which is why the name is stored
        // after it and the state compared later.
        if (animalBreeds[index] != name) RemoveAnimals(index);
        animalBreeds[index] = name;
        var rows = FarmCells.KindOfCell(index) == FarmCells.Cage ? FarmLayout.CageFigures : FarmLayout.PondFigures;
        int state = stage == 3 ? 2 : 1;
        int depth = FarmLayout.OrderOf(FarmLayout.UnitDepth(index, name));
        // Must be read before the new state is stored on the next line.
        bool restate = animalStates[index] != state;
        animalStates[index] = state;
        for (int k = 0; k < MaxFigures; k++)
        {
            // Places fill from 0 up: with a number of 2, places 0 and 1 are kept or filled and 2
            // and 3 are emptied.
            if (k >= number)
            {
                if (figures[k] != null) { GameObject.Destroy(figures[k]); figures[k] = null; }
                continue;
            }
            bool added = figures[k] == null;
            if (added)
            {
                var go = GameObject.Instantiate(FarmTemplates.Animal(name), listObjects[index]);
                go.Name = "animal" + k;
                go.LocalPosition = rows[k];
                figures[k] = go;
            }
            // Of a cell's figures, the lower ones stand nearer.
            figures[k]!.Order = depth + Nearer(rows, k);
            // An added figure needs starting even when the cell's state is unchanged; the others
            // keep their loop running.
            if (added || restate) figures[k]!.GetRequired<Animator>().Play("stage" + state);
        }
    }

    /// <summary>How many of a cell's figure places stand higher (further back) than place <paramref name="k"/>.</summary>
    private static int Nearer(Vector2[] rows, int k)
    {
        // With heights 10, -20 and 0 the results are 0, 2 and 1, so the lowest is drawn in front.
        // Places of equal height get the same number.
        int n = 0;
        for (int i = 0; i < rows.Length; i++) if (rows[i].Y > rows[k].Y) n++;
        return n;
    }

    /// <summary>Tints a sick (or healing) unit and shows its medicine; a healthy unit is drawn as it is.</summary>
    public void setStatusSick(int index, string status, string breed)
    {
        // A prefix test, so longer statuses that begin with Sick count too.
        bool sick = status.StartsWith(FarmCenterScript.Sick, StringComparison.Ordinal);
        // White removes an earlier tint, so a healed unit regains its own colours.
        tempColor = !sick ? Rgba.White
            : FarmCells.KindOfCell(index) == FarmCells.Field ? SickCrop
            : breed == "shrimp" ? SickShrimp : SickAnimal;
        if (plants[index] is { } plant) setRenderer(plant.GetRequired<Sprite>(), tempColor);
        foreach (var a in animals[index]) if (a != null) setRenderer(a.GetRequired<Sprite>(), tempColor);
        if (!sick)
        {
            medicines[index]?.SetActive(false);
            return;
        }
        var medicine = Medicine(index);
        // Set on every call, because Medicine creates the object with the depth of an empty breed
        // name.
        medicine.Order = FarmLayout.OrderOf(FarmLayout.UnitDepth(index, breed)) + 8;
        var animator = medicine.GetRequired<Animator>();
        // A unit being healed keeps its medicine moving at the centre.
        if (status == FarmCenterScript.SickFix && medicine.ActiveSelf && animator.CurrentState == FarmTemplates.HealState) return;
        // Reached by a unit that is sick but not being healed, and by a healing one whose medicine
        // is hidden or not yet moving.
        medicine.SetActive(true);
        medicine.LocalPosition = MedicineStill;
        animator.Play(FarmTemplates.StillState);
    }

    public static void setRenderer(Sprite sprite, Rgba colour) => sprite.Color = colour;

    /// <summary>The medicine of a touch to heal: at the cell's centre, moving.</summary>
    public void createHeal(int index)
    {
        // Changes only the icon. Until the unit's status is SickFix, a redraw through
        // setStatusSick puts the medicine back to its still place.
        var medicine = Medicine(index);
        medicine.SetActive(true);
        medicine.LocalPosition = Vector2.Zero;
        medicine.GetRequired<Animator>().Play(FarmTemplates.HealState);
    }

    private GameObject Medicine(int index)
    {
        // One medicine per cell, made on first need and afterwards only hidden and shown.
        if (medicines[index] is { } known) return known;
        var go = GameObject.Instantiate(FarmTemplates.Thuoc, listObjects[index]);
        go.Name = "Thuoc";
        go.Order = FarmLayout.OrderOf(FarmLayout.UnitDepth(index, "")) + 8;
        medicines[index] = go;
        return go;
    }

    private void ClearFigures(int index)
    {
        // The slot is emptied along with the destroy, so the next create_Plant makes a new figure
        // instead of using a dead one.
        if (plants[index] != null) { GameObject.Destroy(plants[index]); plants[index] = null; }
        plantStages[index] = 0;
        RemoveAnimals(index);
        medicines[index]?.SetActive(false);
    }

    private void RemoveAnimals(int index)
    {
        var figures = animals[index];
        for (int k = 0; k < MaxFigures; k++)
            if (figures[k] != null) { GameObject.Destroy(figures[k]); figures[k] = null; }
        // Blank breed and state 0 match no living unit, so the next create_Animal starts afresh.
        animalBreeds[index] = "";
        animalStates[index] = 0;
    }
}
