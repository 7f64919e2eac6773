using Tillvane.Game.MissionPlay;

namespace Tillvane.Game.Store;

/// <summary>The store's weather gifts: each earns half as much again in its own weather.</summary>
public static class WeatherGifts
{
    /// <summary>Ice cream, for sunny days.</summary>
    public const string Kem = "Kem";
    /// <summary>Umbrella, for rainy days.</summary>
    public const string O = "O";
    /// <summary>Gloves, for snowy days.</summary>
    public const string Gangtay = "Gangtay";

    public static readonly IReadOnlyList<string> All = [Kem, O, Gangtay];

    /// <summary>The weather a gift suits.</summary>
    public static string WeatherOf(string gift) => gift switch { Kem => Weather.Nang, O => Weather.Mua, Gangtay => Weather.Tuyet, _ => "" };
}
