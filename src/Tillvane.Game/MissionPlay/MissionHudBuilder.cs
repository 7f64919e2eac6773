/*
 * Assembles the mission display from code and returns its root. Build creates the root with its
 * controller, then the top bar, then the buttons, whose clicks go to methods of that controller,
 * and last the ticker and the panels, each built by its own builder under the same root. Object
 * names and the order of the labels are part of the contract, since other code finds these parts
 * by them.
 */
using Tillvane.Game.Scenes;
using System.Numerics;
using Tillvane.Engine;
using Tillvane.Game.Art;
using Tillvane.Game.Common;
using Tillvane.Game.MissionPlay;
using Tillvane.Game.Profile;

namespace Tillvane.Game.MissionPlay;

/// <summary>
/// Builds "CommonObject", the mission display every mission scene carries: the top bar (weekday,
/// days left, clock, weather, money, diamonds, stars), the scene and panel buttons, and the panels.
/// </summary>
public static class MissionHudBuilder
{
    /// <summary>
    /// With the offset of 10 below, panels land on layer 30, the same value as
    /// DialogTaskBuilder.PanelLayer.
    /// </summary>
    public const int DisplayLayer = 20;
    /// <summary>Panels opened from the display draw this far above it (so at layer 30).</summary>
    public const int PanelLayerOffset = 10;

    public static readonly Rgba FarmTint = Palette.ButtonGreen;
    public static readonly Rgba FactoryTint = Palette.ButtonOrange;
    public static readonly Rgba StoreTint = Palette.BarnRedLight;
    public static readonly Rgba TownTint = Palette.Sky;
    public static readonly Rgba ToolTint = Palette.Cream;

    public static GameObject Build()
    {
        // The controller goes on first, so a later scene's copy can step aside before anything under it wakes.
        var root = new GameObject(CommonObjectScript.ObjectName) { Tag = CommonObjectScript.ObjectTag, Layer = DisplayLayer };
        // Kept in a variable because BuildButtons binds the click handlers to this very instance.
        var script = root.AddComponent(new CommonObjectScript());

        BuildFrame(root);
        BuildButtons(root, script);

        TickerBuilder.Build(root);
        StoragePanelBuilder.Build(root);
        ChangeDolarBuilder.Build(root);
        PausePanelBuilder.Build(root);
        return root;
    }

    // ---- the top bar; its labels in child order are weekday, days left, money, diamonds ----

    private static void BuildFrame(GameObject root)
    {
        // A plain node at the centre, so positions in the top bar are measured from the middle of
        // the display.
        var frame = Ui.Node("FrameObject", root, Vector2.Zero);

        var days = Ui.Picture("Fr_days", frame, HudPictures.Plate, new Vector2(-500, 300), new Vector2(260, 104)).GameObject;
        // The labels' order counts, so a new label placed before or between these four would shift
        // the ones after it.
        Ui.Text("LbDay", days, "Mon", new Vector2(-108, 26), 28, Palette.White, TextAlign.Left, 3f);
        Ui.Text("LbDaysLeft", days, "", new Vector2(-108, -1), 21, Palette.White, TextAlign.Left, 2.5f);
        Ui.Picture("Clock", days, HudPictures.Clock, new Vector2(-96, -30), new Vector2(34, 34));
        Ui.Picture("BarBack", days, HudPictures.BarBack, new Vector2(18, -30), new Vector2(180, 24));
        // Same position and size as the bar behind it, so the fill covers the background exactly
        // when it is full.
        Ui.Picture("thanh_clock", days, HudPictures.ClockFill, new Vector2(18, -30), new Vector2(180, 24));

        // The weather icon moves on a path of about 125 units; the window shows it at under half size.
        var weather = Ui.Picture("Fr_weather", frame, HudPictures.SkyWindow, new Vector2(-318, 302), new Vector2(250, 250)).GameObject;
        // Scales the frame and everything in it: 250 units become 105 on screen, while
        // IconWeatherController keeps working in unscaled units.
        weather.LocalScale = new Vector2(0.42f);
        var clip = weather.AddComponent(new Panel());
        // Slightly smaller than the 250 frame, so the icon is cut off inside the border as it
        // travels along its path.
        clip.ClipSize = new Vector2(222, 222);
        // Placed at the first path point, which is also where IconWeatherController puts it on
        // start and at the beginning of each day.
        var icon = Ui.Picture("icon_weather", weather, HudPictures.WeatherIcon(Weather.May), IconWeatherController.Path[0], new Vector2(96, 96));
        icon.GameObject.AddComponent(new IconWeatherController());

        var money = Ui.Picture("Fr_dollar", frame, HudPictures.Pill, new Vector2(-110, 316), new Vector2(230, 60)).GameObject;
        Ui.Picture("icon_dollar", money, PicturePaths.Coin, new Vector2(-98, 0), new Vector2(CommonObjectScript.IconSize, CommonObjectScript.IconSize));
        Ui.Text("LbDollar", money, "0", new Vector2(-58, 0), 28, Palette.White, TextAlign.Left, 3f);

        var diamonds = Ui.Picture("Fr_diamond", frame, HudPictures.Pill, new Vector2(122, 316), new Vector2(190, 60)).GameObject;
        Ui.Picture("icon_diamond", diamonds, PicturePaths.Diamond, new Vector2(-78, 0), new Vector2(54, 54));
        Ui.Text("LbDiamond", diamonds, "0", new Vector2(-44, 0), 28, Palette.White, TextAlign.Left, 3f);

        var stars = Ui.Picture("Fr_star", frame, HudPictures.Pill, new Vector2(400, 316), new Vector2(250, 60)).GameObject;
        Ui.Picture("BarBack", stars, HudPictures.BarBack, new Vector2(22, 0), new Vector2(180, 26));
        // The star bar starts empty, unlike the clock bar, whose fill amount is left as created.
        Ui.Picture("thanh_star", stars, HudPictures.StarFill, new Vector2(22, 0), new Vector2(180, 26)).FillAmount = 0f;
        Ui.Picture("icon_star", stars, HudPictures.Star, new Vector2(-108, 2), new Vector2(CommonObjectScript.IconSize, CommonObjectScript.IconSize));
    }

