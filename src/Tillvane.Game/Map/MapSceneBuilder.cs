/*
 * Builds the object tree of the mission map and connects it to its controller. Build makes the
 * scrolling strips, the top bar and the dialogs first, then adds MissionControl and hands it
 * references to them, and only then creates the bar's buttons, whose handlers are methods of that
 * controller. Later steps find earlier objects by name, so names such as "Life", "Diamond" and
 * "Row" are part of the contract. RowBadge is the part that keeps running afterwards: it polls a
 * count and shows it on a button.
 */
using System.Globalization;
using System.Numerics;
using Tillvane.Engine;
using Tillvane.Game.App;
using Tillvane.Game.Art;
using Tillvane.Game.MissionPlay;
using Tillvane.Game.Scenes;
using Tillvane.Game.Services;

namespace Tillvane.Game.Map;

/// <summary>
/// The "Mission" scene: the map of eight strips in a sideways scroll, 100 nodes on the road, the top
/// bar, the dialog layer with the mission dialog and the settings, and the loading overlay.
/// </summary>
public static class MapSceneBuilder
{
    public const int BarLayer = 100;
    public const float NodeSize = 88f;

    public static void Build(Scene scene)
    {
        // Comes first because the targets panel is looked for under this object, and built there
        // only if it is found neither here nor by DialogTask.Find.
        var audio = AudioControl.CreateServiceObject();
        // The targets panel lives under the audio service for the whole run; the dialog's rows feed it.
        if (audio.FindChild(DialogTask.ObjectName) == null && DialogTask.Find() == null) DialogTaskBuilder.Build(audio);

        // MissionControl.Find looks the controller up by this object name, so the root must carry
        // it.
        var root = new GameObject(MissionControl.ObjectName);
        var data = root.AddComponent(new DataMissionControlNew());

        var scroll = MapStrips(root);
        data.scroll = scroll;

        var bar = TopBar(root, out var life, out var time, out var diamond);

        // Also the parent under which MissionControl creates its confirm dialogs, handed over
        // below as dialogLayer.
        var dialogs = new GameObject("Dialog", root) { Layer = DialogConfirmBuilder.DialogLayer - 100 };
        var dialogMission = MissionDialogBuilder.Build(dialogs);
        var setting = DialogSettingBuilder.Build(dialogs);

        // Awake touches only static state, so the fields may be filled after the component is
        // added. They must all be set before its first Update, which writes the labels and reads
        // dialogMission.
        var control = root.AddComponent(new MissionControl());
        control.lbLife = life;
        control.lbTimeLife = time;
        control.lbDiamond = diamond;
        control.data = data;
        control.scroll = scroll;
        control.dialogMission = dialogMission;
        control.dialogSetting = setting;
        control.dialogLayer = dialogs;
        BarButtons(bar, control);
        // "Row" is created by BarButtons, so this line has to follow that call.
        bar.FindChild("Row")?.AddComponent(new RewardsOnMap.ButtonsVisibility());

        LoadingOverlayBuilder.Build(null);
    }

    /// <summary>
    /// Makes a screen-sized view around content as wide as all strips together; the difference
    /// between the two widths is what can be scrolled.
    /// </summary>
    private static ScrollView MapStrips(GameObject root)
    {
        var view = new GameObject("Map", root) { Size = new Vector2(Screen.Width, Screen.Height) };
        var content = new GameObject("Content", view) { Size = new Vector2(MapLayout.TotalWidth, MapLayout.StripHeight) };
        for (int s = 1; s <= MapLayout.StripCount; s++) Strip(content, s);
        var scroll = view.AddComponent(new ScrollView());
        scroll.Horizontal = true;
        scroll.Vertical = false;
        scroll.Content = content;
        return scroll;
    }

    private static void Strip(GameObject content, int s)
    {
        // Children are placed from the parent's centre: go to the content's left edge, on to the
        // strip's left edge, then half a strip to its middle. With eight strips of width W side by
        // side, the first lands at -4W + 0 + W/2 = -3.5W.
        float x = -MapLayout.TotalWidth / 2 + MapLayout.StripLeft(s) + MapLayout.StripWidth / 2;
        // The strip is named by the call that maps a mission number to its strip, so the same call
        // yields the name to search for.
        var strip = new GameObject(MapLayout.GetParentItemMission(MapLayout.FirstMission(s)), content)
        {
            LocalPosition = new Vector2(x, 0),
            Size = new Vector2(MapLayout.StripWidth, MapLayout.StripHeight),
        };
        Ui.Picture("Ground", strip, MapPictures.Strip(s), Vector2.Zero, new Vector2(MapLayout.StripWidth, MapLayout.StripHeight));
        // Order 2 keeps the nodes above the ground picture.
        var items = new GameObject("MissionItem", strip) { Order = 2 };
        for (int m = MapLayout.FirstMission(s); m <= MapLayout.LastMission(s); m++) Node(items, m);
        strip.AddComponent(new BackgroundMission());
    }

