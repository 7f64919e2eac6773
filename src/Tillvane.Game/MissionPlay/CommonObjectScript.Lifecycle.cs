/*
 * Starts a mission's display and carries it across scene changes. Awake discards later copies,
 * finds the buttons and panels and resets the shared static state; Start then finds the widgets,
 * loads the mission's targets into the clock, money and stars, and applies power-ups. The
 * remaining methods show newly unlocked items, record a finished tutorial, react to the
 * application resuming and recentre the display after the farm. Much of the state is static, so
 * values from an earlier mission stay until Awake or Start overwrites them.
 */
using System.Numerics;
using Tillvane.Engine;
using Tillvane.Game.Map;
using Tillvane.Game.Missions;
using Tillvane.Game.Profile;
using Tillvane.Game.Services;
using Tillvane.Game.Store;
using Tillvane.Game.Town;

namespace Tillvane.Game.MissionPlay;

public partial class CommonObjectScript
{
    public const string NewItemTemplatePath = "Common/PanelNewItem";
    public const string NewItemsPopupName = "NewItemsPopup";
    public const string ProductPicturesFolder = "Factory/Button/Images/Product";
    public const string MaterialPicturesFolder = "Factory/Button/Images/Material";

    /// <summary>Set while this copy is a later scene's duplicate that is going away.</summary>
    private bool isDuplicate;

    protected override void Awake()
    {
        // The first copy of a mission carries it on; a later scene's copy leaves at once, and goes
        // quiet first so nothing under it starts.
        var all = GameObject.FindGameObjectsWithTag(ObjectTag);
        if (all.Count > 1)
        {
            // The first object the tag search returns is the one kept. The flag makes Start,
            // Update and LateUpdate of the others return at once if they still run, so they cannot
            // overwrite the running mission's static state.
            foreach (var other in all.Skip(1))
            {
                if (other.GetComponent<CommonObjectScript>() is { } c) c.isDuplicate = true;
                other.SetActive(false);
                GameObject.Destroy(other);
            }
            if (isDuplicate) return;
        }

        commonButtons = CommonButtonNames.Select(n => Required(n).GetRequired<Engine.Button>()).ToArray();
        arrayButton = WarningButtonNames.Select(Required).ToArray();
        panelPause = Required(PanelPauseController.ObjectName);
        // Optional, unlike the children fetched through Required: ChangeDolar logs a warning when
        // this is null.
        panelChangeDolar = GameObject.FindChild("PanelChangeDolar");

        isEndGame = false;
        isViewComplete = false;
        indexGuide = 1;
        int m = VariableSystem.mission;
        var guided = VariableSystem.guidedLevels;
        // guidedLevels holds one flag per mission at index mission - 1. For mission 3 with one
        // stored entry, two false entries are added and the tutorial runs. With enough entries the
        // stored flag decides, and the m < 1 test keeps the index from becoming -1.
        if (guided.Count < m)
        {
            while (guided.Count < m) guided.Add(false);
            isGuide = true;
        }
        else isGuide = m < 1 || !guided[m - 1];
        isViewPoppup = false;

        var target = MissionData.targetCommon;
        isLeavedFarm = target.startScene != 1;
        weatherDay = m == 9 ? Weather.Nang : Weather.May;

        // The arrays are static and still hold the previous mission's stock. They are cleared in
        // place, so code already holding a reference sees the zeros too.
        Array.Clear(arrayMaterials);
        Array.Clear(arrayProducts);
        StorageController.ResetMemory();
        WarningTextView.ClearAll();

        rewardCustomerRate = 0;
        audioControl = GameObject.Find(AudioControl.ObjectName)?.GetComponent<AudioControl>() ?? AudioControl.getInstance();

        if (target.startScene != 1)
        {
            isLeavedFarm = true;
            // GoTo writes this same field on each scene switch; here it is seeded for a mission
            // that does not open with start scene 1.
            PanelHouseController.nameScreenPre = target.startScene switch
            {
                2 => SceneNames.Factory,
                3 => SceneNames.Store,
                _ => SceneNames.Town,
            };
        }
        MissionRun.Keep(GameObject);
    }

