namespace Tillvane.Game.Services;

/// <summary>What else is written when the audio service goes (the achievement cache registers here).</summary>
public static class SaveHooks
{
    public static event Action? ServiceDestroyed;

    internal static void RunOnServiceDestroyed() => ServiceDestroyed?.Invoke();
}
