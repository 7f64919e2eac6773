namespace Tillvane.Game.Sounds;

/// <summary>Every clip name the game plays, spelled as the game's documents spell them.</summary>
public static class ClipNames
{
    /// <summary>Main interface click.</summary>
    public const string Click1 = "Click 1";
    /// <summary>Secondary, softer click.</summary>
    public const string Click2 = "Click 2";
    /// <summary>Money gained.</summary>
    public const string Coin = "Coin";
    /// <summary>Diamonds gained: a sparkle.</summary>
    public const string Diamond = "Diamond";
    /// <summary>A popup opens.</summary>
    public const string Pop = "Pop";
    /// <summary>A panel slides in or out.</summary>
    public const string Whoosh = "Whoosh";
    /// <summary>Short happy jingle.</summary>
    public const string Success = "Success";
    /// <summary>Soft sad jingle.</summary>
    public const string Fail = "Fail";
    /// <summary>Menu music loop.</summary>
    public const string NhacMenu = "Nhac menu";
    /// <summary>In-mission music loop.</summary>
    public const string NhacGame = "Nhac game";

    public static readonly IReadOnlyList<string> All =
        [Click1, Click2, Coin, Diamond, Pop, Whoosh, Success, Fail, NhacMenu, NhacGame];

    /// <summary>The clips that are made to loop end to start.</summary>
    public static readonly IReadOnlyList<string> Music = [NhacMenu, NhacGame];
}
