namespace Tillvane.Engine;

/// <summary>A bar whose <see cref="Fill"/> shows <see cref="Value"/> (0..1) of its width, from the left.</summary>
public sealed class ProgressBar : Behaviour
{
    private float value;

    /// <summary>0..1, clamped.</summary>
    public float Value
    {
        get => value;
        set { this.value = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f); Apply(); }
    }

    /// <summary>Carries a Sprite or RectShape; by default the child named "Fill".</summary>
    public GameObject? Fill { get; set; }
    /// <summary>Optional; by default the child named "Background".</summary>
    public GameObject? Background { get; set; }

    protected internal override void Awake()
    {
        Fill ??= GameObject.FindChild("Fill");
        Background ??= GameObject.FindChild("Background");
        Apply();
    }

    protected internal override void LateUpdate() => Apply();

    private void Apply()
    {
        if (Fill == null) return;
        if (Fill.GetComponent<Sprite>() is { } sprite) sprite.FillAmount = value;
        else if (Fill.GetComponent<RectShape>() is { } rect) rect.FillAmount = value;
    }
}
