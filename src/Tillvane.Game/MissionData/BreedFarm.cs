namespace Tillvane.Game.Missions;

/// <summary>A breed to grow; <see cref="ItemAbstract.currentNumber"/> counts its harvests this mission.</summary>
public class BreedFarm : ItemAbstract
{
    public int idBreed;
    public int startNumber;
    public int targetNumber;

    public BreedFarm(int id) => idBreed = id;

    public override int getTarget() => typeShow != 0 ? targetNumber : 0;

    public override int getType() => idBreed;
}
