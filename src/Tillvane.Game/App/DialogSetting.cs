/*
 * Loads the stored switch states into three toggles each time the dialog opens, then lets their
 * ValueChanged events drive the audio and the language. The toggles and the two page dialogs must
 * be assigned before Awake and the buttons use them. ChangeLanguage rewrites every label from the
 * current tables and toggle states, so it runs on opening and again after a music or sound switch,
 * while a language switch goes through SetLanguage and Relabel.All.
 */
using Tillvane.Engine;
using Tillvane.Game.Common;
using Tillvane.Game.Profile;
using Tillvane.Game.Services;
using Tillvane.Game.Sounds;
using K = Tillvane.Game.Common.TextKeys.General;

namespace Tillvane.Game.App;

/// <summary>
/// The settings: music, sound and language switches (stored at once), and the help and about pages.
/// A language change relabels everything on screen and switches both text tables.
/// </summary>
public sealed class DialogSetting : DialogAbs, ILocalized
{
    public const string ObjectName = "DialogSetting";

    public Toggle music = null!, sound = null!, language = null!;
    public DialogPages help = null!, info = null!;

    /// <summary>
    /// Paths are relative to "Main", so "Music/State" finds Main/Music/State. The names come from
    /// DialogSettingBuilder; renaming a node there makes this throw when the dialog is opened.
    /// </summary>
    private Label L(string path) =>
        GameObject.FindChild("Main/" + path)?.GetComponent<Label>() ?? throw new InvalidOperationException($"'{GameObject.Path}' has no label 'Main/{path}'");

    protected override void Awake()
    {
        music.ValueChanged += MusicChanged;
        sound.ValueChanged += SoundChanged;
        language.ValueChanged += LanguageChanged;
        Body.LocalScale = System.Numerics.Vector2.Zero;
        Cover?.SetActive(false);
        Body.SetActive(false);
    }

    public override void ShowDialog(Action? callback = null)
    {
        // A missing value counts as on, through the default 1. Setting without notifying keeps the
        // handlers from playing clicks or saving the language merely because the dialog opens.
        music.SetIsOnWithoutNotify(StoredValues.Int(PrefKeys.MusicEnable, 1) == 1);
        sound.SetIsOnWithoutNotify(StoredValues.Int(PrefKeys.SoundEnable, 1) == 1);
        language.SetIsOnWithoutNotify(VariableSystem.IsVietnamese);
        // Must follow the three toggles, since the state captions are read from their IsOn.
        ChangeLanguage();
        base.ShowDialog(callback);
    }

    public void ChangeLanguage()
    {
        var t = LanguageTables.General();
        L("Title").Text = t[K.SETTING];
        L("Music/Label").Text = t[K.Music];
        L("Sound/Label").Text = t[K.Sound];
        L("Language/Label").Text = AppTexts.Language;
        L("Music/State").Text = music.IsOn ? t[K.ON] : t[K.OFF];
        L("Sound/State").Text = sound.IsOn ? t[K.ON] : t[K.OFF];
        L("Language/State").Text = language.IsOn ? AppTexts.VietnameseName : AppTexts.EnglishName;
        L("Help/Label").Text = t[K.Help];
        L("Info/Label").Text = t[K.Info];
    }

    private void MusicChanged(bool on)
    {
        AudioControl.DPlaySound(ClipNames.Click1);
        if (on) AudioControl.ResumeAllMusic(); else AudioControl.StopAllMusic();
        ChangeLanguage();
    }

    private void SoundChanged(bool on)
    {
        // The switch is applied before the click is requested, so the click falls under the new
        // setting.
        if (on) AudioControl.ResumeAllSound(); else AudioControl.StopAllSound();
        AudioControl.DPlaySound(ClipNames.Click1);
        ChangeLanguage();
    }

    private void LanguageChanged(bool vietnamese)
    {
        AudioControl.DPlaySound(ClipNames.Click1);
        SetLanguage(vietnamese ? "Vietnamese" : "English");
    }

    /// <summary>Stores the language and relabels everything on screen (both text tables follow the profile's language).</summary>
    public static void SetLanguage(string name)
    {
        // The language is set before Relabel.All, because texts are chosen by the current language
        // at the moment they are read.
        VariableSystem.language = name;
        VariableSystem.SaveData();
        Relabel.All();
    }

    public void HelpButton()
    {
        AudioControl.DPlaySound(ClipNames.Click1);
        help.ShowDialog();
    }

    public void InfoButton()
    {
        AudioControl.DPlaySound(ClipNames.Click1);
        info.ShowDialog();
    }

    public void CloseButton()
    {
        AudioControl.DPlaySound(ClipNames.Click1);
        HideDialog();
    }
}
