using System.Numerics;
using Tillvane.Engine;
using Tillvane.Game.Common;
using Tillvane.Game.Missions;
using Tillvane.Game.Profile;
using Tillvane.Game.Services;
using K = Tillvane.Game.Common.TextKeys.General;

namespace Tillvane.Game.MissionPlay;

/// <summary>
/// The targets panel: the mission's targets with live progress and the stars earned so far. It
/// slides in from the left and lives under the audio service, so one list serves the whole mission.
/// When every target is met it raises the end-of-mission question, once per list.
/// </summary>
public class DialogTask : Behaviour
{
    public const string ObjectName = "DialogTask";
    public const string ObjectTag = "Task";
    public const string ItemTaskTemplate = "Task/ItemTask";
    /// <summary>How far left of its place the panel waits while hidden (off the screen).</summary>
    public const float SlideDistance = 700f;
    public const float SlideSeconds = 0.4f;

    /// <summary>Every entry is finished (and there is at least one).</summary>
    public static bool complete;
    /// <summary>Stars earned so far: 1 when complete, 2 and 3 by money.</summary>
    public static int countStar;

    public bool showResult;
    /// <summary>Template path of an entry.</summary>
    public string ItemTask = ItemTaskTemplate;
    public GameObject main = null!;
    public Grid grid = null!;
    public ScrollView? scroll;
    public Label tip = null!;
    public Label? lbTitle;
    public Label lbStar1 = null!, lbStar2 = null!, lbStar3 = null!;
    public GameObject star1 = null!, star2 = null!, star3 = null!;
    public GameObject bgColider = null!, Spriterblack = null!;
    public bool isShow;
    public bool isEnable;
    /// <summary>The end-of-mission question has been raised for the current list.</summary>
    public bool checkShowAskResult;

    private GameObject?[] rowObjects = [];
    private ItemTask?[] rowTasks = [];
    private Vector2 home;
    private int shownFrame = -1;
    private bool original;

    /// <summary>The panel of this run, if built.</summary>
    public static DialogTask? Find() => GameObject.FindAnywhere(ObjectName)?.GetComponent<DialogTask>();

    /// <summary>The entries in list order.</summary>
    public IReadOnlyList<ItemTask> Items =>
        grid.GameObject.Children.Where(c => !c.IsDestroyed).Select(c => c.GetComponent<ItemTask>()).OfType<ItemTask>().ToList();

    protected override void Awake()
    {
        if (!Common.SingleInstance.Claim(GameObject, ObjectTag)) return;
        original = true;

        var audio = GameObject.FindAnywhere(AudioControl.ObjectName);
        if (audio != null && GameObject.Parent != audio) GameObject.SetParent(audio);
        checkShowAskResult = false;
        showResult = false;
        countStar = 0;
        FindParts();
        home = main.LocalPosition;
        SetStars(0);
        bgColider.SetActive(false);
        Spriterblack.SetActive(false);
        tip.GameObject.SetActive(false);
        main.LocalPosition = home - new Vector2(SlideDistance, 0);
        main.SetActive(false);
        GameObject.DontDestroyOnLoad(GameObject);
    }

    private void FindParts()
    {
        main ??= Part("Main");
        grid ??= Part("Grid").GetRequired<Grid>();
        scroll ??= GameObject.FindDescendant("List")?.GetComponent<ScrollView>();
        tip ??= Part("Tip").GetRequired<Label>();
        lbTitle ??= GameObject.FindDescendant("Title")?.GetComponent<Label>();
        lbStar1 ??= Part("LbStar1").GetRequired<Label>();
        lbStar2 ??= Part("LbStar2").GetRequired<Label>();
        lbStar3 ??= Part("LbStar3").GetRequired<Label>();
        star1 ??= Part("Star1");
        star2 ??= Part("Star2");
        star3 ??= Part("Star3");
        bgColider ??= Part("BgColider");
        Spriterblack ??= Part("Spriterblack");
    }

    private GameObject Part(string name) =>
        GameObject.FindDescendant(name) ?? throw new InvalidOperationException($"'{GameObject.Path}' has no part '{name}'");

    // ---------------- the list ----------------

    /// <summary>Adds an entry at the end; the list is incomplete again and may raise its question again.</summary>
    public void AddItemTask(string content, ItemAbstract item)
    {
        var go = GameObject.Instantiate(ItemTask, grid.GameObject);
        go.LocalScale = Vector2.One;
        go.GetRequired<ItemTask>().SetData(content, item);
        checkShowAskResult = false;
        complete = false;
        Arrange();
    }

    /// <summary>Removes every entry (before the next mission's targets are listed).</summary>
    public void RemoveAllItem() => GridList.Clear(grid, scroll, 8f);

    private void Arrange() => GridList.Arrange(grid, scroll, 8f);

    // ---------------- every frame ----------------

