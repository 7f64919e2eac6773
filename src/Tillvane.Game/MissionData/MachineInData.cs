namespace Tillvane.Game.Missions;

/// <summary>A machine kind of the mission: owned at the start, level, and its targets.</summary>
public class MachineInData : ItemAbstract
{
    public int iDMachine;
    public int startNumber;
    public int targetNumber;
    public int startLevel = 1;
    public int targetLevel = 1;
    public int maxLevel = 1;

    public MachineInData(int id)
    {
        iDMachine = id;
        currentNumber = startNumber;
        currentLevel = startLevel;
    }

    public override int getTarget() => typeShow != 0 ? targetNumber : targetLevel;

    public override int getType() => iDMachine;
}
