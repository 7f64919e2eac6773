namespace Tillvane.Engine;

/// <summary>An on/off switch flipped by a tap; shows <see cref="Checkmark"/> while on.</summary>
public sealed class Toggle : Behaviour
{
    private bool isOn;
    private ToggleGroup? group;

    public bool IsOn
    {
        get => isOn;
        set => Set(value, notify: true);
    }

    /// <summary>Shown while on; by default the child named "Checkmark".</summary>
    public GameObject? Checkmark { get; set; }

    public bool Interactable { get; set; } = true;

    public event Action<bool>? ValueChanged;

    /// <summary>The group in which exactly one toggle is on.</summary>
    public ToggleGroup? Group
    {
        get => group;
        set
        {
            if (group == value) return;
            group?.Unregister(this);
            group = value;
            group?.Register(this);
        }
    }

    public void SetIsOnWithoutNotify(bool value) => Set(value, notify: false);

    protected internal override void Awake()
    {
        GameObject.Hittable = true;
        Checkmark ??= GameObject.FindChild("Checkmark");
        ShowCheckmark();
    }

    protected internal override void OnDestroy() => Group = null;

    protected internal override void OnClick(PointerEvent e)
    {
        if (Interactable) IsOn = !isOn;
    }

    internal void Set(bool value, bool notify)
    {
        if (isOn == value) { ShowCheckmark(); return; }
        // The one that is on in a group stays on until another takes over.
        if (!value && group != null && !group.AllowSwitchOff && !group.Toggles.Any(t => t != this && t.IsOn)) return;
        isOn = value;
        ShowCheckmark();
        if (value) group?.TurnOthersOff(this, notify);
        if (notify) ValueChanged?.Invoke(value);
    }

    internal void ForceOff(bool notify)
    {
        if (!isOn) return;
        isOn = false;
        ShowCheckmark();
        if (notify) ValueChanged?.Invoke(false);
    }

    private void ShowCheckmark() => Checkmark?.SetActive(isOn);
}
