namespace Tillvane.Game.Factory;

/// <summary>One product of the running mission: its id, its place in the store's list, and the machine level it needs.</summary>
public class ProductForMachine : IComparable<ProductForMachine>
{
    public int iDType;
    public int indextInList;
    public int levelMachineUnlock;

    public ProductForMachine(int id, int index, int level) { iDType = id; indextInList = index; levelMachineUnlock = level; }

    public int CompareTo(ProductForMachine? other) => other == null ? 1 : levelMachineUnlock.CompareTo(other.levelMachineUnlock);
}
