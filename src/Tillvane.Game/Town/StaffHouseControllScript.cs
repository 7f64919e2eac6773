/*
 * Shows one staff member at a time and turns a click into a hire or a training, depending on
 * whether StaffOffice has a counter for that member. Select is the centre: it reads the office,
 * stores the figures in the fields and sets the labels and the button, and HireOrTrain_Click then
 * pays and acts on those same fields. StaffTimerScript shows the hours left and calls
 * TrainingEnded when a training is over, so that the panel reads the office again. Staff ids run
 * from 1 to 4, while iconStaffs and Office.Records are indexed by id - 1.
 */
using System.Globalization;
using System.Numerics;
using Tillvane.Engine;
using Tillvane.Game.Art;
using Tillvane.Game.MissionPlay;
using Tillvane.Game.Services;
using Tillvane.Game.Sounds;

namespace Tillvane.Game.Town;

/// <summary>
/// The staff house: the four staff members the mission may offer, hiring one onto a free counter of
/// the store and training a hired one to the next level.
/// </summary>
public sealed class StaffHouseControllScript : TownPanel
{
    /// <summary>
    /// A second ceiling beside the record's maxLevel; the lower of the two ends the training.
    /// </summary>
    public const int MaxLevel = 4;

    /// <summary>
    /// index is a staff id, and 0 until the first Select; it is not a position in iconStaffs.
    /// </summary>
    public int index, oldIndex;
    /// <summary>
    /// Figures of the selected member, written by Select. HireOrTrain_Click charges and hires with
    /// them without reading the tables again, so they must belong to index when a click arrives.
    /// </summary>
    public int level, speed, health, mental, percent, cost;
    /// <summary>
    /// The first three are what a training adds to the current stats; percentTrain is the next
    /// level's whole value, not a difference.
    /// </summary>
    public int speedTrain, healthTrain, mentalTrain, percentTrain;

    public Label title = null!, nameLabel = null!, levelLabel = null!, costLabel = null!, lockLabel = null!, buttonLabel = null!, topLabel = null!;
    public Label[] statLabels = [], gainLabels = [];
    public Sprite[] bars = [];
    public Sprite portrait = null!;
    public GameObject statPanel = null!, coinIcon = null!;
    public Engine.Button[] iconStaffs = [];
    public Engine.Button button = null!;
    public StaffTimerScript staffTimer = null!;

    private static StaffOffice Office => TownSignals.Staff;

    /// <summary>Shown stats never pass 100.</summary>
    public static int Shown(int value) => TownScenesController.SetPercent(Math.Max(0, value));

    protected override void OnOpen()
    {
        MissionPlay.LabelFit.Set(title, TownTexts.Pick(TownTexts.StaffTitleEn, TownTexts.StaffTitleVi), 32f, TownPanelKit.TitleWidth);
        for (int id = 1; id <= 4; id++)
        {
            var slot = iconStaffs[id - 1];
            bool offered = Office.IsOffered(id);
            TownPanelKit.LockLook(slot, !offered);
            slot.GameObject.FindChild("Label")!.GetRequired<Label>().Text = StaffOffice.NameOf(id);
            slot.GameObject.FindChild("Icon")!.GetRequired<Sprite>().PicturePath = TownPictures.StaffAvatar(StaffOffice.NameOf(id), LevelShown(id));
        }
        if (index == 0)
        {
            // Ids start at 1, so a default of 0 means that nobody is offered; id 1 is then
            // selected and shows its lock note.
            int first = Enumerable.Range(1, 4).FirstOrDefault(Office.IsOffered);
            Select(first == 0 ? 1 : first);
        }
        else Select(index);
        staffTimer.Refresh();
    }

    /// <summary>
    /// The counter's level wins for a hired member, then the record's level; 1 covers a member with
    /// neither, so a slot that is not offered still gets a picture.
    /// </summary>
    private static int LevelShown(int id) => Office.CounterOf(id)?.levelStaff ?? Office.Records[id - 1]?.currentLevel ?? 1;

    /// <summary>A list slot: "Staff3" selects staff id 3.</summary>
    public void staff_Click(GameObject? obj, int id)
    {
        // The digits after the five letters of "Staff" replace the id argument; a missing object,
        // a shorter name or an unreadable number leaves the argument in force.
        if (obj != null && obj.Name.Length > 5 && int.TryParse(obj.Name[5..], NumberStyles.Integer, CultureInfo.InvariantCulture, out var n)) id = n;
        AudioControl.DPlaySound(ClipNames.Click1);
        Select(id);
    }

