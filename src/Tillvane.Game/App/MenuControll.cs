/*
 * Runs the menu scene after MenuSceneBuilder has built it and filled in the public fields. Awake
 * restores the sound switches, Start hides the loading overlay, starts the music and writes the
 * captions, and Update moves the pig and blades and then reads the keys. The buttons call the
 * click methods directly. CommonObjectScript.isViewPoppup is shared with the loading overlay and
 * decides whether Back asks about quitting or closes what is open, and whether Enter may start the
 * game.
 */
using System.Numerics;
using Tillvane.Engine;
using Tillvane.Game.Common;
using Tillvane.Game.MissionPlay;
using Tillvane.Game.Profile;
using Tillvane.Game.Services;
using Tillvane.Game.Sounds;
using K = Tillvane.Game.Common.TextKeys.General;

namespace Tillvane.Game.App;

/// <summary>
/// The main menu: the farm with its wandering pig and turning windmill, Play, the settings, the
/// feedback and more-games links (when set), and the question before the game closes on Back.
/// </summary>
public sealed class MenuControll : Behaviour, ILocalized
{
    public const float PigLeft = -430f, PigRight = -40f, PigSeconds = 5f, BladeSpeed = 40f;

    public GameObject pig = null!;
    public GameObject blades = null!;
    public Engine.Button playButton = null!;
    public Label lbTouchStart = null!;
    public Label lbPlay = null!;
    public DialogSetting dialogSetting = null!;
    public bool exitScene;
    public float time;

    /// <summary>
    /// The direction of the current crossing: true from PigLeft to PigRight, false on the way back.
    /// </summary>
    private bool pigRight = true;
    /// <summary>
    /// The part of the current crossing already walked, from 0 up to 1, before easing.
    /// </summary>
    private float pigT;

    protected override void Awake()
    {
        time = 0;
        exitScene = false;
        // A switch that has never been stored counts as 1, so sound and music start switched on.
        AudioControl.soundEnable = StoredValues.Int(PrefKeys.SoundEnable, 1) == 1;
        AudioControl.musicEnable = StoredValues.Int(PrefKeys.MusicEnable, 1) == 1;
    }

    protected override void Start()
    {
        LoadingScene.HideLoadingScene();
        AudioControl.DPlayMusicInstance(ClipNames.NhacMenu, true, true, 1f);
        // The builder creates Play and the touch line with empty captions, so they stay blank
        // until this call.
        ChangeLanguage();
    }

    /// <summary>
    /// Reads the tables and captions afresh, so it can be called again after a language change.
    /// Link captions are found by component, because the builder adds only those links that are
    /// set.
    /// </summary>
    public void ChangeLanguage()
    {
        lbTouchStart.Text = LanguageTables.General()[K.TOUCH_START];
        lbPlay.Text = VariableSystem.IsVietnamese ? FixedTexts.PlayVi : FixedTexts.PlayEn;
        foreach (var l in GameObject.GetComponentsInChildren<LinkCaption>()) l.Relabel();
    }

    protected override void Update()
    {
        time += Time.DeltaTime;
        if (time > 5f)
        {
            // Play is made clickable again each time more than five seconds of game time have
            // added up. The count restarts from zero and drops the excess.
            time = 0;
            playButton.Interactable = true;
        }
        MovePig();
        blades.LocalRotation -= BladeSpeed * Time.DeltaTime;
        // The touch line pulses between alpha 0.55 and 1, about once every 1.6 seconds. Unscaled
        // time keeps it pulsing even if the time scale is zero.
        lbTouchStart.GameObject.Alpha = 0.55f + 0.45f * MathF.Abs(MathF.Sin(Time.UnscaledTime * 2f));

        // The movement above goes on during a load; only the keys below are ignored.
        if (MissionStart.IsLoading) return;
        if (Input.BackPressed) BackKey();
        else if (DeveloperKeys.Enabled && Input.GetKeyDown(Engine.Key.X)) WipeSave();
        else if (Input.GetKeyDown(Engine.Key.Enter) && !CommonObjectScript.isViewPoppup) Play_Click();
    }

