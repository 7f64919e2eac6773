using Tillvane.Game.MissionPlay;

namespace Tillvane.Game.Farm;

/// <summary>
/// During a farm tutorial only the touch the tutorial asks for counts, and counting it moves the
/// tutorial on a step (the tutorials take that over when they exist).
/// </summary>
public static class FarmGuideGate
{
    public static bool Cell(int mission, int step, int cell) => Count((mission, cell) switch
    {
        (1, 0) => step is 6 or 10 or 14,
        (3, 12) => step is 2 or 6,
        (4, 0) => step == 10,
        (8, 8) => step == 2,
        (38, 0) => step == 2,
        _ => false,
    });

    public static bool Item(int mission, int step) =>
        Count((mission == 1 && step == 8) || (mission == 3 && step == 3) || (mission == 4 && step == 11));

    public static bool Faster(int mission, int step) => Count((mission == 1 && step == 12) || (mission == 3 && step == 7));

    /// <summary>The unlock confirmation of the mission-8 tutorial.</summary>
    public static bool IsUnlockStep(int mission) => mission == 8 && CommonObjectScript.isGuide;

    private static bool Count(bool counted)
    {
        if (counted) CommonObjectScript.indexGuide++;
        return counted;
    }
}
