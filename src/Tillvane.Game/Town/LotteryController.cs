/*
 * Takes a spin from the button to the payout. SpinWheelLuck uses up a won repeat at once;
 * otherwise it asks for confirmation when the price is not 0 and goes on through PaidSpin. Both
 * ways reach StartWheel, which fixes the final angle before the wheel moves. WheelStopped turns
 * that angle into a prize id for ViewAward, and ItemAward_Click pays it through Credit. The static
 * isSpinning stays set along that whole path and keeps the panel from closing, while turn and
 * prizeShown tell Settle how far a spin had come when it has to end early.
 */
using System.Globalization;
using System.Numerics;
using Tillvane.Engine;
using Tillvane.Game.Art;
using Tillvane.Game.Map;
using Tillvane.Game.MissionPlay;
using Tillvane.Game.Missions;
using Tillvane.Game.Profile;
using Tillvane.Game.Services;
using Tillvane.Game.Sounds;

namespace Tillvane.Game.Town;

/// <summary>
/// The lucky wheel: twelve segments (five of the mission's products and the fixed prizes), a price
/// in diamonds that rises with every paid spin and is free again on the week's last day.
/// </summary>
public sealed partial class LotteryController : TownPanel
{
    /// <summary>Price of the next spin in diamonds; 0 = free.</summary>
    public static int countSpin;
    /// <summary>A spin is under way (from its start until its prize is settled).</summary>
    public static bool isSpinning;
    /// <summary>The wheel has stopped and its prize is not read yet.</summary>
    public static bool isCompleteSpin;

    public const int Segments = 12;
    public const float SegmentDegrees = 360f / Segments;
    public const float SpinSeconds = 5f;
    public const float BlinkSeconds = 0.25f;
    /// <summary>
    /// Ids that pay nothing: AmountOf gives 0 for both, and Again also grants a free repeat.
    /// </summary>
    public const int Nothing = 28, Again = 29;

    /// <summary>The segment positions of the five drawn products.</summary>
    public static readonly int[] ProductSegments = [0, 2, 4, 6, 8];
    /// <summary>Fixed prize ids of the other segments, by segment.</summary>
    public static readonly Dictionary<int, int> FixedSegments = new() { [1] = 23, [3] = 24, [5] = Nothing, [7] = 26, [9] = 25, [10] = Again, [11] = 27 };

    public bool isLight, isAgain;
    /// <summary>
    /// The prize on show, kept so that the amount on the label is the amount Credit pays after the
    /// tap.
    /// </summary>
    public int iDItemAward, countAward;
    public float delayTimeChangeTexture = BlinkSeconds;
    private float blink;
    private bool prepared;
    /// <summary>
    /// Fixed when the spin starts; the tween only plays towards it, so Settle can read the same
    /// prize without waiting.
    /// </summary>
    private float targetAngle;
    /// <summary>
    /// Set only while the wheel turns, which tells Settle an unread wheel from a prize already on
    /// show.
    /// </summary>
    private TweenHandle? turn;
    /// <summary>
    /// A prize waits for its tap. It is cleared before the payout animation, so a second tap
    /// collects nothing.
    /// </summary>
    private bool prizeShown;

    public int[] segmentIds = new int[Segments];
    public GameObject wheel = null!, prize = null!, prizeGlow = null!, priceGroup = null!, confirm = null!;
    public Sprite[] segmentIcons = [];
    public Sprite background = null!, prizeIcon = null!;
    public Label title = null!, freeLabel = null!, priceLabel = null!, spinLabel = null!, prizeLabel = null!, hintLabel = null!, confirmPrice = null!, confirmText = null!;
    public Engine.Button spinButton = null!;

    protected override bool CanClose => !isSpinning;

