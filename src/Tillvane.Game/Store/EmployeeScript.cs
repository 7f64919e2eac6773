using System.Globalization;
using Tillvane.Engine;
using Tillvane.Game.MissionPlay;
using Tillvane.Game.Profile;
using Tillvane.Game.Services;
using Tillvane.Game.Sounds;
using Tillvane.Game.Town;

namespace Tillvane.Game.Store;

/// <summary>
/// The store scene's staff: each counter's figure at its level playing its state, caring for a
/// problem, the staff frame with Fire and its confirmation, the weather-gift box and the hire notice.
/// All rules stay in <see cref="ShopCenterScript"/>; this draws it and passes the taps on.
/// </summary>
public class EmployeeScript : Behaviour
{
    public const string ShowListItem = "ShowListItem", StartListItem = "StartListItem", EndShowListItem = "EndShowListItem";
    public const string StartItem = "StartItem", StopItem = "StopItem", HideItem = "HideItem";
    internal static readonly string[] FrameShows = [ShowListItem], FrameHides = [StartListItem, EndShowListItem];
    internal static readonly string[] GiftShows = [StartItem], GiftHides = [StopItem, HideItem];

    public GameObject[] staffObjects = new GameObject[ShopCenterScript.Rows];
    public CustomerScript customerScript = null!;
    public GameObject giftBox = null!, giftPopup = null!, popupConfirm = null!;
    /// <summary>Title, question, confirm and cancel labels of the fire confirmation, then the training line.</summary>
    public Label[] txtPopupConfirm = [];
    public Animator[] khungItemAnimator = new Animator[4];
    public GameObject[] itemStaff = new GameObject[ShopCenterScript.Rows];
    public int indexPopupOpen = -1;
    public int indexPopupConfirm = -1;
    public GameObject txtWarning = null!;
    public ShopCenterScript? shop;
    public CommonObjectScript? common;

    /// <summary>The figure drawn on each counter, and the level it shows.</summary>
    private readonly GameObject?[] figures = new GameObject?[ShopCenterScript.Rows];
    private readonly int[] figureLevels = new int[ShopCenterScript.Rows];
    private readonly int[] figureTypes = new int[ShopCenterScript.Rows];
    private string shownGift = "?";
    /// <summary>This view set the display's popup flag for its frame, list or question, and clears it when they are all gone.</summary>
    private bool ownsPopupFlag;

    protected override void Start()
    {
        shop = GameObject.Find(ShopCenterScript.ObjectName)?.GetComponent<ShopCenterScript>() ?? ShopCenterScript.Current;
        common = CommonObjectScript.Current;
        for (int i = 0; i < ShopCenterScript.Rows; i++)
        {
            khungItemAnimator[i] = staffObjects[i].FindChild("KhungItem")!.GetRequired<Animator>();
            itemStaff[i] = staffObjects[i].FindChild("ItemStaff")!;
        }
        khungItemAnimator[3] = giftPopup.GetRequired<Animator>();
        indexPopupOpen = indexPopupConfirm = -1;
        SetTexts();
        ShowGift();
        for (int i = 0; i < ShopCenterScript.Rows; i++) DrawCounter(i);
        ShowBoxes();
    }

    /// <summary>The gift box only for a mission with the weather gift and someone to sell; the notice only for an empty store.</summary>
    private void ShowBoxes()
    {
        bool staffed = shop != null && shop.numberOfStaff > 0;
        bool box = shop?.isUsingItemWeather == true && staffed;
        if (giftBox.ActiveSelf != box) giftBox.SetActive(box);
        if (!box && indexPopupOpen == 3) ClosePopup(HideItem);
        if (txtWarning.ActiveSelf == staffed) txtWarning.SetActive(!staffed);
    }

