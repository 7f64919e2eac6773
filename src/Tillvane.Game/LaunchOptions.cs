namespace Tillvane.Game;

/// <summary>How the program was started: an optional scene to open at once, a mission and a language.</summary>
public sealed record LaunchOptions
{
    public string? Scene { get; init; }
    public int? Mission { get; init; }
    /// <summary>"English" or "Vietnamese".</summary>
    public string? Language { get; init; }
    /// <summary>The player's calendar shows this date today (gifts only; a developer option).</summary>
    public DateTime? LocalDate { get; init; }
    /// <summary>Outgoing links and the house advert by name (see App.GameLinks); an unset one hides its button.</summary>
    public IReadOnlyDictionary<string, string> Links { get; init; } = new Dictionary<string, string>();

    public static readonly LaunchOptions Default = new();
}
