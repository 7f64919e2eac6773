namespace Tillvane.Game.Farm;

/// <summary>What a planting did.</summary>
public enum PlantResult
{
    /// <summary>The unit stands in the cell and was paid for.</summary>
    Planted,
    /// <summary>Too little money: the exchange was offered with the shortfall; nothing was planted.</summary>
    NotEnoughMoney,
    /// <summary>The cell is locked or taken, or the breed does not grow there or is not offered.</summary>
    Refused,
}
