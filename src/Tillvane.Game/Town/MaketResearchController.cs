/*
 * Lets the player choose a form and, for the two paid ones, a package, then starts it. A tap goes
 * through SetDataClickEven, which sets form and, for a paid form, calls SelectPackage; the two
 * numbers together pick the Chosen item. Apply_Click asks first if a result would be lost and
 * otherwise calls Run, which branches by form: the test sales popup, the village scene, or a timer
 * for paid research. The shared townsBusy flag is set there and cleared when the result popup is
 * first closed.
 */
using System.Globalization;
using Tillvane.Engine;
using Tillvane.Game.Map;
using Tillvane.Game.MissionPlay;
using Tillvane.Game.Missions;
using Tillvane.Game.Profile;
using Tillvane.Game.Services;
using Tillvane.Game.Sounds;

namespace Tillvane.Game.Town;

/// <summary>
/// The market research office: a specialist (answer at once), a city survey (answer after its
/// time), the free village trip, and test sales; paid forms come in five packages.
/// </summary>
public sealed class MaketResearchController : TownPanel
{
    public const int Packages = 5;
    /// <summary>
    /// The mission number shown in the lock note, by form: a locked form 1 shows 35.
    /// </summary>
    public static readonly int[] LockNoteMission = [11, 35, 50, 73];

    public Label title = null!, description = null!, precisionLabel = null!, timeLabel = null!, priceLabel = null!, lockLabel = null!;
    public Sprite priceIcon = null!;
    public GameObject packageArea = null!, infoArea = null!, confirmPanel = null!, maketPopup = null!;
    public Engine.Button[] buttonForms = [];
    public Engine.Button[] items = [];
    public Engine.Button apply = null!;
    /// <summary>
    /// form is -1 while a locked form is selected, which makes Apply_Click do nothing.
    /// </summary>
    public int form = -1, package;
    /// <summary>
    /// Set while Run carries out a choice; form, package and apply taps are ignored meanwhile.
    /// </summary>
    private bool applying;

    public static bool IsOpenForm(int f) => MissionData.townDataMission.typesResearch.Contains(f);

    /// <summary>
    /// The list holds five packages per form, one form after the other: form 1 with package 2 is
    /// entry 7. Null for the unpaid forms and when the list is too short.
    /// </summary>
    public MaketResearchItem? Chosen => form is 0 or 1 ? TownScenesController.ListMaketResearchItem.ElementAtOrDefault(form * Packages + package) : null;

    protected override void OnOpen()
    {
        applying = false;
        confirmPanel.SetActive(false);
        maketPopup.SetActive(false);
        MissionPlay.LabelFit.Set(title, TownScenesController.L("MARKETRESEARCH"), 32f, TownPanelKit.TitleWidth);
        var types = TownScenesController.MaketResearchInforType;
        for (int f = 0; f < buttonForms.Length; f++)
        {
            TownPanelKit.LockLook(buttonForms[f], !IsOpenForm(f));
            if (f < types.Count) buttonForms[f].GameObject.FindChild("Label")!.GetRequired<Label>().Text = types[f].name;
        }
        // Blanked first, because SetDataClickEven returns before filling the package names when
        // the form is locked.
        for (int k = 0; k < items.Length; k++) items[k].GameObject.FindChild("Label")!.GetRequired<Label>().Text = "";
        SetDataClickEven(0);
    }

    public void Specialist_Click() => Tap(0);
    public void City_Click() => Tap(1);
    public void ParticalTrip_Click() => Tap(2);
    public void Testing_Click() => Tap(3);

    private void Tap(int f)
    {
        if (applying) return;
        AudioControl.DPlaySound(ClipNames.Click1);
        SetDataClickEven(f);
    }

    public void SetDataClickEven(int f)
    {
        if (!IsOpenForm(f))
        {
            form = -1;
            foreach (var b in buttonForms) TownPanelKit.SelectLook(b, false);
            // The loop above gave each button the unselected look, so the locked ones get their
            // lock look back.
            for (int i = 0; i < buttonForms.Length; i++) if (!IsOpenForm(i)) TownPanelKit.LockLook(buttonForms[i], true);
            lockLabel.GameObject.SetActive(true);
            lockLabel.Text = TownScenesController.L("Unlock") + LockNoteMission[f].ToString(CultureInfo.InvariantCulture);
            description.Text = "";
            packageArea.SetActive(false);
            infoArea.SetActive(false);
            apply.GameObject.SetActive(false);
            return;
        }
        form = f;
        lockLabel.GameObject.SetActive(false);
        apply.GameObject.SetActive(true);
        // Locked buttons are skipped here, so they keep their lock look.
        for (int i = 0; i < buttonForms.Length; i++) if (IsOpenForm(i)) TownPanelKit.SelectLook(buttonForms[i], i == f);
        description.Text = TownScenesController.MaketResearchInforType.ElementAtOrDefault(f)?.infor ?? "";
        bool paid = f is 0 or 1;
        packageArea.SetActive(paid);
        infoArea.SetActive(paid);
        // The village trip and test sales have no packages, so there is nothing to fill in.
        if (!paid) return;
        for (int k = 0; k < items.Length; k++)
        {
            items[k].GameObject.GetRequired<Sprite>().PicturePath = TownPictures.ResearchPackage(f * Packages + k);
            var p = TownScenesController.ListMaketResearchItem.ElementAtOrDefault(f * Packages + k);
            items[k].GameObject.FindChild("Label")!.GetRequired<Label>().Text = p == null ? "" : VariableSystem.IsVietnamese ? p.vieName : p.engName;
        }
        // Each change of form starts again at the first package, which also refreshes the
        // precision, time and price lines.
        SelectPackage(0);
    }