    // The pig walks to one side and back; at each turn it faces the other way and sometimes hops.
    private void MovePig()
    {
        pigT += Time.DeltaTime / PigSeconds;
        if (pigT >= 1f)
        {
            // Subtracting 1 instead of setting zero keeps the overshoot, so 1.02 becomes 0.02 and
            // the walk doesn't stutter at the turn.
            pigT -= 1f;
            pigRight = !pigRight;
            if (pig.FindChild("lon")?.GetComponent<Sprite>() is { } body) body.FlipX = !pigRight;
            if (Rng.Range(0, 3) == 0) Hop();
        }
        float t = Easing.Evaluate(Ease.InOutSine, pigT);
        // Each direction starts where the other ended: walking right begins at -430 and walking
        // left at -40, so flipping pigRight causes no jump. Halfway, with t at 0.5, both give
        // -235.
        float x = pigRight ? PigLeft + (PigRight - PigLeft) * t : PigRight - (PigRight - PigLeft) * t;
        pig.LocalPosition = new Vector2(x, pig.LocalPosition.Y);
    }

    private void Hop()
    {
        var body = pig.FindChild("lon");
        if (body == null) return;
        // The hop moves the child picture while MovePig moves its parent, so the two don't
        // overwrite each other. Up and down take 0.44 seconds together, well inside the five
        // seconds of a crossing, so one hop ends before the next turn can start another.
        Tween.Move(body, new Vector2(0, 34), 0.22f, Ease.OutQuad).SetOwner(body)
            .OnComplete(() => Tween.Move(body, Vector2.Zero, 0.22f, Ease.InQuad).SetOwner(body));
    }

    /// <summary>Back: open dialogs close; with none open, the game asks before it closes.</summary>
    public void BackKey()
    {
        Input.UseBack();
        if (!CommonObjectScript.isViewPoppup)
        {
            var L = LanguageTables.General();
            MobilePlugin.getInstance().ShowExitConfirm(L[K.Quit], L[K.Quit_detail], L[K.Ok], L[K.Cancel]);
            return;
        }
        AudioControl.DPlaySound(ClipNames.Click1);
        foreach (var d in GameObject.FindObjectsOfType<DialogAbs>())
        {
            if (!d.Show) continue;
            // A confirm dialog is closed through its own cancel button, so Back gives the same
            // answer as pressing Cancel.
            if (d is DialogConfirm c) c.CancelButton();
            else d.HideDialog();
        }
        CommonObjectScript.isViewPoppup = false;
    }

    public void Play_Click()
    {
        // exitScene is set on the first accepted click and cleared only in Awake, so further
        // clicks can't start a second load from this menu.
        if (exitScene || MissionStart.IsLoading) return;
        AudioControl.DPlaySound(ClipNames.Click1);
        exitScene = true;
        LoadingScene.ShowLoadingScene(SceneNames.Mission, false);
    }

    public void Setting_Click()
    {
        AudioControl.DPlaySound(ClipNames.Click1);
        dialogSetting.ShowDialog();
    }

    public void Feedback_Click()
    {
        AudioControl.DPlaySound(ClipNames.Click1);
        // Without a feedback address the link is null and the click only makes its sound.
        if (GameLinks.FeedbackLink(VariableSystem.IsVietnamese) is { } link) Platform.OpenUrl(link);
    }

    public void MoreGames_Click()
    {
        AudioControl.DPlaySound(ClipNames.Click1);
        if (GameLinks.DeveloperPage is { } link) Platform.OpenUrl(link);
    }

    // A developer's fresh start: every stored preference goes and the diamonds are set back to 8.
    private static void WipeSave()
    {
        Prefs.DeleteAll();
        // Setting zero first makes the following add end at 8, whatever number was held in memory
        // before the wipe.
        VariableSystem.diamond = 0;
        VariableSystem.AddDiamond(8);
        Log.Info("the save was wiped (developer key X)");
    }
}

/// <summary>A caption that follows the language (the menu's link buttons).</summary>
public sealed class LinkCaption : Behaviour
{
    /// <summary>
    /// A function and not a fixed string, so Relabel gets the text in the language current at that
    /// moment.
    /// </summary>
    public Func<string> text = () => "";
    public Label label = null!;

    public void Relabel() => label.Text = text();
}
