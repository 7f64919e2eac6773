/*
 * Show remembers the locked position and opens the question; OKButton_Click then decides between
 * the diamond shop and Unlock, and closes the panel either way. Unlock opens the position, records
 * its index in the factory's shared list, takes the diamond and advances the mission's unlock
 * count.
 */
using System.Numerics;
using Tillvane.Engine;
using Tillvane.Game.Common;
using Tillvane.Game.Missions;
using Tillvane.Game.Profile;
using Tillvane.Game.Services;
using Tillvane.Game.Sounds;

namespace Tillvane.Game.Factory;

/// <summary>"PanelComfirmUnlock": opens a locked position for one diamond.</summary>
public sealed class PanelComfirmUnlockController : FactoryPanel
{
    public const string ObjectName = "PanelComfirmUnlock";
    public const int Price = 1;

    public ClickBackGround? tempClick;
    public Label? title, question, ok, cancel;

    public static PanelComfirmUnlockController? Find() =>
        GameObject.FindAnywhere("UI Root/" + ObjectName)?.GetComponent<PanelComfirmUnlockController>();

    public void Show(ClickBackGround position)
    {
        tempClick = position;
        if (title != null) title.Text = FactoryTexts.Get(TextKeys.Factory.UNLOCKPOSITION);
        if (question != null) question.Text = FactoryTexts.Get(TextKeys.Factory.COMFIRUNLOCKPOSITION);
        if (ok != null) ok.Text = FactoryTexts.Get(TextKeys.Factory.AGREE);
        if (cancel != null) cancel.Text = FactoryTexts.Get(TextKeys.Factory.CANCEL);
        Open();
    }

    public void OKButton_Click()
    {
        if (!IsShowing) return;
        AudioControl.DPlaySound(ClipNames.Click1);
        var p = tempClick;
        // With too few diamonds the shop opens and the position stays locked. A position that is
        // already open is passed over, so it is not charged again.
        if (VariableSystem.diamond < Price) FactorySignals.OpenDiamondShop();
        else if (p != null && !p.isUnLock) Unlock(p);
        Close();
    }

    private static void Unlock(ClickBackGround p)
    {
        // Set before RebuildLock, so the rebuild runs with the position already marked open.
        p.isUnLock = true;
        p.RebuildLock();
        int index = ClickBackGround.IndexOf(p.buttonBGID);
        // The check keeps an index from entering the list twice.
        if (!FactoryScenesController.listUnlockByPlayer.Contains(index)) FactoryScenesController.listUnlockByPlayer.Add(index);
        VariableSystem.AddDiamond(-Price);
        VariableSystem.isNeedUpdateValueDiamond = true;
        // The same effect as a speed-up, but it speeds nothing up.
        FactoryTemplates.Diamond(p.GameObject, new Vector2(0.7f, 0.9f), null);
        // Counts towards the mission's target for unlocked positions.
        MissionData.factoryDataMission.positionUnlock.currentNumber += 1;
    }
}
