namespace Tillvane.Game.Missions;

/// <summary>
/// A record that can be a mission target. The same object is the definition and the live progress
/// counter: scenes advance <see cref="currentNumber"/> / <see cref="currentLevel"/> while the mission runs.
/// </summary>
public abstract class ItemAbstract
{
    /// <summary>Position inside its section's list in file order (0 for single records).</summary>
    public int index;
    /// <summary>Which target is meant: non-zero the number target, 0 the level target.</summary>
    public int typeShow;
    public int currentNumber;
    public int currentLevel;

    public int getCurrent() => typeShow != 0 ? currentNumber : currentLevel;

    /// <summary>The target value matching <see cref="typeShow"/>.</summary>
    public abstract int getTarget();

    /// <summary>The id of the thing targeted (field, breed, machine, product, staff), 0 for single records.</summary>
    public abstract int getType();
}
