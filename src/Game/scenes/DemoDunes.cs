using System.Numerics;

namespace TavikRide.Game;

/// <summary>The demo's ground: rolling dunes that fall away to the right, so a ball keeps going.</summary>
public static class DemoDunes
{
    public const float PieceWidth = 6f;
    public const int PieceCount = 10;
    /// <summary>Points per piece edge: enough that the chain looks like the painted curve.</summary>
    public const int Segments = 24;
    public const float Bottom = -30f;

    public static float Height(float x) =>
        -0.35f * x + 1.2f * MathF.Cos(x * 0.6f) + 0.4f * MathF.Sin(x * 1.3f + 2f);

    /// <summary>The surface points of one piece in world units, left to right.</summary>
    public static Vector2[] Surface(int piece)
    {
        var points = new Vector2[Segments + 1];
        float x0 = piece * PieceWidth;
        for (int i = 0; i <= Segments; i++)
        {
            float x = x0 + PieceWidth * i / Segments;
            points[i] = new Vector2(x, Height(x));
        }
        return points;
    }

    public static float End => PieceCount * PieceWidth;
}