    public void Item1_Click() => TapPackage(0);
    public void Item2_Click() => TapPackage(1);
    public void Item3_Click() => TapPackage(2);
    public void Item4_Click() => TapPackage(3);
    public void Item5_Click() => TapPackage(4);

    private void TapPackage(int k)
    {
        if (applying) return;
        AudioControl.DPlaySound(ClipNames.Click1);
        SelectPackage(k);
    }

    public void SelectPackage(int k)
    {
        package = k;
        for (int i = 0; i < items.Length; i++) TownPanelKit.SelectLook(items[i], i == k);
        var p = Chosen;
        if (p == null) return;
        precisionLabel.Text = TownScenesController.L("Precision") + ": " + p.precisionMin + "-" + p.precisionMax + "%";
        // The specialist's time is taken as 0 whatever the item says, just as Run passes 0 to the
        // timer; an empty time text is shown as immediate.
        string t = TownScenesController.TimeText(form == 0 ? 0 : p.time);
        timeLabel.Text = TownScenesController.L("Duration") + ": " + (t.Length == 0 ? TownScenesController.L("Immediately") : t);
        var parts = new List<string>();
        // Money is left out only when the price is in diamonds alone, so a package costing neither
        // still shows a money amount of 0.
        if (p.costCoin != 0 || p.costDiamond == 0) parts.Add(Common.DString.ConvertToMoneyString(p.costCoin));
        if (p.costDiamond != 0) parts.Add(p.costDiamond.ToString(CultureInfo.InvariantCulture) + " ♦");
        priceLabel.Text = string.Join(" + ", parts);
        // A mixed price gets the coin; the diamond picture is for prices in diamonds alone.
        priceIcon.PicturePath = p.costDiamond != 0 && p.costCoin == 0 ? Art.PicturePaths.Diamond : Art.PicturePaths.Coin;
    }

    public void Apply_Click()
    {
        AudioControl.DPlaySound(ClipNames.Click1);
        if (applying || form < 0) return;
        // A kept result would be replaced: ask first.
        var common = CommonObjectScript.Current;
        // Without a mission display, or with too few buttons in it, no result counts as shown; the
        // length test guards the index after it.
        bool resultShown = common != null && common.arrayButton.Length > (int)MissionPlay.Button.Result && common.arrayButton[(int)MissionPlay.Button.Result].ActiveSelf;
        // Test sales (form 3) are left out, since they only open a popup and replace no result.
        if (resultShown && form is 0 or 1 or 2)
        {
            confirmPanel.SetActive(true);
            return;
        }
        Run();
    }

    public void OKComfirm_ClickComfirm()
    {
        AudioControl.DPlaySound(ClipNames.Click1);
        confirmPanel.SetActive(false);
        Run();
    }

    public void CancelComfirm_Click()
    {
        AudioControl.DPlaySound(ClipNames.Click1);
        confirmPanel.SetActive(false);
    }

    private void Run()
    {
        var common = CommonObjectScript.Current;
        if (form == 3)
        {
            maketPopup.SetActive(true);
            return;
        }
        if (form == 2)
        {
            // Stays set through the scene change, so further taps are ignored; OnOpen clears it.
            applying = true;
            CloseNow();
            common?.ResultButtonVisible();
            if (common != null) common.typeReasearch = 1;
            VilageResearchController.ResetVilage();
            DialogAchievement.AddDataAchievement(12, 1);
            PanelHouseController.nameScreenPre = SceneNames.Town;
            MissionStart.LoadScene(SceneNames.VilageResearch);
            return;
        }
        var p = Chosen;
        // Only one paid research runs at a time; while one is under way the tap has no effect and
        // nothing is paid.
        if (p == null || TownScenesController.townsBusy[TownScenesController.Research]) return;
        if (CommonObjectScript.dollar < p.costCoin || VariableSystem.diamond < p.costDiamond)
        {
            // With a cost of 800 and 500 in hand this is 300, the sum to exchange. If diamonds are
            // short too, the diamond shop comes first and the exchange is not opened.
            int moneyShort = p.costCoin - CommonObjectScript.dollar;
            CloseNow();
            // Diamonds short go to the diamond shop; the exchange only for money actually missing.
            if (VariableSystem.diamond < p.costDiamond) TownSignals.OpenDiamondShop();
            else if (moneyShort > 0) TownSignals.ChangeDolar(moneyShort);
            return;
        }
        applying = true;
        // Marked busy only after both balances have passed, so a refused purchase does not block
        // the office.
        TownScenesController.townsBusy[TownScenesController.Research] = true;
        // The precision range goes with the timer; the exact percentage is drawn from it when the
        // result is made.
        TimerController.Create(TimerController.ResearchName, form == 0 ? 0 : p.time, p.precisionMin, p.precisionMax);
        DialogAchievement.AddDataAchievement(form == 0 ? 14 : 13, 1);
        // Paid as a negative income; both parts of a mixed price are taken.
        if (p.costCoin > 0) TownSignals.AddDollar(-p.costCoin);
        TownSignals.SpendDiamonds(p.costDiamond);
        VilageResearchController.ResetVilage();
        Close();
        applying = false;
    }

    public void CloseTesting() { AudioControl.DPlaySound(ClipNames.Click1); maketPopup.SetActive(false); }
}
