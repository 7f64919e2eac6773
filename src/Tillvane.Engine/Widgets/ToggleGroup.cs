namespace Tillvane.Engine;

/// <summary>Keeps exactly one of its toggles on (or at most one with <see cref="AllowSwitchOff"/>).</summary>
public sealed class ToggleGroup : Behaviour
{
    private readonly List<Toggle> toggles = new();

    /// <summary>Lets the on toggle be tapped off, leaving none on.</summary>
    public bool AllowSwitchOff { get; set; }

    public IReadOnlyList<Toggle> Toggles => toggles;

    public Toggle? ActiveToggle => toggles.FirstOrDefault(t => t.IsOn);

    protected internal override void Start()
    {
        if (!AllowSwitchOff && ActiveToggle == null && toggles.Count > 0) toggles[0].SetIsOnWithoutNotify(true);
    }

    internal void Register(Toggle t)
    {
        if (toggles.Contains(t)) return;
        toggles.Add(t);
        if (t.IsOn) TurnOthersOff(t, notify: false);
    }

    internal void Unregister(Toggle t) => toggles.Remove(t);

    internal void TurnOthersOff(Toggle keep, bool notify)
    {
        foreach (var t in toggles.ToArray())
            if (t != keep && t.IsOn) t.ForceOff(notify);
    }
}
