using System.Numerics;
using Raylib_cs;
using TavikRide.Engine;

namespace TavikRide.Desktop;

/// <summary>The window's mouse and keyboard as the engine's input: the left button is the primary pointer.</summary>
public sealed class RaylibInput : IInputSource
{
    static readonly (Key key, KeyboardKey raylib)[] Keys = BuildKeyMap();

    public void Poll(InputFrame frame)
    {
        frame.pointerHeld |= Raylib.IsMouseButtonDown(MouseButton.Left);
        frame.pointerPressed |= Raylib.IsMouseButtonPressed(MouseButton.Left);
        frame.pointerReleased |= Raylib.IsMouseButtonReleased(MouseButton.Left);
        // The window counts rows from the top; the engine from the bottom.
        frame.pointerPosition = new Vector2(Raylib.GetMouseX(), Raylib.GetScreenHeight() - Raylib.GetMouseY());
        PollWheel(frame);

        foreach (var (key, raylib) in Keys)
        {
            if (Raylib.IsKeyDown(raylib)) frame.keysHeld.Add(key);
            if (Raylib.IsKeyPressed(raylib)) frame.keysPressed.Add(key);
            if (Raylib.IsKeyReleased(raylib)) frame.keysReleased.Add(key);
        }
    }

    /// <summary>The window reports the wheel turned since its last frame, up positive, as the engine counts it.</summary>
    static void PollWheel(InputFrame frame) => frame.scrollDelta += Raylib.GetMouseWheelMoveV();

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
}
