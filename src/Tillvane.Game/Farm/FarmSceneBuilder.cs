/*
 * Assembles the farm scene's object tree in one pass through Build and wires its touches. Taps on
 * the ground, the cells and the item slots end in a single PlantControlScript on "Plots", while
 * the unlock popup's buttons go to PopupImproveField and the speed-up button to
 * FasterButtonScript. The private builders run after their inputs exist: the controller before the
 * cells and slots whose handlers capture it, the ground and plots before the camera that refers to
 * them. The item frame, timer frame, planting text and popup are built complete but inactive. Crop
 * state is not read here; it lives in FarmCenterScript.
 */
using Tillvane.Game.Scenes;
using System.Numerics;
using Tillvane.Engine;
using Tillvane.Game.Art;
using Tillvane.Game.Farm;
using Tillvane.Game.MissionPlay;

namespace Tillvane.Game.Farm;

/// <summary>
/// The farm scene's own content: the farm state, the scrolling ground "Farm" with its scenery, the 22
/// cells, the item and timer frames and the effects holder under "Farm/Plots", the unlock
/// confirmation under "PanelPopup", and the farm camera "UI Root"/"Camera".
/// </summary>
public static class FarmSceneBuilder
{
    public const int ContentLayer = 1;
    public const int PopupLayer = 40;

    public static void Build(Scene scene)
    {
        FarmTemplates.RegisterAll();
        // Harvest icons, the item frame's icons and the effects show up mid-play: the window prepares their pictures now.
        var expected = new List<string> { FarmPictures.Gold, FarmPictures.Medicine, FarmPictures.Shovel, PicturePaths.Diamond };
        // Breed ids count from 1, because a Breed with id 0 means an empty cell; hence the
        // inclusive upper bound.
        for (int id = 1; id <= FarmPictures.Breeds.Count; id++) { expected.Add(FarmPictures.Material(id)); expected.Add(FarmPictures.Icon(id)); }
        Resources.Expect(expected);
        // The first farm state of a mission lives on; this copy steps aside when one exists.
        FarmCenterScript.CreateStateObject();

        var farm = new GameObject("Farm") { Layer = ContentLayer };
        var background = Ui.Picture("Background", farm, FarmPictures.Background, Vector2.Zero).GameObject;
        background.Order = FarmLayout.BackgroundOrder;
        // The ground takes hits so that a touch on it, rather than on a cell, reaches BG_Click.
        background.Hittable = true;
        BuildScenery(farm);

        var plots = new GameObject("Plots", farm);
        // The plots panel clipped in a smaller screen; here it only keeps the offset the camera glides.
        plots.AddComponent(new Panel()).Clipping = false;
        // Created before the cells and the item frame because their tap handlers capture this one
        // instance.
        var plant = plots.AddComponent(new PlantControlScript());
        background.AddComponent(new FarmTap()).onTap = plant.BG_Click;
        for (int i = 0; i < FarmCells.Count; i++) BuildCell(plots, plant, i);
        BuildItemFrame(plots, plant);
        BuildTimerFrame(plots);
        BuildPlantingHolder(plots);

        BuildPopup();
        BuildCamera(farm, plots);
    }

    // ---- scenery ----

    private static void BuildScenery(GameObject farm)
    {
        var node = new GameObject("Scenery", farm);
        // The script is attached first but gets its pictures and dog only at the end, once all of
        // them have been created.
        var script = node.AddComponent(new FarmUpgradeImageScript());
        // Places a piece by its centre in the artist's picture coordinates, so positions can be
        // read straight off the 1600 x 1000 ground. The pond at (190, 720) lands at (190 - 800,
        // 500 - 720) = (-610, -220).
        Sprite Piece(string name, float x, float y, string texture, int order)
        {
            var s = Ui.Picture(name, node, FarmPictures.Scenery(texture), FarmLayout.FromPicture(x, y));
            s.GameObject.Order = order;
            return s;
        }
        // These two orders bracket the growing units: FarmLayout.OrderOf gives 140 to 390 for the
        // depths UnitDepth returns, so scenery at 30 stays behind them and scenery from 400 up
        // covers them. A new unit depth of 30 or more would break that.
        const int far = FarmLayout.FarSceneryOrder, near = FarmLayout.NearSceneryOrder;
        var pond = Piece("AoCa", 190, 720, "ao ca/1", near);
        var dogHouse = Piece("ChuongCho", 430, 880, "chuong cho/1", near + 2);
        var dogHouse2 = Piece("ChuongCho2", 290, 920, "chuong cho/2+3", near + 3);
        var well = Piece("Gieng", 1300, 890, "gieng/1", near + 3);
        var barn = Piece("Kho", 720, 190, "kho/1", far);
        var house = Piece("Nha", 330, 170, "nha/1", far);
        var mill = Piece("XayGio", 1470, 620, "xay gio/1", near + 1);
        // A child of the mill at its centre, so the blades follow the mill if it is moved.
        var blades = Ui.Picture("Canh", mill.GameObject, FarmPictures.Scenery("xay gio/x"), Vector2.Zero);
        blades.GameObject.Order = 1;
        blades.GameObject.AddComponent(new FarmSpin());

        var dog = Ui.Picture("Dog", node, FarmPictures.Dog1, FarmUpgradeImageScript.DogPosition(1));
        dog.GameObject.Order = near + 4;
        var dogFrames = new[] { Resources.Picture(FarmPictures.Dog1), Resources.Picture(FarmPictures.Dog2) };
        var wag = dog.GameObject.AddComponent(new Animator());
        // Here t is the fraction of the state played, not seconds: the first picture shows for 0.7
        // x 1.4 = 0.98 s, the second for the remaining 0.42 s. The picture is assigned only when
        // it changes.
        wag.AddState("idle", 1.4f, loop: true, (_, t) =>
        {
            var pic = dogFrames[t < 0.7f ? 0 : 1];
            if (dog.Picture != pic) dog.Picture = pic;
        });
        wag.DefaultState = "idle";

        // Passed as an array without names, so code that reads it by index depends on this order.
        script.mainTextures = [pond, dogHouse, dogHouse2, well, barn, house, mill, blades];
        script.dogObject = dog.GameObject;
    }

