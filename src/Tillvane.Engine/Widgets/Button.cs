using System.Numerics;

namespace Tillvane.Engine;

/// <summary>
/// A clickable object: tints a target by state (normal, hover, pressed, disabled), grows while
/// held, plays a click sound and raises <see cref="Clicked"/>. Runs on unscaled time so it works
/// in a paused game.
/// </summary>
public sealed class Button : Behaviour
{
    private ITintable? tintTarget;
    private float factor = 1f;
    private Vector2 baseScale = Vector2.One;
    private Vector2 appliedScale = Vector2.One;

    public Rgba Normal { get; set; } = Rgba.White;
    public Rgba Hover { get; set; } = new(230, 230, 230);
    public Rgba Pressed { get; set; } = new(190, 190, 190);
    public Rgba Disabled { get; set; } = new(128, 128, 128);

    /// <summary>Scale factor while held (1 = none), over the object's own scale.</summary>
    public float PressScale { get; set; } = 1f;
    /// <summary>How fast the press scale settles, per second.</summary>
    public float ScaleSpeed { get; set; } = 18f;

    /// <summary>False: shown in the disabled colour and clicks are ignored (the object still blocks taps).</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>Clip played on click; null is silent.</summary>
    public string? ClickSound { get; set; }

    public event Action? Clicked;
    public Action? OnClickAction { get; set; }

    /// <summary>What gets the state colours; by default the first tintable on this object.</summary>
    public ITintable? TintTarget
    {
        get
        {
            // A button without a tintable looks again only when its object's scripts change, not every frame.
            if (tintTarget == null && GameObject is { } go && go.BehaviourList.Count != tintLookedAt)
            {
                tintLookedAt = go.BehaviourList.Count;
                tintTarget = go.GetComponent<ITintable>();
            }
            return tintTarget;
        }
        set => tintTarget = value;
    }

    private int tintLookedAt = -1;

    /// <summary>The pointer is over this object or one of its children.</summary>
    public bool IsHovered => IsSelfOrDescendant(Runtime.Current?.Hover);

    /// <summary>Held down on this object and still over it (and not scrolling the view it sits in).</summary>
    public bool IsPressed => IsSelfOrDescendant(Runtime.Current?.Pressed) && IsHovered && !InScrollingView();

    public Rgba CurrentColor => !Interactable ? Disabled : IsPressed ? Pressed : IsHovered ? Hover : Normal;

    protected internal override void Awake()
    {
        GameObject.Hittable = true;
        baseScale = appliedScale = GameObject.LocalScale;
    }

    protected internal override void OnEnable() => ApplyColor();

    protected internal override void OnDisable()
    {
        // Leave the object at its own scale, not mid-press.
        factor = 1f;
        ApplyScale();
    }

    // Runs for every button every frame, mostly with nothing changed: the pointer is asked about once,
    // and a button at its own scale that no one has rescaled leaves the scale alone.
    protected internal override void LateUpdate()
    {
        var rt = Runtime.Current;
        bool hovered = IsSelfOrDescendant(rt?.Hover);
        // IsPressed, with the hover already known.
        bool pressed = hovered && rt!.Pressed != null && IsSelfOrDescendant(rt.Pressed) && !InScrollingView();
        bool interactable = Interactable;
        var t = TintTarget;
        if (t != null) t.Color = !interactable ? Disabled : pressed ? Pressed : hovered ? Hover : Normal;

        float target = interactable && pressed ? PressScale : 1f;
        if (factor != target)
        {
            factor = target + (factor - target) * MathF.Exp(-ScaleSpeed * Time.UnscaledDeltaTime);
            if (MathF.Abs(factor - target) < 0.001f) factor = target;
        }
        if (factor == 1f && appliedScale == baseScale && GameObject.LocalScale == appliedScale) return;
        ApplyScale();
    }

    protected internal override void OnClick(PointerEvent e)
    {
        if (!Interactable) return;
        if (ClickSound != null) Audio.PlayOnce(ClickSound);
        Clicked?.Invoke();
        OnClickAction?.Invoke();
    }

    /// <summary>Clicks as a tap would (for keys and scripts).</summary>
    public void Click() => OnClick(new PointerEvent { Target = GameObject });

    private void ApplyColor()
    {
        var t = TintTarget;
        if (t != null) t.Color = CurrentColor;
    }

    private void ApplyScale()
    {
        // Someone else (a tween, a script) changed the scale: take it as the new base.
        if (GameObject.LocalScale != appliedScale) baseScale = GameObject.LocalScale;
        appliedScale = baseScale * factor;
        GameObject.LocalScale = appliedScale;
    }

    private bool InScrollingView()
    {
        for (var g = GameObject.Parent; g != null; g = g.Parent)
            if (g.GetComponent<ScrollView>() is { IsDragging: true }) return true;
        return false;
    }

    private bool IsSelfOrDescendant(GameObject? g)
    {
        for (; g != null; g = g.Parent)
            if (g == GameObject) return true;
        return false;
    }
}
