using System.Globalization;
using System.Numerics;
using Tillvane.Engine;
using Tillvane.Game.Common;
using Tillvane.Game.Map;
using Tillvane.Game.Profile;
using Tillvane.Game.Town;

namespace Tillvane.Game.MissionPlay;

public partial class CommonObjectScript
{
    /// <summary>Red, light enough to stand out 4.5 : 1 on the display's night wood.</summary>
    public static readonly Rgba DaysLeftWarning = new(255, 90, 74, 255);
    public static readonly Rgba SundayColour = DaysLeftWarning;
    public static readonly Rgba NewWeekColour = new(255, 255, 0, 255);

    public const string TimeOutEn = "Time out";
    public const string TimeOutVi = "Hết giờ";

    /// <summary>Texts the display writes from code (for the window's glyph set).</summary>
    public static IEnumerable<string> DisplayTexts =>
        Enumerable.Range(0, 7).SelectMany(i => new[] { nameOfDays[i, 0], nameOfDays[i, 1] })
            .Concat([TimeOutEn, TimeOutVi, DaysLeftVi(0), "1 Day to go! 0123456789 Days to go!"]);

    private static string DaysLeftVi(float d) => "Còn lại " + d.ToString(CultureInfo.InvariantCulture) + " ngày!";

    protected override void Update()
    {
        if (isDuplicate) return;
        if (isChangedDollar)
        {
            labels[2].Text = DString.ConvertToMoneyString(dollar);
            isChangedDollar = false;
        }
        if (VariableSystem.isNeedUpdateValueDiamond)
        {
            labels[3].Text = DString.ConvertToMoneyString(VariableSystem.diamond);
            VariableSystem.isNeedUpdateValueDiamond = false;
        }
        RecentreAfterFarm();
        RunClock();
        Pulse();
    }

    /// <summary>A dialog was up when the last frame ended: this frame's back press is its, whoever closed it since.</summary>
    private bool dialogAtLastFrameEnd;

    // After every script's Update, so a dialog that took the back press keeps it from pausing too.
    protected override void LateUpdate()
    {
        if (isDuplicate) return;
        if (dialogAtLastFrameEnd && Input.BackPressed) Input.UseBack();
        BackButton();
        dialogAtLastFrameEnd = isViewPoppup;
    }

    private void RunClock()
    {
        // The end-of-mission question counts the days left as it opens: none may pass while it scales in.
        if (isOpennew || isGuide || isViewComplete || maxTimeOfMission <= 0) return;
        countTimeOneDay += Time.DeltaTime;
        clockBar.FillAmount = 1f - countTimeOneDay / SecondsPerDay;
        if (countTimeOneDay >= SecondsPerDay)
        {
            Nextday();
            weatherDay = getNextDay();
            countTimeOneDay = 0f;
            ShowWeather();
        }
        if (maxTimeOfMission == 1f && countTimeOneDay >= AlarmSecond && !isPlayHetGio)
        {
            isPlayHetGio = true;
            audioControl?.PlaySound(ClipHetGio);
        }
    }

    /// <summary>A day passes: days left, the weekday and its colour; the last day's end opens the result.</summary>
    public void Nextday()
    {
        maxTimeOfMission -= 1f;
        if (maxTimeOfMission == 0f)
        {
            labels[1].Text = VariableSystem.IsVietnamese ? TimeOutVi : TimeOutEn;
            setActiveButton(false, false, false, false, false, false, false, false);
            DialogResult.ShowResult();
        }
        else
        {
            labels[1].Text = DaysLeftText(maxTimeOfMission);
            if (maxTimeOfMission > 0f && maxTimeOfMission < 7f) labels[1].Color = DaysLeftWarning;
        }

        idDay += 1;
        if (idDay == 7) LotteryController.countSpin = 0;
        if (idDay == 8)
        {
            idDay = 1;
            labels[0].Color = NewWeekColour;
        }
        if (idDay == 7) labels[0].Color = SundayColour;
        labels[0].Text = getNameDay(idDay);
        DialogAchievement.AddDataAchievement(21, 1);
    }

    /// <summary>Tomorrow's weather: an announced one arrives, otherwise one of four is drawn.</summary>
    public string getNextDay()
    {
        if (weatherDay.StartsWith(Weather.AnnouncePrefix, StringComparison.Ordinal))
            return weatherDay[Weather.AnnouncePrefix.Length..];
        return (Rng.Range(0, 1250) % 4) switch
        {
            0 => Weather.May,
            1 => Weather.SapNang,
            2 => Weather.SapMua,
            _ => Weather.SapTuyet,
        };
    }

    /// <summary>The weekday name of <paramref name="id"/> (1 Monday … 7 Sunday) in the current language.</summary>
    public static string getNameDay(int id) => nameOfDays[Math.Clamp(id, 1, 7) - 1, VariableSystem.IsVietnamese ? 0 : 1];

    /// <summary>"Còn lại 5 ngày!", "1 Day to go!" or "5 Days to go!".</summary>
    public static string DaysLeftText(float days)
    {
        var d = days.ToString(CultureInfo.InvariantCulture);
        if (VariableSystem.IsVietnamese) return DaysLeftVi(days);
        return days == 1f ? "1 Day " + "to go!" : d + " Days " + "to go!";
    }

    // Counted in frames: an item, star or coin flying in makes its target swell and settle back.
    private void Pulse()
    {
        if (storageActiveTime > 0)
        {
            storageActiveTime -= 1;
            if (btnStorage.Size.X > StorageSize.X) btnStorage.Size -= new Vector2(2, 2);
        }
        if (starActiveTime > 0)
        {
            starActiveTime -= 1;
            if (iconStar.Size.X > IconSize) iconStar.Size -= Vector2.One;
        }
        if (coinActiveTime > 0)
        {
            coinActiveTime -= 1;
            if (iconDollar.Size.X > IconSize) iconDollar.Size -= Vector2.One;
        }
    }

    /// <summary>The storage button's resting size.</summary>
    public static readonly Vector2 StorageSize = new(118, 120);
    /// <summary>The star and money icons' resting width and height.</summary>
    public const float IconSize = 62f;

    public void Storage_Active()
    {
        storageActiveTime = 25;
        btnStorage.Size = new Vector2(168, 170);
    }

    public void Star_Active()
    {
        starActiveTime = 20;
        iconStar.Size = new Vector2(82, 82);
    }

    public void Coin_Active()
    {
        coinActiveTime = 20;
        iconDollar.Size = new Vector2(82, 82);
    }
}
