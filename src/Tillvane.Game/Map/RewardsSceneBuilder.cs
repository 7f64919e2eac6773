/*
 * Assembles a developer scene in code, then runs it. Build hangs the title, a bar with heart and
 * diamond counters, the reward buttons and a row of dialog openers under one root object, and adds
 * the RewardsScene behaviour to that root. From there the behaviour takes over: it calls
 * EndMission on Awake, hides the loading scene on Start, and polls Back in Update to leave for the
 * menu.
 */
using System.Numerics;
using Tillvane.Engine;
using Tillvane.Game.App;
using Tillvane.Game.Art;
using Tillvane.Game.MissionPlay;
using Tillvane.Game.Scenes;
using Tillvane.Game.Services;

namespace Tillvane.Game.Map;

/// <summary>
/// A developer scene with every reward dialog a tap away, the hearts and diamonds on top, and the
/// map's reward buttons: for looking at them and trying them without playing up to them.
/// </summary>
public static class RewardsSceneBuilder
{
    public const string SceneName = "Rewards";

    public static void Build(Scene scene)
    {
        AudioControl.CreateServiceObject();
        var root = new GameObject("Rewards");
        root.AddComponent(new RewardsScene());
        Ui.Rect("Background", root, Vector2.Zero, new Vector2(Screen.Width, Screen.Height), Palette.GrassLight);
        Ui.Text("Title", root, "Tillvane", new Vector2(0, 300), 48, Palette.White, outline: 4f);

        var bar = Ui.Node("Bar", root, new Vector2(360, 300));
        Ui.Picture("Heart", bar, PicturePaths.Heart, new Vector2(-110, 0), new Vector2(52, 52));
        Ui.Text("Hearts", bar, "5", new Vector2(-80, 0), 32, Palette.White, TextAlign.Left, 3f).GameObject.AddComponent(new HeartCounter());
        HudWidgets.IconButton("AddHeart", bar, new Vector2(-10, 0), 46, HudPictures.Plus, Palette.ButtonGreen, RewardDialogs.OpenRefill, 0.6f);
        Ui.Picture("Diamond", bar, PicturePaths.Diamond, new Vector2(60, 0), new Vector2(52, 52));
        Ui.Text("Diamonds", bar, "8", new Vector2(90, 0), 32, Palette.White, TextAlign.Left, 3f).GameObject.AddComponent(new DiamondCounter());
        HudWidgets.IconButton("AddDiamond", bar, new Vector2(180, 0), 46, HudPictures.Plus, Palette.ButtonGreen, () => DialogInapp.ShowInapp(), 0.6f);

        RewardButtonsBuilder.Build(root, new Vector2(-560, 180));

        var row = Ui.Node("Open", root, new Vector2(0, -60));
        RewardDialogKit.Green("Refill", row, new Vector2(-300, 0), new Vector2(260, 80), RewardTexts.Hearts, RewardDialogs.OpenRefill);
        RewardDialogKit.Green("Shop", row, new Vector2(0, 0), new Vector2(260, 80), RewardTexts.ShopButton, () => RewardDialogs.OpenShop());
        RewardDialogKit.Orange("Packages", row, new Vector2(300, 0), new Vector2(260, 80), RewardTexts.DiamondsButton, () => DialogInapp.ShowInapp());
        // The 1 in the label and the 1 passed to Begin are separate literals, so they have to
        // change together.
        RewardDialogKit.Orange("Mission", row, new Vector2(0, -120), new Vector2(260, 80), Common.LanguageTables.General()[Common.TextKeys.General.MISSION] + " 1", () => MissionStart.Begin(1));
        // Gets null instead of root, so the overlay is not made a child of this scene's root
        // object as the widgets above are.
        LoadingOverlayBuilder.Build(null);
    }
}

/// <summary>The rewards scene's own behaviour: the overlay goes, Back leaves for the menu.</summary>
public sealed class RewardsScene : Behaviour
{
    protected override void Awake() => MissionStart.EndMission();

    protected override void Start() => LoadingScene.HideLoadingScene();

    protected override void Update()
    {
        // Dialogs poll the same BackPressed, so without the popup check one press could close a
        // dialog and leave the scene too. The IsLoading check keeps a further press from asking
        // for a second scene load while one is running.
        if (Input.BackPressed && !CommonObjectScript.isViewPoppup && !MissionStart.IsLoading) MissionStart.LoadScene(SceneNames.Menu, inMission: false);
    }
}
