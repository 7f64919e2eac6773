using System.Numerics;

namespace Tillvane.Engine;

public enum Key
{
    None, Escape, Backspace, Enter, Space, Tab, Left, Right, Up, Down, F11,
    A, B, C, D, E, F, G, H, I, J, K, L, M, N, O, P, Q, R, S, T, U, V, W, X, Y, Z,
    D0, D1, D2, D3, D4, D5, D6, D7, D8, D9,
}

/// <summary>What the host saw this frame: the pointer in interface units, and keys.</summary>
public struct InputFrame
{
    public Vector2 Pointer;
    public bool PointerHeld;
    /// <summary>The button went down during the frame, even if it is up again by the frame's end.</summary>
    public bool PointerPressed;
    /// <summary>The button went up during the frame, even if it is down again by the frame's end.</summary>
    public bool PointerReleased;
    /// <summary>The pointer is over the game picture (not in a letterbox bar, not outside the window).</summary>
    public bool PointerInside;
    public bool BackPressed;
    public HashSet<Key>? KeysDown;
    public HashSet<Key>? KeysHeld;
    /// <summary>Mouse-wheel turn this frame (positive away from the player).</summary>
    public float Wheel;
}

/// <summary>One pointer (mouse or finger), the back key and a few keys.</summary>
public static class Input
{
    internal static Vector2 pointer, lastPointer;
    internal static bool held, wasHeld, inside = true, back, downEdge, upEdge, upFirst;
    internal static float wheel;
    // By key, as flags: a set of keys would be compiled afresh in every process for a frame that mostly has none.
    private const int KeyCount = (int)Key.D9 + 1;
    private static readonly bool[] down = new bool[KeyCount], keysHeld = new bool[KeyCount];
    private static bool anyKeys;

    /// <summary>Pointer in interface units (origin at the centre, y up).</summary>
    public static Vector2 PointerPosition => pointer;
    /// <summary>Pointer in world units through the world camera.</summary>
    public static Vector2 PointerWorld => Camera.UiToWorld(pointer);
    public static Vector2 PointerDelta => pointer - lastPointer;
    public static bool PointerHeld => held;
    /// <summary>The pointer went down this frame (also true with <see cref="PointerUp"/> for a press and release within one frame).</summary>
    public static bool PointerDown => downEdge;
    /// <summary>The pointer went up this frame.</summary>
    public static bool PointerUp => upEdge;
    /// <summary>This frame's release came before its press (a quick second press while held).</summary>
    public static bool PointerUpFirst => upFirst;
    public static bool PointerInside => inside;
    /// <summary>The device's back key (Escape or Backspace on the desktop).</summary>
    public static bool BackPressed => back;
    /// <summary>Mouse-wheel turn this frame (positive away from the player); 0 without a wheel.</summary>
    public static float Wheel => wheel;

    /// <summary>Takes this frame's back press: a script that acts on it keeps later scripts from acting on it too.</summary>
    public static void UseBack() => back = false;

    public static bool GetKeyDown(Key k) => (uint)k < (uint)down.Length && down[(int)k];
    public static bool GetKey(Key k) => (uint)k < (uint)down.Length && (keysHeld[(int)k] || down[(int)k]);

    internal static void Apply(in InputFrame f)
    {
        lastPointer = pointer;
        wasHeld = held;
        pointer = f.Pointer;
        held = f.PointerHeld;
        // A tap-to-click sends press and release within a few milliseconds: both edges land in one frame.
        downEdge = (held && !wasHeld) || (f.PointerPressed && (!wasHeld || f.PointerReleased));
        upEdge = (!held && wasHeld) || (f.PointerReleased && (wasHeld || f.PointerPressed));
        upFirst = downEdge && upEdge && wasHeld;
        inside = f.PointerInside;
        back = f.BackPressed;
        wheel = f.Wheel;
        ClearKeys();
        if (f.KeysDown != null) foreach (var k in f.KeysDown) Mark(down, k);
        if (f.KeysHeld != null) foreach (var k in f.KeysHeld) Mark(keysHeld, k);
    }

    internal static void Reset()
    {
        pointer = lastPointer = Vector2.Zero;
        held = wasHeld = back = downEdge = upEdge = upFirst = false;
        wheel = 0f;
        inside = true;
        ClearKeys();
    }

    private static void Mark(bool[] keys, Key k)
    {
        if ((uint)k >= (uint)keys.Length) return;
        keys[(int)k] = true;
        anyKeys = true;
    }

    private static void ClearKeys()
    {
        if (!anyKeys) return;
        anyKeys = false;
        Array.Clear(down);
        Array.Clear(keysHeld);
    }
}

/// <summary>The world camera: world units of 100 interface units, looking at <see cref="Position"/>.</summary>
public static class Camera
{
    public static Vector2 Position;
    public static float Zoom = 1f;

    public static Vector2 WorldToUi(Vector2 w) => (w - Position) * (Screen.WorldUnit * Zoom);
    public static Vector2 UiToWorld(Vector2 ui) => ui / (Screen.WorldUnit * Zoom) + Position;

    internal static void Reset() { Position = Vector2.Zero; Zoom = 1f; }
}
