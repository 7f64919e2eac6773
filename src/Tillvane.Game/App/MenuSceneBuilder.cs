/*
 * Creates the menu's objects in code and connects them to MenuControll. The scenery comes first,
 * then the script, because the buttons take its methods as their click handlers, and the script's
 * fields are filled once the widgets exist. Cloud and logo movement is left to looping tweens,
 * while MenuControll moves the pig and the blades in its Update. The loading overlay is built
 * last, as a separate root object.
 */
using System.Numerics;
using Tillvane.Engine;
using Tillvane.Game.Art;
using Tillvane.Game.Profile;
using Tillvane.Game.Scenes;
using Tillvane.Game.Services;

namespace Tillvane.Game.App;

/// <summary>The "Menu" scene: the farm backdrop with the pig and the windmill, the logo, Play, settings and links.</summary>
public static class MenuSceneBuilder
{
    public static void Build(Scene scene)
    {
        AudioControl.CreateServiceObject();
        var root = new GameObject("Menu");
        var background = Ui.Node("BackgroundMenu", root, Vector2.Zero);
        Ui.Picture("Sky", background, MenuPictures.Background, Vector2.Zero, new Vector2(Screen.Width, Screen.Height));
        var clouds = new (Vector2 At, float Scale, float Drift)[] { (new(-230, 285), 0.9f, 60), (new(360, 230), 0.8f, -50), (new(60, 318), 0.6f, 40) };
        for (int i = 0; i < clouds.Length; i++)
        {
            var c = Ui.Picture("Cloud" + i, background, PicturePaths.StartCloud, clouds[i].At).GameObject;
            c.LocalScale = new Vector2(clouds[i].Scale);
            // A negative drift moves left. The legs last 7, 9 and 11 seconds, so the clouds don't
            // swing in step; the first goes from x -230 to -170 and back.
            Tween.Move(c, clouds[i].At + new Vector2(clouds[i].Drift, 0), 7f + i * 2f, Ease.InOutSine).SetLoop(LoopKind.PingPong);
        }
        var back1 = Ui.Node("back1", background, Vector2.Zero);
        Ui.Picture("Tower", back1, MenuPictures.Windmill, new Vector2(505, -60), new Vector2(180, 300));
        var blades = Ui.Picture("Xoay", back1, MenuPictures.Blades, new Vector2(505, 50), new Vector2(260, 260)).GameObject;
        blades.Order = 2;
        // Starting at PigLeft matches the first step of MovePig, which sets x itself and keeps the
        // y given here.
        var pig = Ui.Node("heo", back1, new Vector2(MenuControll.PigLeft, -250));
        // MovePig and Hop find this picture by the name "lon"; under another name the pig would
        // neither turn nor hop. Hop also returns it to zero, the position set here.
        Ui.Picture("lon", pig, MenuPictures.Pig, Vector2.Zero, new Vector2(150, 120));

        var logo = Ui.Picture("Logo", root, PicturePaths.StartLogo, new Vector2(0, 170)).GameObject;
        // Unscaled, so the logo keeps breathing even when the time scale is zero.
        Tween.Scale(logo, 1.04f, 1.6f, Ease.InOutSine).SetLoop(LoopKind.PingPong).SetUnscaled();
        Ui.Text("Title", root, Common.FixedTexts.Title, new Vector2(0, 30), 72, Palette.White, outline: 5f);

        var script = root.AddComponent(new MenuControll());
        var play = HudWidgets.CaptionButton("Play", root, new Vector2(0, -110), new Vector2(300, 100), "", Palette.ButtonGreen, script.Play_Click, 44);
        var touch = Ui.Text("Label", root, "", new Vector2(0, -190), 28, Palette.White, outline: 3f);

        HudWidgets.IconButton("Setting", root, new Vector2(585, 310), 76, MenuPictures.Gear, Palette.ButtonOrange, script.Setting_Click);
        var links = new List<(string Name, string Icon, Func<string> Caption, Action Click)>();
        // Links are collected before they are placed so that an unset one leaves no gap. With both
        // set they stand at x -585 and -489; with only the developer page set, its button moves to
        // -585.
        if (GameLinks.FeedbackMail != null) links.Add(("Feedback", MenuPictures.Mail, () => AppTexts.Feedback, script.Feedback_Click));
        if (GameLinks.DeveloperPage != null) links.Add(("MoreGames", MenuPictures.Games, () => AppTexts.MoreGames, script.MoreGames_Click));
        for (int i = 0; i < links.Count; i++)
        {
            var l = links[i];
            var b = HudWidgets.IconButton(l.Name, root, new Vector2(-585 + i * 96, -300), 76, l.Icon, Palette.ButtonGreen, l.Click);
            var caption = Ui.Text("Caption", b.GameObject, l.Caption(), new Vector2(0, -54), 20, Palette.White, outline: 2.5f);
            var lc = b.GameObject.AddComponent(new LinkCaption());
            // The function itself is passed along, so ChangeLanguage can ask for the caption again
            // in another language.
            lc.text = l.Caption;
            lc.label = caption;
        }

        var dialogs = new GameObject("Dialog", root) { Layer = DialogConfirmBuilder.DialogLayer - 100 };
        script.dialogSetting = DialogSettingBuilder.Build(dialogs);
        script.pig = pig;
        script.blades = blades;
        script.playButton = play;
        script.lbTouchStart = touch;
        // This is the label inside the Play button, not the touch line, which is also named
        // "Label" but hangs directly under the root.
        script.lbPlay = play.GameObject.FindChild("Label")!.GetRequired<Label>();
        // As a root object the overlay needs no detaching when LoadingScene carries it into the
        // next scene.
        LoadingOverlayBuilder.Build(null);
    }
}
