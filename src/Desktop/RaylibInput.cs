using System.Numerics;
using Raylib_cs;
using TavikRide.Engine;

namespace TavikRide.Desktop;

/// <summary>
/// The window's mouse, keyboard and gamepads as the engine's input: the left button is the primary
/// pointer, a gamepad's buttons are the <c>Gamepad…</c> keys by where they sit (the lower face
/// button <see cref="Key.GamepadSouth"/>) and its D-pad the arrow keys, so a gamepad walks the
/// menus and rides as the keyboard does. Presses and releases
/// are queued as they happen and handed on one change per frame, so a click or a key tap shorter
/// than a frame is still a down and an up. The window library reads gamepads once a frame, so their
/// presses are queued from that reading.
/// </summary>
public sealed class RaylibInput : IInputSource, IDisposable
{
    static readonly (Key key, KeyboardKey raylib)[] Keys = BuildKeyMap();
    static readonly Key[] KeyOfCode = BuildCodeMap();
    const int Gamepads = 4;
    internal static readonly (Key key, GamepadButton button)[] PadButtons =
    [
        (Key.GamepadSouth, GamepadButton.RightFaceDown), (Key.GamepadEast, GamepadButton.RightFaceRight),
        (Key.GamepadWest, GamepadButton.RightFaceLeft), (Key.GamepadNorth, GamepadButton.RightFaceUp),
        (Key.GamepadLeftShoulder, GamepadButton.LeftTrigger1), (Key.GamepadRightShoulder, GamepadButton.RightTrigger1),
        (Key.GamepadLeftTrigger, GamepadButton.LeftTrigger2), (Key.GamepadRightTrigger, GamepadButton.RightTrigger2),
        (Key.GamepadSelect, GamepadButton.MiddleLeft), (Key.GamepadStart, GamepadButton.MiddleRight),
        (Key.GamepadLeftStick, GamepadButton.LeftThumb), (Key.GamepadRightStick, GamepadButton.RightThumb),
        (Key.Up, GamepadButton.LeftFaceUp), (Key.Down, GamepadButton.LeftFaceDown),
        (Key.Left, GamepadButton.LeftFaceLeft), (Key.Right, GamepadButton.LeftFaceRight),
    ];

    /// <summary>The gamepad's buttons that no keyboard key shares (the D-pad is the arrows).</summary>
    static readonly Key[] PadOnlyKeys = PadButtons.Select(p => p.key).Where(k => k >= Key.GamepadSouth).ToArray();

    readonly PressQueue pointer = new();
    readonly PressQueue[] keys = new PressQueue[Enum.GetValues<Key>().Length];
    readonly bool[] padHeld = new bool[Enum.GetValues<Key>().Length];
    IMouseButtonEvents? buttonEvents;

    /// <summary>Clicks and key presses handed to the game so far.</summary>
    public int Clicks { get; private set; }
    public int KeyPresses { get; private set; }

    /// <summary>Whether every mouse press and release comes from the system; without them a click shorter than a frame can be lost.</summary>
    public bool RawClicks => buttonEvents != null;

    /// <summary>Said once when <see cref="RawClicks"/> is false.</summary>
    public static string MissingClicksWarning => OperatingSystem.IsWindows()
        ? "The window's mouse messages cannot be watched: a click shorter than a frame can be lost"
        : "No raw mouse events (X Input 2): a click shorter than a frame can be lost";

    public RaylibInput()
    {
        for (int i = 0; i < keys.Length; i++) keys[i] = new PressQueue();
    }

    /// <summary>Starts watching the system's mouse buttons, once the window is open: on Windows its message procedure is hooked.</summary>
    public void WatchButtons()
    {
        if (buttonEvents != null) throw new InvalidOperationException("the mouse buttons are watched already");
        buttonEvents = OperatingSystem.IsWindows() ? WindowsMouseButtons.Hook(WindowHandle()) : RawMouseButtons.Open();
    }

    static unsafe nint WindowHandle() => (nint)Raylib.GetWindowHandle();

