using TavikRide.Engine;

namespace TavikRide.Testing;

/// <summary>A player's input, scripted: clicks at a point or on an element, taps of a key, one physics step a frame.</summary>
public static class ScriptedPlay
{
    /// <summary>A press and release at a point, in pixels from the bottom-left corner.</summary>
    public static void Click(this GameHost host, float x, float y)
    {
        host.Input.Press(x, y);
        host.RunFrames(1, TestGame.Step);
        host.Input.Release();
        host.RunFrames(1, TestGame.Step);
    }

    /// <summary>A click on the middle of an element, wherever it lies on screen.</summary>
    public static void ClickOn(this GameHost host, GameObject element)
    {
        var centre = ((RectTransform)element.transform).GetScreenRect().center;
        host.Click(centre.X, centre.Y);
    }

    public static void Tap(this GameHost host, Key key)
    {
        host.Input.PressKey(key);
        host.RunFrames(1, TestGame.Step);
        host.Input.ReleaseKey(key);
        host.RunFrames(1, TestGame.Step);
    }

    public static void Click(this TestGame game, float x, float y) => game.Host.Click(x, y);

    public static void ClickOn(this TestGame game, GameObject element) => game.Host.ClickOn(element);

    public static void Tap(this TestGame game, Key key) => game.Host.Tap(key);
}
