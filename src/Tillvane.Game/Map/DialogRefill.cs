using Tillvane.Engine;
using Tillvane.Game.App;
using Tillvane.Game.Common;
using Tillvane.Game.Profile;
using Tillvane.Game.Services;
using Tillvane.Game.Sounds;

namespace Tillvane.Game.Map;

/// <summary>Lives for diamonds: a full set of hearts for <see cref="Price"/>, or a word to friends.</summary>
public sealed class DialogRefill : DialogAbs
{
    public const string TemplatePath = "Dialog/Refill";
    public const string ObjectName = "DialogRefill";
    public const int Price = 3;
    public const int FullHearts = 5;
    public static readonly Rgba EmptyHeart = new(120, 110, 100, 110);

    public GameObject dialogMain = null!;
    public GameObject bgBlack = null!;
    public Label lbHearts = null!;

    /// <summary>The map's ask-for-lives operation; without one the button tells that friends need a login.</summary>
    public static Action? AskFriends;

    protected override GameObject Body => dialogMain;
    protected override GameObject? Cover => bgBlack;

    public override void ShowDialog(Action? callback = null)
    {
        if (Show) return;
        var texts = LanguageTables.General();
        SetLabel("Bg1/Texture/Title", texts[TextKeys.General.REFILL]);
        SetLabel("AskFriend/Label", texts[TextKeys.General.Ask_friends]);
        SetLabel("Refill/Label", texts[TextKeys.General.Refill]);
        // The question itself comes with the confirmation; the dialog says what the choice is.
        SetLabel("Text", RewardTexts.RefillInfo);
        lbHearts.Text = VariableSystem.heart + "/" + FullHearts;
        // The hearts held are lit, the ones a refill would add are pale.
        for (int i = 1; i <= FullHearts; i++)
            if (dialogMain.FindChild("Hearts/Heart" + i)?.GetComponent<Sprite>() is { } heart)
                heart.Color = i <= VariableSystem.heart ? Rgba.White : EmptyHeart;
        base.ShowDialog(callback);
    }

    private void SetLabel(string path, string text)
    {
        if (dialogMain.FindChild(path)?.GetComponent<Label>() is { } l) l.Text = text;
    }

    public override void HideDialog(Action? callback = null)
    {
        if (!Show) return;
        base.HideDialog(() => { GameObject.SetActive(false); callback?.Invoke(); });
    }

    public void Close_Click()
    {
        AudioControl.DPlaySound(ClipNames.Click1);
        HideDialog();
    }

    /// <summary>Asks once, then refills: 3 diamonds for 5 hearts, or the packages when diamonds are short.</summary>
    public void ButtonRefill()
    {
        Log.Info("Button refill");
        AudioControl.DPlaySound(ClipNames.Click1);
        var texts = LanguageTables.General();
        HideDialog(() =>
        {
            var confirm = DialogConfirm.Create(GameObject.Parent);
            confirm.GameObject.Layer = GameObject.Layer;
            if (VariableSystem.heart >= FullHearts)
            {
                // Full already: nothing to buy, nothing charged.
                confirm.ShowDialogHideCancel(texts[TextKeys.General.Refill], texts[TextKeys.General.Heart_full], null);
                return;
            }
            confirm.SetButtonTexts(texts[TextKeys.General.Ok], texts[TextKeys.General.Cancel]);
            confirm.ShowDialog(texts[TextKeys.General.Refill], texts[TextKeys.General.refill_heart], Refill, null);
        });
    }

    /// <summary>The refill itself (the confirmation's OK).</summary>
    public static void Refill()
    {
        if (VariableSystem.heart >= FullHearts) return;
        if (VariableSystem.diamond < Price)
        {
            DialogInapp.ShowInapp(Price - VariableSystem.diamond);
            return;
        }
        VariableSystem.AddDiamond(-Price);
        Lives.Fill();
        AudioControl.DPlaySound(ClipNames.Success);
    }

    public void ButtonAskFriends()
    {
        AudioControl.DPlaySound(ClipNames.Click1);
        HideDialog(() =>
        {
            if (AskFriends != null) { AskFriends(); return; }
            var confirm = DialogConfirm.Create(GameObject.Parent);
            confirm.GameObject.Layer = GameObject.Layer;
            var texts = LanguageTables.General();
            confirm.ShowDialogHideCancel(texts[TextKeys.General.Ask_friend], texts[TextKeys.General.Login_content], null);
        });
    }

    protected override void Update()
    {
        if (Show && Input.BackPressed) Close_Click();
    }
}