    // ---- the eight common buttons (setActiveButton order), then the research-result button ----

    private static void BuildButtons(GameObject root, CommonObjectScript s)
    {
        // The four scene buttons stand 108 apart, from -570 to -246, so buttons of 96 leave gaps
        // of 12.
        const float y = -300, size = 96;
        // HudSceneMarker finds the four scene buttons by these names; renaming one here without
        // changing its pair there leaves that button unmarked.
        var farm = HudWidgets.IconButton("Btn_Farm", root, new Vector2(-570, y), size, HudPictures.Farm, FarmTint, s.Farm_Click);
        var factory = HudWidgets.IconButton("Btn_Factory", root, new Vector2(-462, y), size, HudPictures.Factory, FactoryTint, s.Factory_Click);
        var shop = HudWidgets.IconButton("Btn_Shop", root, new Vector2(-354, y), size, HudPictures.Store, StoreTint, s.Shop_Click);
        var city = HudWidgets.IconButton("Btn_City", root, new Vector2(-246, y), size, HudPictures.Town, TownTint, s.City_Click);
        // A picture button with its own size rather than the common square, so its warning blink
        // below is given the width of that size.
        var storage = HudWidgets.PictureButton("Btn_Storage", root, new Vector2(566, y + 6), CommonObjectScript.StorageSize, HudPictures.Storage, s.Storage_Click);
        HudWidgets.IconButton("Btn_Task", root, new Vector2(448, y), size, HudPictures.Task, ToolTint, s.Task_Click);
        HudWidgets.IconButton("Btn_Pause", root, new Vector2(588, 316), 72, HudPictures.Pause, ToolTint, s.Pause_Click);
        HudWidgets.IconButton("Btn_MoreDiamond", root, new Vector2(206, 316), 46, HudPictures.Plus, Palette.ButtonGreen, s.MoreDiamond_Click, 0.6f);
        var result = HudWidgets.IconButton("Btn_Result", root, new Vector2(566, -170), size, HudPictures.Result, Palette.SunLight, s.Result_Click);
        // Hidden at first, but still built and given its blink, so it only has to be activated
        // later.
        result.GameObject.SetActive(false);

        foreach (var b in new[] { farm, factory, shop, city }) HudWidgets.AddWarningBlink(b, size);
        HudWidgets.AddWarningBlink(storage, CommonObjectScript.StorageSize.X);
        HudWidgets.AddWarningBlink(result, size);
        // Added once the scene buttons have their tints: the marker takes each button's normal
        // colour as its base the first time it marks it, and brightens the current scene's button
        // from there.
        root.AddComponent(new HudSceneMarker());
    }
}
