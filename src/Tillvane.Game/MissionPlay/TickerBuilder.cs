using Tillvane.Game.Scenes;
using System.Numerics;
using Tillvane.Engine;
using Tillvane.Game.Art;
using Tillvane.Game.MissionPlay;

namespace Tillvane.Game.MissionPlay;

/// <summary>Builds the warning ticker line near the top of the mission display.</summary>
public static class TickerBuilder
{
    public static readonly Vector2 Position = new(0, 222); // clear of the weather window above

    public static GameObject Build(GameObject commonObject)
    {
        var root = new GameObject("WarningText", commonObject) { LocalPosition = Position, Order = 50 };
        var view = root.AddComponent(new WarningTextView());
        var strip = Ui.Picture("Strip", root, MissionPictures.TickerStrip, Vector2.Zero).GameObject;
        Ui.Picture("Icon", strip, MissionPictures.WarningIcon, new Vector2(-300, 0), new Vector2(40, 40));
        var label = Ui.Text("LBWarningText", strip, "", new Vector2(12, 0), 26, Palette.White, outline: 2.5f);
        // Keep the light pulse subtle: the text must stay readable while it beats.
        Tween.Alpha(strip.FindChild("Icon")!, 0.45f, 0.6f, Ease.InOutSine).SetLoop(LoopKind.PingPong);
        view.LBWarningText = label;
        view.anchorControl = strip;
        strip.SetActive(false);
        return root;
    }
}