    // ---- the cells ----

    private static void BuildCell(GameObject plots, PlantControlScript plant, int i)
    {
        int kind = FarmCells.KindOfCell(i);
        // The name carries the cell index, and position and hit size come from the same index.
        // Cell 0 stands at picture point (889, 512), which is (89, -12) in farm units.
        var cell = new GameObject(PlantControlScript.CellPrefix + i, plots)
        {
            LocalPosition = FarmLayout.CellPosition(i),
            Size = FarmLayout.CellHitSize(i),
            Hittable = true,
        };
        int index = i;
        cell.AddComponent(new FarmTap()).onTap = () => plant.Cell_Click(index);
        string ground = kind switch
        {
            FarmCells.Field => FarmPictures.Ground(0),
            FarmCells.Cage => FarmPictures.Cage(0),
            _ => FarmPictures.Pond(0),
        };
        // Each cell starts with picture index 0 of its kind; whether it is open or which level it
        // has is not consulted while building.
        Ui.Picture("Ground", cell, ground, Vector2.Zero).GameObject.Order = FarmLayout.PlotOrder;
        // Only cages continue to the fence, which stays hidden until something activates it.
        if (kind != FarmCells.Cage) return;
        var fence = Ui.Picture("wattle", cell, FarmPictures.CageFence(1), Vector2.Zero).GameObject;
        fence.SetActive(false);
    }

    // ---- item frame: up to four slots with an icon and a price each ----

    private static void BuildItemFrame(GameObject plots, PlantControlScript plant)
    {
        var frame = new GameObject("KhungItem", plots) { Order = FarmLayout.FrameOrder };
        var back = Ui.Picture("Back", frame, PicturePaths.Panel, Vector2.Zero, new Vector2(452, 170)).GameObject;
        // Takes hits without a handler of its own, so a touch between the slots lands on the
        // panel.
        back.Hittable = true;
        for (int k = 0; k < FrameItemLayout.MaxSlots; k++)
        {
            var slot = new GameObject("Item" + k, frame) { Size = new Vector2(104), Hittable = true, Order = 1 };
            // A copy per pass is needed: the lambda would otherwise share the loop variable, and
            // every slot would report MaxSlots after the loop.
            int item = k;
            slot.AddComponent(new FarmTap()).onTap = () => plant.Item_click(item);
            Ui.Picture("Icon", slot, FarmPictures.Icon(1), Vector2.Zero, new Vector2(96));
            Ui.Text("Price", slot, "", new Vector2(0, -62), 24, Palette.TextDark);
        }
        var a = frame.AddComponent(new Animator());
        // OutBack overshoots full size briefly before settling at 1; the closing state shrinks
        // from 1 to 0. Neither changes whether the frame is active.
        a.AddState(PlantControlScript.OpenFrameState, 0.22f, apply: (g, t) => g.LocalScale = new Vector2(Easing.Evaluate(Ease.OutBack, t)));
        a.AddState(PlantControlScript.CloseFrameState, 0.14f, apply: (g, t) => g.LocalScale = new Vector2(1f - Easing.Evaluate(Ease.InQuad, t)));
        frame.SetActive(false);
    }

    // ---- timer frame: progress, time left and the speed-up button ----

