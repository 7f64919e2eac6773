namespace Tillvane.Game.Services;

/// <summary>What a purchase ends as. Diamonds are credited only for <see cref="Completed"/>.</summary>
public enum PurchaseOutcome { Completed, Cancelled, Failed, Unavailable }

/// <summary>A shop that sells diamond packages for real money (a phone's app store).</summary>
public interface IPurchaseStore
{
    /// <summary>Whether purchases can be made here at all.</summary>
    bool IsAvailable { get; }

    /// <summary>Asks to buy <paramref name="productId"/>; the answer comes back on the frame loop.</summary>
    void Purchase(string productId, Action<PurchaseOutcome> done);
}

/// <summary>The desktop has no app store: nothing can be bought, every request answers "unavailable".</summary>
public sealed class DesktopPurchaseStore : IPurchaseStore
{
    public bool IsAvailable => false;

    public void Purchase(string productId, Action<PurchaseOutcome> done) => done(PurchaseOutcome.Unavailable);
}

/// <summary>The purchase store the game uses (tests may put another in).</summary>
public static class PurchaseStore
{
    public static IPurchaseStore Current { get; set; } = new DesktopPurchaseStore();

    internal static void Reset() => Current = new DesktopPurchaseStore();
}
