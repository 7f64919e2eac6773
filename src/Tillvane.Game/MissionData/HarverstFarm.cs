namespace Tillvane.Game.Missions;

/// <summary>A harvest count target: <see cref="idField"/> 1 for crop fields, 2 for animal pens.</summary>
public class HarverstFarm : ItemAbstract
{
    public int idField;
    public int targetNumber;

    public HarverstFarm(int id) => idField = id;

    public override int getTarget() => typeShow != 0 ? targetNumber : 0;

    public override int getType() => idField;
}
