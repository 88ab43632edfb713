using System.Numerics;
using TavikRide.Engine;

namespace TavikRide.Game.Tests;

/// <summary>
/// A ride-test stretch of dunes: a flat start on a crest, then pieces of a long steep fall into a valley and
/// a short ramp up to the next crest, linked at the joins.
/// </summary>
public static class TestTrack
{
    public const float PieceWidth = FallWidth + RiseWidth;
    public const float CrestY = 1f;
    public const float ValleyY = -1f;
    const float FallWidth = 4f;
    const float RiseWidth = 6f;

    public static void Build(int pieces, float startX = -6f)
    {
        EdgeCollider2D? previous = null;
        var flat = Piece("Start", startX, new[] { new Vector2(0f, CrestY), new Vector2(8f, CrestY) });
        Link(ref previous, flat);
        float x = startX + 8f;
        for (int i = 0; i < pieces; i++)
        {
            var p = Piece("Dune" + i, x, DunePoints());
            Link(ref previous, p);
            x += PieceWidth;
        }
    }

    static void Link(ref EdgeCollider2D? previous, EdgeCollider2D piece)
    {
        if (previous != null)
        {
            previous.SetAdjacent(previous.previousPiece, piece);
            piece.SetAdjacent(previous, null);
        }
        previous = piece;
    }

    static Vector2[] DunePoints()
    {
        // Smooth crest-to-crest profile: a cosine fall, then a shorter cosine rise.
        var pts = new List<Vector2>();
        const int fallSteps = 16, riseSteps = 8;
        for (int i = 0; i <= fallSteps; i++)
        {
            float u = i / (float)fallSteps;
            pts.Add(new Vector2(FallWidth * u, ValleyY + (CrestY - ValleyY) * (0.5f + 0.5f * MathF.Cos(MathF.PI * u))));
        }
        for (int i = 1; i <= riseSteps; i++)
        {
            float u = i / (float)riseSteps;
            pts.Add(new Vector2(FallWidth + RiseWidth * u, ValleyY + (CrestY - ValleyY) * (0.5f - 0.5f * MathF.Cos(MathF.PI * u))));
        }
        return pts.ToArray();
    }

    static EdgeCollider2D Piece(string name, float x, Vector2[] points)
    {
        var go = new GameObject(name);
        go.transform.position = new Vector3(x, 0f, 0f);
        var edge = go.AddComponent<EdgeCollider2D>();
        edge.points = points;
        return edge;
    }
}
