using Tillvane.Engine;

namespace Tillvane.Game.Factory;

/// <summary>One popup at a time: closing and removing the open popup's pieces.</summary>
public static class FactoryPopups
{
    /// <summary>Sends "Collape" to the open popup and queue display; they remove their pieces at its end.</summary>
    public static void CollapseAll()
    {
        bool any = false;
        foreach (var v in GameObject.FindObjectsOfType<ButtonViewController>())
        {
            v.GameObject.GetComponent<Animator>()?.SetTrigger(ButtonViewController.CollapseTrigger);
            any = true;
        }
        foreach (var q in GameObject.FindObjectsOfType<ProductQueueController>())
        {
            q.GameObject.GetComponent<Animator>()?.SetTrigger(ButtonViewController.CollapseTrigger);
            any = true;
        }
        if (!any) foreach (var c in GameObject.FindObjectsOfType<CicleButtonController>()) GameObject.Destroy(c.GameObject);
        MachineController.machineSelect = null;
    }

    /// <summary>Removes every popup piece at once (a new popup is about to open).</summary>
    public static void DestroyAll()
    {
        foreach (var v in GameObject.FindObjectsOfType<ButtonViewController>()) GameObject.Destroy(v.GameObject);
        foreach (var q in GameObject.FindObjectsOfType<ProductQueueController>()) GameObject.Destroy(q.GameObject);
        foreach (var c in GameObject.FindObjectsOfType<CicleButtonController>()) GameObject.Destroy(c.GameObject);
        foreach (var f in GameObject.FindObjectsOfType<MaterialFrameController>()) GameObject.Destroy(f.GameObject);
        foreach (var go in GameObject.FindGameObjectsWithTag(FactoryLayout.CountTag)) GameObject.Destroy(go);
    }
}