    /// <summary>The segment under the pointer (at the top) when the wheel stands at <paramref name="angle"/> degrees.</summary>
    public static int SegmentAt(float angle)
    {
        // The wheel turns clockwise with falling angles, hence the minus; half a segment is added
        // because segment 0 is centred on the pointer. Adding 360 and taking the remainder again
        // lifts the negative remainder that C# gives for positive angles. Example: -2000 gives
        // 2015 % 360 = 215, and 215 / 30 is segment 7.
        float a = ((-angle + SegmentDegrees / 2f) % 360f + 360f) % 360f;
        return Math.Min(Segments - 1, (int)(a / SegmentDegrees));
    }

    /// <summary>Where a spin from <paramref name="current"/> ends: always forward (clockwise), 2000 to 4149 degrees on.</summary>
    public static float DrawTarget(float current) => current - Rng.Range(2000, 4150);

    /// <summary>The amount a prize pays: 1 to 10 units of a product, or the fixed amount.</summary>
    public static int AmountOf(int id) => id switch
    {
        >= 7 and <= 22 => Rng.Range(0, 1000) % 10 + 1,
        23 => 3, 24 => 500, 25 => 5, 26 => 300, 27 => 1,
        _ => 0,
    };

    /// <summary>The five wheel products: drawn from the mission's store products without repeats (repeating only when fewer).</summary>
    public static int[] DrawProducts(IReadOnlyList<int> ids)
    {
        var left = ids.Distinct().ToList();
        // Without store products the ids 7 to 11 fill the wheel, so the remainder below is not
        // taken by zero.
        if (left.Count == 0) left = [7, 8, 9, 10, 11];
        var result = new int[ProductSegments.Length];
        var pool = new List<int>(left);
        for (int i = 0; i < result.Length; i++)
        {
            // Refilled only when used up: with three products the first three picks differ, and
            // the last two come from a fresh pool.
            if (pool.Count == 0) pool = new List<int>(left);
            int at = Rng.Range(0, 1000) % pool.Count;
            result[i] = pool[at];
            pool.RemoveAt(at);
        }
        return result;
    }

    protected override void OnOpen()
    {
        MissionPlay.LabelFit.Set(title, TownScenesController.L("LOTTERY"), 32f, TownPanelKit.TitleWidth);
        // The wheel is filled once per panel object, so reopening it shows the same products.
        if (!prepared)
        {
            prepared = true;
            var products = DrawProducts(MissionData.shopDataMission.listProducts.Select(p => p.idProduct).ToList());
            for (int s = 0; s < Segments; s++)
            {
                int pi = Array.IndexOf(ProductSegments, s);
                // ProductSegments and the keys of FixedSegments must cover 0 to 11 between them,
                // or this lookup throws. Segment 4 is found at index 2 and takes products[2];
                // segment 5 is not found and takes Nothing.
                segmentIds[s] = pi >= 0 ? products[pi] : FixedSegments[s];
                segmentIcons[s].PicturePath = PictureOf(segmentIds[s]);
            }
        }
        prize.SetActive(false);
        confirm.SetActive(false);
        RefreshLabels();
        SetSpinLook(!isSpinning);
    }

    public static string PictureOf(int id) => id is >= 7 and <= 22 ? TownSignals.ProductPicture(id) : TownPictures.LotteryItem(id);

    public void RefreshLabels()
    {
        // Blanks the hint as well, so a caller with a message must set it after this call.
        hintLabel.Text = "";
        if (countSpin == 0 || isAgain)
        {
            freeLabel.GameObject.SetActive(true);
            freeLabel.Text = TownScenesController.L(isAgain ? "AgainSpin" : "FreeSpin");
            priceGroup.SetActive(false);
        }
        else
        {
            freeLabel.GameObject.SetActive(false);
            priceGroup.SetActive(true);
            priceLabel.Text = countSpin.ToString(CultureInfo.InvariantCulture);
            spinLabel.Text = TownScenesController.L("AgainSpin");
        }
    }

    private void SetSpinLook(bool enabled)
    {
        spinButton.Interactable = enabled;
        var tint = enabled ? Palette.White : TownsController.LockedColour;
        foreach (var l in spinButton.GameObject.GetComponentsInChildren<Label>()) l.Color = tint;
        foreach (var s in spinButton.GameObject.GetComponentsInChildren<Sprite>()) if (s.GameObject != spinButton.GameObject) s.Color = tint;
    }

