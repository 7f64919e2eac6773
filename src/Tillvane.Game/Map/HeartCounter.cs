using Tillvane.Engine;
using Tillvane.Game.Profile;

namespace Tillvane.Game.Map;

/// <summary>A label that always shows the hearts the player holds.</summary>
public sealed class HeartCounter : Behaviour
{
    private Label? label;

    protected override void Awake() => label = GetComponent<Label>();

    protected override void Update()
    {
        if (label != null) label.Text = VariableSystem.heart.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }
}
