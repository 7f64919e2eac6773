using System.Globalization;
using System.Numerics;
using Tillvane.Engine;
using Tillvane.Game.App;
using Tillvane.Game.Common;
using Tillvane.Game.Profile;
using K = Tillvane.Game.Common.TextKeys.General;

namespace Tillvane.Game.MissionPlay;

/// <summary>
/// The question raised when every target is met: end the mission now and take 200 money for
/// each day left, or play on. While it is up the mission stands still.
/// </summary>
public sealed class DialogAskResult : DialogAbs
{
    public const string ObjectName = "DialogAskResult";
    public const int BonusPerDay = 200;
    public const float ScaleSeconds = 0.4f;

    public GameObject bgMain = null!;
    public GameObject bgBlack = null!;

    protected override GameObject Body => bgMain;
    protected override GameObject? Cover => bgBlack;

    /// <summary>The money the days left are worth.</summary>
    public static int Bonus => (int)MathF.Truncate(CommonObjectScript.maxTimeOfMission * BonusPerDay);

    protected override void Awake()
    {
        bgMain ??= GameObject.FindChild("Main") ?? throw new InvalidOperationException($"'{GameObject.Path}' has no 'Main'");
        bgBlack ??= GameObject.FindChild("Black") ?? throw new InvalidOperationException($"'{GameObject.Path}' has no 'Black'");
        bgMain.LocalScale = Vector2.Zero;
        bgMain.SetActive(false);
        bgBlack.SetActive(false);
    }

    public override void ShowDialog(Action? callback = null)
    {
        Show = true;
        CommonObjectScript.isViewComplete = true;
        var L = LanguageTables.General(VariableSystem.IsVietnamese);
        SetText("Logo/Title", L[K.COMPLETE]);
        SetText("Cancel/LabelCancel", L[K.Cancel]);
        SetText("Ok/LabelOK", L[K.Ok]);
        SetText("TextShow", L[K.Quest_finish_detail]);
        // Days left are whole once the question comes (it opens at a day's end); "1 day left", never "1 days left".
        float left = CommonObjectScript.maxTimeOfMission;
        SetText("TextShow1", (left == MathF.Floor(left) ? TargetWords.Count(L, (int)left, K.day_reamain_equal) : left.ToString(CultureInfo.InvariantCulture) + " " + L[K.day_reamain_equal]) + " = ");
        SetText("TextShow2", Bonus.ToString(CultureInfo.InvariantCulture));
        CommonObjectScript.isViewPoppup = true;
        DialogTask.Find()?.HideButton();
        bgMain.SetActive(true);
        bgBlack.SetActive(true);
        LoadingScene.HideLoadingScene();
        Tween.Kill(bgMain);
        bgMain.LocalScale = Vector2.Zero;
        Tween.Scale(bgMain, 1f, ScaleSeconds, Ease.OutBack).SetUnscaled().SetOwner(GameObject).OnComplete(() =>
        {
            // The mission stops only once the question is fully up.
            if (Show) Time.TimeScale = 0f;
            callback?.Invoke();
        });
    }

    private void SetText(string path, string text)
    {
        var label = bgMain.FindChild(path)?.GetComponent<Label>();
        if (label != null) label.Text = text;
        else Log.Once("askresult:" + path, LogLevel.Warning, $"'{bgMain.Path}' has no label '{path}'");
    }

    /// <summary>Accept: the question closes, the days left are paid and the result opens.</summary>
    public void ButtonOk()
    {
        // A second tap while the question closes must not pay twice.
        if (!Show || !CommonObjectScript.isViewComplete) return;
        int bonus = Bonus;
        HideDialog();
        CommonObjectScript.AddDollarStatic(bonus);
        DialogResult.ShowResult();
    }

    /// <summary>Cancel (also the back key): the mission goes on.</summary>
    public void ButtonCancel() => HideDialog();

    public override void HideDialog(Action? callback = null)
    {
        if (!Show || !CommonObjectScript.isViewComplete) return;
        CommonObjectScript.isViewComplete = false;
        Tween.Kill(bgMain);
        Tween.Scale(bgMain, 0f, ScaleSeconds, Ease.InBack).SetUnscaled().SetOwner(GameObject).OnComplete(() =>
        {
            // Once the result has taken over, the clock and the popup flag are its own.
            if (!CommonObjectScript.isEndGame)
            {
                CommonObjectScript.isViewPoppup = false;
                Time.TimeScale = 1f;
            }
            bgMain.SetActive(false);
            bgBlack.SetActive(false);
            Show = false;
            callback?.Invoke();
        });
    }

    protected override void Update()
    {
        if (Show && CommonObjectScript.isViewComplete && Input.BackPressed) { Input.UseBack(); HideDialog(); }
        else if (!Show && DeveloperKeys.Enabled && Input.GetKeyDown(Engine.Key.T)) ShowDialog();
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (!paused && Show && CommonObjectScript.isViewComplete) HideDialog();
    }
}
