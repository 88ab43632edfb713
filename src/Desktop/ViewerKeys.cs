using Raylib_cs;

namespace TavikRide.Desktop;

/// <summary>
/// The replay viewer's keys, from the window library's queue of presses, so a tap shorter than a
/// frame still counts. The game's own input is the recording's: these keys reach only the viewer.
/// </summary>
public static class ViewerKeys
{
    /// <summary>Hands the keys pressed since the last frame to the viewer; how many there were.</summary>
    public static int Read(ReplayViewer viewer)
    {
        int pressed = 0;
        for (var key = (KeyboardKey)Raylib.GetKeyPressed(); key != KeyboardKey.Null; key = (KeyboardKey)Raylib.GetKeyPressed())
        {
            pressed++;
            switch (key)
            {
                case KeyboardKey.Space: viewer.TogglePause(); break;
                case KeyboardKey.Period or KeyboardKey.KpDecimal: viewer.Step(); break;
                case KeyboardKey.Left: viewer.Jump(-1); break;
                case KeyboardKey.Right: viewer.Jump(1); break;
                case KeyboardKey.Down: viewer.SetSpeed(viewer.Speed - 1); break;
                case KeyboardKey.Up: viewer.SetSpeed(viewer.Speed + 1); break;
                case >= KeyboardKey.One and <= KeyboardKey.Five: viewer.SetSpeed(key - KeyboardKey.One); break;
                case >= KeyboardKey.Kp1 and <= KeyboardKey.Kp5: viewer.SetSpeed(key - KeyboardKey.Kp1); break;
                case KeyboardKey.F11: Raylib.ToggleBorderlessWindowed(); break;
                default: pressed--; break;
            }
        }
        return pressed;
    }
}
