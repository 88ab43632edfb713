using Raylib_cs;
using TavikRide.Engine;

namespace TavikRide.Desktop.Tests;

/// <summary>The window's gamepad buttons as the engine's keys: every button a player may bind reaches the game, each from a button of its own.</summary>
public sealed class GamepadMapTests
{
    [Fact]
    public void Every_gamepad_key_comes_from_one_button_of_its_own()
    {
        var map = RaylibInput.PadButtons;
        foreach (var key in Enum.GetValues<Key>().Where(k => k.ToString().StartsWith("Gamepad", StringComparison.Ordinal)))
            Assert.Single(map, p => p.key == key);
        Assert.Equal(map.Length, map.Select(p => p.button).Distinct().Count());
        // By where the buttons sit, as the window library names them.
        Assert.Contains((Key.GamepadSouth, GamepadButton.RightFaceDown), map);
        Assert.Contains((Key.GamepadNorth, GamepadButton.RightFaceUp), map);
        Assert.Contains((Key.GamepadStart, GamepadButton.MiddleRight), map);
        Assert.Contains((Key.GamepadSelect, GamepadButton.MiddleLeft), map);
        Assert.Contains((Key.Down, GamepadButton.LeftFaceDown), map);
    }
}
