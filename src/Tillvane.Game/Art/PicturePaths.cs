namespace Tillvane.Game.Art;

/// <summary>Every picture path the code names, so a typo fails the art test instead of drawing magenta.</summary>
public static class PicturePaths
{
    public const string StartLogo = "Start/Logo";
    public const string StartCloud = "Start/Cloud";
    public const string StartHill = "Start/Hill";

    public const string ButtonGreen = "UI/ButtonGreen";
    public const string ButtonOrange = "UI/ButtonOrange";
    public const string Panel = "UI/Panel";
    public const string ProgressBack = "UI/ProgressBack";
    public const string ProgressFill = "UI/ProgressFill";

    public const string Coin = "Common/Coin";
    public const string Diamond = "Common/Diamond";
    public const string Heart = "Common/Heart";

    /// <summary>All the constants above.</summary>
    public static IReadOnlyList<string> All { get; } = typeof(PicturePaths)
        .GetFields(System.Reflection.BindingFlags.Public | System.Reflection.BindingFlags.Static)
        .Where(f => f.IsLiteral && f.FieldType == typeof(string))
        .Select(f => (string)f.GetRawConstantValue()!)
        .ToList();
}
