using Tillvane.Engine;

namespace Tillvane.Game.Store;

/// <summary>A tap on a store object that is not a button (a staff figure, the floor).</summary>
public sealed class StoreTap : Behaviour
{
    public Action? onTap;

    protected override void Awake() => GameObject.Hittable = true;

    protected override void OnClick(PointerEvent e)
    {
        if (e.TotalDelta.Length() > Runtime.ClickSlop) return;
        onTap?.Invoke();
    }
}