    private void SetTexts()
    {
        txtWarning.FindChild("Text")!.GetRequired<Label>().Text = StoreTexts.HireNotice;
        txtWarning.FindChild("Btn_Town/Label")!.GetRequired<Label>().Text = StoreTexts.GoToTown;
        txtPopupConfirm[0].Text = StoreTexts.FireTitle;
        txtPopupConfirm[1].Text = StoreTexts.FireQuestion;
        txtPopupConfirm[2].Text = StoreTexts.FireOk;
        txtPopupConfirm[3].Text = StoreTexts.FireCancel;
        if (txtPopupConfirm.Length > 4) txtPopupConfirm[4].Text = StoreTexts.FireTraining;
        giftPopup.FindChild("Body/Title")!.GetRequired<Label>().Text = StoreTexts.GiftTitle;
        foreach (var g in WeatherGifts.All)
            giftPopup.FindChild("Body/Row" + g + "/Text")!.GetRequired<Label>().Text = StoreTexts.GiftText(g);
        for (int i = 0; i < ShopCenterScript.Rows; i++)
            staffObjects[i].FindChild("KhungItem/Body/Btn_Fire/Label")!.GetRequired<Label>().Text = StoreTexts.FireButton;
    }

    protected override void Update()
    {
        if (shop == null || shop.GameObject.IsDestroyed) return;
        ShowGift();
        for (int i = 0; i < ShopCenterScript.Rows; i++)
        {
            var s = shop.staffDatas[i];
            // A hire, a firing or a finished training shows another figure; everything else only another state.
            if (s.typeStaff != figureTypes[i] || (s.IsHired && s.levelStaff != figureLevels[i]))
            {
                shop.changeStaffs[i] = false;
                if (i == shop.indexTraining && shop.countTimeTraining == 0f) shop.indexTraining = -1;
                DrawCounter(i);
                continue;
            }
            if (!shop.changeStaffs[i]) continue;
            shop.changeStaffs[i] = false;
            if (!s.IsHired) continue;
            if (s.IsBeingCared)
            {
                if (indexPopupOpen == i) ClosePopup(EndShowListItem);
                ShowCare(i, Staff.PoseOf(s.statement));
                Play(i, s.statement);
                continue;
            }
            if (i == shop.indexTraining && shop.countTimeTraining == 0f) shop.indexTraining = -1;
            Play(i, s.statement);
            ShowHint(i, s.statement);
        }
        ShowBoxes();

        bool ended = CommonObjectScript.isEndGame || CommonObjectScript.isViewComplete;
        if ((Input.BackPressed || ended) && !CommonObjectScript.isGuide)
        {
            // The back press that closes a frame or the question is theirs alone: the mission does not pause too.
            if (Input.BackPressed && (popupConfirm.ActiveSelf || indexPopupOpen >= 0)) Input.UseBack();
            CloseAll();
        }
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (!paused && !CommonObjectScript.isGuide) CloseAll();
    }

    // ---- taps ----

    /// <summary>A tap on a counter's staff: care for a problem, or open and close its frame.</summary>
    public void Staff_Click(int row)
    {
        if (indexPopupConfirm != -1 || BlockedByOtherPopup || shop == null) return;
        if (row < 0 || row >= ShopCenterScript.Rows || !shop.staffDatas[row].IsHired) return;
        if (CommonObjectScript.isGuide && !GuideAllowsStaff(row)) return;
        Click();
        if (indexPopupOpen == row)
        {
            ClosePopup(EndShowListItem);
            return;
        }
        if (indexPopupOpen == 3) ClosePopup(HideItem);
        else if (indexPopupOpen >= 0) ClosePopup(StartListItem);
        var s = shop.staffDatas[row];
        if (s.IsBeingCared) return;
        if (Staff.IsProblem(s.statement))
        {
            string problem = s.statement;
            shop.Care(row);
            shop.changeStaffs[row] = false;
            ShowCare(row, problem);
            Play(row, s.statement);
            return;
        }
        FillFrame(row);
        khungItemAnimator[row].Play(ShowListItem);
        indexPopupOpen = row;
        HoldPopupFlag();
    }

    /// <summary>Another dialog (not this view's own popups) is over the scene.</summary>
    private bool BlockedByOtherPopup => CommonObjectScript.isViewPoppup && !ownsPopupFlag;

    /// <summary>While a frame, the list or the question is up, the display's Back does not pause but closes it.</summary>
    private void HoldPopupFlag()
    {
        CommonObjectScript.isViewPoppup = true;
        ownsPopupFlag = true;
    }

