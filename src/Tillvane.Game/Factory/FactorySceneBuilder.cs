/*
 * Assembles the factory scene from code. BuildScene lays down the shared mission content and then
 * calls Build, which registers the templates, makes sure the mission's registry exists, and adds
 * the floor, the six pads, the camera and two hidden panels. The registry has to be filled before
 * the pads are placed, because PositionPoint reads its position table. That registry is static and
 * outlives the scene, so a later visit rebuilds the objects here but keeps the machines and lists.
 * Picture requests go out last, when the level of each kind is known.
 */
using System.Numerics;
using Tillvane.Engine;
using Tillvane.Game.Art;
using Tillvane.Game.MissionPlay;
using Tillvane.Game.Scenes;

namespace Tillvane.Game.Factory;

/// <summary>
/// The factory scene's own content: the floor "Factory"/"BackGround" with its conveyor, the six
/// positions under "Factory"/"ButtonBG", the camera, and the unlock and sale panels under "UI Root".
/// The first visit of a mission builds the registry and the machines it starts with.
/// </summary>
public static class FactorySceneBuilder
{
    /// <summary>
    /// Looked up by path at each call and not cached, so it follows the scene now loaded and is
    /// null while there is none; callers must allow for null.
    /// </summary>
    public static ButtonBackGroundController? Positions =>
        GameObject.Find(FactoryLayout.RootName + "/" + FactoryLayout.PositionsName)?.GetComponent<ButtonBackGroundController>();

    /// <summary>The whole scene: what every mission scene has, then the factory's own content.</summary>
    public static void BuildScene(Scene scene)
    {
        // The shared content comes first because BuildPanels looks for an existing "UI Root" and
        // makes its own when it finds none.
        MissionSceneBuilder.Build(scene, SceneNames.Factory);
        Build(scene);
    }

    public static void Build(Scene scene)
    {
        FactoryTemplates.RegisterAll();
        // FactoryScenesController.Build sets isCreat itself and ResetStatics clears it, so a
        // second visit in the same mission skips this block. Running it twice would create the
        // starting machines again. The list of player unlocks is emptied here because the builder
        // does not touch it.
        if (!FactoryScenesController.isCreat)
        {
            FactoryScenesController.listUnlockByPlayer = new List<int>();
            FactoryScenesController.Build();
        }

        var root = new GameObject(FactoryLayout.RootName) { Space = Space.World, Layer = FactoryLayout.ContentLayer };
        var floor = FactoryTemplates.WorldPicture(FactoryLayout.FloorName, root, FactoryPictures.Floor, Vector2.Zero, FactoryLayout.FloorSize).GameObject;
        floor.Hittable = true;
        var bg = floor.AddComponent(new BackGroundController());
        floor.AddComponent(new FactoryTouch()).onRelease = bg.OnRelease;

        var holder = new GameObject(FactoryLayout.PositionsName, root) { Order = 1 };
        var positions = holder.AddComponent(new ButtonBackGroundController());
        // The index i orders buttonBackGroundClick, while p is the position number used for the
        // pad's name, its buttonBGID and its place. PositionOf turns one into the other, so do not
        // use them interchangeably.
        for (int i = 0; i < 6; i++)
        {
            int p = ClickBackGround.PositionOf(i);
            var at = PositionPoint(p) + FactoryLayout.PadOffset;
            var pad = new GameObject(p.ToString(System.Globalization.CultureInfo.InvariantCulture), holder)
            {
                LocalPosition = at,
                Size = FactoryLayout.PadSize,
                Hittable = true,
            };
            // The click script must exist before the touch component, which is handed its methods
            // as callbacks.
            var click = pad.AddComponent(new ClickBackGround());
            click.buttonBGID = p;
            var touch = pad.AddComponent(new FactoryTouch());
            touch.onPress = click.OnPress;
            touch.onRelease = click.OnRelease;
            positions.buttonBackGroundClick[i] = click;
        }

        new GameObject(FactoryLayout.CameraName).AddComponent(new CameraController());
        BuildPanels();
        // Popups, products and machine states show mid-play: the window prepares their pictures while the scene starts.
        var kinds = Missions.MissionData.factoryDataMission.machinedatas;
        // The level comes from ListQueue, which the builder fills from currentLevel in the same
        // order as machinedatas, so index k fits both. If the list is shorter than the table, the
        // table's own level is used.
        Resources.Expect(FactoryPictures.ForVisit(kinds.Select((m, k) =>
            (m.iDMachine, FactoryScenesController.InQueueRange(k) ? FactoryScenesController.ListQueue[k] : m.currentLevel))));
    }

