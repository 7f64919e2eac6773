/*
 * Puts together the settings dialog and its help and about pages as object trees, then wires the
 * scripts that run them. Build creates the panel and switch rows first, adds DialogSetting, and
 * only then makes the buttons, whose handlers are methods of that script. Most texts start empty
 * because the dialogs fill them when shown, finding labels by the node names given here, so those
 * names must match the paths in DialogSetting. Pages makes one DialogPages tree and serves help,
 * about and the separate BuildHelp alike.
 */
using System.Numerics;
using Tillvane.Engine;
using Tillvane.Game.Art;
using Tillvane.Game.Map;
using Tillvane.Game.MissionPlay;
using Tillvane.Game.Scenes;
using K = Tillvane.Game.Common.TextKeys.General;

namespace Tillvane.Game.App;

/// <summary>The settings dialog with its three switches, and the help and about pages it opens.</summary>
public static class DialogSettingBuilder
{
    public static DialogSetting Build(GameObject parent)
    {
        var root = new GameObject(DialogSetting.ObjectName, parent) { Layer = 10 };
        var black = Cover(root);
        var main = Ui.Picture("Main", root, PicturePaths.Panel, Vector2.Zero, new Vector2(640, 540)).GameObject;
        main.Hittable = true;
        var ribbon = Ui.Picture("Ribbon", main, MapPictures.Ribbon, new Vector2(0, 262), new Vector2(400, 84)).GameObject;
        // The title is a sibling of the ribbon, not its child, because DialogSetting looks it up
        // as Main/Title; the higher Order keeps it in front of the ribbon.
        var title = Ui.Text("Title", main, "", new Vector2(0, 270), 38, Palette.White, outline: 3.5f);
        title.GameObject.Order = 2;
        ribbon.Order = 1;

        // Each row name is also the first part of the label paths in DialogSetting, such as
        // "Music/State". Rows lie 90 units apart: 150, 60, -30.
        var music = Switch(main, "Music", 150);
        var sound = Switch(main, "Sound", 60);
        var language = Switch(main, "Language", -30);

        var script = root.AddComponent(new DialogSetting());
        script.music = music;
        script.sound = sound;
        script.language = language;
        PageButton("Help", main, new Vector2(-140, -140), script.HelpButton);
        PageButton("Info", main, new Vector2(140, -140), script.InfoButton);
        Links(main);
        HudWidgets.PictureButton("Close", main, new Vector2(292, 242), new Vector2(62, 62), MapPictures.Close, script.CloseButton);

        // The page dialogs are created under the same parent as the settings, not inside them, so
        // they open and close on their own while the settings stay up behind.
        script.help = Pages(parent, "DialogHelp", K.HELP, AppTexts.HelpEn, AppTexts.HelpVi);
        script.info = Pages(parent, "DialogInfo", K.INFO, AppTexts.InfoEn, AppTexts.InfoVi);
        _ = black;
        return script;
    }

    /// <summary>The help pages alone, for a dialog that offers them elsewhere (the pause panel).</summary>
    public static DialogPages BuildHelp(GameObject parent) => Pages(parent, "DialogHelp", K.HELP, AppTexts.HelpEn, AppTexts.HelpVi);

    // The orange picture as it is (a green one tinted orange turns olive); the handler plays the click.
    private static void PageButton(string name, GameObject main, Vector2 at, Action onClick)
    {
        // The node name matters: DialogSetting writes the caption through "Help/Label" or
        // "Info/Label", so the label starts empty.
        var b = HudWidgets.Tinted(name, main, PicturePaths.ButtonOrange, at, new Vector2(230, 72), Rgba.White, onClick);
        Ui.Text("Label", b.GameObject, "", new Vector2(0, 3), 30, Palette.White, outline: 2.5f);
    }

    private static GameObject Cover(GameObject root)
    {
        var black = Ui.Rect("Black", root, Vector2.Zero, new Vector2(Screen.Width, Screen.Height), new Rgba(Palette.Outline.R, Palette.Outline.G, Palette.Outline.B, 160)).GameObject;
        // Covers the whole screen and takes the taps that miss the panel, so they do not reach
        // what lies beneath.
        black.Hittable = true;
        return black;
    }