    protected override void Start()
    {
        if (isDuplicate) return;
        dialogTask = GameObject.FindAnywhere("DialogTask")?.GetComponent<DialogTask>();
        MissionStart.BuildTargets(dialogTask);

        var frame = Required("FrameObject");
        btnStorage = Required("Btn_Storage");
        iconStar = Required("FrameObject/Fr_star/icon_star");
        iconDollar = Required("FrameObject/Fr_dollar/icon_dollar");
        labels = frame.GetComponentsInChildren<Label>();
        // Labels are addressed by position, so their order under the frame matters. Without this
        // check a missing one would surface as an index error at a later write.
        if (labels.Count < 4) throw new InvalidOperationException("'FrameObject' needs the weekday, days-left, money and diamond labels");
        clockBar = Required("FrameObject/Fr_days/thanh_clock").GetRequired<Sprite>();
        starBar = Required("FrameObject/Fr_star/thanh_star").GetRequired<Sprite>();
        iconWeather = Required("FrameObject/Fr_weather/icon_weather").GetRequired<Sprite>();

        ShowWeather();

        spriteProducts = Resources.PicturesInFolder(ProductPicturesFolder);
        spriteMaterials = Resources.PicturesInFolder(MaterialPicturesFolder);

        idDay = 1;
        // Mission 7's tutorial opens on a Sunday for its free spin; without that tutorial the week starts on Monday.
        if (isGuide && VariableSystem.mission == 7 && GuideStandIn.HasTutorial(7)) idDay = 7;

        var target = MissionData.targetCommon;
        maxTimeOfMission = target.maxTime;
        if (MissionPowerUp.MoreTime) maxTimeOfMission = MoreTimeDays(target.maxTime);
        targetStar = target.targetCustomerRate;

        labels[0].Text = getNameDay(idDay);
        labels[1].Text = DaysLeftText(maxTimeOfMission);

        currentStar = 0;
        starBar.FillAmount = 0f;
        dollar = target.startMoney;

        // Opening the popup sets isOpennew, which makes RunClock return, so the first day does not
        // advance behind it.
        if (MissionData.itemsInNew.Count > 0) CallNewItem();

        labels[2].Text = Common.DString.ConvertToMoneyString(dollar);
        labels[3].Text = Common.DString.ConvertToMoneyString(VariableSystem.diamond);

        // Has to follow the money, star target, star bar and label setup, because the bonuses are
        // computed from those values and written to those widgets.
        CheckItemPowerUp();

        // The remainder plus one is 1 or 2, which picks one of the two tracks: a draw of 7 gives 2
        // and plays ClipMusic2.
        int music = Rng.Range(0, 1250) % 2 + 1;
        audioControl?.PlayMusicInstance(music == 1 ? ClipMusic1 : ClipMusic2, true, true, MusicVolume);

        // A mission without its own star target gets four stars per customer, so 25 customers make
        // 100. With no customers either it stays 0, which AddStar handles by leaving the bar
        // empty.
        if (targetStar == 0) targetStar = 4 * getMaxCustomer();
        isPlayHetGio = false;
    }

    /// <summary>Days with the more-time power-up: half as many again, rounded up (5 → 8, 4 → 6).</summary>
    public static float MoreTimeDays(int days) => days % 2 == 0 ? days * 1.5f : days * 1.5f + 0.5f;

