using System.Numerics;
using Tillvane.Engine;

namespace Tillvane.Game.Factory;

/// <summary>The sell button of a machine popup: asks first, in the sale panel; a broken machine cannot be sold.</summary>
public sealed class ButtonSellMachineController : Behaviour
{
    public MachineController? machine;
    private bool pressed;

    public void OnPress()
    {
        pressed = true;
        GameObject.LocalScale = new Vector2(-1.1f, 1.1f);
    }

    public void OnRelease(bool dragged)
    {
        GameObject.LocalScale = new Vector2(-1f, 1f);
        if (!pressed || dragged) return;
        pressed = false;
        if (machine == null || machine.isFail) return;
        var panel = PanelComfirmController.Find();
        if (panel == null) { Engine.Log.Warning("no sale panel in the factory"); return; }
        panel.Show(machine);
        FactoryPopups.CollapseAll();
    }
}
