using Tillvane.Engine;
using Tillvane.Game.Common;

namespace Tillvane.Game.Factory;

/// <summary>The time left on the machine's order in work. In its last hour it reads "1 hour", never blank.</summary>
public sealed class TimeLeftMachineController : Behaviour
{
    public MachineController? machine;
    private Label? label;
    /// <summary>The whole hours last shown (-1: idle), so the text is made only when it changes.</summary>
    private int shown = int.MinValue;

    protected override void Start() => label = GameObject.GetComponent<Label>();

    protected override void Update()
    {
        if (label == null || machine == null) return;
        bool working = machine.IDProductQueue.Count > 0;
        int key = working ? (int)machine.timeLeft : -1;
        if (key == shown) return;
        shown = key;
        label.Text = LabelText(working, machine.timeLeft);
    }

    public static string LabelText(bool working, float timeLeft)
    {
        if (!working) return "";
        var text = FactoryTexts.TimeText(timeLeft);
        return text.Length > 0 ? text : "1 " + FactoryTexts.Get(TextKeys.Factory.HOUR);
    }
}
