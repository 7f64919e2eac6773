/*
 * Registers a builder with Resources for each object the farm makes while it runs, under the path
 * by which it is later instantiated. RegisterAll has to run before any of these paths is used.
 * Each builder takes the parent and returns the root of a finished object, with its sprites,
 * label, script or animator already wired. The animator state names are a contract with
 * PlantControlScript, which plays "stage" plus a number on crops and animals and the still and
 * heal states on the medicine.
 */
using System.Numerics;
using Tillvane.Engine;
using Tillvane.Game.Art;

namespace Tillvane.Game.Farm;

/// <summary>The objects the farm scene makes while it runs: figures, icons, floating values and ground decorations.</summary>
public static class FarmTemplates
{
    public const string AddValue = "Farm/AddValue";
    public const string HarvestPlant = "Farm/HarvestPlant";
    public const string Thuoc = "Farm/Thuoc";
    public const string Plant = "Farm/Breed/Plant";
    /// <summary>
    /// Plant lies under this same prefix, so a breed called "Plant" would land on the crop's path.
    /// </summary>
    public const string AnimalPrefix = "Farm/Breed/";
    public const string DiamondEffect = "Farm/Diamond_Effect";

    /// <summary>
    /// PlantControlScript also compares the running state with HealState, to leave a moving
    /// medicine alone.
    /// </summary>
    public const string StillState = "still";
    public const string HealState = "heal";
    public const float MedicineScale = 0.5f;

    public static string Animal(string breed) => AnimalPrefix + breed;

    /// <summary>Registers the farm's templates once per engine run (a store or factory may have added the shared value popup).</summary>
    public static void RegisterAll()
    {
        Add(AddValue, BuildAddValue);
        Add(HarvestPlant, p => new GameObject("HarvestPlant", p) { Order = 5 }.AddComponent(new HarvestPlantScript()).GameObject);
        Add(Thuoc, BuildMedicine);
        Add(Plant, BuildPlant);
        Add(DiamondEffect, BuildDiamondEffect);
        foreach (var a in FarmPictures.Animals)
        {
            string breed = a;
            Add(Animal(breed), p => BuildAnimal(p, breed));
        }
        foreach (var code in FarmPictures.GroundObjectCodes)
        {
            // The one path serves twice: as the template's key and as the picture its sprite
            // loads.
            string path = FarmPictures.GroundObject(code);
            Add(path, p =>
            {
                var go = new GameObject("ForeGround", p) { Size = new Vector2(FarmLayout.GroundWidth, FarmLayout.GroundHeight) };
                go.AddComponent(new Sprite()).PicturePath = path;
                return go;
            });
        }
    }

    private static void Add(string path, Func<GameObject?, GameObject> build)
    {
        // The first registration of a path stays, so calling RegisterAll again changes nothing.
        if (!Resources.HasTemplate(path)) Resources.AddTemplate(path, build);
    }

    /// <summary>
    /// The script moves and fades the root, and the icon and text go with it as children. Its label
    /// must be set here, because setValue writes to it without a null check.
    /// </summary>
    private static GameObject BuildAddValue(GameObject? parent)
    {
        var root = new GameObject("AddValue", parent) { Order = 8 };
        var icon = new GameObject("Icon", root) { Size = new Vector2(44, 44) };
        var sprite = icon.AddComponent(new Sprite());
        var text = new GameObject("Text", root);
        var label = text.AddComponent(new Label());
        label.FontSize = 34;
        label.Color = Palette.White;
        label.Outline = 3f;
        label.OutlineColor = Palette.Outline;
        var script = root.AddComponent(new FloatingValueScript());
        script.label = label;
        script.icon = sprite;
        return root;
    }

    private static GameObject BuildDiamondEffect(GameObject? parent)
    {
        var root = BuildAddValue(parent);
        root.Name = "Diamond_Effect";
        var script = root.GetRequired<FloatingValueScript>();
        script.label.Color = Palette.DiamondLight;
        // Possible only once the label and icon are wired, since setValue uses both. A later
        // setValue without a picture path hides the diamond again.
        script.setValue("", PicturePaths.Diamond);
        return root;
    }

    private static GameObject BuildMedicine(GameObject? parent)
    {
        var go = new GameObject("Thuoc", parent) { Size = new Vector2(96, 96), LocalScale = new Vector2(MedicineScale) };
        go.AddComponent(new Sprite()).PicturePath = FarmPictures.Medicine;
        var a = go.AddComponent(new Animator());
        // Heal can be left in mid-swing, so this state puts both rotation and scale back.
        a.AddState(StillState, 0f, apply: (g, _) => { g.LocalRotation = 0f; g.LocalScale = new Vector2(MedicineScale); });
        a.AddState(HealState, 0.7f, loop: true, (g, t) =>
        {
            // One full swing per loop: at t = 0.25 the tilt is 14 degrees, at 0.75 it is -14. The
            // scale uses the absolute value, so it peaks at both ends: 0.5 × 1.1 = 0.55 in the
            // middle, 0.5 × 1.25 = 0.625 at each side.
            float s = MathF.Sin(t * MathF.PI * 2f);
            g.LocalRotation = 14f * s;
            g.LocalScale = new Vector2(MedicineScale * (1.1f + 0.15f * MathF.Abs(s)));
        });
        a.DefaultState = StillState;
        return go;
    }

    private static GameObject BuildPlant(GameObject? parent)
    {
        var go = new GameObject("plant", parent);
        go.AddComponent(new Sprite());
        var a = go.AddComponent(new Animator());
        // Each stage pops from 0.85 by 0.7 of full size, past it, and back to exactly 1 by 1. Only
        // the scale is animated, because create_Plant sets the size for the stage.
        for (int s = 1; s <= 3; s++)
            a.AddState("stage" + s, 0.35f, apply: (g, t) => g.LocalScale = new Vector2(0.85f + 0.15f * Easing.Evaluate(Ease.OutBack, t), 0.7f + 0.3f * Easing.Evaluate(Ease.OutBack, t)));
        return go;
    }

    private static GameObject BuildAnimal(GameObject? parent, string breed)
    {
        var go = new GameObject("animal", parent);
        var sprite = go.AddComponent(new Sprite());
        // Animals take their size from the picture; create_Animal sets none.
        sprite.UseNativeSize = true;
        var a = go.AddComponent(new Animator());
        // Two states cover three growth stages: create_Animal plays the second for a ripe unit and
        // the first for anything younger.
        for (int s = 1; s <= 2; s++)
        {
            var frames = new[] { Resources.Picture(FarmPictures.Animal(breed, s, 1)), Resources.Picture(FarmPictures.Animal(breed, s, 2)) };
            // Each animal idles at its own pace so a pen does not move in step.
            float length = 0.8f + 0.1f * (breed.Length % 3);
            // A six-letter breed such as "shrimp" loops in 0.8 s, seven letters take 0.9 s and
            // eight take 1.0 s.
            a.AddState("stage" + s, length, loop: true, (_, t) =>
            {
                var pic = frames[t < 0.5f ? 0 : 1];
                if (sprite.Picture != pic) sprite.Picture = pic;
            });
        }
        return go;
    }
}