    private static Toggle Switch(GameObject main, string name, float y)
    {
        var row = Ui.Node(name, main, new Vector2(0, y));
        Ui.Text("Label", row, "", new Vector2(-250, 0), 32, Palette.TextDark, TextAlign.Left);
        var sw = Ui.Picture("Switch", row, PicturePaths.ButtonOrange, new Vector2(150, 0), new Vector2(230, 66));
        sw.Color = new Rgba(190, 180, 170);
        // The green picture has the same size and place as the grey-tinted one below it, so
        // showing or hiding it alone turns the whole switch from its off look to its on look.
        var check = Ui.Picture("Checkmark", sw.GameObject, PicturePaths.ButtonGreen, Vector2.Zero, new Vector2(230, 66));
        check.Color = Palette.ButtonGreen;
        var state = Ui.Text("State", row, "", new Vector2(150, 2), 28, Palette.White, outline: 2.5f);
        // Keeps the ON or OFF caption in front of both pictures; it belongs to the row, so it
        // stays visible when the checkmark is hidden.
        state.GameObject.Order = 3;
        // The toggle sits on the switch picture, which it makes hittable in Awake; the row and its
        // label are not made hittable here.
        var toggle = sw.GameObject.AddComponent(new Toggle());
        toggle.Checkmark = check.GameObject;
        return toggle;
    }

    private static void Links(GameObject main)
    {
        // Url is a function because it is asked twice: now, to leave out links without an address,
        // and again on the tap, so the feedback link follows the language in use at that time.
        var links = new List<(string Name, string Caption, Func<string?> Url)>
        {
            ("Feedback", AppTexts.Feedback, () => GameLinks.FeedbackLink(Profile.VariableSystem.IsVietnamese)),
            ("Privacy", AppTexts.Privacy, () => GameLinks.PrivacyPolicy),
        };
        var shown = links.Where(l => l.Url() != null).ToList();
        for (int i = 0; i < shown.Count; i++)
        {
            var link = shown[i];
            // One link is centred; two go to -140 and 140. A third would also get 140 and cover
            // the second, so adding one needs a new layout.
            float x = shown.Count == 1 ? 0 : (i == 0 ? -140 : 140);
            Ui.Button(link.Name, main, new Vector2(x, -222), link.Caption, () => { if (link.Url() is { } u) Engine.Platform.OpenUrl(u); },
                PicturePaths.ButtonGreen, new Vector2(230, 56), 24, Palette.ButtonGreen);
        }
    }

    private static DialogPages Pages(GameObject parent, string name, string titleKey, string[] en, string[] vi)
    {
        // Layer 20 against the settings' 10 puts the pages in front of the dialog that opened
        // them.
        var root = new GameObject(name, parent) { Layer = 20 };
        Cover(root);
        var main = Ui.Picture("Main", root, PicturePaths.Panel, Vector2.Zero, new Vector2(760, 480)).GameObject;
        main.Hittable = true;
        Ui.Picture("Ribbon", main, MapPictures.Ribbon, new Vector2(0, 232), new Vector2(400, 84)).GameObject.Order = 1;
        var title = Ui.Text("Title", main, "", new Vector2(0, 240), 38, Palette.White, outline: 3.5f);
        title.GameObject.Order = 2;
        // Empty markers: DialogPages.ChangeLanguage activates the one for the current language and
        // deactivates the other, finding them by these names under Main.
        new GameObject("En", main);
        new GameObject("Vi", main);
        var page = Ui.Text("Page", main, "", new Vector2(0, 40), 30, Palette.TextDark);
        page.WrapWidth = 640;
        var count = Ui.Text("Count", main, "", new Vector2(0, -130), 22, Palette.TextMuted);
        var script = root.AddComponent(new DialogPages());
        script.titleKey = titleKey;
        script.pagesEn = en;
        script.pagesVi = vi;
        script.lbTitle = title;
        script.lbPage = page;
        script.lbCount = count;
        // Both arrows stay enabled on the first and last page because DialogPages wraps: with five
        // pages, going back from index 0 gives (0 - 1 + 5) % 5 = 4.
        var previous = HudWidgets.IconButton("Previous", main, new Vector2(-150, -185), 70, HudPictures.Play, Palette.ButtonGreen, script.Previous);
        // Back reuses the picture of the next button, mirrored, so no second picture is needed.
        previous.GameObject.FindChild("Icon")!.GetRequired<Sprite>().FlipX = true;
        HudWidgets.IconButton("Next", main, new Vector2(150, -185), 70, HudPictures.Play, Palette.ButtonGreen, script.Next);
        HudWidgets.PictureButton("Close", main, new Vector2(352, 212), new Vector2(62, 62), MapPictures.Close, script.CloseButton);
        return script;
    }
}
