namespace Tillvane.Game.Store;

/// <summary>The person on one counter; an empty counter holds staff id 0.</summary>
public class Staff
{
    public const string Stand = "stand";
    public const string Sell = "sell";
    public const string TrainingState = "training";
    public const string TrainingStand = "training_stand";
    public const string Sleep = "sleep";
    public const string Sick = "sick";
    public const string Lazy = "lazy";
    /// <summary>A problem being cared for: this prefix and the problem's name.</summary>
    public const string FixPrefix = "fix_";
    public const float HealingTime = 3f;

    /// <summary>The staff looks, by staff id - 1.</summary>
    public static readonly IReadOnlyList<string> Names = ["sakura", "peter", "sarah", "nam"];

    /// <summary>Every state a counter can show.</summary>
    public static readonly IReadOnlyList<string> States = [Stand, Sell, TrainingState, TrainingStand, Sleep, Sick, Lazy];

    public int typeStaff;
    public int levelStaff;
    public string statement = Stand;
    public float timeService;
    public float curtimeService;
    public int percentSick;
    public int speed, health, mental;
    public float countTimeHealing = HealingTime;
    public int countToCheck;

    public Staff(int level)
    {
        levelStaff = level;
        timeService = StoreBoosters.Owns(StoreBoosters.SuperHands) ? 3f : 5f;
    }

    public void setData(int level, int speed, int health, int mental, int percent, int type)
    {
        levelStaff = level;
        this.speed = speed;
        this.health = health;
        this.mental = mental;
        percentSick = percent;
        if (type != -1) typeStaff = type;
    }

    public void Training() => statement = statement == Sell ? TrainingState : TrainingStand;

    public string getName() => typeStaff is >= 1 and <= 3 ? Names[typeStaff - 1] : Names[3];

    public bool IsHired => typeStaff != 0;

    public static bool IsProblem(string state) => state is Sleep or Sick or Lazy;

    public bool IsBeingCared => statement.StartsWith(FixPrefix, StringComparison.Ordinal);

    /// <summary>The pose a state shows: a cared-for problem keeps its problem's pose.</summary>
    public static string PoseOf(string state) => state.StartsWith(FixPrefix, StringComparison.Ordinal) ? state[FixPrefix.Length..] : state;
}
