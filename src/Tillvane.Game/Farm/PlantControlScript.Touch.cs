using Tillvane.Engine;
using Tillvane.Game.MissionPlay;
using Tillvane.Game.Profile;
using Tillvane.Game.Services;
using Tillvane.Game.Sounds;

namespace Tillvane.Game.Farm;

// Touches on the cells, the item frame, the speed-up button and the ground.
public partial class PlantControlScript
{
    /// <summary>Mission from which a locked cell can be bought open.</summary>
    public const int UnlockFromMission = 8;
    public const int UnlockPrice = 1;
    public const string LockedTextName = "textShow";

    private FloatingValueScript? lockedText;

    /// <summary>A cell was touched.</summary>
    public void Cell_Click(int index)
    {
        if (farmCenter == null || !FarmCells.IsCell(index) || CommonObjectScript.isViewPoppup) return;
        if (CommonObjectScript.isGuide && !FarmGuideGate.Cell(VariableSystem.mission, CommonObjectScript.indexGuide, index)) return;
        nindex = index;
        var unit = farmCenter.listDatas[index];

        if (!farmCenter.isOpenCells[index])
        {
            TouchLocked(index);
            return;
        }
        if (unit.idBreed != 0 && unit.stage == 3)
        {
            Harvest(index, byTouch: true);
            return;
        }
        if (index != indexPopup)
        {
            if (indexPopup >= 0 && farmCenter.IsOccupied(indexPopup)) CollapseFrame_Timer();
            if (unit.status.StartsWith(FarmCenterScript.Sick, StringComparison.Ordinal))
            {
                Heal(index);
                return;
            }
            if (IsFrameOpen) CloseKhungItem(immediately: true);
            indexPopup = index;
            if (getDataBreed()) OpenKhungItem(index);
            if (unit.idBreed != 0)
            {
                ShowFrame_Timer();
                AudioControl.DPlaySound(KindSound(index, unit.nameBreed));
            }
            cameraScript?.Move(FarmLayout.CameraPoint(FarmCells.KindOfCell(index)), 20);
            return;
        }
        CloseKhungItem();
        CollapseFrame_Timer();
        indexPopup = -1;
        if (unit.status.StartsWith(FarmCenterScript.Sick, StringComparison.Ordinal)) Heal(index);
    }

    private void TouchLocked(int index)
    {
        AudioControl.DPlaySound(ClipNames.Click1);
        if (VariableSystem.mission < UnlockFromMission) ShowLockedText(index, FarmTexts.Locked);
        else if (farmCenter!.fieldFarms[FarmCells.KindOfCell(index) - 1].startNumber != 0 && popup != null)
        {
            popup.setPrice(index, UnlockPrice, this);
            popup.Show();
        }
        else ShowLockedText(index, FarmTexts.CannotUnlock);
        ClearSelection();
    }

    private void ShowLockedText(int index, string text)
    {
        if (lockedText != null && lockedText.IsShowing) return;
        lockedText = CreateAnimationAddValue(LockedTextName, text, false, index);
    }

    private void Heal(int index)
    {
        if (farmCenter!.heal(index)) createHeal(index);
    }

    /// <summary>Harvests a ripe cell with its effects: flying icons to the storage, the yield floating up, the sound.</summary>
    public void Harvest(int index, bool byTouch)
    {
        var unit = farmCenter?.harvest(index, byTouch);
        if (unit == null) return;
        string key = Art.FarmPictures.BreedKey(unit.idBreed);
        CreateAnimationHarvest(key, unit.Yield, index);
        CreateAnimationAddValue(key, "+" + unit.Yield, true, index);
        AudioControl.DPlaySound(ClipNames.ChatHang);
        if (!byTouch && indexPopup == index) ClearSelection();
        UpdateImgCell(index);
    }

    /// <summary>A slot of the open item frame was touched: plant the slot's breed, or dig the unit up.</summary>
    public void Item_click(int item)
    {
        if (farmCenter == null || CommonObjectScript.isViewPoppup || !IsFrameOpen) return;
        if (CommonObjectScript.isGuide && !FarmGuideGate.Item(VariableSystem.mission, CommonObjectScript.indexGuide)) return;
        int cell = indexPopup;
        if (cell < 0)
        {
            CloseKhungItem();
            return;
        }
        if (!farmCenter.IsOccupied(cell))
        {
            if (item >= 0 && item < slotBreeds.Length && slotBreeds[item] > 0)
            {
                int id = slotBreeds[item];
                int price = slotPrices[item];
                if (farmCenter.plant(cell, id) == PlantResult.Planted)
                {
                    ShowPlantingText(cell, price);
                    AudioControl.DPlaySound(KindSound(cell, Missions.Breed.getName(id)));
                }
            }
        }
        else
        {
            int back = farmCenter.dig(cell);
            if (back >= 0)
            {
                CreateAnimationAddValue("coin", "+" + back, true, cell);
                AudioControl.DPlaySound(ClipNames.Click1);
                CollapseFrame_Timer();
            }
        }
        CloseKhungItem();
        UpdateImgCell(cell);
        indexPopup = -1;
    }

    /// <summary>The timer frame's speed-up: one diamond ripens the selected unit half a second later.</summary>
    public void Faster_Click()
    {
        if (farmCenter == null || CommonObjectScript.isViewPoppup) return;
        if (CommonObjectScript.isGuide && !FarmGuideGate.Faster(VariableSystem.mission, CommonObjectScript.indexGuide)) return;
        int cell = indexPopup >= 0 ? indexPopup : nindex;
        CloseKhungItem();
        CollapseFrame_Timer();
        if (VariableSystem.diamond > 0 && farmCenter.speedUp(cell)) CreateAnimationDiamond(-1);
        // No diamond: the packages say where diamonds come from.
        else if (VariableSystem.diamond <= 0) PanelChangeDolarController.OpenDiamondShop?.Invoke();
        indexPopup = -1;
    }

    /// <summary>
    /// The ground (or the scenery on it) was touched: the frames close and the camera glides back to
    /// where the player left it, so tapping the windmill never throws the player's view away.
    /// </summary>
    public void BG_Click()
    {
        if (CommonObjectScript.isGuide || CommonObjectScript.isViewPoppup) return;
        cameraScript?.Return(10);
        ClearSelection();
    }
}
