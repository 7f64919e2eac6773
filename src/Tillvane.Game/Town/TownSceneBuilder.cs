/*
 * Creates the town's object tree in code and hands the finished objects to the scripts that run
 * them. Build makes the scene controller, the ground with its decorations and the panels, then
 * passes the panels to BuildBuildings, which gives them to TownsController along with the buttons
 * and busy marks. The arrays for buildings and panels share one index, the building number of
 * TownScenesController, so their orders must stay in step. BuildTimer stands apart from Build and
 * makes one process timer at a given position.
 */
using System.Numerics;
using Tillvane.Engine;
using Tillvane.Game.Art;
using Tillvane.Game.MissionPlay;
using Tillvane.Game.Scenes;

namespace Tillvane.Game.Town;

/// <summary>
/// The town scene's own content: the ground with its six decoration places, the six building
/// buttons "Towns/Building0".."Building5" with their busy marks, the unlock note, the scene
/// controller, and the six panels under "PanelTown".
/// </summary>
public static class TownSceneBuilder
{
    public const string TownsPath = "Towns";
    public const string PanelsPath = "PanelTown";
    /// <summary>
    /// In building number order: index 3 is "PanelMaketResearch", matching
    /// TownScenesController.Research.
    /// </summary>
    public static readonly string[] PanelNames = ["PanelStaff", "PanelMaket", "PanelMutilmedia", "PanelMaketResearch", "PanelLottery", "PanelTechnogy"];

    public static void Build(Scene scene)
    {
        var controller = new GameObject(CreatTownScenesController.ObjectName);
        controller.AddComponent(new CreatTownScenesController());

        var ground = new GameObject("Ground") { Layer = TownLayout.GroundLayer };
        Ui.Picture("Background", ground, TownPictures.Ground, Vector2.Zero, new Vector2(Screen.Width, Screen.Height));
        BuildDeco(ground);

        var panels = new GameObject(PanelsPath) { Layer = TownLayout.PanelLayer };
        // The position is the building number, so the lottery panel must stay at index 4. Swapping
        // two entries would pair buildings with the wrong panels.
        var poppups = new TownPanel[]
        {
            TownPanelBuilder.BuildStaff(panels),
            TownPanelBuilder.BuildMaket(panels),
            TownPanelBuilder.BuildMedia(panels),
            TownPanelBuilder.BuildResearch(panels),
            LotteryPanelBuilder.Build(panels),
            TownPanelBuilder.BuildTechnogy(panels),
        };
        BuildBuildings(poppups);
    }

    /// <summary>
    /// Makes both pictures for each of the six places and gives them to PanelDecoController as two
    /// arrays with the same place index.
    /// </summary>
    private static void BuildDeco(GameObject ground)
    {
        var deco = new GameObject("PanelDeco", ground);
        var script = deco.AddComponent(new PanelDecoController());
        var l1 = new GameObject[6];
        var l2 = new GameObject[6];
        for (int p = 0; p < 6; p++)
        {
            var place = Ui.Node(TownLayout.DecoNames[p], deco, TownLayout.DecoPlaces[p]);
            place.Order = 1;
            l1[p] = Ui.Picture("Level1", place, TownPictures.Deco(p, 1), Vector2.Zero).GameObject;
            l2[p] = Ui.Picture("Level2", place, TownPictures.Deco(p, 2), Vector2.Zero).GameObject;
            // Both levels sit on the same spot, so the second starts hidden and only the first is
            // seen until the controller switches them.
            l2[p].SetActive(false);
        }
        script.level1 = l1;
        script.level2 = l2;
    }

