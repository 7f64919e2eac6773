/*
 * Creates the basic scene widgets, each on a new GameObject placed relative to its parent. Apart
 * from Node, the methods return the component, and callers reach the object through its GameObject
 * property. Button is put together from the others: Picture makes the object that carries the
 * Button component, and Text adds the caption as its child. Its click handler plays the sound
 * before running the callback; assigning OnClickAction afterwards replaces both, as
 * ConfirmLook.Buttons does.
 */
using System.Numerics;
using Tillvane.Engine;
using Tillvane.Game.Art;
using Tillvane.Game.Sounds;

namespace Tillvane.Game.Scenes;

/// <summary>Small builders that scene code uses to place widgets; they only create and place objects.</summary>
public static class Ui
{
    public static GameObject Node(string name, GameObject? parent, Vector2 position)
        => new(name, parent) { LocalPosition = position };

    public static RectShape Rect(string name, GameObject? parent, Vector2 position, Vector2 size, Rgba colour)
    {
        var go = new GameObject(name, parent) { LocalPosition = position, Size = size };
        var r = go.AddComponent(new RectShape());
        r.Color = colour;
        return r;
    }

    /// <summary>A picture at its natural size (or the size given).</summary>
    public static Sprite Picture(string name, GameObject? parent, string path, Vector2 position, Vector2? size = null)
    {
        var go = new GameObject(name, parent) { LocalPosition = position };
        var s = go.AddComponent(new Sprite());
        s.Picture = Resources.Picture(path);
        // The picture must be assigned first, because without a given size its own width and
        // height are used.
        go.Size = size ?? new Vector2(s.Picture.Width, s.Picture.Height);
        return s;
    }

    public static Label Text(string name, GameObject? parent, string text, Vector2 position, float fontSize = 28f,
        Rgba? colour = null, TextAlign align = TextAlign.Center, float outline = 0f, Rgba? outlineColour = null)
    {
        var go = new GameObject(name, parent) { LocalPosition = position };
        var l = go.AddComponent(new Label());
        l.Text = text;
        l.FontSize = fontSize;
        // Optional parameters need constant defaults, so null stands for the palette colour here
        // and for the outline.
        l.Color = colour ?? Palette.TextDark;
        l.Align = align;
        l.Outline = outline;
        l.OutlineColor = outlineColour ?? Palette.Outline;
        return l;
    }

    /// <summary>A picture button with a centred caption (child "Label"), colour states, press-scale and the click sound.</summary>
    public static Button Button(string name, GameObject? parent, Vector2 position, string caption, Action onClick,
        string picture = PicturePaths.ButtonGreen, Vector2? size = null, float fontSize = 30f, Rgba? tint = null)
    {
        var sprite = Picture(name, parent, picture, position, size);
        var b = sprite.GameObject.AddComponent(new Button());
        var baseTint = tint ?? Palette.ButtonGreen;
        sprite.Color = baseTint;
        b.Normal = baseTint;
        // Each channel is capped before the cast: 250 + 20 gives 255, where a plain byte cast of
        // 270 would wrap to 14. The tint's alpha is not carried over.
        b.Hover = new Rgba((byte)Math.Min(255, baseTint.R + 20), (byte)Math.Min(255, baseTint.G + 20), (byte)Math.Min(255, baseTint.B + 20));
        b.Pressed = Rgba.Lerp(baseTint, Palette.Outline, 0.25f);
        b.Disabled = new Rgba(150, 150, 150, 220);
        b.PressScale = 0.93f;
        // The click goes through the audio service so the sound switch applies.
        b.OnClickAction = () => { Services.AudioControl.DPlaySound(ClipNames.Click1); onClick(); };
        Text("Label", sprite.GameObject, caption, new Vector2(0, 2), fontSize, Palette.White, outline: 2.5f);
        return b;
    }
}
