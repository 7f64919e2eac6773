namespace Tillvane.Engine;

/// <summary>A named animation state: its length, whether it loops, and how it poses the object.</summary>
internal sealed class AnimatorState(string name, float length, bool loop, Action<GameObject, float>? apply)
{
    public string Name { get; } = name;
    public float Length { get; } = MathF.Max(0f, length);
    public bool Loop { get; } = loop;
    public Action<GameObject, float>? Apply { get; } = apply;
}