    /// <summary>Where position <paramref name="p"/>'s machine stands (the first kind's place; every kind shares it).</summary>
    public static Vector2 PositionPoint(int p)
    {
        // Positions count from 1 and the rows from 0, so p = 3 reads lists[0][2]. With an empty
        // table, or p outside the row, the point is worked out from the layout's entry point
        // instead.
        var lists = FactoryScenesController.LPositionMachine;
        if (lists.Count > 0 && p >= 1 && p <= lists[0].Count) return lists[0][p - 1].Position();
        return FactoryLayout.Entry(p) + new Vector2(0.6f, 1.2f);
    }

    // ---- the two confirmation panels ----

    private static void BuildPanels()
    {
        // A root is made if none is found, so the panels have a parent in any case.
        var uiRoot = GameObject.FindAnywhere("UI Root") ?? new GameObject("UI Root");
        {
            var (panel, body) = Panel(uiRoot, PanelComfirmUnlockController.ObjectName, out var title);
            var s = panel.AddComponent(new PanelComfirmUnlockController());
            s.title = title;
            s.question = Ui.Text("Question", body, "", new Vector2(0, 50), 30, Palette.TextDark);
            // The body is 560 wide, so wrapping at 470 leaves 45 on either side.
            s.question.WrapWidth = 470;
            var price = Ui.Text("Price", body, "1", new Vector2(-14, -24), 40, Palette.DiamondDark, outline: 2f, outlineColour: Palette.White);
            Ui.Picture("Diamond", price.GameObject, PicturePaths.Diamond, new Vector2(46, 0), new Vector2(48, 48));
            (s.ok, s.cancel) = Buttons(body, s.OKButton_Click, s.CancelButton_Click);
            // Hidden once it is fully wired. Closing a panel deactivates it and does not destroy
            // it, so this one object serves the whole visit.
            panel.SetActive(false);
        }
        {
            var (panel, body) = Panel(uiRoot, PanelComfirmController.ObjectName, out var title);
            var s = panel.AddComponent(new PanelComfirmController());
            s.title = title;
            s.question = Ui.Text("Question", body, "", new Vector2(0, 64), 30, Palette.TextDark);
            s.question.WrapWidth = 470;
            s.queueNote = Ui.Text("QueueNote", body, "", new Vector2(0, 22), 24, Palette.WarningRedDark);
            s.queueNote.WrapWidth = 470;
            s.coin = Ui.Text("Coin", body, "", new Vector2(-14, -30), 40, Palette.CoinDark, outline: 2f, outlineColour: Palette.White);
            Ui.Picture("Icon", s.coin.GameObject, PicturePaths.Coin, new Vector2(56, 0), new Vector2(48, 48));
            (s.ok, s.cancel) = Buttons(body, s.OKButton_Click, s.CancelButton_Click);
            panel.SetActive(false);
        }
    }

    /// <summary>
    /// Builds the frame both panels share. Ribbon and title hang under the body, so they move with
    /// it when it pops, while the shade is separate. The caller gets the body to fill and the root
    /// to carry the script.
    /// </summary>
    private static (GameObject Panel, GameObject Body) Panel(GameObject uiRoot, string name, out Label title)
    {
        var root = new GameObject(name, uiRoot) { Layer = PanelMotion.LayerFor(uiRoot, FactoryLayout.PanelLayer) };
        var shade = PanelMotion.Shade(root, new Rgba(20, 30, 24, 150));
        var body = Ui.Picture("Body", root, PicturePaths.Panel, Vector2.Zero, new Vector2(560, 350)).GameObject;
        body.Hittable = true;
        body.Order = 1;
        var ribbon = Ui.Picture("Ribbon", body, MissionPictures.Ribbon, new Vector2(0, 155)).GameObject;
        title = Ui.Text("Title", ribbon, "", new Vector2(0, 6), 34, Palette.White, outline: 3f);
        PanelMotion.AddPopStates(root, body, shade, FactoryPanel.VisibleState, FactoryPanel.InvisibleState);
        return (root, body);
    }

    /// <summary>
    /// Captions start empty, and the two labels are returned so that the panel script can set them.
    /// At x = -120 and 120 with a width of 200, the buttons leave a gap of 40 between them.
    /// </summary>
    private static (Label Ok, Label Cancel) Buttons(GameObject body, Action ok, Action cancel)
    {
        var a = HudWidgets.CaptionButton("Btn_Ok", body, new Vector2(-120, -115), new Vector2(200, 72), "", Palette.ButtonGreen, ok, 30);
        var b = HudWidgets.CaptionButton("Btn_Cancel", body, new Vector2(120, -115), new Vector2(200, 72), "", Palette.ButtonOrange, cancel, 30);
        a.GameObject.Order = b.GameObject.Order = 1;
        return (a.GameObject.GetComponentInChildren<Label>()!, b.GameObject.GetComponentInChildren<Label>()!);
    }
}
