/*
 * Runs one calendar cell, whose state lives in which of its parts are active. SetData shows a day
 * as collected or ready, and SetLocked as still to come. ButtonGet lets DailyGift.Collect decide,
 * then marks the cell and has the dialog refresh.
 */
using System.Globalization;
using Tillvane.Engine;
using Tillvane.Game.Art;
using Tillvane.Game.Services;
using Tillvane.Game.Sounds;

namespace Tillvane.Game.Map;

/// <summary>One day of the calendar: its gift, and either the Get button or the collected tick.</summary>
public sealed class ItemDailyGift : Behaviour
{
    public static readonly Rgba LockedTint = new(150, 140, 125, 255);

    public int id;
    public DialogDailyGift dialog = null!;
    public Label lbDay = null!;
    public Label lbReward = null!;
    public Label lbName = null!;
    public Sprite background = null!;
    public GameObject finish = null!;
    public GameObject buttonGet = null!;
    public GameObject glow = null!;
    public GameObject locked = null!;

    /// <summary>
    /// Derived from the button, so hiding buttonGet for any other reason also makes the day count
    /// as not collectable.
    /// </summary>
    public bool IsCollectable => buttonGet.ActiveSelf;

    protected override void Start()
    {
        lbReward.Text = "x" + DailyGift.rewards[id - 1].ToString(CultureInfo.InvariantCulture);
        lbName.Text = DailyGift.GiftName(id, Profile.VariableSystem.IsVietnamese);
    }

    public void SetData(bool isFinish)
    {
        finish.SetActive(isFinish);
        // Takes off the tint that SetLocked may have left when a locked day opens.
        background.Color = Rgba.White;
        buttonGet.SetActive(!isFinish);
        glow.SetActive(!isFinish);
        locked.SetActive(false);
    }

    /// <summary>A day still to come.</summary>
    public void SetLocked()
    {
        finish.SetActive(false);
        background.Color = LockedTint;
        buttonGet.SetActive(false);
        glow.SetActive(false);
        locked.SetActive(true);
    }

    public void ButtonGet()
    {
        if (!DailyGift.Collect(id)) return;
        var (kind, value) = DailyGift.GiftOf(id);
        AudioControl.DPlaySound(kind == DailyGift.Kind.Diamonds ? ClipNames.Diamond : ClipNames.Pop);
        SetData(true);
        // ShowOnly just floats the number; Create would add the diamonds to the balance as well.
        if (kind == DailyGift.Kind.Diamonds) DiamondEffect.ShowOnly(GameObject, buttonGet.LocalPosition, value);
        dialog.Refresh();
    }
}
