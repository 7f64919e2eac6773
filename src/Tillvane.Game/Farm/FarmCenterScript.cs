namespace Tillvane.Game.Farm;

/// <summary>The farm state. Only the warning flag the display reads lives here for now.</summary>
public partial class FarmCenterScript
{
    /// <summary>Some open cell is ripe or sick.</summary>
    public static bool isNeedWarning;
}
