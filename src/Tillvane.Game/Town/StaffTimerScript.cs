/*
 * Displays the running training of StaffOffice and offers to end it for a diamond. Refresh copies
 * the office's state to the bar and label and records in shown whether a training runs; Update
 * compares that with the state before, and tells the panel when the training has ended.
 */
using System.Globalization;
using System.Numerics;
using Tillvane.Engine;
using Tillvane.Game.Art;
using Tillvane.Game.Farm;
using Tillvane.Game.Services;
using Tillvane.Game.Sounds;

namespace Tillvane.Game.Town;

/// <summary>The staff house's training timer: hours left, and finishing the training now for one diamond.</summary>
public sealed class StaffTimerScript : Behaviour
{
    public StaffHouseControllScript panel = null!;
    public Label label = null!;
    public Sprite bar = null!;
    private bool shown;

    /// <summary>"12 Hours", "1 Hour".</summary>
    public static string HoursText(float left)
    {
        // The fraction is cut off, not rounded: 1.9 gives 1 and the singular, 0.5 gives 0 and the
        // English plural.
        int h = (int)left;
        return h.ToString(CultureInfo.InvariantCulture) + TownTexts.Pick(TownTexts.HourEn, TownTexts.HourVi) + (h == 1 || TownTexts.IsVietnamese ? "" : "s");
    }

    public void Refresh()
    {
        var office = TownSignals.Staff;
        shown = office.indexTraining != -1 && office.countTimeTraining > 0;
        GameObject.SetActive(shown);
        if (!shown) return;
        bar.FillAmount = office.countTimeTraining / StaffOffice.TrainingHours;
        label.Text = HoursText(office.countTimeTraining);
    }

    protected override void Update()
    {
        bool was = shown;
        Refresh();
        // Fires on the change from shown to hidden, so one ending is reported once.
        if (was && !shown) panel.TrainingEnded();
    }

    public void BtnFaster_Click()
    {
        AudioControl.DPlaySound(ClipNames.Click1);
        if (!TownSignals.SpendDiamonds(1))
        {
            TownSignals.OpenDiamondShop();
            return;
        }
        FarmTemplates.RegisterAll();
        var fx = GameObject.Instantiate(FarmTemplates.DiamondEffect, GameObject.Parent);
        fx.LocalPosition = GameObject.LocalPosition + new Vector2(50, 40);
        fx.GetRequired<FloatingValueScript>().setValue("-1", PicturePaths.Diamond);
        // The time is zeroed before Upgrade, and Refresh then clears shown, so Update doesn't
        // report this ending a second time.
        TownSignals.Staff.countTimeTraining = 0;
        TownSignals.Staff.Upgrade();
        Refresh();
        panel.TrainingEnded();
    }
}
