namespace Tillvane.Game.Town;

/// <summary>The lottery wheel. Only the shared counters live here for now.</summary>
public partial class LotteryController
{
    /// <summary>Spins taken this week; reset on Sundays.</summary>
    public static int countSpin;
    /// <summary>The wheel is turning; the back key and the pause wait for it.</summary>
    public static bool isSpinning;
}
