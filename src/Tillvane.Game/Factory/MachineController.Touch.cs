using Tillvane.Engine;
using Tillvane.Game.MissionPlay;

namespace Tillvane.Game.Factory;

// Touches on the machine in the factory: open its popup, or start its repair.
public partial class MachineController
{
    private bool popupWasOpen;

    /// <summary>Press on the machine.</summary>
    public void OnPress()
    {
        if (!InFactory || CommonObjectScript.isViewPoppup) return;
        popupWasOpen = GameObject.FindChild(FactoryLayout.PopupName) is { IsDestroyed: false };
        if (isFail) return;
        FactoryScenesController.nameClick = ButtonViewController.MachineClick;
        if (!FactoryScenesController.TutorialRunning) FactoryPopups.DestroyAll();
    }

    /// <summary>Release: a drag moves the camera; a tap repairs or opens the popup (a second tap closes it).</summary>
    public void OnRelease(bool dragged)
    {
        if (!InFactory || CommonObjectScript.isViewPoppup || FactoryScenesController.TutorialRunning) return;
        if (dragged)
        {
            CameraController.isDrag = true;
            return;
        }
        CameraController.isDrag = false;
        CameraController.IDPosition = idMachinePosition;
        if (isFail)
        {
            StartRepair();
            return;
        }
        if (popupWasOpen)
        {
            machineSelect = null;
            return;
        }
        machineSelect = this;
        FactoryTemplates.MachinePopup(this);
    }
}
