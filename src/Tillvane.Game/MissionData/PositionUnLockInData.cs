namespace Tillvane.Game.Missions;

/// <summary>Machine positions open at the start and to be opened; whether machines can break down.</summary>
public class PositionUnLockInData : ItemAbstract
{
    public int positionUnLockBegin;
    public int targetPositionUnlock;
    public bool isCanBreak;

    public PositionUnLockInData(int begin, int target)
    {
        positionUnLockBegin = begin;
        targetPositionUnlock = target;
        currentNumber = begin;
    }

    public override int getTarget() => typeShow != 0 ? targetPositionUnlock : 0;

    public override int getType() => 0;
}
