using System.Numerics;
using Tillvane.Engine;
using Tillvane.Game.Art;
using Tillvane.Game.Scenes;

namespace Tillvane.Game.Services;

/// <summary>
/// A short message drawn over every scene: it fades in, stays a few seconds and goes. It takes no
/// touches and survives scene loads, so whatever scene is up shows it.
/// </summary>
public sealed class Toast : Behaviour
{
    // Its own name: showing it must not take the map's queued messages (ToastPanel) down with an older one.
    public const string ObjectName = "SaveToast";
    /// <summary>Above the dialogs and the loading overlay.</summary>
    public const int ToastLayer = ToastPanel.ToastLayer;
    public const float FadeSeconds = 0.3f;

    public float ShowSeconds = 7f;
    public Label label = null!;
    private float age;

    /// <summary>Shows <paramref name="text"/>; a toast already up gives way to it.</summary>
    public static Toast Show(string text, float seconds = 7f)
    {
        if (GameObject.FindAnywhere(ObjectName) is { } old) GameObject.Destroy(old);
        var root = new GameObject(ObjectName) { Layer = ToastLayer, LocalPosition = new Vector2(0, -205), Alpha = 0f };
        var back = Ui.Rect("Back", root, Vector2.Zero, new Vector2(960, 96), new Rgba(Palette.Outline.R, Palette.Outline.G, Palette.Outline.B, 225));
        back.GameObject.Hittable = false;
        var label = Ui.Text("Label", root, text, Vector2.Zero, 24, Palette.White);
        label.WrapWidth = 900;
        label.GameObject.Order = 1;
        // The backing grows with the lines the message wraps into.
        back.GameObject.Size = new Vector2(960, MathF.Max(80f, label.MeasuredSize.Y + 30f));
        var toast = root.AddComponent(new Toast());
        toast.label = label;
        toast.ShowSeconds = seconds;
        GameObject.DontDestroyOnLoad(root);
        return toast;
    }

    protected override void Update()
    {
        // Unscaled: a paused mission still shows and clears its message.
        age += Time.UnscaledDeltaTime;
        float fadeIn = Math.Clamp(age / FadeSeconds, 0f, 1f);
        float fadeOut = Math.Clamp((ShowSeconds - age) / FadeSeconds, 0f, 1f);
        GameObject.Alpha = MathF.Min(fadeIn, fadeOut);
        if (age >= ShowSeconds) GameObject.Destroy(GameObject);
    }
}
