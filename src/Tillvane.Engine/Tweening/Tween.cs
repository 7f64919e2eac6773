namespace Tillvane.Engine;

/// <summary>Tweens over objects (stub until the tween runner lands).</summary>
public static partial class Tween
{
    internal static void Tick() { }
    internal static void Reset() { }
}