    /// <summary>Applies the power-ups bought for this mission, and the tutorial's diamond gift.</summary>
    public void CheckItemPowerUp()
    {
        // Integer division drops the odd half: 75 gains 37 and becomes 112. AddDollar also updates
        // the target's progress and the money label.
        if (MissionPowerUp.MoreMoney) AddDollar(dollar / 2);
        if (MissionPowerUp.CustomerIncrease) ShopCenterScript.bonusCustomer = getMaxCustomer() / 2;
        // The cast truncates, so a target of 33 starts with 13 stars.
        if (MissionPowerUp.FillRateMeter) AddStar((int)(targetStar * 0.4f));
        if (isGuide)
        {
            int gift = VariableSystem.mission switch { 1 => 2, 3 => 1, 8 => 2, 11 => 3, 15 => 1, _ => 0 };
            if (gift > 0) VariableSystem.AddDiamond(gift);
        }
    }

    /// <summary>Shows what the mission newly unlocks; the clock waits until the popup closes.</summary>
    public void CallNewItem()
    {
        // Returns before isOpennew is set; otherwise the clock would wait for a popup that was not
        // created.
        if (!Resources.HasTemplate(NewItemTemplatePath))
        {
            Log.Info($"no '{NewItemTemplatePath}' template yet; the new items of mission {VariableSystem.mission} are not shown");
            return;
        }
        isOpennew = true;
        // Built under the display, so it follows it and its layers add up to the dialogs' layer.
        var popup = GameObject.Instantiate(NewItemTemplatePath, GameObject);
        // The back key and the resume handler find the popup by this name, so it must stay a child
        // of the display and keep it.
        popup.Name = NewItemsPopupName;
        var script = popup.GetComponent<PanelNewItemScript>();
        if (script != null) script.setDataShow(MissionData.itemsInNew, this);
        else Log.Warning($"'{NewItemTemplatePath}' has no new-items script");
    }

    /// <summary>Ends the tutorial mode and stores that this mission's tutorial is done.</summary>
    public static void CompleteGuide()
    {
        // RunClock and BackButton both stop while isGuide is set, so clearing it restarts the day
        // clock and gives the back key back to the player.
        isGuide = false;
        indexGuide = -1;
        int m = VariableSystem.mission;
        if (m < 1) return;
        var guided = VariableSystem.guidedLevels;
        while (guided.Count < m) guided.Add(false);
        // The padding above guarantees the slot exists: for mission 4 with one entry the list
        // grows to four and index 3 is set. SaveGuide comes last so that it sees the new flag.
        guided[m - 1] = true;
        VariableSystem.SaveGuide();
    }

    protected override void OnApplicationPause(bool paused)
    {
        // Acts on resuming, when paused is false. An open storage or new-items popup is closed
        // first, then the pause panel opens unless a spin, the mission's end or the research scene
        // rules it out.
        if (isDuplicate || paused || isGuide) return;
        if (isOpenStorage) CloseStorage();
        else if (isOpennew && HasNewItemsPopup) PressNewItemsOk();
        if (!LotteryController.isSpinning && !isEndGame && SceneManager.ActiveSceneName != SceneNames.VilageResearch)
            Pause_Click();
    }

    private GameObject Required(string path) =>
        GameObject.FindChild(path) ?? throw new InvalidOperationException($"'{GameObject.Path}' has no child '{path}'");

    private void ShowWeather()
    {
        iconWeather.PicturePath = HudPictures.WeatherIcon(weatherDay);
        IconWeatherController.setScale(Weather.IsBig(weatherDay));
    }

    /// <summary>Keeps the display where the scene's camera left it only while on the farm.</summary>
    private void RecentreAfterFarm()
    {
        // Checked each frame from Update but acts once per departure: GoTo sets the flag while the
        // farm is still active, this waits for the new scene, then clears it. A pending farm
        // warning is raised at that moment.
        if (!isLeavedFarm || SceneManager.ActiveSceneName == SceneNames.Farm) return;
        GameObject.LocalPosition = Vector2.Zero;
        isLeavedFarm = false;
        if (Farm.FarmCenterScript.isNeedWarning) WarningVisible(Button.Farm);
    }
}