    /// <summary>The spin button: a won repeat is free; a paid spin asks first.</summary>
    public void SpinWheelLuck()
    {
        if (isSpinning || prizeShown) return;
        if (isAgain)
        {
            // Used up before the start, so the labels StartWheel refreshes no longer offer the
            // repeat.
            isAgain = false;
            StartWheel();
            return;
        }
        AudioControl.DPlaySound(ClipNames.Click1);
        if (VariableSystem.diamond < countSpin)
        {
            TownSignals.OpenDiamondShop();
            return;
        }
        if (countSpin == 0)
        {
            PaidSpin();
            return;
        }
        confirmText.Text = TownScenesController.L("SpinAsk");
        confirmPrice.Text = countSpin.ToString(CultureInfo.InvariantCulture);
        confirm.SetActive(true);
    }

    public void ConfirmSpin_Click()
    {
        confirm.SetActive(false);
        if (isSpinning) return;
        // Compared again, as the balance was last checked before the question opened.
        if (VariableSystem.diamond < countSpin)
        {
            AudioControl.DPlaySound(ClipNames.Click1);
            TownSignals.OpenDiamondShop();
            return;
        }
        PaidSpin();
    }

    public void CancelSpin_Click()
    {
        AudioControl.DPlaySound(ClipNames.Click1);
        confirm.SetActive(false);
    }

    private void PaidSpin()
    {
        // The price is read before the raise, and the raise comes before StartWheel so that its
        // label refresh shows the next price: a spin at 0 costs nothing and makes the next one
        // cost 1.
        int price = countSpin;
        TownSignals.SpendDiamonds(price);
        countSpin += 1;
        StartWheel();
    }

    private void StartWheel()
    {
        AudioControl.DPlaySound(ClipNames.QuayXoSo);
        isSpinning = true;
        isLight = true;
        isCompleteSpin = false;
        targetAngle = DrawTarget(wheel.LocalRotation);
        turn = Tween.Rotate(wheel, targetAngle, SpinSeconds, Ease.InOutQuad).OnComplete(WheelStopped);
        SetSpinLook(false);
        // Counted at the wheel's start, so won repeats advance the achievement and the town
        // mission just as paid spins do.
        DialogAchievement.AddDataAchievement(6, 1);
        MissionData.townDataMission.currentNumber += 1;
        RefreshLabels();
    }

    private void WheelStopped()
    {
        turn = null;
        // Puts the wheel exactly on the angle the prize is read from.
        wheel.LocalRotation = targetAngle;
        isCompleteSpin = true;
        isLight = false;
        ViewAward(segmentIds[SegmentAt(targetAngle)]);
    }

    public void ViewAward(int id)
    {
        isCompleteSpin = false;
        iDItemAward = id;
        if (id == Nothing || id == Again)
        {
            if (id == Again) isAgain = true;
            hintLabel.Text = TownScenesController.L(id == Again ? "OneMore" : "Nothing");
            AudioControl.DPlaySound(id == Again ? ClipNames.Success : ClipNames.Fail);
            RefreshLabels();
            // RefreshLabels has just blanked the hint, so the text is set after it.
            hintLabel.Text = TownScenesController.L(id == Again ? "OneMore" : "Nothing");
            SetSpinLook(true);
            isSpinning = false;
            return;
        }
        countAward = AmountOf(id);
        AudioControl.DPlaySound(ClipNames.TrungThuong);
        // isSpinning stays true from here until the prize is collected or settled, which keeps the
        // panel open.
        prizeShown = true;
        prize.SetActive(true);
        prizeGlow.SetActive(true);
        prizeIcon.PicturePath = PictureOf(id);
        prizeLabel.Text = "+" + countAward.ToString(CultureInfo.InvariantCulture);
        prize.LocalPosition = LotteryPanelBuilder.WheelCentre;
        prize.LocalScale = new Vector2(0.3f);
        Tween.Scale(prize, new Vector2(1.5f), 2f);
        hintLabel.Text = TownScenesController.L("TapPrize");
    }

