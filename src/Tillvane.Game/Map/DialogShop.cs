namespace Tillvane.Game.Map;

/// <summary>
/// The item shop of the mission dialog. Only the bought-booster flags live here for now; the dialog
/// script itself completes this partial class.
/// </summary>
public partial class DialogShop
{
    /// <summary>Entry i is set when shop item i + 1 is owned for the next mission.</summary>
    public static bool[] BoughtItem = new bool[17];
}
