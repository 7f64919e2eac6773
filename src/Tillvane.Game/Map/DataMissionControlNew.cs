using System.Globalization;
using System.Numerics;
using Tillvane.Engine;
using Tillvane.Game.Profile;

namespace Tillvane.Game.Map;

/// <summary>
/// Draws the progress onto the map: each node's stars and whether it is open, the player's own
/// position, and the scroll that brings the current mission into view.
/// </summary>
public sealed class DataMissionControlNew : Behaviour
{
    /// <summary>Where in the view the focused node lands (from the view's left edge).</summary>
    public const float FocusFromLeft = 420f;

    public int currentMissionClient = 1;

    /// <summary>The player's own mission when the map was last drawn in this run (0 before the first).</summary>
    public static int lastShownMission;
    public int currentMissionServer;
    public ScrollView scroll = null!;

    private readonly Dictionary<int, ItemMission> nodes = new();

    public ItemMission? Node(int mission)
    {
        if (nodes.Count == 0) FindNodes();
        return nodes.GetValueOrDefault(mission);
    }

    private void FindNodes()
    {
        foreach (var node in GameObject.GetComponentsInChildren<ItemMission>()) nodes[node.Level] = node;
    }

    protected override void Start()
    {
        ShowStarMission();
        ShowCurrentMission();
    }

    /// <summary>Every open mission's record onto its node; the star and score sums into their achievement groups.</summary>
    public void ShowStarMission()
    {
        DataCache.GetMissionDataCache();
        var records = DataCache.dataMissionCache!;
        MissionControl.max_mission = Math.Min(MapLayout.MissionCount, records.Length);
        long stars = 0, scores = 0;
        for (int m = 1; m <= MapLayout.MissionCount; m++) Node(m)?.SetLocked();
        foreach (var r in records)
        {
            stars += r.Star;
            scores += r.Score;
            if (r.Open == 1) Node(r.Mission)?.SetData(r);
        }
        // Set through the achievements so that a total reaching a level is announced.
        Achievements.Set(Achievements.MapStars, (int)Math.Min(stars, int.MaxValue));
        Achievements.Set(Achievements.MapScores, (int)Math.Clamp(scores, 0, int.MaxValue));
    }

    /// <summary>Marks the player's own node and scrolls the map to the mission played last (or the own node).</summary>
    public void ShowCurrentMission()
    {
        DataCache.GetCurrentMission();
        int focus = 0;
        foreach (var entry in DataCache.dataCurrentMissionCache!)
        {
            if (entry.FB_id != Profile.DataCacheText.OwnId) continue;
            if (!int.TryParse(entry.Mission, NumberStyles.Integer, CultureInfo.InvariantCulture, out var m)) continue;
            m = Math.Clamp(m, 1, MapLayout.MissionCount);
            currentMissionClient = m;
            Node(m)?.SetCurrentMission();
            focus = m;
        }
        if (VariableSystem.mission > 0) focus = VariableSystem.mission;
        // A mission just won: the next node pops open where the player can see it.
        if (lastShownMission > 0 && currentMissionClient > lastShownMission && Node(currentMissionClient) is { } opened)
        {
            focus = currentMissionClient;
            var body = opened.GameObject.FindChild("Button")!;
            body.LocalScale = new Vector2(0.2f);
            Tween.Scale(body, 1f, 0.6f, Ease.OutBack).SetDelay(0.5f).SetUnscaled().SetOwner(opened.GameObject)
                .OnComplete(() => Services.AudioControl.DPlaySound(Sounds.ClipNames.Pop));
        }
        lastShownMission = currentMissionClient;
        FocusOn(Math.Max(1, focus));
    }

    /// <summary>Scrolls so that the node of <paramref name="mission"/> is in view; the map's ends clamp.</summary>
    public void FocusOn(int mission)
    {
        float x = MapLayout.MapX(Math.Clamp(mission, 1, MapLayout.MissionCount));
        scroll.ScrollTo(new Vector2(x - FocusFromLeft, 0));
    }
}
