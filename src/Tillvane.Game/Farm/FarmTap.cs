using Tillvane.Engine;

namespace Tillvane.Game.Farm;

/// <summary>
/// A tap on a farm object. The farm camera follows the finger on its own, so a press that travelled
/// is a drag of the camera, not a tap.
/// </summary>
public sealed class FarmTap : Behaviour
{
    public Action? onTap;

    protected override void OnClick(PointerEvent e)
    {
        if (e.TotalDelta.Length() > Runtime.ClickSlop) return;
        onTap?.Invoke();
    }
}
