using System.Collections;
using System.Globalization;
using System.Numerics;
using Tillvane.Engine;
using Tillvane.Game.App;
using Tillvane.Game.Common;
using Tillvane.Game.Map;
using Tillvane.Game.Missions;
using Tillvane.Game.Profile;
using Tillvane.Game.Services;
using K = Tillvane.Game.Common.TextKeys.General;

namespace Tillvane.Game.MissionPlay;

/// <summary>
/// The mission result: 0 to 3 stars, the diamond reward, a life back on success, the score and the
/// next mission recorded, and the way on (the map or try again). It runs while the game is paused,
/// so everything that moves here moves in real time.
/// </summary>
public sealed class DialogResult : Behaviour
{
    public const string ObjectName = "DialogResult";
    public const string ObjectTag = "Result";
    public const string ItemResultTemplate = "Result/ItemResult";
    public const string SoundWin = "Thang";
    public const string SoundLose = "Thua";
    public const int LastMission = 100;
    /// <summary>A replay that earns no more stars than before still pays this.</summary>
    public const int ReplayReward = 1;

    /// <summary>Template path of a target entry.</summary>
    public string ItemResult = ItemResultTemplate;
    /// <summary>Template path of the try-again question.</summary>
    public string DialogConfirm = App.DialogConfirm.TemplatePath;
    public DialogTask? dialogTask;
    public GameObject? particleWin;
    public GameObject missionFail = null!;
    public GameObject bgBlack = null!, bgMain = null!;
    public Label lbTitle = null!, lbReward = null!, lbRewardCustomer = null!;
    public Grid grid = null!;
    public ScrollView? scroll;
    public GameObject star1 = null!, star2 = null!, star3 = null!;
    public int reward;
    public int star;

    /// <summary>The mission the map should reopen after a try-again (0: none); the map takes it.</summary>
    public static int tryAgainMission;

    private bool original;
    private bool shown;

    public static DialogResult? Find() => GameObject.FindAnywhere(ObjectName)?.GetComponent<DialogResult>();

    /// <summary>Ends the mission and shows the result (time-out, or the question accepted).</summary>
    public static void ShowResult()
    {
        CommonObjectScript.isEndGame = true;
        var dialog = Find();
        if (dialog != null) dialog.Show();
        else Log.Error($"no '{ObjectName}' to show the mission's result in");
    }

    protected override void Awake()
    {
        if (!Common.SingleInstance.Claim(GameObject, ObjectTag)) return;
        original = true;

        var audio = GameObject.FindAnywhere(AudioControl.ObjectName);
        if (audio != null && GameObject.Parent != audio) GameObject.SetParent(audio);
        FindParts();
        bgMain.LocalScale = new Vector2(0f, 0f);
        bgMain.SetActive(false);
        bgBlack.SetActive(false);
        SetStarsActive(false);
        particleWin?.SetActive(false);
        GameObject.DontDestroyOnLoad(GameObject);
    }

    private void FindParts()
    {
        bgMain ??= Part(GameObject, "Main");
        bgBlack ??= Part(GameObject, "Black");
        particleWin ??= GameObject.FindChild("Particle");
        missionFail ??= Part(bgMain, "MissionFail");
        lbTitle ??= Part(bgMain, "Title").GetRequired<Label>();
        lbReward ??= Part(bgMain, "Reward/Label").GetRequired<Label>();
        lbRewardCustomer ??= Part(bgMain, "RewardCustomer/Label").GetRequired<Label>();
        grid ??= bgMain.FindDescendant("Grid")?.GetComponent<Grid>() ?? throw new InvalidOperationException($"'{bgMain.Path}' has no 'Grid'");
        scroll ??= bgMain.FindDescendant("List")?.GetComponent<ScrollView>();
        star1 ??= Part(bgMain, "Star1");
        star2 ??= Part(bgMain, "Star2");
        star3 ??= Part(bgMain, "Star3");
    }

    private static GameObject Part(GameObject go, string path) =>
        go.FindChild(path) ?? throw new InvalidOperationException($"'{go.Path}' has no '{path}'");

    private void SetStarsActive(bool on)
    {
        star1.SetActive(on);
        star2.SetActive(on);
        star3.SetActive(on);
    }

    // ---------------- the result ----------------

