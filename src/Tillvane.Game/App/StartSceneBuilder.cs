/*
 * Builds the start screen from top to bottom of its layout and wires two buttons to the
 * StartScreen component, which is added first so its methods can serve as handlers. Texts and
 * counter values are read once while building, and nothing here refreshes them later. Backdrop
 * draws the scenery and Counters the row at the top left. The loading overlay comes last, as its
 * own root object.
 */
using Tillvane.Game.Scenes;
using System.Numerics;
using Tillvane.Engine;
using Tillvane.Game.App;
using Tillvane.Game.Art;
using Tillvane.Game.Common;
using Tillvane.Game.Profile;
using Tillvane.Game.Services;

namespace Tillvane.Game.App;

/// <summary>The start screen: sky, hills, the logo, a line of text in each language and the play button.</summary>
public static class StartSceneBuilder
{
    public static void Build(Scene scene)
    {
        AudioControl.CreateServiceObject();
        bool vi = VariableSystem.IsVietnamese;
        var root = new GameObject("StartScreen");
        var script = root.AddComponent<StartScreen>();

        Backdrop(root);

        var logo = Ui.Picture("Logo", root, PicturePaths.StartLogo, new Vector2(0, 160));
        // The logo swells to 1.04 and back, 1.6 seconds each way, in unscaled time so that a
        // stopped clock doesn't freeze it.
        Tween.Scale(logo.GameObject, 1.04f, 1.6f, Ease.InOutSine).SetLoop(LoopKind.PingPong).SetUnscaled();
        Ui.Text("Title", root, FixedTexts.Title, new Vector2(0, 18), 72, Palette.White, outline: 5f);

        Counters(root);

        var lines = Ui.Picture("Languages", root, PicturePaths.Panel, new Vector2(0, -128), new Vector2(1040, 150));
        // Both sample lines are shown whatever the language; the one in the current language is
        // dark and the other muted.
        Ui.Text("English", lines.GameObject, FixedTexts.SampleEnglish, new Vector2(0, 28), 26, vi ? Palette.TextMuted : Palette.TextDark);
        Ui.Text("Vietnamese", lines.GameObject, FixedTexts.SampleVietnamese, new Vector2(0, -26), 26, vi ? Palette.TextDark : Palette.TextMuted);

        Ui.Button("Play", root, new Vector2(0, -270), vi ? FixedTexts.PlayVi : FixedTexts.PlayEn, script.Play_Click, size: new Vector2(280, 90), fontSize: 38, tint: Palette.ButtonGreen);
        Ui.Button("Sounds", root, new Vector2(470, -290), vi ? FixedTexts.SoundsVi : FixedTexts.SoundsEn, script.Sounds_Click,
            PicturePaths.ButtonOrange, new Vector2(220, 64), 24, Rgba.White);

        LoadingOverlayBuilder.Build(null);
    }

    private static void Backdrop(GameObject root)
    {
        // The plain light sky goes in first, as the bands are partly transparent and need a colour
        // behind them.
        Ui.Rect("Sky", root, Vector2.Zero, new Vector2(Tillvane.Engine.Screen.Width, Tillvane.Engine.Screen.Height), Palette.SkyLight);
        // A soft vertical sky: bands that fade out towards the horizon.
        for (int i = 0; i < 6; i++)
            Ui.Rect("SkyBand" + i, root, new Vector2(0, 360 - 30 - i * 60), new Vector2(Tillvane.Engine.Screen.Width, 60), Palette.Sky).GameObject.Alpha = 0.55f - i * 0.09f;
        var clouds = new (Vector2 At, float Scale, float Drift)[] { (new(-470, 250), 1f, 60), (new(420, 215), 0.8f, -50), (new(60, 305), 0.6f, 40) };
        for (int i = 0; i < clouds.Length; i++)
        {
            var c = Ui.Picture("Cloud" + i, root, PicturePaths.StartCloud, clouds[i].At).GameObject;
            c.LocalScale = new Vector2(clouds[i].Scale);
            // Each cloud swings between its start and a point 40 to 60 units to the side, left for
            // a negative drift. Legs of 7, 9 and 11 seconds keep them out of step.
            Tween.Move(c, clouds[i].At + new Vector2(clouds[i].Drift, 0), 7f + i * 2f, Ease.InOutSine).SetLoop(LoopKind.PingPong);
        }
        Ui.Picture("Hill", root, PicturePaths.StartHill, new Vector2(0, -230));
    }

    /// <summary>
    /// Draws the row of icons with their amounts. Heart and diamond come from VariableSystem at
    /// build time, while the coin entry is the fixed number 1234567, formatted as money.
    /// </summary>
    private static void Counters(GameObject root)
    {
        var bar = Ui.Node("Counters", root, new Vector2(-560, 320));
        var items = new (string Pic, string Value)[]
        {
            (PicturePaths.Heart, VariableSystem.heart.ToString()),
            (PicturePaths.Diamond, VariableSystem.diamond.ToString()),
            (PicturePaths.Coin, DString.ConvertToMoneyString(1234567)),
        };
        for (int i = 0; i < items.Length; i++)
        {
            // Items stand 170 apart, at 0, 170 and 340 from the row's start. An icon is 48 wide,
            // so text placed 32 from its centre begins 8 beyond its edge and grows to the right.
            var x = i * 170f;
            Ui.Picture("Icon" + i, bar, items[i].Pic, new Vector2(x, 0), new Vector2(48, 48));
            Ui.Text("Value" + i, bar, items[i].Value, new Vector2(x + 32, 0), 28, Palette.White, TextAlign.Left, 2.5f);
        }
    }
}
