namespace Tillvane.Game.MissionPlay;

/// <summary>The weather values of a mission day; each is also the name of the weather icon's picture.</summary>
public static class Weather
{
    public const string May = "may";
    public const string Nang = "nang";
    public const string Mua = "mua";
    public const string Tuyet = "tuyet";
    public const string SapNang = "sap nang";
    public const string SapMua = "sap mua";
    public const string SapTuyet = "sap tuyet";
    /// <summary>Announcing values start with this; the announced weather follows it.</summary>
    public const string AnnouncePrefix = "sap ";

    public static readonly IReadOnlyList<string> All = [May, Nang, Mua, Tuyet, SapNang, SapMua, SapTuyet];

    /// <summary>Sun, rain and snow are drawn larger than the cloudy and announcing icons.</summary>
    public static bool IsBig(string weather) => weather is Nang or Mua or Tuyet;
}
