namespace Tillvane.Game.Factory;

/// <summary>A machine the mission starts with: its kind and the kind's place in the mission's machine list.</summary>
public class MachineGiven
{
    public int iDType;
    public int indextInList;

    public MachineGiven(int kind, int index) { iDType = kind; indextInList = index; }
}