    public void Select(int n)
    {
        // Ids outside 1 to 4 are ignored and the current selection stays.
        if (n < 1 || n > 4) return;
        oldIndex = index;
        index = n;
        for (int i = 0; i < iconStaffs.Length; i++)
            if (Office.IsOffered(i + 1)) TownPanelKit.SelectLook(iconStaffs[i], i + 1 == n);

        // Returns before the figures are touched, so they still describe the earlier member;
        // HireOrTrain_Click makes the same IsOffered test and does not use them for this one.
        if (!Office.IsOffered(n))
        {
            statPanel.SetActive(false);
            portrait.GameObject.SetActive(false);
            button.GameObject.SetActive(false);
            topLabel.GameObject.SetActive(false);
            lockLabel.GameObject.SetActive(true);
            lockLabel.Text = TownTexts.Pick(TownTexts.UnlockStaffEn, TownTexts.UnlockStaffVi) + (n == 3 ? "4!" : "29!");
            return;
        }
        lockLabel.GameObject.SetActive(false);
        statPanel.SetActive(true);
        portrait.GameObject.SetActive(true);
        button.GameObject.SetActive(true);
        string name = StaffOffice.NameOf(n);
        nameLabel.Text = name;

        var counter = Office.CounterOf(n);
        var record = Office.Records[n - 1]!;
        bool canAct, atTop = false;
        // Not hired yet: the figures come from the tables at the record's level, and hiring is
        // possible while a counter is free.
        if (counter == null)
        {
            level = record.currentLevel;
            percent = StaffOffice.GetValue(n, "percent", level);
            speed = StaffOffice.GetValue(n, "speed", level);
            health = StaffOffice.GetValue(n, "health", level);
            mental = StaffOffice.GetValue(n, "mental", level);
            cost = StaffOffice.GetValue(n, "cost", level);
            buttonLabel.Text = TownTexts.Pick(TownTexts.HireEn, TownTexts.HireVi);
            ClearGains();
            canAct = Office.numberOfStaff < StaffOffice.Counters;
        }
        else
        {
            // Once hired, the stats are read from the counter, not from the tables, so they are
            // the ones the member really has.
            level = counter.levelStaff;
            speed = counter.speed;
            health = counter.health;
            mental = counter.mental;
            buttonLabel.Text = TownTexts.Pick(TownTexts.TrainEn, TownTexts.TrainVi);
            // No course goes past the mission's highest level: say so instead of offering a training.
            atTop = level >= Math.Min(MaxLevel, record.maxLevel);
            // One training runs at a time for the whole staff house, so a course for one member
            // disables the button for the others too.
            canAct = !atTop && Office.countTimeTraining == 0;
            if (!atTop)
            {
                cost = StaffOffice.RowValue(n, "cost", level);
                DrawGains(n);
            }
            else ClearGains();
        }
        // At the top level the price and button give way to the note. cost is not renewed in that
        // case, but its label is hidden.
        button.GameObject.SetActive(!atTop);
        coinIcon.SetActive(!atTop);
        costLabel.GameObject.SetActive(!atTop);
        topLabel.GameObject.SetActive(atTop);
        if (atTop) topLabel.Text = TownScenesController.L("MaxLevel");
        button.Interactable = canAct;
        portrait.PicturePath = TownPictures.StaffAvatar(name, level);
        levelLabel.Text = TownScenesController.L("Level") + level.ToString(CultureInfo.InvariantCulture);
        int[] stats = [speed, health, mental];
        for (int i = 0; i < 3; i++)
        {
            // Label and bar both use the limited value: a stat of 120 reads 100/100 and fills the
            // bar to 1, while the field keeps 120 for hiring and training.
            statLabels[i].Text = Shown(stats[i]).ToString(CultureInfo.InvariantCulture) + "/100";
            bars[i].FillAmount = Shown(stats[i]) / 100f;
        }
        costLabel.Text = Common.DString.ConvertToMoneyString(cost);
    }

