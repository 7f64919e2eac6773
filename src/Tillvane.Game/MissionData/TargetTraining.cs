namespace Tillvane.Game.Missions;

/// <summary>The staff training target: this many trainings, each reaching <see cref="targetLevel"/>.</summary>
public class TargetTraining : ItemAbstract
{
    public int targetNumber;
    public int targetLevel = 1;

    public override int getTarget() => typeShow != 0 ? targetNumber : targetLevel;

    public override int getType() => 0;
}
