using TavikRide.Engine;

namespace TavikRide.Game;

/// <summary>Whether the ghost of the best run rides along; on until the player switches it off.</summary>
public static class GhostSetting
{
    public const string Key = "GHOST";

    public static bool enabled
    {
        get => Prefs.GetInt(Key, 1) == 1;
        set => Prefs.SetInt(Key, value ? 1 : 0);
    }

    public static void Toggle() => enabled = !enabled;
}
