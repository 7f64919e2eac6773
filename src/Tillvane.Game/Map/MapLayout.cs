using System.Numerics;

namespace Tillvane.Game.Map;

/// <summary>
/// Where the 100 missions lie: eight background strips side by side, each holding a run of
/// missions along one winding road. The road's shape is one formula, shared with the strip pictures.
/// </summary>
public static class MapLayout
{
    public const int MissionCount = 100;
    public const int StripCount = 8;
    public const float StripWidth = 1600f;
    public const float StripHeight = 720f;
    /// <summary>The road's middle line and how far it swings up and down.</summary>
    public const float RoadY = -70f, RoadSwing = 165f;
    /// <summary>Room left of the first and right of the last node of a strip.</summary>
    public const float Margin = 110f;

    /// <summary>First mission of strip s (1-based), and one past the last strip.</summary>
    private static readonly int[] FirstOfStrip = [1, 16, 31, 48, 57, 67, 81, 87, 101];

    public static float TotalWidth => StripCount * StripWidth;

    /// <summary>"Background1" for missions 1..15 … "Background8" for 87 and above.</summary>
    public static string GetParentItemMission(int mission) => "Background" + StripOf(mission);

    /// <summary>The strip (1..8) that holds a mission's node.</summary>
    public static int StripOf(int mission)
    {
        for (int s = 1; s < StripCount; s++)
            if (mission < FirstOfStrip[s]) return s;
        return StripCount;
    }

    public static int FirstMission(int strip) => FirstOfStrip[strip - 1];
    public static int LastMission(int strip) => FirstOfStrip[strip] - 1;
    public static int NodesIn(int strip) => LastMission(strip) - FirstMission(strip) + 1;

    /// <summary>Half-waves of the road across a strip: long strips wind twice.</summary>
    public static int Waves(int strip) => NodesIn(strip) >= 12 ? 2 : 1;

    /// <summary>Every other strip swings the other way, so the road meanders.</summary>
    public static float Sign(int strip) => strip % 2 == 1 ? 1f : -1f;

    /// <summary>
    /// The road's height at <paramref name="t"/> (0 = the strip's left edge, 1 = its right edge): level and
    /// flat at both edges, so one strip's road runs straight on into the next.
    /// </summary>
    public static float RoadAt(int strip, float t) =>
        RoadY + Sign(strip) * RoadSwing * (Waves(strip) == 2 ? 1.3f : 1f) * MathF.Sin(MathF.PI * Waves(strip) * t) * MathF.Sin(MathF.PI * t);

    /// <summary>Across-strip share (0..1) of the k-th node (0-based) of a strip.</summary>
    public static float NodeT(int strip, int k)
    {
        int n = NodesIn(strip);
        float usable = StripWidth - 2 * Margin;
        return (Margin + (k + 0.5f) * usable / n) / StripWidth;
    }

    /// <summary>A node's position in its strip (the strip's centre is the origin).</summary>
    public static Vector2 NodePosition(int mission)
    {
        int s = StripOf(mission);
        float t = NodeT(s, mission - FirstMission(s));
        return new Vector2(-StripWidth / 2 + t * StripWidth, RoadAt(s, t));
    }

    /// <summary>Left edge of strip s from the map's left edge.</summary>
    public static float StripLeft(int strip) => (strip - 1) * StripWidth;

    /// <summary>A node's distance from the map's left edge.</summary>
    public static float MapX(int mission) => StripLeft(StripOf(mission)) + StripWidth / 2 + NodePosition(mission).X;
}
