/*
 * Builds a vertical column of three reward buttons (achievements, daily gift, weekend gift) and
 * wires it to a RewardButtons script. The script is created first because the buttons take its
 * click methods as handlers. The finished objects are then stored in its fields, through which it
 * shows, hides and updates them while the map is open.
 */
using System.Numerics;
using Tillvane.Engine;
using Tillvane.Game.Art;
using Tillvane.Game.MissionPlay;
using Tillvane.Game.Scenes;

namespace Tillvane.Game.Map;

/// <summary>The column of reward buttons a map places at one side.</summary>
public static class RewardButtonsBuilder
{
    /// <summary>
    /// Buttons stand 100 apart, so a larger size eats into the gap of 16 between them.
    /// </summary>
    public const float Size = 84f;

    public static RewardButtons Build(GameObject parent, Vector2 at)
    {
        var root = Ui.Node(RewardButtons.ObjectName, parent, at);
        var script = root.AddComponent(new RewardButtons());
        var holder = Ui.Node("Button", root, Vector2.Zero);
        var ach = HudWidgets.IconButton("ButtonAchievement", holder, new Vector2(0, 0), Size, RewardPictures.Trophy, Palette.ButtonOrange, script.Achievement_Click, 0.7f);
        var badge = Ui.Picture("Count", ach.GameObject, HudPictures.Alert, new Vector2(30, 30), new Vector2(38, 38)).GameObject;
        badge.Order = 2;
        // Starts empty; RewardButtons.Update writes the number once at least one achievement is
        // counted and hides the badge otherwise.
        var count = Ui.Text("Label", badge, "", new Vector2(0, 1), 20, Palette.White, outline: 2f);
        var gift = HudWidgets.IconButton("ButtonDailyGift", holder, new Vector2(0, -100), Size, RewardPictures.Calendar, Palette.ButtonGreen, script.DailyGift_Click, 0.7f);
        HudWidgets.AddWarningBlink(gift, Size);
        gift.GameObject.GetComponent<Animator>()!.DefaultState = CommonObjectScript.WarningState;
        var weekend = HudWidgets.IconButton("ButtonWeekend", holder, new Vector2(0, -200), Size, RewardPictures.GiftBox, Palette.Sky, script.Weekend_Click, 0.7f);
        // RewardButtons uses these fields without null checks in Refresh and Update, so they must
        // all be set before its Start runs.
        script.btnAchievement = ach.GameObject;
        script.badge = badge;
        script.lbCount = count;
        script.btnDailyGift = gift.GameObject;
        script.btnWeekend = weekend.GameObject;
        return script;
    }
}
