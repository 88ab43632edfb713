using System.Numerics;

namespace TavikRide.Engine;

/// <summary>The host's one seeded random source: the same seed and input give the same run.</summary>
public static class Random
{
    static System.Random R => GameHost.Current.Rng;

    /// <summary>Starts the source again from a seed: what it gives from here on is what a fresh host of that seed gives.</summary>
    public static void InitState(int seed) => GameHost.Current.Reseed(seed);

    /// <summary>An integer in [min, max); max itself when min ≥ max.</summary>
    public static int Range(int min, int max) => min >= max ? min : R.Next(min, max);

    /// <summary>A float in [min, max], both included.</summary>
    public static float Range(float min, float max) => min + (max - min) * value;

    /// <summary>A float in [0, 1], both included.</summary>
    public static float value => (float)(R.Next(0, (1 << 24) + 1) / (double)(1 << 24));

    /// <summary>A point on the sphere of radius 1, evenly spread.</summary>
    public static Vector3 onUnitSphere
    {
        get
        {
            float z = Range(-1f, 1f);
            float a = Range(0f, 2f * MathF.PI);
            float r = MathF.Sqrt(1f - z * z);
            return new Vector3(r * MathF.Cos(a), r * MathF.Sin(a), z);
        }
    }

    public static Color ColorHSV() => ColorHSV(0f, 1f, 0f, 1f, 0f, 1f);

    public static Color ColorHSV(float hueMin, float hueMax, float saturationMin, float saturationMax, float valueMin, float valueMax)
    {
        float h = Range(hueMin, hueMax);
        float s = Range(saturationMin, saturationMax);
        float v = Range(valueMin, valueMax);
        return Color.HSVToRGB(h, s, v);
    }
}
