using Tillvane.Engine;

namespace Tillvane.Game.Factory;

/// <summary>The selected machine's name over its queue display.</summary>
public sealed class NameMachineController : Behaviour
{
    public MachineController? machine;

    protected override void Update()
    {
        if (machine != null && GameObject.GetComponent<Label>() is { } l && l.Text != machine.nameMachine) l.Text = machine.nameMachine;
    }
}
