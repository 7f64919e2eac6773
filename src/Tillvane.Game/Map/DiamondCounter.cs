using Tillvane.Engine;
using Tillvane.Game.Common;
using Tillvane.Game.Profile;

namespace Tillvane.Game.Map;

/// <summary>A label that always shows the diamonds the player holds.</summary>
public sealed class DiamondCounter : Behaviour
{
    private Label? label;

    protected override void Awake() => label = GetComponent<Label>();

    protected override void Update()
    {
        if (label != null) label.Text = DString.ConvertString(VariableSystem.diamond);
    }
}