    /// <summary>
    /// Creates the pictures of all states on top of each other, along with three star rows; nothing
    /// here picks which of them apply to the mission. The node's name is the plain mission number,
    /// in the invariant culture so that it does not vary with the system's settings.
    /// </summary>
    private static void Node(GameObject parent, int m)
    {
        var node = new GameObject(m.ToString(CultureInfo.InvariantCulture), parent)
        {
            LocalPosition = MapLayout.NodePosition(m),
            Size = new Vector2(NodeSize),
        };
        var button = new GameObject("Button", node) { Size = new Vector2(NodeSize) };
        var glow = Ui.Picture("BgCurrent", button, MapPictures.NodeGlow, Vector2.Zero, new Vector2(NodeSize * 1.6f)).GameObject;
        // Drawn behind the backgrounds. At 1.6 times the node size it is 140.8 wide against 88, so
        // it shows as a rim around the node.
        glow.Order = -1;
        // Pulses up to 1.12 times the size and back, 0.8 seconds each way, in unscaled time so
        // that a changed time scale does not slow it.
        Tween.Scale(glow, 1.12f, 0.8f, Ease.InOutSine).SetLoop(LoopKind.PingPong).SetUnscaled();
        Ui.Picture("BgBlue", button, MapPictures.NodeOpen, Vector2.Zero, new Vector2(NodeSize));
        Ui.Picture("BgRed", button, MapPictures.NodeCurrent, Vector2.Zero, new Vector2(NodeSize));
        Ui.Picture("BgLock", button, MapPictures.NodeLocked, Vector2.Zero, new Vector2(NodeSize));
        var label = Ui.Text("Level", button, m.ToString(CultureInfo.InvariantCulture), new Vector2(0, 4), 32, Palette.White, outline: 3f);
        label.GameObject.Order = 3;
        var lockIcon = Ui.Picture("Lock", button, MapPictures.Lock, new Vector2(26, -26), new Vector2(34, 34)).GameObject;
        lockIcon.Order = 4;
        var b = button.AddComponent(new Engine.Button());
        b.PressScale = 0.9f;
        var item = node.AddComponent(new ItemMission());
        // The click lands on the "Button" child, but the handler belongs to the ItemMission on the
        // node above it.
        b.OnClickAction = item.ItemMissionButton;

        // One complete row for each possible result: "Star1" holds one star, "Star2" two and
        // "Star3" three, all centred on the same spot under the node.
        for (int n = 1; n <= 3; n++)
        {
            var row = new GameObject("Star" + n, node) { LocalPosition = new Vector2(0, -NodeSize / 2 - 6), Order = 5 };
            for (int i = 0; i < n; i++)
            {
                // Centres n stars 26 apart: one star sits at 0, two at -13 and 13, three at -26, 0
                // and 26.
                float sx = (i - (n - 1) / 2f) * 26f;
                // The middle star of three hangs 6 lower, which bends that row into a shallow arc.
                float sy = n == 3 && i == 1 ? -6f : 0f;
                Ui.Picture("S" + i, row, MapPictures.Star, new Vector2(sx, sy), new Vector2(28, 28));
            }
        }
        // An empty, inactive holder 62 above the node's centre (44 for half the node plus 18).
        new GameObject("Grid", node) { LocalPosition = new Vector2(0, NodeSize / 2 + 18) }.SetActive(false);
    }