    protected override void LateUpdate()
    {
        // Cleared after every Update has seen this frame's Back, so the Back that closed a popup does not also pause.
        if (ownsPopupFlag && indexPopupOpen < 0 && indexPopupConfirm < 0)
        {
            ownsPopupFlag = false;
            CommonObjectScript.isViewPoppup = false;
        }
    }

    protected override void OnDestroy()
    {
        if (ownsPopupFlag) CommonObjectScript.isViewPoppup = false;
    }

    /// <summary>The Fire button of the open frame: asks first.</summary>
    public void FireStaff()
    {
        Click();
        if (indexPopupOpen < 0 || indexPopupOpen > 2)
        {
            Log.Warning("indexPopup có vấn đề");
            return;
        }
        indexPopupConfirm = indexPopupOpen;
        khungItemAnimator[indexPopupOpen].Play(EndShowListItem);
        indexPopupOpen = -1;
        // The training line shows only when the training would be lost.
        if (txtPopupConfirm.Length > 4) txtPopupConfirm[4].GameObject.SetActive(shop?.indexTraining == indexPopupConfirm && shop.countTimeTraining > 0f);
        popupConfirm.SetActive(true);
        popupConfirm.FindChild("Body")!.LocalScale = System.Numerics.Vector2.One;
        HoldPopupFlag();
    }

    /// <summary>Confirms (true) or cancels the firing being asked about.</summary>
    public void Popup_Fire(bool ok)
    {
        Click();
        if (ok && shop != null && indexPopupConfirm >= 0)
        {
            int row = indexPopupConfirm;
            customerScript.deleteColum(row);
            shop.FireStaff(row);
            shop.changeStaffs[row] = false;
            DrawCounter(row);
            _ = new WarningTextView(StoreTexts.Fired, ShopCenterScript.FiredNotice);
        }
        popupConfirm.SetActive(false);
        indexPopupConfirm = -1;
    }

    public void GiftBox_Click()
    {
        if (indexPopupConfirm != -1 || BlockedByOtherPopup || shop == null) return;
        if (CommonObjectScript.isGuide && !GuideAllows(5)) return;
        if (indexPopupOpen == 3)
        {
            Click();
            ClosePopup(StopItem);
            return;
        }
        // Gifts help only a store with someone to sell.
        if (shop.numberOfStaff <= 0) return;
        Click();
        if (indexPopupOpen >= 0) ClosePopup(StartListItem);
        khungItemAnimator[3].Play(StartItem);
        indexPopupOpen = 3;
        HoldPopupFlag();
    }

    public void ItemWeather_Click(string gift)
    {
        if (CommonObjectScript.isGuide && !GuideAllows(6, gift == WeatherGifts.Kem)) return;
        Click();
        if (indexPopupOpen == 3) ClosePopup(StopItem);
        if (common != null) common.itemSelected = gift;
        ShowGift();
    }

    public void BG_Click()
    {
        if (CommonObjectScript.isGuide || indexPopupOpen < 0) return;
        ClosePopup(indexPopupOpen == 3 ? StopItem : EndShowListItem);
    }

    /// <summary>The hire notice's shortcut to the town, where staff are hired.</summary>
    public void NavigateCity()
    {
        if (CommonObjectScript.isGuide || SceneManager.ActiveSceneName == SceneNames.Town || MissionStart.IsLoading) return;
        Click();
        CommonObjectScript.isLeavedFarm = true;
        MissionStart.LoadScene(SceneNames.Town);
        PanelHouseController.nameScreenPre = SceneNames.Town;
    }

    // ---- drawing ----

    /// <summary>The figure a counter shows, if any.</summary>
    public GameObject? FigureOf(int row) => figures[row] is { IsDestroyed: false } f ? f : null;

    /// <summary>Staff figures under a counter's place (one at most, unless something went wrong).</summary>
    public int FiguresOn(int row) => staffObjects[row].Children.Count(c => c.GetComponent<Animator>() != null && c.Name != "ItemStaff" && c.Name != "KhungItem" && !c.IsDestroyed);

