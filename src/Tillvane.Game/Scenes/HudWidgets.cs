using System.Numerics;
using Tillvane.Engine;
using Tillvane.Game.Art;
using Tillvane.Game.MissionPlay;

namespace Tillvane.Game.Scenes;

/// <summary>
/// Buttons of the mission display and its panels. Unlike <see cref="Ui.Button"/> they play no sound
/// of their own: each handler plays its click, and a button that does nothing stays silent.
/// </summary>
public static class HudWidgets
{
    /// <summary>A round, tinted button with a picture in the middle (child "Icon").</summary>
    public static Engine.Button IconButton(string name, GameObject parent, Vector2 position, float size, string icon,
        Rgba tint, Action onClick, float iconScale = 0.66f)
    {
        var b = Tinted(name, parent, HudPictures.RoundButton, position, new Vector2(size), tint, onClick);
        Ui.Picture("Icon", b.GameObject, icon, new Vector2(0, 3), new Vector2(size * iconScale));
        return b;
    }

    /// <summary>A wide button with a caption (child "Label").</summary>
    public static Engine.Button CaptionButton(string name, GameObject parent, Vector2 position, Vector2 size, string caption,
        Rgba tint, Action onClick, float fontSize = 28f)
    {
        var b = Tinted(name, parent, PicturePaths.ButtonGreen, position, size, tint, onClick);
        Ui.Text("Label", b.GameObject, caption, new Vector2(0, 3), fontSize, Palette.White, outline: 2.5f);
        return b;
    }

    /// <summary>A button whose own picture is the whole button (no round base).</summary>
    public static Engine.Button PictureButton(string name, GameObject parent, Vector2 position, Vector2 size, string picture, Action onClick) =>
        Tinted(name, parent, picture, position, size, Palette.White, onClick);

    public static Engine.Button Tinted(string name, GameObject parent, string picture, Vector2 position, Vector2 size, Rgba tint, Action onClick)
    {
        var sprite = Ui.Picture(name, parent, picture, position, size);
        var b = sprite.GameObject.AddComponent(new Engine.Button());
        sprite.Color = tint;
        b.Normal = tint;
        b.Hover = Rgba.Lerp(tint, Palette.White, 0.2f);
        b.Pressed = Rgba.Lerp(tint, Palette.Outline, 0.2f);
        b.Disabled = Rgba.Lerp(tint, new Rgba(140, 140, 140), 0.7f);
        b.PressScale = 0.92f;
        b.OnClickAction = onClick;
        return b;
    }

    /// <summary>
    /// The warning blink: "Active" bounces a red badge and pulses a glow behind the button, "Nomal"
    /// puts both away.
    /// </summary>
    public static void AddWarningBlink(Engine.Button button, float size)
    {
        var go = button.GameObject;
        var glow = Ui.Picture("Glow", go, HudPictures.Glow, Vector2.Zero, new Vector2(size * 1.45f)).GameObject;
        glow.Order = -1;
        glow.Alpha = 0f;
        var alert = Ui.Picture("Alert", go, HudPictures.Alert, new Vector2(size * 0.36f, size * 0.36f), new Vector2(size * 0.4f)).GameObject;
        alert.SetActive(false);

        var animator = go.AddComponent(new Animator());
        animator.AddState(CommonObjectScript.WarningState, 0.8f, loop: true, (_, t) =>
        {
            alert.SetActive(true);
            float s = 1f + 0.22f * MathF.Abs(MathF.Sin(t * MathF.PI * 2f));
            alert.LocalScale = new Vector2(s);
            glow.Alpha = 0.35f + 0.35f * MathF.Sin(t * MathF.PI * 2f);
        });
        animator.AddState(CommonObjectScript.NormalState, 0f, loop: false, (_, _) =>
        {
            alert.SetActive(false);
            glow.Alpha = 0f;
        });
        animator.DefaultState = CommonObjectScript.NormalState;
    }

    /// <summary>Adds a show ("scale in") or hide ("scale out") state that poses <paramref name="body"/>.</summary>
    public static void AddScaleState(Animator animator, string state, GameObject body, float from, float to, float seconds, Ease ease)
    {
        animator.AddState(state, seconds, loop: false, (_, t) =>
            body.LocalScale = new Vector2(from + (to - from) * Easing.Evaluate(ease, t)));
    }
}
