using System.Numerics;
using Tillvane.Engine;
using Tillvane.Game.MissionPlay;

namespace Tillvane.Game.Map;

/// <summary>
/// Announces reached achievement levels with a popup that slides in from the top, in missions and on
/// the map alike. Levels reached together wait in a queue and show one after another.
/// </summary>
public sealed class AchievementInGameControl : Behaviour
{
    public const string ObjectName = "AchievementInGame";
    public const float HiddenY = 450f;
    public const float ShownY = 260f;

    /// <summary>Reached levels not yet announced, oldest first.</summary>
    public static readonly Queue<AchiFinish> Pending = new();

    private PopupAchievement? showing;

    /// <summary>The popup on screen, if any (tests read it).</summary>
    public PopupAchievement? Showing => showing != null && !showing.GameObject.IsDestroyed ? showing : null;

    protected override void Update()
    {
        if (DeveloperKeys.Enabled && Input.GetKeyDown(Key.B)) Pending.Enqueue(new AchiFinish(true, "Test", "Achivement test"));
        if (Showing != null || Pending.Count == 0) return;
        // A loading scene hides everything; the popup waits for the next scene to show.
        if (SceneManager.IsLoading) return;
        var next = Pending.Dequeue();
        var go = GameObject.Instantiate(PopupAchievement.TemplatePath, GameObject);
        go.LocalPosition = new Vector2(0, HiddenY);
        go.LocalScale = Vector2.One;
        showing = go.GetRequired<PopupAchievement>();
        showing.ShowPopup(next.title, next.detail);
    }
}
