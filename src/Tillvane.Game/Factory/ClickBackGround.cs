using System.Numerics;
using Tillvane.Engine;
using Tillvane.Game.MissionPlay;
using Tillvane.Game.Profile;

namespace Tillvane.Game.Factory;

/// <summary>
/// One of the six machine positions. Locked: a note (before mission 8) or the unlock panel. Open and
/// free: the purchase popup. Its child "Lock" shows the lock, the open pad, or nothing under a machine.
/// </summary>
public sealed class ClickBackGround : Behaviour
{
    /// <summary>Mission from which a locked position can be opened for a diamond.</summary>
    public const int UnlockFromMission = 8;

    public int buttonBGID;
    public bool isUnLock;
    public bool isCreatMachine;
    /// <summary>The position whose purchase popup opened last.</summary>
    public static ClickBackGround? lockSeclect;

    private bool popupWasOpen;
    private FullQueuController? lockedNote;

    public static int IndexOf(int position) => (6 - position) % 6;

    public static int PositionOf(int index) => (6 - index) % 6 is 0 ? 6 : (6 - index) % 6;

    public bool IsOccupied => FactoryScenesController.IDCreatMachine.Contains(buttonBGID);

    /// <summary>Puts the lock picture, the open pad, or (occupied) nothing under the position.</summary>
    public void RebuildLock()
    {
        GameObject.Destroy(GameObject.FindChild(FactoryLayout.LockName));
        if (isUnLock && IsOccupied) return;
        var pic = FactoryTemplates.WorldPicture(FactoryLayout.LockName, GameObject, isUnLock ? FactoryPictures.UnLock : FactoryPictures.Lock, Vector2.Zero, FactoryLayout.PadSize);
        pic.GameObject.Order = 0;
    }

    public void OnPress()
    {
        if (CommonObjectScript.isViewPoppup || FactoryScenesController.TutorialRunning) return;
        popupWasOpen = GameObject.FindChild(FactoryLayout.PopupName) is { IsDestroyed: false };
        if (!isUnLock) return;
        FactoryPopups.DestroyAll();
        isCreatMachine = !IsOccupied;
    }

    public void OnRelease(bool dragged)
    {
        if (CommonObjectScript.isViewPoppup || FactoryScenesController.TutorialRunning) return;
        if (dragged)
        {
            CameraController.isDrag = true;
            return;
        }
        if (!isUnLock)
        {
            if (VariableSystem.mission < UnlockFromMission)
            {
                if (lockedNote == null || lockedNote.GameObject.IsDestroyed)
                    lockedNote = FactoryTemplates.Note(GameObject, FactoryTexts.Locked, new Vector2(0, 0.6f));
                return;
            }
            FactoryPopups.CollapseAll();
            PanelComfirmUnlockController.Find()?.Show(this);
            return;
        }
        CameraController.isDrag = false;
        CameraController.IDPosition = buttonBGID;
        if (!isCreatMachine || popupWasOpen) return;
        FactoryScenesController.IDBackGroundButton = buttonBGID;
        FactoryScenesController.nameClick = ButtonViewController.BGClick;
        FactoryTemplates.PurchasePopup(this);
        lockSeclect = this;
    }
}