    private static void BuildBuildings(TownPanel[] poppups)
    {
        var towns = new GameObject(TownsPath) { Layer = TownLayout.ContentLayer };
        var script = towns.AddComponent(new TownsController());
        // Handlers and name keys are read with the same index i as the building positions; a new
        // or moved entry has to change in both arrays.
        Action[] handlers = [script.StaffHouse_Click, script.SupperMarket_Click, script.Mutilmedia_Click, script.MaketResearch_Click, script.Lottery_Click, script.Technology_Click];
        string[] nameKeys = ["StaffHouse", "Supermarket", "MediaCentre", "ResearchOffice", "LotteryName", "TechCentre"];
        var buttons = new Engine.Button[6];
        var busy = new GameObject[6];
        // Back row first, so the front row draws over it.
        int[] order = [0, 4, 3, 5, 2, 1];
        // Creation follows the drawing order, but results are stored by building number: the
        // second pass makes "Building4" and fills buttons[4], not buttons[1].
        foreach (int i in order)
        {
            var b = HudWidgets.PictureButton("Building" + i, towns, TownLayout.Buildings[i], TownLayout.BuildingSize, TownPictures.Building(i, 1), handlers[i]);
            // Buildings with a positive Y get order 1 and the rest order 3, which keeps the two
            // rows apart as well.
            b.GameObject.Order = TownLayout.Buildings[i].Y > 0 ? 1 : 3;
            var plate = Ui.Picture("NamePlate", b.GameObject, HudPictures.Pill, new Vector2(0, -104), new Vector2(200, 40)).GameObject;
            plate.Order = 1;
            Ui.Text("Name", plate, TownScenesController.L(nameKeys[i]), new Vector2(0, 1), 21, Palette.White, outline: 2f).GameObject.Order = 1;
            var mark = Ui.Picture("Busy", b.GameObject, TownPictures.Busy, new Vector2(86, 66), new Vector2(60, 60)).GameObject;
            mark.Order = 2;
            mark.SetActive(false);
            buttons[i] = b;
            busy[i] = mark;
        }
        script.listTowns = buttons;
        script.busyMarks = busy;
        script.arrayPoppup = poppups;

        var note = Ui.Picture("PanelUnlock", towns, TownPictures.NotePanel, Vector2.Zero, new Vector2(300, 96)).GameObject;
        note.Order = 10;
        script.noteLabel = Ui.Text("Label", note, "", new Vector2(0, 6), 24, Palette.TextDark);
        script.noteLabel.WrapWidth = 270;
        script.noteLabel.GameObject.Order = 1;
        script.notePanel = note;
        var a = note.AddComponent(new Animator());
        // Here t runs from 0 to 1 over the 2.2 seconds. The note pops up during the first 12%
        // (about 0.26 s), holds at full size, then fades from 80% on: at t = 0.9 its alpha is 0.5.
        a.AddState("Active", 2.2f, apply: (g, t) =>
        {
            g.LocalScale = new Vector2(t < 0.12f ? Easing.Evaluate(Ease.OutBack, t / 0.12f) : 1f);
            g.Alpha = t < 0.8f ? 1f : 1f - (t - 0.8f) / 0.2f;
        });
        // Switches the note off once the fade is over, so it doesn't stay active while invisible.
        a.StateEnded += s => { if (s == "Active") note.SetActive(false); };
        note.SetActive(false);
    }

    /// <summary>A process timer over its building: a plate with the time left, a bar and the finish-now button.</summary>
    public static GameObject BuildTimer(string name, Vector2 at)
    {
        var root = new GameObject(name) { Layer = TimerController.Layer, LocalPosition = at };
        var script = root.AddComponent(new TimerController());
        var frame = Ui.Node("Frame", root, Vector2.Zero);
        // The plate lets taps through to its building; only the finish-now button takes them.
        Ui.Picture("Back", frame, HudPictures.Plate, Vector2.Zero, new Vector2(250, 80));
        var fill = TownPanelKit.Bar("Bar", frame, new Vector2(-32, -14), new Vector2(150, 20));
        // Bar returns the moving fill, so the order goes on its parent to lift the whole bar above
        // the plate.
        fill.GameObject.Parent!.Order = 1;
        script.bar = fill;
        script.label = Ui.Text("Time", frame, "", new Vector2(-32, 15), 21, Palette.White, outline: 2.5f);
        script.label.GameObject.Order = 2;
        var faster = HudWidgets.IconButton("Btn_Faster", frame, new Vector2(84, 0), 62, PicturePaths.Diamond, Palette.ButtonGreen, script.UseDiamond, 0.6f);
        faster.GameObject.Order = 3;
        script.frame = frame;
        // Only the frame is hidden; the root stays active with its TimerController, which holds
        // the frame and can show it later.
        frame.SetActive(false);
        return root;
    }
}
