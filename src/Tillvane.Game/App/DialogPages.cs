using Tillvane.Engine;
using Tillvane.Game.Common;
using Tillvane.Game.Profile;
using Tillvane.Game.Services;
using Tillvane.Game.Sounds;

namespace Tillvane.Game.App;

/// <summary>The help or about pages: one page at a time in the current language ("En" / "Vi"), with next and back.</summary>
public sealed class DialogPages : DialogAbs, ILocalized
{
    public string titleKey = "";
    public string[] pagesEn = [], pagesVi = [];
    public Label lbTitle = null!, lbPage = null!, lbCount = null!;
    public int page;

    /// <summary>Runs once the pages have closed (the pause panel comes back then).</summary>
    public event Action? Closed;

    /// <summary>The pages take the back press themselves (in a mission; the menu closes them with its own back).</summary>
    public bool closesOnBack;

    protected override void Update()
    {
        if (!closesOnBack || !Show || !Input.BackPressed) return;
        Input.UseBack();
        CloseButton();
    }

    private string[] Pages => VariableSystem.IsVietnamese ? pagesVi : pagesEn;

    protected override void Awake()
    {
        Body.LocalScale = System.Numerics.Vector2.Zero;
        Cover?.SetActive(false);
        Body.SetActive(false);
    }

    public override void ShowDialog(Action? callback = null)
    {
        page = 0;
        ChangeLanguage();
        base.ShowDialog(callback);
    }

    public void ChangeLanguage()
    {
        lbTitle.Text = LanguageTables.General()[titleKey];
        var pages = Pages;
        page = Math.Clamp(page, 0, Math.Max(0, pages.Length - 1));
        lbPage.Text = pages.Length > 0 ? pages[page] : "";
        lbCount.Text = AppTexts.Page(page + 1, pages.Length);
        // The page's language is marked the way the pictures of other builds are: children "En" and "Vi".
        GameObject.FindChild("Main/En")?.SetActive(!VariableSystem.IsVietnamese);
        GameObject.FindChild("Main/Vi")?.SetActive(VariableSystem.IsVietnamese);
    }

    public void Next() => Turn(1);
    public void Previous() => Turn(-1);

    private void Turn(int by)
    {
        AudioControl.DPlaySound(ClipNames.Click1);
        int n = Pages.Length;
        if (n == 0) return;
        page = (page + by + n) % n;
        ChangeLanguage();
    }

    public void CloseButton()
    {
        AudioControl.DPlaySound(ClipNames.Click1);
        HideDialog();
    }

    /// <summary>Closing the pages leaves the settings open, so the popup flag stays up.</summary>
    public override void HideDialog(Action? callback = null) =>
        base.HideDialog(() =>
        {
            if (GameObject.FindObjectsOfType<DialogSetting>().Any(d => d.Show)) MissionPlay.CommonObjectScript.isViewPoppup = true;
            callback?.Invoke();
            Closed?.Invoke();
        });
}
