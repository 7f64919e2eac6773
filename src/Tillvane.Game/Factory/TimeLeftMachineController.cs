using Tillvane.Engine;
using Tillvane.Game.Common;

namespace Tillvane.Game.Factory;

/// <summary>The time left on the machine's order in work. In its last hour it reads "1 hour", never blank.</summary>
public sealed class TimeLeftMachineController : Behaviour
{
    public MachineController? machine;
    private Label? label;

    protected override void Start() => label = GameObject.GetComponent<Label>();

    protected override void Update()
    {
        if (label == null || machine == null) return;
        label.Text = LabelText(machine.IDProductQueue.Count > 0, machine.timeLeft);
    }

    public static string LabelText(bool working, float timeLeft)
    {
        if (!working) return "";
        var text = FactoryTexts.TimeText(timeLeft);
        return text.Length > 0 ? text : "1 " + FactoryTexts.Get(TextKeys.Factory.HOUR);
    }
}