    /// <summary>What the next level adds (never less than nothing).</summary>
    private void DrawGains(int n)
    {
        // Select calls this below the top level, so level + 1 is at most MaxLevel. With speed 40
        // now and 55 in the table the gain is 15; with 60 now it is 0, and the training leaves the
        // speed at 60.
        speedTrain = Math.Max(0, StaffOffice.GetValue(n, "speed", level + 1) - speed);
        healthTrain = Math.Max(0, StaffOffice.GetValue(n, "health", level + 1) - health);
        mentalTrain = Math.Max(0, StaffOffice.GetValue(n, "mental", level + 1) - mental);
        percentTrain = StaffOffice.GetValue(n, "percent", level + 1);
        int[] g = [speedTrain, healthTrain, mentalTrain];
        for (int i = 0; i < 3; i++) gainLabels[i].Text = "+" + g[i].ToString(CultureInfo.InvariantCulture);
    }

    private void ClearGains()
    {
        speedTrain = healthTrain = mentalTrain = percentTrain = 0;
        foreach (var l in gainLabels) l.Text = "";
    }

    /// <summary>Hires the selected staff member, or trains them once hired (the hired state decides, not the caption).</summary>
    public void HireOrTrain_Click()
    {
        AudioControl.DPlaySound(ClipNames.Click1);
        int n = index;
        if (!Office.IsOffered(n)) return;
        var record = Office.Records[n - 1]!;
        if (Office.CounterOf(n) == null)
        {
            // The limits are checked before the money is taken, so a refused hire costs nothing;
            // the same order holds for training below.
            if (Office.numberOfStaff >= StaffOffice.Counters) { FloatText(TownTexts.Pick(TownTexts.NoMoreHireEn, TownTexts.NoMoreHireVi)); return; }
            if (cost > CommonObjectScript.dollar) { Short(cost - CommonObjectScript.dollar); return; }
            TownSignals.AddDollar(-cost);
            FloatCoin(cost);
            Office.AddStaff(level, speed, health, mental, percent, n);
            AudioControl.DPlaySound(ClipNames.Coin);
            RefreshSlot(n);
            // The member now has a counter, so selecting again switches the panel from hiring to
            // training.
            Select(n);
            return;
        }
        if (level >= record.maxLevel || level >= MaxLevel) { FloatText(TownTexts.Pick(TownTexts.NoCourseEn, TownTexts.NoCourseVi)); return; }
        if (Office.countTimeTraining != 0) { FloatText(TownTexts.Pick(TownTexts.NoMoreTrainEn, TownTexts.NoMoreTrainVi)); return; }
        if (cost > CommonObjectScript.dollar) { Short(cost - CommonObjectScript.dollar); return; }
        TownSignals.AddDollar(-cost);
        FloatCoin(cost);
        // Stats are passed as totals, not gains: 40 and a gain of 15 go in as 55. The percent is
        // already a total.
        Office.Training(n, speed + speedTrain, health + healthTrain, mental + mentalTrain, percentTrain);
        button.Interactable = false;
        staffTimer.Refresh();
    }

    private void Short(int missing)
    {
        CloseNow();
        TownSignals.ChangeDolar(missing);
    }

    private void RefreshSlot(int id) =>
        iconStaffs[id - 1].GameObject.FindChild("Icon")!.GetRequired<Sprite>().PicturePath = TownPictures.StaffAvatar(StaffOffice.NameOf(id), LevelShown(id));

    /// <summary>Called by the timer when a training ends while the panel is up.</summary>
    public void TrainingEnded()
    {
        // Nothing is drawn on a closed panel or before a first selection; OnOpen reads the office
        // anew anyway.
        if (!IsOpen || index == 0) return;
        for (int id = 1; id <= 4; id++) if (Office.IsOffered(id)) RefreshSlot(id);
        Select(index);
    }

    /// <summary>
    /// The button's parent hosts the effect because the position is built from the button's
    /// LocalPosition, raised by 60.
    /// </summary>
    private void FloatCoin(int amount) => Float(button.GameObject.Parent!, new Vector2(button.GameObject.LocalPosition.X, button.GameObject.LocalPosition.Y + 60), "-" + amount.ToString(CultureInfo.InvariantCulture), PicturePaths.Coin);
    private void FloatText(string text) => Float(button.GameObject.Parent!, new Vector2(button.GameObject.LocalPosition.X, button.GameObject.LocalPosition.Y + 60), text);
}