    /// <summary>A tap on the shown prize collects it.</summary>
    public void ItemAward_Click()
    {
        if (!prizeShown) return;
        AudioControl.DPlaySound(ClipNames.Click1);
        prizeShown = false;
        prizeGlow.SetActive(false);
        // Ends the two-second growth, which would otherwise compete with the shrinking started
        // next.
        Tween.Kill(prize);
        Tween.Scale(prize, new Vector2(0.7f), 0.5f);
        // The payout waits for the end of the half-second move, and only then is the next spin
        // allowed.
        Tween.Move(prize, LotteryPanelBuilder.WheelCentre + new Vector2(0, 200), 0.5f).OnComplete(() =>
        {
            Credit(iDItemAward, countAward);
            prize.SetActive(false);
            RefreshLabels();
            SetSpinLook(true);
            isSpinning = false;
        });
    }

    /// <summary>Pays a prize into the stock, the diamonds or the money.</summary>
    public static void Credit(int id, int amount)
    {
        // Products 7 to 22 go to stock slots 0 to 15. Nothing and Again match no case and change
        // nothing.
        switch (id)
        {
            case >= 7 and <= 22:
                CommonObjectScript.arrayProducts[id - 7] += amount;
                StorageController.checknewProduct(id - 7);
                break;
            case 23 or 25 or 27:
                VariableSystem.AddDiamond(amount);
                AudioControl.DPlaySound(ClipNames.Diamond);
                break;
            case 24 or 26:
                TownSignals.AddDollar(amount);
                AudioControl.DPlaySound(ClipNames.Coin);
                break;
        }
    }

    /// <summary>
    /// The spin ends now (the town closes or the mission ends): the wheel stops where it was going,
    /// and the prize decided by that angle is paid.
    /// </summary>
    public void Settle()
    {
        // Makes repeated calls harmless: Update calls this in every frame while the panel is open
        // after the mission's end.
        if (!isSpinning) return;
        // A turning wheel has no amount yet, so AmountOf draws it here; a prize already on show
        // pays its stored countAward instead.
        if (turn != null)
        {
            turn.Kill();
            turn = null;
            wheel.LocalRotation = targetAngle;
            int id = segmentIds[SegmentAt(targetAngle)];
            if (id == Again) isAgain = true;
            else if (id != Nothing) Credit(id, AmountOf(id));
        }
        else if (prizeShown)
        {
            Tween.Kill(prize);
            Credit(iDItemAward, countAward);
        }
        prizeShown = false;
        prize.SetActive(false);
        isLight = false;
        isSpinning = false;
        isCompleteSpin = false;
        SetSpinLook(true);
        RefreshLabels();
    }

    protected override void Update()
    {
        if (isLight)
        {
            blink += Time.DeltaTime;
            // The picture changes every 0.25 s: at blink 0.3 the quotient is cut to 1, which is
            // odd and picks WheelBack3.
            background.PicturePath = (int)(blink / delayTimeChangeTexture) % 2 == 0 ? TownPictures.WheelBack2 : TownPictures.WheelBack3;
        }
        else if (background.PicturePath != TownPictures.WheelBack1) background.PicturePath = TownPictures.WheelBack1;
        if (countSpin == 0 && !isSpinning) RefreshLabelsIfChanged();
        if (IsOpen && (CommonObjectScript.isEndGame || CommonObjectScript.isViewComplete)) Settle();
        base.Update();
    }

    private void RefreshLabelsIfChanged()
    {
        // Catches countSpin being set to 0 from outside while the price is shown. Testing the free
        // label first keeps RefreshLabels from blanking the hint in every frame.
        if (!freeLabel.GameObject.ActiveSelf) RefreshLabels();
    }

    protected override void OnDestroy()
    {
        // A spin cut off here is paid before the object goes; the flag cleared next is static and
        // would outlive it.
        Settle();
        isSpinning = false;
        base.OnDestroy();
    }
}
