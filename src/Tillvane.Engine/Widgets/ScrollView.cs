using System.Numerics;

namespace Tillvane.Engine;

/// <summary>
/// A window onto a larger <see cref="Content"/> child that the player drags. It clips to its own
/// rectangle, takes the drag from anything inside it (so a button under the finger does not click
/// once the content really moved), glides on after release and springs back into bounds.
/// Runs on unscaled time so it works in a paused game.
/// </summary>
/// <remarks>
/// The scroll offset is how far the view's top-left corner lies inside the content's top-left
/// corner: x to the right, y downwards; (0, 0) shows the content's top-left.
/// </remarks>
public sealed class ScrollView : Behaviour, IClipper
{
    private enum DragState : byte { Idle, Dragging, Declined }

    private DragState state;
    private Vector2 velocity;
    private Vector2 movedThisFrame;
    private Vector2 contentSize;

    /// <summary>The moving child; by default the child named "Content".</summary>
    public GameObject? Content { get; set; }

    public bool Horizontal { get; set; }
    public bool Vertical { get; set; } = true;

    /// <summary>Size of the scrollable area in the view's local units; zero uses the content object's Size.</summary>
    public Vector2 ContentSize
    {
        get => contentSize != Vector2.Zero || Content == null ? contentSize : Content.Size;
        set => contentSize = value;
    }

    /// <summary>Keep gliding after release.</summary>
    public bool Momentum { get; set; } = true;
    /// <summary>How fast a glide slows, per second (exponential).</summary>
    public float Deceleration { get; set; } = 4f;
    /// <summary>How fast an out-of-bounds content returns, per second (exponential).</summary>
    public float SpringSpeed { get; set; } = 12f;
    /// <summary>Share of the finger's movement the content follows while pulled past its bounds.</summary>
    public float OverDragResistance { get; set; } = 0.5f;

    public bool IsDragging => state == DragState.Dragging;
    public Vector2 Velocity => velocity;

    public (Vector2 Min, Vector2 Size) ClipRect => GameObject.LocalRect;

    /// <summary>The current scroll offset (see the remarks on the class).</summary>
    public Vector2 ContentOffset => Content == null ? Vector2.Zero : OffsetOf(Content.LocalPosition);

    /// <summary>The largest offset that keeps the view inside the content.</summary>
    public Vector2 MaxOffset => Vector2.Max(Vector2.Zero, ContentSize - GameObject.Size);

    protected internal override void Awake()
    {
        GameObject.Hittable = true;
        Content ??= GameObject.FindChild("Content");
    }

    /// <summary>Jumps to an offset (clamped into bounds) on the axes that scroll, and stops any glide.</summary>
    public void ScrollTo(Vector2 contentOffset)
    {
        if (Content == null) return;
        velocity = Vector2.Zero;
        var target = Vector2.Clamp(contentOffset, Vector2.Zero, MaxOffset);
        var cur = ContentOffset;
        SetOffset(new Vector2(Horizontal ? target.X : cur.X, Vertical ? target.Y : cur.Y));
    }

    protected internal override void OnDrag(PointerEvent e)
    {
        if (Content == null || state == DragState.Declined) return;
        if (state == DragState.Idle)
        {
            // Wait for the finger to travel past the click slop, so a moved content never also clicks.
            if (e.TotalDelta.Length() <= Runtime.ClickSlop) return;
            bool sideways = MathF.Abs(e.TotalDelta.X) > MathF.Abs(e.TotalDelta.Y);
            if ((sideways && !Horizontal) || (!sideways && !Vertical))
            {
                // Not our direction: leave it to a scroll view further out.
                state = DragState.Declined;
                return;
            }
            state = DragState.Dragging;
            velocity = Vector2.Zero;
        }
        e.Handled = true;

        var d = ToLocalDelta(e.Delta);
        var offset = ContentOffset;
        var max = MaxOffset;
        // Dragging the content right lowers the x offset; dragging it up raises the y offset.
        var step = new Vector2(Horizontal ? -d.X : 0f, Vertical ? d.Y : 0f);
        if ((step.X < 0 && offset.X < 0) || (step.X > 0 && offset.X > max.X)) step.X *= OverDragResistance;
        if ((step.Y < 0 && offset.Y < 0) || (step.Y > 0 && offset.Y > max.Y)) step.Y *= OverDragResistance;
        SetOffset(offset + step);
        movedThisFrame += step;
    }

