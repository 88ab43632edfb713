using System.Numerics;
using TavikRide.Engine;

namespace TavikRide.Engine.Tests;

public class ChainTests
{
    const float PieceLength = 4f;
    const float Slope = -0.1f;
    const float Radius = 0.25f;

    static float Height(float x) => Slope * x;

    /// <summary>A straight piece from world x0, its points local to an object placed at its first point.</summary>
    static EdgeCollider2D Piece(float x0)
    {
        var go = new GameObject("piece" + x0);
        go.transform.position = new Vector3(x0, Height(x0), 0f);
        var edge = go.AddComponent<EdgeCollider2D>();
        edge.points = new[] { Vector2.Zero, new Vector2(PieceLength, Height(x0 + PieceLength) - Height(x0)) };
        return edge;
    }

    static EdgeCollider2D[] Pieces(int count, bool linked)
    {
        var pieces = new EdgeCollider2D[count];
        for (int i = 0; i < count; i++) pieces[i] = Piece(i * PieceLength);
        if (linked)
            for (int i = 0; i < count; i++)
                pieces[i].SetAdjacent(i > 0 ? pieces[i - 1] : null, i + 1 < count ? pieces[i + 1] : null);
        return pieces;
    }

    /// <summary>
    /// Rolls a fast ball down the straight slope across the joins; returns the largest step-to-step
    /// change of its vertical velocity, and how far it rose above the surface.
    /// </summary>
    static (float jolt, float lift) Roll(PhysicsHost t, float endX)
    {
        var ball = PhysicsHost.Ball(new Vector2(0.5f, Height(0.5f) + Radius), Radius);
        var rb = ball.GetComponent<Rigidbody2D>()!;
        rb.velocity = new Vector2(25f, 25f * Slope);
        t.Steps(3);
        float jolt = 0f, lift = 0f, last = rb.velocity.Y;
        while (ball.transform.position.X < endX)
        {
            t.Steps(1);
            var p = ball.transform.position;
            jolt = MathF.Max(jolt, MathF.Abs(rb.velocity.Y - last));
            lift = MathF.Max(lift, p.Y - Height(p.X) - Radius);
            last = rb.velocity.Y;
        }
        return (jolt, lift);
    }

    [Theory]
    [InlineData(3, true)]
    [InlineData(8, true)]
    [InlineData(8, false)]
    public void A_ball_crosses_linked_joins_without_a_bump(int count, bool linked)
    {
        using var t = new PhysicsHost();
        Pieces(count, linked);
        var (jolt, lift) = Roll(t, count * PieceLength - 1f);
        // Unlinked pieces are the control: the ball hits the next piece's corner and hops.
        Assert.Equal(linked, jolt < 0.05f);
        Assert.Equal(linked, lift < 0.01f);
    }

    [Fact]
    public void Links_follow_pieces_that_are_moved_into_place_later()
    {
        using var t = new PhysicsHost();
        var pieces = Pieces(8, linked: true);
        // Every other piece starts out of place, so each join is first built against a wrong neighbour.
        var away = new Vector3(0f, 30f, 0f);
        for (int i = 1; i < pieces.Length; i += 2) pieces[i].transform.position += away;
        t.Steps(2);
        for (int i = 1; i < pieces.Length; i += 2) pieces[i].transform.position -= away;
        var (jolt, lift) = Roll(t, 8 * PieceLength - 1f);
        Assert.True(jolt < 0.05f, $"vertical velocity jumped by {jolt}");
        Assert.True(lift < 0.01f, $"ball rose {lift} above the surface");
    }

    [Fact]
    public void Pieces_unlinked_from_both_sides_get_their_open_ends_back()
    {
        using var t = new PhysicsHost();
        var pieces = Pieces(8, linked: true);
        t.Steps(2);
        foreach (var piece in pieces) piece.SetAdjacent(null, null);
        var (jolt, lift) = Roll(t, 8 * PieceLength - 1f);
        Assert.True(jolt >= 0.05f && lift >= 0.01f, $"the ball crossed the joins smoothly (jolt {jolt}, lift {lift}): the old links were kept");
    }

    [Fact]
    public void Edges_refuse_too_few_points_and_a_piece_cannot_neighbour_itself()
    {
        using var t = new PhysicsHost();
        var edge = new GameObject("e").AddComponent<EdgeCollider2D>();
        Assert.Throws<ArgumentException>(() => edge.points = new[] { Vector2.Zero });
        Assert.Throws<ArgumentException>(() => edge.SetAdjacent(edge, null));
    }
}
