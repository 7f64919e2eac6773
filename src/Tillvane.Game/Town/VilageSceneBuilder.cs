/*
 * Build lays out the survey scene from back to front: ground, title plate, houses, then the back
 * button. It creates the PanelHouseController first and fills its fields with the widgets, which
 * call back into it when tapped. A house's position, picture, villager, button and speech frame
 * all share one index.
 */
using System.Numerics;
using Tillvane.Engine;
using Tillvane.Game.Art;
using Tillvane.Game.MissionPlay;
using Tillvane.Game.Scenes;

namespace Tillvane.Game.Town;

/// <summary>The village survey scene "VilageResearch": the village ground, eight houses with their speech frames, and the way back.</summary>
public static class VilageSceneBuilder
{
    /// <summary>
    /// The first four are the upper row and the last four the lower one. The count must not exceed
    /// TownPictures.VillageHouses, which sizes the arrays that Build fills.
    /// </summary>
    public static readonly Vector2[] Houses =
    [
        new(-470, 50), new(-170, 75), new(150, 70), new(460, 50),
        new(-430, -135), new(-130, -115), new(170, -130), new(470, -140),
    ];

    public static void Build(Scene scene)
    {
        var ground = new GameObject("Ground") { Layer = TownLayout.GroundLayer };
        Ui.Picture("Background", ground, TownPictures.VillageGround, Vector2.Zero, new Vector2(Screen.Width, Screen.Height));

        var root = new GameObject(PanelHouseController.ObjectName) { Layer = TownLayout.ContentLayer };
        var script = root.AddComponent(new PanelHouseController());
        // Title and hint share the plate at the bottom, clear of the display's ticker and the speech frames.
        var board = Ui.Picture("TitleBoard", root, HudPictures.Plate, new Vector2(80, -226), new Vector2(800, 76)).GameObject;
        // The lower houses reach under the plate: the last one ends near -212 (-140 less half of
        // 145), while the plate starts at -188. The higher order keeps the text readable.
        board.Order = 10;
        script.title = Ui.Text("Title", board, "", new Vector2(0, 15), 24, Palette.SunLight, outline: 2.5f);
        script.title.GameObject.Order = 1;
        script.hint = Ui.Text("Hint", board, "", new Vector2(0, -14), 20, Palette.White, outline: 2f);
        script.hint.GameObject.Order = 1;

        script.houses = new Engine.Button[TownPictures.VillageHouses];
        script.frames = new GameObject[TownPictures.VillageHouses];
        for (int i = 0; i < Houses.Length; i++)
        {
            // The click lambda needs its own copy; capturing i would make all houses report 8, the
            // value after the loop.
            int id = i;
            var house = HudWidgets.PictureButton("House" + i, root, Houses[i], new Vector2(162, 145), TownPictures.House(i), () => script.OnClickHouse(id));
            // The lower row is ordered after the upper one, as it stands nearer the viewer: Y 50
            // gives 2, Y -135 gives 4.
            house.GameObject.Order = Houses[i].Y > 0 ? 2 : 4;
            var villager = Ui.Picture("Villager", house.GameObject, TownPictures.Villager(i), new Vector2(76, -42), new Vector2(50, 80)).GameObject;
            villager.Order = 1;
            // The offset is relative to the house, so the frame of house 0 at (-470, 50) lands at
            // (-434, 154).
            var frame = Ui.Picture("Frame", house.GameObject, TownPictures.SpeechFrame, new Vector2(36, 104), new Vector2(110, 82)).GameObject;
            frame.Order = 6;
            Ui.Text("Dots", frame, ".", new Vector2(0, 14), 44, Palette.TextDark).GameObject.Order = 1;
            Ui.Picture("Product", frame, TownSignals.ProductPicture(7), new Vector2(0, 10), new Vector2(60, 60)).GameObject.Order = 1;
            // Frames start hidden, since no house is speaking when the scene is built.
            frame.SetActive(false);
            script.houses[i] = house;
            script.frames[i] = frame;
        }
        var back = HudWidgets.CaptionButton("Btn_Close", root, new Vector2(-540, 200), new Vector2(180, 62), TownScenesController.L("Back"), Palette.ButtonOrange, script.Close_Click, 26);
        back.GameObject.Order = 11;
    }
}