    public void Poll(InputFrame frame)
    {
        var position = PointerInWindow();
        if (buttonEvents != null)
        {
            bool inside = position.X >= 0 && position.Y >= 0 && position.X < Raylib.GetRenderWidth() && position.Y < Raylib.GetRenderHeight();
            buttonEvents.Read(pointer, inside && Raylib.IsWindowFocused());
        }
        else pointer.Set(Raylib.IsMouseButtonDown(MouseButton.Left));
        pointer.Advance(out bool down, out bool up);
        int moreClicks = up ? pointer.TakeWholeClicks() : 0;
        frame.pointerHeld |= pointer.Held;
        frame.pointerPressed |= down;
        frame.pointerReleased |= up;
        frame.pointerClicks += moreClicks;
        if (down) Clicks++;
        Clicks += moreClicks;
        // The window counts rows from the top; the engine from the bottom.
        frame.pointerPosition = new Vector2(position.X, Raylib.GetRenderHeight() - position.Y);
        PollWheel(frame);

        // The key-pressed queue keeps taps that begin and end between two frames.
        for (int code = Raylib.GetKeyPressed(); code != 0; code = Raylib.GetKeyPressed())
        {
            if (code >= KeyOfCode.Length || KeyOfCode[code] == Key.None) continue;
            keys[(int)KeyOfCode[code]].PressAnew();
        }
        ReadGamepads();
        foreach (var (key, raylib) in Keys) HandOn(key, Raylib.IsKeyDown(raylib) || padHeld[(int)key], frame);
        foreach (var key in PadOnlyKeys) HandOn(key, padHeld[(int)key], frame);
    }

    void HandOn(Key key, bool downNow, InputFrame frame)
    {
        var queue = keys[(int)key];
        queue.Set(downNow);
        queue.Advance(out bool keyDown, out bool keyUp);
        if (queue.Held) frame.keysHeld.Add(key);
        if (keyDown)
        {
            frame.keysPressed.Add(key);
            KeyPresses++;
        }
        if (keyUp) frame.keysReleased.Add(key);
    }

    /// <summary>Which of the gamepad buttons the game uses are down on any gamepad.</summary>
    void ReadGamepads()
    {
        foreach (var (key, _) in PadButtons) padHeld[(int)key] = false;
        for (int pad = 0; pad < Gamepads; pad++)
        {
            if (!Raylib.IsGamepadAvailable(pad)) continue;
            foreach (var (key, button) in PadButtons) padHeld[(int)key] |= Raylib.IsGamepadButtonDown(pad, button);
        }
    }

    /// <summary>The window reports the wheel turned since its last frame, up positive, as the engine counts it.</summary>
    static void PollWheel(InputFrame frame) => frame.scrollDelta += Raylib.GetMouseWheelMoveV();

    /// <summary>The pointer in the window's real pixels from the top left, as it is now where the display can say.</summary>
    Vector2 PointerInWindow()
    {
        if (buttonEvents != null && buttonEvents.Pointer(out var inWindow)) return inWindow;
        // The window library counts the pointer in window units, fewer than pixels on a high-DPI display.
        var pixelsPerUnit = new Vector2((float)Raylib.GetRenderWidth() / Raylib.GetScreenWidth(), (float)Raylib.GetRenderHeight() / Raylib.GetScreenHeight());
        return Raylib.GetMousePosition() * pixelsPerUnit;
    }

    public void Dispose() => buttonEvents?.Dispose();

    static (Key, KeyboardKey)[] BuildKeyMap()
    {
        var map = new List<(Key, KeyboardKey)>
        {
            (Key.Space, KeyboardKey.Space), (Key.Escape, KeyboardKey.Escape), (Key.Enter, KeyboardKey.Enter),
            (Key.Backspace, KeyboardKey.Backspace), (Key.Tab, KeyboardKey.Tab),
            (Key.Left, KeyboardKey.Left), (Key.Right, KeyboardKey.Right), (Key.Up, KeyboardKey.Up), (Key.Down, KeyboardKey.Down),
        };
        for (int i = 0; i < 12; i++) map.Add((Key.F1 + i, KeyboardKey.F1 + i));
        for (int i = 0; i < 10; i++) map.Add((Key.Alpha0 + i, KeyboardKey.Zero + i));
        for (int i = 0; i < 26; i++) map.Add((Key.A + i, KeyboardKey.A + i));
        return map.ToArray();
    }

    static Key[] BuildCodeMap()
    {
        var map = new Key[Keys.Max(k => (int)k.raylib) + 1];
        foreach (var (key, raylib) in Keys) map[(int)raylib] = key;
        return map;
    }
}
