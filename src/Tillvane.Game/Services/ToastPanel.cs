/*
 * Shows short messages one after another in a pill that outlives scene loads. Enqueue adds to a
 * static queue and builds the panel on first need; Update then takes messages in order as each
 * one's time runs out. The queue belongs to the class, so waiting messages survive the loss of a
 * panel.
 */
using System.Numerics;
using Tillvane.Engine;
using Tillvane.Game.Art;
using Tillvane.Game.Scenes;

namespace Tillvane.Game.Services;

/// <summary>The toast: one message at a time in a rounded pill near the bottom, 2 s or 3.5 s each, on real time.</summary>
public sealed class ToastPanel : Behaviour
{
    public const string ObjectName = "Toast";
    public const float ShortSeconds = 2f, LongSeconds = 3.5f;
    /// <summary>Above the dialogs and the loading overlay: a message is never hidden.</summary>
    public const int ToastLayer = 1100;

    private sealed record Message(string Text, bool Long);
    private static readonly Queue<Message> queue = new();
    private static ToastPanel? live;

    public Label label = null!;
    public GameObject pill = null!;
    /// <summary>
    /// Unscaled seconds left for the current message; it starts at 0, so the first Update takes one
    /// from the queue.
    /// </summary>
    private float left;

    /// <summary>The message showing now; null when none.</summary>
    public static string? Showing => live != null && live.left > 0 ? live.label.Text : null;

    public static int Waiting => queue.Count;

    public static void Enqueue(string text, bool longShow)
    {
        queue.Enqueue(new Message(text, longShow));
        // A destroyed panel leaves this reference set, hence the second test.
        if (live == null || live.GameObject.IsDestroyed) live = Create();
    }

    private static ToastPanel Create()
    {
        var root = new GameObject(ObjectName) { Layer = ToastLayer, LocalPosition = new Vector2(0, -250) };
        var pill = Ui.Picture("Pill", root, MissionPlay.HudPictures.Pill, Vector2.Zero, new Vector2(760, 70)).GameObject;
        pill.Alpha = 0.92f;
        var label = Ui.Text("Label", pill, "", new Vector2(0, 2), 26, Palette.White, outline: 2.5f);
        label.WrapWidth = 720;
        var t = root.AddComponent(new ToastPanel());
        t.label = label;
        t.pill = pill;
        GameObject.DontDestroyOnLoad(root);
        root.SetActive(true);
        return t;
    }

    protected override void Update()
    {
        if (left > 0)
        {
            left -= Time.UnscaledDeltaTime;
            if (left > 0) return;
        }
        // Reached in the same frame the time runs out, so the next message follows without a gap.
        if (queue.Count == 0)
        {
            // Only the pill is hidden; the root stays active to keep polling the queue.
            pill.SetActive(false);
            return;
        }
        var (text, longShow) = queue.Dequeue();
        label.Text = text;
        left = longShow ? LongSeconds : ShortSeconds;
        pill.SetActive(true);
        // Back to 0.8 each time, or a following message would start at full size and not pop.
        pill.LocalScale = new Vector2(0.8f);
        Tween.Scale(pill, 1f, 0.15f, Ease.OutBack).SetUnscaled().SetOwner(GameObject);
    }

    internal static void ResetStatics()
    {
        queue.Clear();
        live = null;
    }
}
