using System.Globalization;
using Tillvane.Engine;
using Tillvane.Game.Common;
using Tillvane.Game.Services;
using Tillvane.Game.Sounds;

namespace Tillvane.Game.Map;

/// <summary>The daily gift calendar's dialog: 12 cells in day order, the open ones with a Get button.</summary>
public sealed class DialogDailyGift : DialogAbs
{
    public const string TemplatePath = "Dialog/DailyGift";
    public const string ObjectName = "DialogDailyGift";

    /// <summary>A gift can be collected (the map's gift button shows while it is set).</summary>
    public static bool hasGift;

    public GameObject bgBlack = null!;
    public GameObject bgMain = null!;
    public GameObject grid = null!;

    /// <summary>Runs once when the player has closed it (the map's entry dialogs wait for it).</summary>
    public Action? closed;

    protected override GameObject Body => bgMain;
    protected override GameObject? Cover => bgBlack;

    public ItemDailyGift? Cell(int day) => grid.FindChild(day.ToString(CultureInfo.InvariantCulture))?.GetComponent<ItemDailyGift>();

    /// <summary>Reads the calendar and shows each open day as collected or collectable.</summary>
    public void Refresh()
    {
        int n = DailyGift.AvailableDays();
        var flags = DailyGift.Collected();
        hasGift = false;
        for (int day = 1; day <= DailyGift.Days; day++)
        {
            var cell = Cell(day);
            if (cell == null) continue;
            if (day <= n)
            {
                cell.SetData(flags[day - 1]);
                if (!flags[day - 1]) hasGift = true;
            }
            else cell.SetLocked();
        }
    }

    /// <summary>
    /// What the map does when it opens: reads the calendar and, once per run, opens it by itself
    /// when a gift waits. True when it opened.
    /// </summary>
    public bool OpenIfGiftWaits()
    {
        Refresh();
        if (!hasGift || !DailyGift.showGift) return false;
        DailyGift.showGift = false;
        ShowDialog();
        return true;
    }

    public override void ShowDialog(Action? callback = null)
    {
        if (Show) return;
        var texts = LanguageTables.General();
        if (bgMain.FindChild("Logo/Title")?.GetComponent<Label>() is { } title) title.Text = texts[TextKeys.General.DAILY_GIFT];
        for (int day = 1; day <= DailyGift.Days; day++)
        {
            var cell = Cell(day);
            if (cell == null) continue;
            cell.lbDay.Text = texts[TextKeys.General.Day] + " " + day.ToString(CultureInfo.InvariantCulture);
            if (cell.buttonGet.FindChild("Label")?.GetComponent<Label>() is { } get) get.Text = texts[TextKeys.General.Get];
        }
        Refresh();
        base.ShowDialog(callback);
    }

    public override void HideDialog(Action? callback = null)
    {
        if (!Show) return;
        base.HideDialog(() =>
        {
            GameObject.SetActive(false);
            callback?.Invoke();
            var c = closed;
            closed = null;
            c?.Invoke();
        });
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