    public void Show()
    {
        // Time-out and the accepted question can both arrive; a mission pays once.
        if (!original || shown) return;
        shown = true;
        Time.TimeScale = 1f;
        ResetAllItem();
        LoadingScene.HideLoadingScene();
        CommonObjectScript.isViewPoppup = true;

        missionFail.SetActive(false);
        missionFail.LocalScale = new Vector2(8f, 8f);
        missionFail.Alpha = 0f;

        Score();
        int mission = VariableSystem.mission;
        if (star > 0)
        {
            particleWin?.SetActive(true);
            ResultUploads.PostMeCurrentMission(mission + 1);
            AudioControl.AddHeart(1);
            AudioControl.DPlaySound(SoundWin);
        }
        else AudioControl.DPlaySound(SoundLose);

        FillTexts(mission);
        bgBlack.SetActive(true);
        StartCoroutine(StopTimeSoon());
        bgMain.SetActive(true);
        bgMain.LocalScale = Vector2.Zero;
        Tween.Scale(bgMain, 1f, 0.4f, Ease.OutBack).SetUnscaled().SetOwner(GameObject).OnComplete(RevealStars);

        ListTargets();
        Pay(mission);
        Record(mission);
        lbReward.Text = reward.ToString(CultureInfo.InvariantCulture);
        lbRewardCustomer.Text = CommonObjectScript.rewardCustomerRate.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>No star unless every target is met; then one, and two or three by money.</summary>
    private void Score()
    {
        star = 0;
        reward = 0;
        if (!DialogTask.complete) return;
        var s = MissionData.starMission;
        star = 1;
        reward = s.reward[0];
        // Independent tests: a mission whose thresholds are the wrong way round still pays by money.
        if (CommonObjectScript.dollar >= s.twoStar) { star = 2; reward = s.reward[1]; }
        if (CommonObjectScript.dollar >= s.threeStar) { star = 3; reward = s.reward[2]; }
    }

    private void FillTexts(int mission)
    {
        var L = LanguageTables.General(VariableSystem.IsVietnamese);
        lbReward.Text = "0";
        SetText("Target", L[K.Require]);
        SetText("Score", L[K.Your_Score]);
        SetText("Reward", L[K.Reward]);
        SetText("Ok/Label", L[K.Ok]);
        SetText("TryAgain/Label", L[K.Try_Again]);
        if (bgMain.FindChild("RewardCustomer")?.GetComponent<Label>() is { } customer) LabelFit.Set(customer, L[K.Bonus_customer_rate], 20f, 270f);
        SetText("LbStar1", L.TryGetValue(K.All_target, out var all) ? all : "");
        lbTitle.Text = L[K.MISSION] + " " + mission.ToString(CultureInfo.InvariantCulture);
        SetText("LbStar2", DString.ConvertToMoneyString(MissionData.starMission.twoStar));
        SetText("LbStar3", DString.ConvertToMoneyString(MissionData.starMission.threeStar));
        SetText("Score/Label", DString.ConvertToMoneyString(CommonObjectScript.dollar));
        if (missionFail.FindChild("Label")?.GetComponent<Label>() is { } stamp) LabelFit.Set(stamp, L[K.Incomplete], 34f, 210f);
    }

    // A caption sits on the object itself; its value (if any) on the child "Label".
    private void SetText(string path, string text)
    {
        var label = bgMain.FindChild(path)?.GetComponent<Label>();
        if (label != null) label.Text = text;
        else Log.Once("result:" + path, LogLevel.Warning, $"'{bgMain.Path}' has no label '{path}'");
    }

    private IEnumerator StopTimeSoon()
    {
        yield return Wait.SecondsRealtime(1f);
        if (shown) Time.TimeScale = 0f;
    }

    private void RevealStars()
    {
        foreach (var s in new[] { star1, star2, star3 }) s.LocalScale = new Vector2(8f, 8f);
        if (star == 0)
        {
            missionFail.SetActive(true);
            Tween.Scale(missionFail, 1f, 0.5f, Ease.InOutQuart).SetUnscaled().SetOwner(GameObject);
            Tween.Alpha(missionFail, 1f, 0.5f).SetUnscaled().SetOwner(GameObject);
            return;
        }
        PopStar(star1, () =>
        {
            if (star >= 2) PopStar(star2, () => { if (star == 3) PopStar(star3, null); });
        });
    }

    private void PopStar(GameObject s, Action? then)
    {
        s.SetActive(true);
        var t = Tween.Scale(s, 1f, 0.5f, Ease.OutExpo).SetUnscaled().SetOwner(GameObject);
        if (then != null) t.OnComplete(then);
    }

    private void ListTargets()
    {
        dialogTask ??= DialogTask.Find();
        if (dialogTask != null)
        {
            foreach (var entry in dialogTask.Items)
                AddItemResult(entry.content, entry.togComplete?.IsOn ?? entry.finish, entry.item, entry.typeShow1);
            dialogTask.HideButton();
        }
        Arrange();
        bgMain.FindChild("SpriteBlack")?.SetActive(true);
    }

    /// <summary>A replay that earns no more stars than the best so far pays only the replay reward.</summary>
    private void Pay(int mission)
    {
        if (star > 0 && mission >= 1 && mission <= LastMission)
        {
            if (DataCache.dataMissionCache == null) DataCache.GetMissionDataCache();
            if (DataCache.dataMissionCache![mission - 1].Star >= star) reward = ReplayReward;
        }
        VariableSystem.AddDiamond(reward);
        VariableSystem.AddDiamond(CommonObjectScript.rewardCustomerRate);
    }

    /// <summary>The score and stars are kept; success opens the next mission and uploads the progress.</summary>
    private void Record(int mission)
    {
        DataCache.UpdateMissionScore(CommonObjectScript.dollar, star, mission, 1);
        if (star >= 1 && mission < LastMission) DataCache.SetMeCurrentMission(mission + 1);
        DataCache.SaveMissionDataCache(star >= 1);
    }

    /// <summary>The power-ups and shop items were for this mission only.</summary>
    private static void ResetAllItem()
    {
        MissionControl.ResetAllItem();
    }

    // ---------------- the target list ----------------

    public void AddItemResult(string content, bool finishValue, ItemAbstract? itemAbstract, bool typeShow1)
    {
        var go = GameObject.Instantiate(ItemResult, grid.GameObject);
        go.LocalScale = Vector2.One;
        var entry = go.GetRequired<ItemTask>();
        entry.SetDataForResult(content, itemAbstract);
        entry.typeShow1 = typeShow1;
        entry.togComplete?.SetIsOnWithoutNotify(finishValue);
    }

    public void RemoveAllItem() => GridList.Clear(grid, scroll, 6f);

    private void Arrange() => GridList.Arrange(grid, scroll, 6f);

    // ---------------- the way on ----------------

    /// <summary>Back to the mission map.</summary>
    public void OkButton()
    {
        if (!shown || leaving) return;
        leaving = true;
        CommonObjectScript.isViewPoppup = false;
        Time.TimeScale = 1f;
        Close(() =>
        {
            SetStarsActive(false);
            bgMain.FindChild("SpriteBlack")?.SetActive(false);
            LoadingScene.ShowLoadingScene(SceneNames.Mission, false);
            GameObject.Destroy(GameObject);
        });
    }

    /// <summary>Asks whether to play the mission again from the start.</summary>
    public void TryAgainButton()
    {
        if (!shown || leaving) return;
        leaving = true;
        CommonObjectScript.isViewPoppup = false;
        Close(() =>
        {
            var L = LanguageTables.General(VariableSystem.IsVietnamese);
            var confirm = GameObject.Instantiate(DialogConfirm, GameObject.Parent).GetRequired<App.DialogConfirm>();
            confirm.SetButtonTexts(L[K.Ok], L[K.Cancel]);
            confirm.ShowDialog(L[K.Try_Again], L[K.try_again_detail], TryAgainAccepted, () =>
            {
                leaving = false;
                OkButton();
                Time.TimeScale = 1f;
            });
        });
    }

    private void TryAgainAccepted()
    {
        // The map reopens this mission's dialog; starting it costs a life as any start does.
        tryAgainMission = VariableSystem.mission;
        LoadingScene.ShowLoadingScene(SceneNames.Mission, false);
        GameObject.Destroy(GameObject);
        Time.TimeScale = 1f;
    }

    private bool leaving;

    private void Close(Action then)
    {
        Tween.Kill(bgMain);
        Tween.Scale(bgMain, 0f, 0.4f, Ease.InBack).SetUnscaled().SetOwner(GameObject).OnComplete(() =>
        {
            RemoveAllItem();
            bgMain.SetActive(false);
            bgBlack.SetActive(false);
            particleWin?.SetActive(false);
            then();
        });
    }

    /// <summary>A new engine run starts with no result, no list and nothing reported.</summary>
    internal static void ResetStatics()
    {
        tryAgainMission = 0;
        DialogTask.complete = false;
        DialogTask.countStar = 0;
        ResultUploads.Reset();
    }

    protected override void Update()
    {
        if (original && !shown && DeveloperKeys.Enabled && Input.GetKeyDown(Engine.Key.D)) ShowResult();
    }
}
