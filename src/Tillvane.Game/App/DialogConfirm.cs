using System.Numerics;
using Tillvane.Engine;
using Tillvane.Game.Common;
using Tillvane.Game.Services;
using Tillvane.Game.Sounds;

namespace Tillvane.Game.App;

/// <summary>
/// A question with OK and cancel: fills its texts, scales its panel in, and on either button scales
/// it out, runs that button's action and goes away. Made from the "Dialog/Confirm" template.
/// </summary>
public sealed class DialogConfirm : DialogAbs
{
    public const string TemplatePath = "Dialog/Confirm";

    public GameObject main = null!;
    public GameObject black = null!;
    public Label lbTitle = null!;
    public Label lbContent = null!;
    public GameObject btOk = null!;
    public GameObject btCancel = null!;
    public Label lbOk = null!;
    public Label lbCancel = null!;

    private Action? okAction;
    private Action? cancelAction;
    private bool answered;
    private Vector2? okHome;

    protected override GameObject Body => main;
    protected override GameObject? Cover => black;

    /// <summary>A new dialog from the template, under <paramref name="parent"/> or as a scene root.</summary>
    public static DialogConfirm Create(GameObject? parent = null) =>
        GameObject.Instantiate(TemplatePath, parent).GetRequired<DialogConfirm>();

    // The builder wires the parts; a dialog put together by hand is found by its child names.
    protected override void Awake()
    {
        main ??= Child(GameObject, "Main");
        black ??= Child(GameObject, "Black");
        lbTitle ??= Child(main, "Logo/Title").GetRequired<Label>();
        lbContent ??= Child(main, "TextShow").GetRequired<Label>();
        btOk ??= Child(main, "Ok");
        btCancel ??= Child(main, "Cancel");
        lbOk ??= Child(btOk, "LabelOK").GetRequired<Label>();
        lbCancel ??= Child(btCancel, "LabelCancel").GetRequired<Label>();
    }

    private static GameObject Child(GameObject go, string path) =>
        go.FindChild(path) ?? throw new InvalidOperationException($"'{go.Path}' has no child '{path}'");

    /// <summary>Shows the question; each action runs once the panel has closed (null does nothing).</summary>
    public void ShowDialog(string title, string content, Action? okAction, Action? cancelAction)
    {
        lbTitle.Text = title;
        lbContent.Text = content;
        this.okAction = okAction;
        this.cancelAction = cancelAction;
        answered = false;
        okHome ??= btOk.LocalPosition;
        btCancel.SetActive(true);
        btOk.LocalPosition = okHome.Value;
        ShowDialog();
    }

    /// <summary>A message with only the OK button, centred.</summary>
    public void ShowDialogHideCancel(string title, string content, Action? okAction)
    {
        ShowDialog(title, content, okAction, null);
        btCancel.SetActive(false);
        btOk.LocalPosition = new Vector2(0f, okHome!.Value.Y);
    }

    /// <summary>Captions of the two buttons (from the current text table).</summary>
    public void SetButtonTexts(string ok, string cancel)
    {
        lbOk.Text = ok;
        lbCancel.Text = cancel;
    }

    /// <summary>The back key answers a question as its cancel button does.</summary>
    protected override void Update()
    {
        if (!Show || answered || !Input.BackPressed) return;
        Input.UseBack();
        if (btCancel.ActiveSelf) CancelButton();
        else OkButton();
    }

    public void OkButton() => Answer(okAction);

    public void CancelButton() => Answer(cancelAction);

    private void Answer(Action? action)
    {
        // A second tap while the panel closes must not run an action twice.
        if (answered) return;
        answered = true;
        AudioControl.DPlaySound(ClipNames.Click1);
        HideDialog(() =>
        {
            // Destroying is deferred to the frame's end; asking first keeps a failing action from leaving the dialog up.
            GameObject.Destroy(GameObject);
            action?.Invoke();
        });
    }
}
