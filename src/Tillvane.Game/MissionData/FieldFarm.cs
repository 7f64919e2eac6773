namespace Tillvane.Game.Missions;

/// <summary>A kind of farm plot (1 fields, 2 barns, 3 ponds): how many and which level, at the start and as targets.</summary>
public class FieldFarm : ItemAbstract
{
    public int idField;
    public int startNumber;
    public int targetNumber;
    public int startLevel = 1;
    public int targetLevel = 1;
    public int maxLevel = 1;

    public FieldFarm(int id)
    {
        idField = id;
        currentLevel = startLevel;
    }

    public FieldFarm(int id, int startNumber, int targetNumber, int startLevel, int targetLevel, int maxLevel)
    {
        idField = id;
        this.startNumber = startNumber;
        this.targetNumber = targetNumber;
        this.startLevel = startLevel;
        this.targetLevel = targetLevel;
        // A level target must always be buyable.
        this.maxLevel = Math.Max(maxLevel, targetLevel);
        currentNumber = startNumber;
        currentLevel = startLevel;
    }

    public override int getTarget() => typeShow != 0 ? targetNumber : targetLevel;

    public override int getType() => idField;
}
