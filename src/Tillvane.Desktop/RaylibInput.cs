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
    private static readonly Dictionary<KeyboardKey, Key> byRaylib = Map.ToDictionary(m => m.From, m => m.To);
    private static X11ClickWatch? clickWatch;
    private static bool watchTried, wasHeld;

    public static InputFrame Read(Letterbox box)
    {
        down.Clear();
        held.Clear();
        foreach (var (from, to) in Map)
        {
            if (Raylib.IsKeyPressed(from)) down.Add(to);
            if (Raylib.IsKeyDown(from)) held.Add(to);
        }
        // A key pressed and released between two frames shows only in the queue of presses.
        for (var k = (KeyboardKey)Raylib.GetKeyPressed(); k != KeyboardKey.Null; k = (KeyboardKey)Raylib.GetKeyPressed())
            if (byRaylib.TryGetValue(k, out var key)) down.Add(key);

        var mouse = Raylib.GetMousePosition();
        var screen = box.WindowToScreen(mouse);
        bool isHeld = Raylib.IsMouseButtonDown(MouseButton.Left);
        bool quickClick = QuickClick(isHeld);
        wasHeld = isHeld;
        return new InputFrame
        {
            Pointer = Runtime.ScreenToUi(screen),
            PointerHeld = isHeld,
            PointerPressed = quickClick,
            PointerReleased = quickClick,
            PointerInside = box.IsInside(mouse) && Raylib.IsCursorOnScreen(),
            BackPressed = down.Contains(Key.Escape) || down.Contains(Key.Backspace),
            KeysDown = down,
            KeysHeld = held,
            Wheel = Raylib.GetMouseWheelMove(),
        };
    }

    /// <summary>
    /// A press and release the window library folded away: the raw events show both while the
    /// button's state did not change. Any press it did see is taken from its state as usual.
    /// </summary>
    private static bool QuickClick(bool isHeld)
    {
        if (!watchTried)
        {
            watchTried = true;
            clickWatch = X11ClickWatch.TryCreate();
        }
        if (clickWatch == null) return false;
        clickWatch.Drain();
        return !isHeld && !wasHeld && clickWatch.ReleasesAfterPress > 0
            && !Raylib.IsMouseButtonPressed(MouseButton.Left) && !Raylib.IsMouseButtonReleased(MouseButton.Left);
    }

    /// <summary>Closes the raw-event connection (at exit).</summary>
    public static void Close()
    {
        clickWatch?.Dispose();
        clickWatch = null;
        watchTried = false;
    }
}
