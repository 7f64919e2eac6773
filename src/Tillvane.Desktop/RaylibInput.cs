using Raylib_cs;
using Tillvane.Engine;

namespace Tillvane.Desktop;

/// <summary>Reads the mouse and keyboard into the engine's input frame.</summary>
public static class RaylibInput
{
    private static readonly (KeyboardKey From, Key To)[] Map = BuildMap();

    private static (KeyboardKey, Key)[] BuildMap()
    {
        var m = new List<(KeyboardKey, Key)>
        {
            (KeyboardKey.Escape, Key.Escape), (KeyboardKey.Backspace, Key.Backspace), (KeyboardKey.Enter, Key.Enter),
            (KeyboardKey.Space, Key.Space), (KeyboardKey.Tab, Key.Tab), (KeyboardKey.Left, Key.Left), (KeyboardKey.Right, Key.Right),
            (KeyboardKey.Up, Key.Up), (KeyboardKey.Down, Key.Down), (KeyboardKey.F11, Key.F11),
        };
        for (int i = 0; i < 26; i++) m.Add((KeyboardKey.A + i, Key.A + i));
        for (int i = 0; i < 10; i++) m.Add((KeyboardKey.Zero + i, Key.D0 + i));
        return m.ToArray();
    }

    private static readonly HashSet<Key> down = new(), held = new();

    public static InputFrame Read(Letterbox box)
    {
        down.Clear();
        held.Clear();
        foreach (var (from, to) in Map)
        {
            if (Raylib.IsKeyPressed(from)) down.Add(to);
            if (Raylib.IsKeyDown(from)) held.Add(to);
        }
        var mouse = Raylib.GetMousePosition();
        var screen = box.WindowToScreen(mouse);
        return new InputFrame
        {
            Pointer = Runtime.ScreenToUi(screen),
            PointerHeld = Raylib.IsMouseButtonDown(MouseButton.Left),
            PointerInside = box.IsInside(mouse) && Raylib.IsCursorOnScreen(),
            BackPressed = down.Contains(Key.Escape) || down.Contains(Key.Backspace),
            KeysDown = down,
            KeysHeld = held,
            Wheel = Raylib.GetMouseWheelMove(),
        };
    }
}
