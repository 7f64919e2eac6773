using Tillvane.Engine;

namespace Tillvane.Game.Factory;

/// <summary>
/// Press and release on a factory object. A press that travelled further than the farm's click slop is
/// a drag: the camera follows it, and the release says so.
/// </summary>
public sealed class FactoryTouch : Behaviour
{
    public Action? onPress;
    public Action<bool>? onRelease;
    /// <summary>Drags on this object move the camera (the floor, positions, machines); popups swallow them.</summary>
    public bool dragsCamera = true;

    protected override void OnPointerDown(PointerEvent e) => onPress?.Invoke();

    protected override void OnPointerUp(PointerEvent e) => onRelease?.Invoke(IsDrag(e));

    protected override void OnDrag(PointerEvent e)
    {
        e.Handled = true;
        if (dragsCamera) CameraController.Current?.DragBy(e.Delta, IsDrag(e));
    }

    public static bool IsDrag(PointerEvent e) => e.TotalDelta.Length() > Runtime.ClickSlop;
}
