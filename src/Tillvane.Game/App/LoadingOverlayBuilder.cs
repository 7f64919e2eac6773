/*
 * Builds the object tree that LoadingScene drives: a root with two full-screen covers, "Main" and
 * "Black", and a progress bar inside "Main". The builders of the menu, start and sound board
 * scenes call Build with a null parent, which makes the overlay a root object. Finished parts are
 * handed to the script at the end of Build. Child names matter too, because LoadingScene looks
 * some of them up.
 */
using Tillvane.Game.Scenes;
using System.Numerics;
using Tillvane.Engine;
using Tillvane.Game.App;
using Tillvane.Game.Art;
using Tillvane.Game.Common;
using Tillvane.Game.Profile;

namespace Tillvane.Game.App;

/// <summary>
/// The loading overlay every scene holds: "Main" (sky, hills, the logo and the progress bar) and
/// "Black" (a plain cover for changes inside a mission), both hidden until a load starts.
/// </summary>
public static class LoadingOverlayBuilder
{
    /// <summary>Above every scene's interface and its dialogs.</summary>
    public const int OverlayLayer = 1000;

    private static readonly Vector2 Full = new(Screen.Width, Screen.Height);

    public static GameObject Build(GameObject? parent)
    {
        var root = new GameObject(LoadingScene.ObjectName, parent) { Layer = OverlayLayer };
        var script = root.AddComponent(new LoadingScene());

        var main = new GameObject("Main", root) { Size = Full, Hittable = true };
        main.AddComponent(new RectShape()).Color = Palette.SkyLight;
        Backdrop(main);
        Ui.Picture("Logo", main, PicturePaths.StartLogo, new Vector2(0, 150));
        bool vi = VariableSystem.IsVietnamese;
        // This text is only the first value: ShowLoading finds the label by the name "Caption" and
        // rewrites it in the current language for each load.
        Ui.Text("Caption", main, vi ? FixedTexts.LoadingVi : FixedTexts.LoadingEn, new Vector2(0, -20), 40, Palette.White, outline: 3f);

        var barGo = new GameObject("ProgressBar", main) { LocalPosition = new Vector2(0, -90), Size = new Vector2(500, 36) };
        Ui.Picture("Background", barGo, PicturePaths.ProgressBack, Vector2.Zero);
        Ui.Picture("Fill", barGo, PicturePaths.ProgressFill, Vector2.Zero);
        var bar = barGo.AddComponent(new ProgressBar());
        var percent = Ui.Text("Label", barGo, "0%", new Vector2(0, 1), 24, Palette.White, outline: 2.5f);

        var black = new GameObject("Black", root) { Size = Full, Hittable = true, Order = 1 };
        black.AddComponent(new RectShape()).Color = Rgba.Black;

        // LoadingScene.Awake looks up by name only the fields that are still null, and throws when
        // a child is missing.
        script.main = main;
        script.black = black;
        script.progressBar = bar;
        script.lbPercent = percent;
        return root;
    }

    private static void Backdrop(GameObject main)
    {
        // Six bands, each 60 high, have centres from y 330 down to 30, so they fill the upper half
        // from 360 to 0. Their alpha falls from 0.55 to 0.10.
        for (int i = 0; i < 6; i++)
            Ui.Rect("SkyBand" + i, main, new Vector2(0, 360 - 30 - i * 60), new Vector2(Screen.Width, 60), Palette.Sky).GameObject.Alpha = 0.55f - i * 0.09f;
        var clouds = new (Vector2 At, float Scale)[] { (new(-460, 250), 1f), (new(430, 205), 0.8f), (new(80, 300), 0.6f) };
        for (int i = 0; i < clouds.Length; i++)
            Ui.Picture("Cloud" + i, main, PicturePaths.StartCloud, clouds[i].At).GameObject.LocalScale = new Vector2(clouds[i].Scale);
        Ui.Picture("Hill", main, PicturePaths.StartHill, new Vector2(0, -230));
    }
}
