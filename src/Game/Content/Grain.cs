namespace TavikRide.Game;

/// <summary>Repeatable pixel noise for painted art, independent of the game's seeded random source.</summary>
static class Grain
{
    /// <summary>A value in [0, 1) fixed for each (x, y, seed).</summary>
    public static float At(int x, int y, int seed = 0)
    {
        uint h = (uint)x * 374761393u + (uint)y * 668265263u + (uint)seed * 2246822519u;
        h = (h ^ (h >> 13)) * 1274126177u;
        h ^= h >> 16;
        return (h & 0xFFFFFF) / 16777216f;
    }
}
