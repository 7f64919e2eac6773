/*
 * Lays out the sound board: a frame, a grid with one button for each name in ClipNames.All, a line
 * for the current clip and a Back button. The SoundBoard component is added first because the
 * buttons call it. A new clip name in that list gets its button without a change here.
 */
using Tillvane.Game.Scenes;
using System.Numerics;
using Tillvane.Engine;
using Tillvane.Game.App;
using Tillvane.Game.Common;
using Tillvane.Game.Art;
using Tillvane.Game.Profile;
using Tillvane.Game.Services;
using Tillvane.Game.Sounds;

namespace Tillvane.Game.App;

/// <summary>A board of buttons, one per clip name, to hear every sound of the game.</summary>
public static class SoundBoardSceneBuilder
{
    public static void Build(Scene scene)
    {
        AudioControl.CreateServiceObject();
        bool vi = VariableSystem.IsVietnamese;
        var root = new GameObject("SoundBoard");
        var board = root.AddComponent(new SoundBoard());
        Ui.Rect("Background", root, Vector2.Zero, new Vector2(Tillvane.Engine.Screen.Width, Tillvane.Engine.Screen.Height), Palette.GrassLight);
        Ui.Picture("Frame", root, PicturePaths.Panel, new Vector2(0, -10), new Vector2(1200, 560));
        Ui.Text("Title", root, vi ? FixedTexts.SoundBoardVi : FixedTexts.SoundBoardEn, new Vector2(0, 310), 46, Palette.White, outline: 4f);

        var grid = Ui.Node("Clips", root, new Vector2(-490, 215));
        var layout = grid.AddComponent(new Grid());
        // Cells are 10 larger than the buttons each way, which leaves the gaps. Six columns, 196
        // apart, span 980 between the outer centres, hence the grid's start at x -490.
        layout.CellWidth = 196;
        layout.CellHeight = 62;
        layout.MaxPerLine = 6;
        foreach (var clip in ClipNames.All)
        {
            var name = clip;
            // The same test as in SoundBoard.Play, so the orange buttons are those that toggle.
            bool looping = ClipNames.Music.Contains(name) || ClipNames.Loops.Contains(name);
            Ui.Button("Clip " + name, grid, Vector2.Zero, name, () => board.Play(name), size: new Vector2(186, 52), fontSize: 18,
                picture: looping ? PicturePaths.ButtonOrange : PicturePaths.ButtonGreen, tint: looping ? Rgba.White : Palette.ButtonGreen);
        }
        board.NowPlaying = Ui.Text("NowPlaying", root, "", new Vector2(0, -235), 28, Palette.TextDark);
        LoadingOverlayBuilder.Build(null);
        Ui.Button("Back", root, new Vector2(0, -310), vi ? FixedTexts.BackVi : FixedTexts.BackEn, board.Back_Click, size: new Vector2(220, 70), fontSize: 30);
    }
}
