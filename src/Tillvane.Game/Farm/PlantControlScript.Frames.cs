using System.Globalization;
using System.Numerics;
using Tillvane.Engine;
using Tillvane.Game.Art;

namespace Tillvane.Game.Farm;

// The item frame (breeds to plant, or the shovel), the timer frame and the planting text.
public partial class PlantControlScript
{
    public const float ShovelScale = 0.75f;
    public const float IconSide = 96f;
    /// <summary>The item frame's bottom edge sits this far above the cell's centre (the cell stays tappable, the frame clear of the display); the timer frame goes below.</summary>
    public const float FrameLift = 12f;
    public static readonly Vector2 TimerOffset = new(0, -78);

    private GameObject frameBack = null!;
    private readonly GameObject[] slots = new GameObject[FrameItemLayout.MaxSlots];
    private readonly Sprite[] slotIcons = new Sprite[FrameItemLayout.MaxSlots];
    private readonly Label[] slotLabels = new Label[FrameItemLayout.MaxSlots];
    /// <summary>Breed id offered in each slot (0: the shovel or unused) and its price.</summary>
    private readonly int[] slotBreeds = new int[FrameItemLayout.MaxSlots];
    private readonly int[] slotPrices = new int[FrameItemLayout.MaxSlots];
    private readonly FrameItemLayout?[] layouts = new FrameItemLayout?[FrameItemLayout.MaxSlots];
    private ProgressBar timerBar = null!;
    private Label timerText = null!;
    private Label plantingText = null!;
    private Animator plantingAnimator = null!;

    private void AwakeFrames()
    {
        frameBack = Required("KhungItem/Back");
        for (int k = 0; k < FrameItemLayout.MaxSlots; k++)
        {
            slots[k] = Required("KhungItem/Item" + k);
            slotIcons[k] = Required($"KhungItem/Item{k}/Icon").GetRequired<Sprite>();
            slotLabels[k] = Required($"KhungItem/Item{k}/Price").GetRequired<Label>();
        }
        timerBar = Required("frame_timer/Bar").GetRequired<ProgressBar>();
        timerText = Required("frame_timer/Time").GetRequired<Label>();
        var planting = Required("PlantingOb/TextPlanting");
        plantingText = planting.GetComponentInChildren<Label>() ?? throw new InvalidOperationException("'TextPlanting' has no label");
        plantingAnimator = planting.GetRequired<Animator>();
    }

    public bool IsFrameOpen => KhungItem.ActiveSelf && frameAnimator.CurrentState != CloseFrameState;

    /// <summary>
    /// Fills the item frame for the selected cell: the breeds its kind offers with their prices, or the
    /// shovel alone on an occupied cell. False when the kind offers nothing to plant.
    /// </summary>
    public bool getDataBreed()
    {
        if (farmCenter == null || indexPopup < 0) return false;
        int kind = FarmCells.KindOfCell(indexPopup);
        bool occupied = farmCenter.IsOccupied(indexPopup);
        int n = occupied ? 1 : kind switch
        {
            FarmCells.Field => farmCenter.countElementField,
            FarmCells.Cage => farmCenter.countElementCage1,
            _ => farmCenter.countElementCage2,
        };
        if (n <= 0) return false;
        n = Math.Min(n, FrameItemLayout.MaxSlots);
        int offset = kind switch
        {
            FarmCells.Field => 0,
            FarmCells.Cage => farmCenter.countElementField,
            _ => farmCenter.countElementField + farmCenter.countElementCage1,
        };
        // The table is read once per frame size while the farm is open, not at every tap.
        var layout = layouts[n - 1] ??= FrameItemLayout.For(n);
        frameBack.Size = layout.FrameSize;
        for (int k = 0; k < FrameItemLayout.MaxSlots; k++)
        {
            bool used = k < n;
            slots[k].SetActive(used);
            slotBreeds[k] = 0;
            slotPrices[k] = 0;
            if (!used) continue;
            slots[k].LocalPosition = layout.SlotPositions[k];
            slots[k].Size = new Vector2(layout.TouchSide);
            var label = slotLabels[k];
            label.GameObject.LocalPosition = layout.PriceOffset;
            label.FontSize = layout.PriceSize;
            if (occupied)
            {
                slotIcons[k].PicturePath = FarmPictures.Shovel;
                slotIcons[k].GameObject.Size = new Vector2(IconSide * ShovelScale);
                label.Text = "";
                continue;
            }
            int id = farmCenter.idBreedsSorted[k + offset];
            slotBreeds[k] = id;
            slotPrices[k] = farmCenter.getPrice(id);
            slotIcons[k].PicturePath = FarmPictures.Icon(id);
            slotIcons[k].GameObject.Size = new Vector2(IconSide * layout.SlotScales[k]);
            label.Text = slotPrices[k].ToString(CultureInfo.InvariantCulture);
        }
        return true;
    }

    private void OpenKhungItem(int cell)
    {
        KhungItem.LocalPosition = CellPosition(cell) + new Vector2(0, FrameLift + frameBack.Size.Y / 2f);
        KhungItem.SetActive(true);
        frameBack.Hittable = true;
        frameAnimator.Play(OpenFrameState);
    }

    /// <summary>Folds the item frame away (at once when another cell's frame opens in its place).</summary>
    public void CloseKhungItem(bool immediately = false)
    {
        if (!KhungItem.ActiveSelf) return;
        if (immediately) { KhungItem.SetActive(false); return; }
        // A frame on its way out lets taps through to the cells.
        frameBack.Hittable = false;
        if (frameAnimator.CurrentState != CloseFrameState) frameAnimator.Play(CloseFrameState);
    }

    /// <summary>Shows the timer frame at the selected cell.</summary>
    public void ShowFrame_Timer()
    {
        if (indexPopup < 0) return;
        frame_timer.LocalPosition = CellPosition(indexPopup) + TimerOffset;
        frame_timer.SetActive(true);
        UpdateTimer();
    }

    public void CollapseFrame_Timer() => frame_timer.SetActive(false);

    /// <summary>The selected growing cell's progress and time left; a unit that has ripened closes the frames.</summary>
    private void UpdateTimer()
    {
        if (!frame_timer.ActiveSelf || farmCenter == null) return;
        if (indexPopup < 0 || !farmCenter.IsOccupied(indexPopup))
        {
            CollapseFrame_Timer();
            return;
        }
        var unit = farmCenter.listDatas[indexPopup];
        if (unit.stage == 3)
        {
            ClearSelection();
            return;
        }
        timerBar.Value = unit.maxtimeGrowUp > 0f ? unit.timeGrowUp / unit.maxtimeGrowUp : 1f;
        int left = (int)(unit.maxtimeGrowUp - unit.timeGrowUp);
        // The text changes once a game hour, not every frame.
        if (left != timeShow || isVN != timerInVietnamese || !ReferenceEquals(timerText.Text, timerShown))
        {
            timeShow = left;
            timerInVietnamese = isVN;
            timerText.Text = timerShown = ConvertIntToDays(timeShow);
        }
    }

    private bool timerInVietnamese;
    private string? timerShown;

    private void ShowPlantingText(int cell, int price)
    {
        var holder = plantingAnimator.GameObject;
        holder.LocalPosition = CellPosition(cell) + new Vector2(0, 30);
        plantingText.Text = "-" + price.ToString(CultureInfo.InvariantCulture);
        holder.SetActive(true);
        plantingAnimator.Play(StartPlantingState);
    }
}