    private static void BuildTimerFrame(GameObject plots)
    {
        // Order 720 puts the timer above the item frame at 700.
        var timer = new GameObject("frame_timer", plots) { Order = FarmLayout.FrameOrder + 20 };
        var back = Ui.Picture("Back", timer, HudPictures.Plate, Vector2.Zero, new Vector2(260, 84)).GameObject;
        back.Hittable = true;
        var bar = new GameObject("Bar", timer) { LocalPosition = new Vector2(-34, -14), Order = 1 };
        Ui.Picture("Background", bar, HudPictures.BarBack, Vector2.Zero, new Vector2(160, 22));
        Ui.Picture("Fill", bar, HudPictures.ClockFill, Vector2.Zero, new Vector2(160, 22)).GameObject.Order = 1;
        bar.AddComponent(new ProgressBar());
        Ui.Text("Time", timer, "", new Vector2(-34, 16), 22, Palette.White, outline: 2.5f).GameObject.Order = 2;

        // The button needs a callback before FasterButtonScript can exist, since that script sits
        // on the button's own object; the empty one is replaced below.
        var faster = HudWidgets.IconButton("Btn_Faster", timer, new Vector2(88, 0), 68, PicturePaths.Diamond, Palette.ButtonGreen, () => { }, 0.6f);
        faster.GameObject.Order = 3;
        var forward = faster.GameObject.AddComponent(new FasterButtonScript());
        // This is the "Plots" object that also carries the PlantControlScript.
        forward.plant = plots;
        faster.OnClickAction = forward.Clickme;
        timer.SetActive(false);
    }

    // ---- holder of the planting text, the flying icons and the floating values ----

    private static void BuildPlantingHolder(GameObject plots)
    {
        // Order 600 lies above units and near scenery but below both frames.
        var holder = new GameObject("PlantingOb", plots) { Order = FarmLayout.EffectsOrder };
        var planting = new GameObject("TextPlanting", holder);
        var text = Ui.Text("Text", planting, "", Vector2.Zero, 34, Palette.CoinLight, outline: 3f);
        var a = planting.AddComponent(new Animator());
        // The text rises 60 units, stays opaque for the first 60 % (0.66 s), then fades evenly: at
        // t = 0.8 its alpha is 0.5. Moving the child leaves the parent's own position free. At the
        // end the object deactivates itself, so it must be activated again for each showing.
        a.AddState(PlantControlScript.StartPlantingState, 1.1f, apply: (g, t) =>
        {
            text.GameObject.LocalPosition = new Vector2(0, 60f * Easing.Evaluate(Ease.OutQuad, t));
            text.GameObject.Alpha = t < 0.6f ? 1f : 1f - (t - 0.6f) / 0.4f;
            if (t >= 1f) g.SetActive(false);
        });
        planting.SetActive(false);
    }

    // ---- the unlock confirmation ----

    private static void BuildPopup()
    {
        var holder = new GameObject(PopupImproveField.HolderName) { Layer = PopupLayer };
        // Only this inner object is switched off below; the holder stays active.
        var root = new GameObject(PopupImproveField.ObjectName, holder);
        var shade = PanelMotion.Shade(root, new Rgba(20, 30, 24, 150));
        var body = Ui.Picture("Body", root, PicturePaths.Panel, Vector2.Zero, new Vector2(540, 340)).GameObject;
        body.Hittable = true;
        body.Order = 1;
        // Added before the buttons because its OK_Click and Cancel_Click are handed to them.
        var script = root.AddComponent(new PopupImproveField());

        var ribbon = Ui.Picture("Ribbon", body, MissionPictures.Ribbon, new Vector2(0, 150)).GameObject;
        Ui.Text("Title", ribbon, FarmTexts.ImproveTitleEn, new Vector2(0, 6), 34, Palette.White, outline: 3f);
        Ui.Text("Question", body, FarmTexts.ImproveQuestionEn, new Vector2(0, 48), 30, Palette.TextDark).WrapWidth = 470;
        // The text starts at 1, matching the default price of FarmCenterScript.unlockCell. The
        // diamond is its child and moves with it.
        var price = Ui.Text("Price", body, "1", new Vector2(-14, -26), 40, Palette.DiamondDark, outline: 2f, outlineColour: Palette.White);
        Ui.Picture("Diamond", price.GameObject, PicturePaths.Diamond, new Vector2(46, 0), new Vector2(48, 48));
        var (ok, cancel) = ConfirmLook.Buttons(body, -112, "Btn_Ok", "Btn_Cancel", FarmTexts.ImproveOkEn, FarmTexts.ImproveCancelEn, script.OK_Click, script.Cancel_Click);
        ok.GameObject.Order = cancel.GameObject.Order = 1;

        PanelMotion.AddPopStates(root, body, shade, PopupImproveField.OpenState, PopupImproveField.CloseState);
        root.SetActive(false);
    }

    // ---- the farm camera ----

    private static void BuildCamera(GameObject farm, GameObject plots)
    {
        // An existing "UI Root" is reused, so a second one is created only when none is found.
        var uiRoot = GameObject.FindAnywhere("UI Root") ?? new GameObject("UI Root");
        var camera = new GameObject("Camera", uiRoot);
        var script = camera.AddComponent(new CameracontrollerScript());
        // The camera script gets both the plots and the whole ground, which is why this builder
        // needs them finished first.
        script.panelPlant = plots;
        script.view = farm;
    }
}