    protected internal override void Update()
    {
        if (Content == null) return;
        float dt = Time.UnscaledDeltaTime;
        if (state != DragState.Idle && !Input.PointerHeld) state = DragState.Idle;

        if (state == DragState.Dragging)
        {
            if (dt > 0f) velocity = Vector2.Lerp(velocity, movedThisFrame / dt, MathF.Min(1f, dt * 10f));
            movedThisFrame = Vector2.Zero;
            return;
        }
        movedThisFrame = Vector2.Zero;
        if (dt <= 0f) return;
        if (velocity == Vector2.Zero && rest.Holds(this)) return;

        var offset = ContentOffset;
        var max = MaxOffset;
        var next = offset;
        // Worked out only when something moves: a view at rest does not need them.
        float spring = float.NaN, slow = float.NaN;
        bool inBounds = true;
        for (int axis = 0; axis < 2; axis++)
        {
            bool moves = axis == 0 ? Horizontal : Vertical;
            if (!moves) { Set(ref velocity, axis, 0f); continue; }
            float o = Get(offset, axis), hi = Get(max, axis), v = Momentum ? Get(velocity, axis) : 0f;
            float clamped = Math.Clamp(o, 0f, hi);
            if (o != clamped)
            {
                inBounds = false;
                // Out of bounds: no glide, just the spring home.
                v = 0f;
                if (float.IsNaN(spring)) spring = 1f - MathF.Exp(-SpringSpeed * dt);
                o += (clamped - o) * spring;
                if (MathF.Abs(o - clamped) < 0.5f) o = clamped;
            }
            else if (v != 0f)
            {
                o += v * dt;
                if (float.IsNaN(slow)) slow = MathF.Exp(-Deceleration * dt);
                v *= slow;
                if (MathF.Abs(v) < 1f) v = 0f;
            }
            Set(ref next, axis, o);
            Set(ref velocity, axis, v);
        }
        if (next != offset) { SetOffset(next); rest = default; }
        // Still and inside its bounds: the next frames have nothing to do until something here changes.
        else rest = inBounds && velocity == Vector2.Zero ? Rest.Of(this) : default;
    }

    private Rest rest;

    /// <summary>What a view at rest was seen with.</summary>
    private readonly record struct Rest(GameObject? Content, Vector2 Position, Vector2 Size, Vector2 ContentPivot,
        Vector2 ViewSize, Vector2 ViewPivot, bool Horizontal, bool Vertical)
    {
        public static Rest Of(ScrollView v) => new(v.Content, v.Content!.LocalPosition, v.ContentSize, v.Content.Pivot,
            v.GameObject.Size, v.GameObject.Pivot, v.Horizontal, v.Vertical);

        public bool Holds(ScrollView v) =>
            Content != null && ReferenceEquals(Content, v.Content) && Content.LocalPosition == Position &&
            v.ContentSize == Size && Content.Pivot == ContentPivot && v.GameObject.Size == ViewSize &&
            v.GameObject.Pivot == ViewPivot && v.Horizontal == Horizontal && v.Vertical == Vertical;
    }

    private static float Get(Vector2 v, int axis) => axis == 0 ? v.X : v.Y;

    private static void Set(ref Vector2 v, int axis, float value)
    {
        if (axis == 0) v.X = value; else v.Y = value;
    }

    private Vector2 OffsetOf(Vector2 contentPos)
    {
        var (viewMin, viewSize) = GameObject.LocalRect;
        var size = ContentSize;
        var pivot = Content!.Pivot;
        float contentLeft = contentPos.X - pivot.X * size.X;
        float contentTop = contentPos.Y + (1f - pivot.Y) * size.Y;
        return new Vector2(viewMin.X - contentLeft, contentTop - (viewMin.Y + viewSize.Y));
    }

    private void SetOffset(Vector2 offset)
    {
        var (viewMin, viewSize) = GameObject.LocalRect;
        var size = ContentSize;
        var pivot = Content!.Pivot;
        Content.LocalPosition = new Vector2(
            viewMin.X - offset.X + pivot.X * size.X,
            viewMin.Y + viewSize.Y + offset.Y - (1f - pivot.Y) * size.Y);
    }

    /// <summary>A pointer movement in interface units as a movement in this object's local units.</summary>
    private Vector2 ToLocalDelta(Vector2 uiDelta)
    {
        var d = GameObject.Space == Space.World ? uiDelta / (Screen.WorldUnit * Camera.Zoom) : uiDelta;
        return Matrix3x2.Invert(GameObject.WorldMatrix, out var inv) ? Vector2.TransformNormal(d, inv) : d;
    }
}
