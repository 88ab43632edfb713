using TavikRide.Engine;

namespace TavikRide.Game;

/// <summary>Whether the ghost of the best run rides along; on until the player switches it off.</summary>
public static class GhostSetting
{
    public const string Key = StoreKeys.Ghost;

    public static bool enabled
    {
        get => StoredValues.Number(Key) == 1;
        set => StoredValues.Set(Key, value ? 1 : 0);
    }

    public static void Toggle() => enabled = !enabled;
}
