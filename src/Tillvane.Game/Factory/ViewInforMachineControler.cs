using Tillvane.Engine;

namespace Tillvane.Game.Factory;

/// <summary>A machine kind's details in the purchase popup: name, level and every product it can make (grey above its level).</summary>
public sealed class ViewInforMachineControler : Behaviour
{
    public Label nameLabel = null!;
    public Label levelLabel = null!;
    public List<Sprite> slots = new();
}