    private void DrawCounter(int i)
    {
        if (figures[i] is { IsDestroyed: false } old) GameObject.Destroy(old);
        figures[i] = null;
        figureTypes[i] = 0;
        figureLevels[i] = 0;
        if (indexPopupOpen == i) ClosePopup(EndShowListItem);
        var s = shop?.staffDatas[i];
        if (s == null || !s.IsHired)
        {
            itemStaff[i].SetActive(false);
            return;
        }
        int level0 = Math.Clamp(s.levelStaff - 1, 0, 3);
        string path = StoreTemplates.StaffTemplate(s.getName(), level0);
        if (!Resources.HasTemplate(path))
        {
            Log.Warning("NULL Object");
            return;
        }
        var figure = GameObject.Instantiate(path, staffObjects[i]);
        figures[i] = figure;
        figureTypes[i] = s.typeStaff;
        figureLevels[i] = s.levelStaff;
        if (s.IsBeingCared) ShowCare(i, Staff.PoseOf(s.statement));
        else ShowHint(i, s.statement);
        Play(i, s.statement);
    }

    /// <summary>A staff member with a problem shows what would help, so the player knows to tap.</summary>
    private void ShowHint(int i, string state)
    {
        if (!Staff.IsProblem(state)) { itemStaff[i].SetActive(false); return; }
        itemStaff[i].SetActive(true);
        itemStaff[i].GetRequired<Animator>().Play(HintPrefix + state);
    }

    public const string HintPrefix = "hint_";

    private void Play(int i, string state)
    {
        var anim = FigureOf(i)?.GetComponent<Animator>();
        if (anim == null) { Log.Warning("NULL Object"); return; }
        anim.Play(state);
    }

    private void ShowCare(int i, string problem)
    {
        itemStaff[i].SetActive(true);
        itemStaff[i].GetRequired<Animator>().Play(problem);
    }

    private void FillFrame(int row)
    {
        var s = shop!.staffDatas[row];
        var body = staffObjects[row].FindChild("KhungItem/Body")!;
        string name = s.getName();
        body.FindChild("Name")!.GetRequired<Label>().Text = char.ToUpperInvariant(name[0]) + name[1..];
        string level = StoreTexts.Level + s.levelStaff.ToString(CultureInfo.InvariantCulture);
        if (row == shop.indexTraining && shop.countTimeTraining > 0f)
            level += " · " + StoreTexts.Training + " " + ((int)shop.countTimeTraining).ToString(CultureInfo.InvariantCulture) + "h";
        body.FindChild("Level")!.GetRequired<Label>().Text = level;
    }

    private void ShowGift()
    {
        string gift = common?.itemSelected ?? "";
        if (gift == shownGift) return;
        shownGift = gift;
        giftBox.GetRequired<Sprite>().PicturePath = StorePictures.GiftBox(WeatherGifts.All.Contains(gift) ? gift : "");
        giftBox.FindChild("Label")!.GetRequired<Label>().Text = StoreTexts.GiftName(gift);
    }

    private void ClosePopup(string state)
    {
        if (indexPopupOpen < 0) return;
        khungItemAnimator[indexPopupOpen].Play(state);
        indexPopupOpen = -1;
    }

    private void CloseAll()
    {
        if (popupConfirm.ActiveSelf)
        {
            popupConfirm.SetActive(false);
            indexPopupConfirm = -1;
        }
        if (indexPopupOpen >= 0) ClosePopup(indexPopupOpen == 3 ? StopItem : EndShowListItem);
    }

    /// <summary>While a tutorial runs only the tap its step asks for counts, and it moves the tutorial on.</summary>
    private static bool GuideAllowsStaff(int row)
    {
        int m = VariableSystem.mission, step = CommonObjectScript.indexGuide;
        bool ok = (m == 6 && step == row + 2) || (m == 4 && row == 1 && step == 3);
        if (ok) CommonObjectScript.indexGuide++;
        return ok;
    }

    private static bool GuideAllows(int step, bool extra = true)
    {
        bool ok = VariableSystem.mission == 9 && CommonObjectScript.indexGuide == step && extra;
        if (ok) CommonObjectScript.indexGuide++;
        return ok;
    }

    private static void Click() => AudioControl.DPlaySound(ClipNames.Click1);
}
