using System.Globalization;
using System.Numerics;
using Tillvane.Engine;
using Tillvane.Game.Common;
using Tillvane.Game.Profile;
using Tillvane.Game.Services;
using Tillvane.Game.Sounds;

namespace Tillvane.Game.Map;

/// <summary>The weekend gift's dialog: with the Get button on a Saturday or Sunday, as an advert on other days.</summary>
public sealed class DialogSpecialGift : DialogAbs
{
    public const string TemplatePath = "Dialog/SpecialGift";
    public const string ObjectName = "DialogSpecialGift";
    public const string PicturePrefix = "Mission/SpecialGiftWeeken/event-";

    /// <summary>The weekday advert has been dealt with in this run.</summary>
    public static bool showGift;

    public GameObject bgBlack = null!;
    public GameObject bgMain = null!;
    public Sprite picture = null!;
    public Label title = null!;
    public Label text = null!;
    public Label info = null!;
    public Label txt_Diamond = null!;
    public bool isAvailable;

    /// <summary>Runs once when the player has closed it (the map's entry dialogs wait for it).</summary>
    public Action? closed;

    protected override GameObject Body => bgMain;
    protected override GameObject? Cover => bgBlack;

    /// <summary>
    /// What the map does when it opens: on a weekend with the gift open, shows it; on other days
    /// now and then (390 draws in 1,250), once per run, shows the advert. True when it opened.
    /// </summary>
    public bool OpenIfDue()
    {
        if (!WantsOnEntry()) return false;
        ShowDialog();
        return true;
    }

    /// <summary>Decides whether the map's visit shows the gift (and whether it can be collected); the weekday draw is made here.</summary>
    public bool WantsOnEntry()
    {
        var now = LocalClock.Now;
        if (WeekendGift.IsWeekend(now))
        {
            isAvailable = WeekendGift.IsAvailable(now);
            return isAvailable;
        }
        if (showGift) return false;
        if (Rng.Range(0, 1250) % 100 >= 30)
        {
            showGift = true;
            return false;
        }
        isAvailable = false;
        return true;
    }

    public override void ShowDialog(Action? callback = null)
    {
        if (Show) return;
        bool vi = VariableSystem.IsVietnamese;
        var now = LocalClock.Now;
        picture.Picture = Resources.Picture(PicturePrefix + (vi ? "vie" : "eng"));
        title.Text = RewardTexts.WeekendTitle;
        txt_Diamond.Text = WeekendGift.Amount(now).ToString(CultureInfo.InvariantCulture);
        text.GameObject.Parent!.SetActive(isAvailable);
        text.Text = vi ? "Nhận" : "Get";
        txt_Diamond.GameObject.LocalPosition = new Vector2(vi ? 30 : 0, 80);
        bool launch = now < WeekendGift.timer82;
        info.Text = !launch ? (isAvailable ? "" : RewardTexts.WeekendAdvert)
            : vi ? "*Thời gian sự kiện: Hết 8/2/2015  *Mỗi tài khoản chỉ nhận quà một lần"
                 : "*Event duration: Until Feb.8  *Each user can only get  one reward";
        base.ShowDialog(callback);
    }

    public override void HideDialog(Action? callback = null)
    {
        if (!Show) return;
        if (!isAvailable) showGift = true;
        base.HideDialog(() =>
        {
            GameObject.SetActive(false);
            callback?.Invoke();
            var c = closed;
            closed = null;
            c?.Invoke();
        });
    }

    /// <summary>The Get button.</summary>
    public void getGift()
    {
        if (!isAvailable) return;
        int amount = WeekendGift.Amount(LocalClock.Now);
        if (WeekendGift.Collect())
        {
            AudioControl.DPlaySound(ClipNames.Diamond);
            DiamondEffect.ShowOnly(null, text.GameObject.Parent!.LocalPosition, amount);
        }
        isAvailable = false;
        showGift = true;
        HideDialog();
    }

    public void Close_Click()
    {
        AudioControl.DPlaySound(ClipNames.Click1);
        HideDialog();
    }

    protected override void Update()
    {
        if (Show && Input.BackPressed) Close_Click();
    }
}