    protected override void Update()
    {
        if (!original) return;
        if (!CommonObjectScript.isEndGame)
        {
            // This runs every frame: each row's script is looked up again only when the rows change.
            bool all = true, any = false;
            var rows = grid.GameObject.Children;
            if (rowObjects.Length != rows.Count) { rowObjects = new GameObject?[rows.Count]; rowTasks = new ItemTask?[rows.Count]; }
            for (int r = 0; r < rows.Count; r++)
            {
                var row = rows[r];
                if (!ReferenceEquals(rowObjects[r], row)) { rowObjects[r] = row; rowTasks[r] = row.GetComponent<ItemTask>(); }
                if (row.IsDestroyed || rowTasks[r] is not { } it) continue;
                any = true;
                it.Refresh();
                all &= it.finish;
            }
            complete = any && all;
        }

        if (isShow)
        {
            ShowStars();
            if (Input.BackPressed) { Input.UseBack(); HideButton(); return; }
        }

        // The town's lottery wheel holds the question back while it spins.
        if (complete && !CommonObjectScript.isEndGame && !Town.LotteryController.isSpinning && !checkShowAskResult)
        {
            checkShowAskResult = true;
            if (!CommonObjectScript.isGuide && SceneManager.ActiveSceneName != SceneNames.Mission)
            {
                var ask = GameObject.FindAnywhere(DialogAskResult.ObjectName)?.GetComponent<DialogAskResult>();
                if (ask != null) ask.ShowDialog();
                else Log.Error($"no '{DialogAskResult.ObjectName}' to ask whether to end the mission");
                HideButton();
                return;
            }
        }

        // The panel fills the left half; a touch on the right half puts it away.
        // Not the press that opened it: a quick click's press and release come in the same frame.
        if (isShow && Input.PointerDown && Input.PointerPosition.X > 0f && shownFrame != Time.FrameCount) HideButton();
    }

    /// <summary>Works out the stars earned so far and shows them.</summary>
    private void ShowStars()
    {
        int stars = 0;
        if (complete)
        {
            stars = 1;
            var s = MissionData.starMission;
            // The third threshold counts only once the second is reached.
            if (CommonObjectScript.dollar >= s.twoStar)
            {
                stars = 2;
                if (CommonObjectScript.dollar >= s.threeStar) stars = 3;
            }
        }
        countStar = stars;
        SetStars(stars);
    }

    private void SetStars(int n)
    {
        star1.SetActive(n >= 1);
        star2.SetActive(n >= 2);
        star3.SetActive(n >= 3);
    }

    // ---------------- showing and hiding ----------------

    /// <summary>Slides the panel in (the targets button).</summary>
    public void Show()
    {
        if (!original) return;
        var L = LanguageTables.General(VariableSystem.IsVietnamese);
        Tween.Kill(main);
        main.SetActive(true);
        main.LocalPosition = home - new Vector2(SlideDistance, 0);
        Tween.Move(main, home, SlideSeconds, Ease.OutQuart).SetUnscaled().SetOwner(GameObject);
        CommonObjectScript.isViewPoppup = true;
        isShow = true;
        shownFrame = Time.FrameCount;
        isEnable = true;
        bgColider.SetActive(true);
        Spriterblack.SetActive(true);
        ShowStars();

        bool vi = VariableSystem.IsVietnamese;
        if (MissionData.tip_en.Length == 0) tip.GameObject.SetActive(false);
        else
        {
            tip.GameObject.SetActive(true);
            tip.Text = vi ? TipPrefixVi + MissionData.tip_vi : TipPrefixEn + MissionData.tip_en;
        }
        if (lbTitle != null) lbTitle.Text = L[K.Require];
        lbStar1.Text = L[K.All_target];
        lbStar2.Text = DString.ConvertToMoneyString(MissionData.starMission.twoStar);
        lbStar3.Text = DString.ConvertToMoneyString(MissionData.starMission.threeStar);
        scroll?.ScrollTo(Vector2.Zero);
    }

    public const string TipPrefixVi = "Mẹo: ";
    public const string TipPrefixEn = "Tip: ";

    /// <summary>Slides the panel out; also used by the result dialogs and the tutorials.</summary>
    public void HideButton()
    {
        if (!isShow) return;
        isShow = false;
        CommonObjectScript.isViewPoppup = false;
        Tween.Kill(main);
        // Unscaled, so the panel also leaves while the game is paused.
        Tween.Move(main, home - new Vector2(SlideDistance, 0), SlideSeconds, Ease.InQuart).SetUnscaled().SetOwner(GameObject)
            .OnComplete(() =>
            {
                bgColider.SetActive(false);
                Spriterblack.SetActive(false);
                SetStars(0);
                isEnable = false;
                main.SetActive(false);
            });
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (!paused && isShow) HideButton();
    }
}