    /// <summary>
    /// Returns the bar and gives out the three labels the controller rewrites every frame; the
    /// texts set here last only until its first refresh.
    /// </summary>
    private static GameObject TopBar(GameObject root, out Label life, out Label time, out Label diamond)
    {
        var bar = new GameObject("Button", root) { Layer = BarLayer };
        Ui.Picture("Back", bar, MapPictures.TopBar, new Vector2(0, 322), new Vector2(Screen.Width, 76));

        // BarButtons finds "Life" and "Diamond" by name and attaches the "+" buttons to them, so a
        // rename here must be made there as well.
        var lifeGo = Ui.Node("Life", bar, new Vector2(-560, 320));
        Ui.Picture("Pill", lifeGo, HudPictures.Pill, new Vector2(70, 0), new Vector2(190, 50));
        var icon = Ui.Picture("Icon", lifeGo, PicturePaths.Heart, Vector2.Zero, new Vector2(62, 62)).GameObject;
        life = Ui.Text("Count", icon, "5", new Vector2(0, 3), 28, Palette.White, outline: 3f);
        time = Ui.Text("Time", lifeGo, Lives.FullText, new Vector2(82, 2), 26, Palette.White, outline: 2.5f);

        var dGo = Ui.Node("Diamond", bar, new Vector2(-290, 320));
        Ui.Picture("Pill", dGo, HudPictures.Pill, new Vector2(62, 0), new Vector2(170, 50));
        Ui.Picture("Icon", dGo, PicturePaths.Diamond, Vector2.Zero, new Vector2(56, 56));
        diamond = Ui.Text("Count", dGo, "0", new Vector2(70, 2), 28, Palette.White, outline: 2.5f);
        return bar;
    }

    private static void BarButtons(GameObject bar, MissionControl control)
    {
        var life = bar.FindChild("Life")!;
        HudWidgets.IconButton("Plus", life, new Vector2(178, 0), 46, MapPictures.Plus, Palette.ButtonGreen, control.AddHeartButton, 0.6f);
        // Checked once, while the scene is built: a shop that registers later gets its "+" only
        // when the map is built again.
        if (MissionControl.OpenDiamondShop != null)
            HudWidgets.IconButton("Plus", bar.FindChild("Diamond")!, new Vector2(160, 0), 46, MapPictures.Plus, Palette.ButtonGreen, control.AddDiamondButton, 0.6f);

        HudWidgets.IconButton("Setting", bar, new Vector2(592, 318), 64, MapPictures.Gear, Palette.ButtonOrange, control.SettingButton);
        HudWidgets.IconButton("Home", bar, new Vector2(516, 318), 64, MapPictures.Home, Palette.ButtonOrange, control.HomeButton);

        // Buttons of other subsystems line up leftwards from the home button, each with its badge.
        var row = Ui.Node("Row", bar, new Vector2(440, 318));
        // Relative to the row at 440, so entries land at 440, 364, 288 and so on. The step of 76
        // continues the spacing of the gear (592) and home (516) buttons.
        float x = 0;
        foreach (var e in MapButtonRow.Entries)
        {
            var entry = e;
            var b = HudWidgets.IconButton(entry.Name, row, new Vector2(x, 0), 64, entry.Icon, Palette.ButtonGreen, entry.OnClick);
            if (entry.Badge != null)
            {
                var badge = Ui.Picture("Badge", b.GameObject, MapPictures.Badge, new Vector2(24, 24), new Vector2(34, 34)).GameObject;
                badge.Order = 5;
                var label = Ui.Text("Count", badge, "", new Vector2(0, 1), 20, Palette.White, outline: 2f);
                // Sits on the button and not on the badge, so hiding the badge does not deactivate
                // the object that carries the script.
                var rb = b.GameObject.AddComponent(new RowBadge());
                rb.count = entry.Badge;
                rb.badge = badge;
                rb.label = label;
            }
            // Moves on for every entry, with or without a badge.
            x -= 76;
        }
    }
}

/// <summary>Shows a top-bar button's waiting count on its badge (hidden at 0).</summary>
public sealed class RowBadge : Behaviour
{
    /// <summary>
    /// The default of 0 keeps the badge hidden when no counter is assigned. The badge and label
    /// have no such default and must be set before the first Update.
    /// </summary>
    public Func<int> count = () => 0;
    public GameObject badge = null!;
    public Label label = null!;

    /// <summary>
    /// Polls the counter each frame, so nobody has to report a change. 9 shows as "9" and 10 as
    /// "9+", which keeps the text within two characters; at 0 or below the badge is hidden and its
    /// old text stays.
    /// </summary>
    protected override void Update()
    {
        int n = count();
        badge.SetActive(n > 0);
        if (n > 0)
            label.Text = n > 9 ? "9+" : n.ToString(CultureInfo.InvariantCulture);
    }
}
