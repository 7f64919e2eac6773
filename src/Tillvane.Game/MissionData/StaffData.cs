namespace Tillvane.Game.Missions;

/// <summary>A staff member of the town: level at the start, level target and whether already hired.</summary>
public class StaffData : ItemAbstract
{
    public int idStaff;
    public int startLevel = 1;
    public int targetLevel = 1;
    public int maxLevel = 1;
    public bool isHired;

    public StaffData(int id)
    {
        idStaff = id;
        currentLevel = startLevel;
    }

    public StaffData(int id, int startLevel, int maxLevel, int targetLevel, bool hired)
    {
        idStaff = id;
        this.startLevel = startLevel;
        this.targetLevel = targetLevel;
        // A level target must always be reachable.
        this.maxLevel = Math.Max(maxLevel, targetLevel);
        isHired = hired;
        currentLevel = startLevel;
    }

    public override int getTarget() => typeShow != 0 ? 0 : targetLevel;

    public override int getType() => idStaff;
}
