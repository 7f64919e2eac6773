/*
 * Builds the mission list scene: a background, a framed title and a ten-column grid of numbered
 * buttons, each with three stars. Build makes the root and its MissionListPlaceholder first, so
 * that every button can hand its number to Mission_Click. That script later finds buttons and
 * stars by name to colour the stars, so the names given here must match its lookups.
 */
using Tillvane.Game.App;
using Tillvane.Game.Farm;
using Tillvane.Game.MissionPlay;
using Tillvane.Game.Scenes;
using System.Numerics;
using Tillvane.Engine;
using Tillvane.Game.Art;
using Tillvane.Game.Common;
using Tillvane.Game.Map;
using Tillvane.Game.Services;

namespace Tillvane.Game.Map;

/// <summary>The "Mission" scene until the map exists: a plain grid of the 100 missions.</summary>
public static class MissionListSceneBuilder
{
    /// <summary>
    /// The script loops over the saved records and skips a mission without a button, so this count
    /// may be smaller than theirs.
    /// </summary>
    public const int MissionCount = 100;

    public static void Build(Scene scene)
    {
        AudioControl.CreateServiceObject();
        var root = new GameObject("MissionList");
        var script = root.AddComponent<MissionListPlaceholder>();
        Ui.Rect("Background", root, Vector2.Zero, new Vector2(Engine.Screen.Width, Engine.Screen.Height), Palette.GrassLight);
        Ui.Picture("Frame", root, PicturePaths.Panel, new Vector2(0, -25), new Vector2(1220, 620));
        Ui.Text("Title", root, LanguageTables.General()[TextKeys.General.MISSION], new Vector2(0, 318), 44, Palette.White, outline: 4f);

        // Ten columns 114 apart span 9 × 114 = 1026 between the outer centres, so starting at -513
        // centres them.
        var grid = Ui.Node("Missions", root, new Vector2(-513, 222));
        var layout = grid.AddComponent<Grid>();
        layout.CellWidth = 114;
        layout.CellHeight = 53;
        layout.MaxPerLine = 10;
        for (int m = 1; m <= MissionCount; m++)
        {
            // The click handler needs its own copy: the loop variable is shared by all the
            // handlers and would be 101 once the loop ends.
            int mission = m;
            var b = HudWidgets.CaptionButton("Mission " + m, grid, Vector2.Zero, new Vector2(106, 50), m.ToString(System.Globalization.CultureInfo.InvariantCulture),
                m % 10 == 0 ? Palette.ButtonOrange : Palette.ButtonGreen, () => script.Mission_Click(mission), fontSize: 22);
            b.GameObject.FindChild("Label")!.LocalPosition = new Vector2(0, 8);
            // The offsets come to -17, 0 and 17, which centres the three stars under the number.
            for (int s = 1; s <= 3; s++)
                Ui.Picture("Star" + s, b.GameObject, MissionPlay.HudPictures.Star, new Vector2((s - 2) * 17, -11), new Vector2(16, 16));
        }
        LoadingOverlayBuilder.Build(null);
    }
}
