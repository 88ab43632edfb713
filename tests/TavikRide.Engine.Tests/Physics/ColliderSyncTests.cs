/*
 * Checks what the physics world picks up when colliders are edited between steps. Each test opens
 * a PhysicsHost first, builds game objects under it, and runs a step or two so that the world
 * holds their fixtures. It then changes transforms or neighbour links by hand and steps again. The
 * outcome is read either from the fixtures themselves or from what a ball does when it meets them.
 */
using System.Numerics;
using TavikRide.Engine;

namespace TavikRide.Engine.Tests;

/// <summary>What the physics world takes from the scene before a step: only what changed, and all of that.</summary>
public class ColliderSyncTests
{
    const float PieceLength = 4f;

    /// <summary>
    /// The points are local to the object, so a piece at x0 = 4 runs flat from 4 to 8 with a middle
    /// vertex at 6. Pieces placed PieceLength apart therefore share an end point exactly.
    /// </summary>
    static EdgeCollider2D Piece(string name, float x0)
    {
        var go = new GameObject(name);
        go.transform.position = new Vector3(x0, 0f, 0f);
        var edge = go.AddComponent<EdgeCollider2D>();
        edge.points = [Vector2.Zero, new Vector2(PieceLength / 2f, 0f), new Vector2(PieceLength, 0f)];
        return edge;
    }

    [Fact]
    public void A_piece_moved_to_the_far_end_relinks_its_neighbours_without_new_fixtures_and_rolls_smoothly()
    {
        using var t = new PhysicsHost();
        var a = Piece("a", 0f);
        var b = Piece("b", PieceLength);
        var c = Piece("c", 2 * PieceLength);
        // The arguments are the neighbours on the left and on the right; null marks an open end of
        // the strip.
        a.SetAdjacent(null, b);
        b.SetAdjacent(a, c);
        c.SetAdjacent(b, null);
        t.Steps(1);
        // Taken after the first step, when the fixtures exist, so that the second step can be
        // compared with them by reference.
        var bFixture = b.fixtures.Single();
        var cFixture = c.fixtures.Single();
        var cProxy = cFixture.Proxies[0].ProxyId;

        // The strip recycles its first piece: a goes to the far end, after c.
        a.transform.position = new Vector3(3 * PieceLength, 0f, 0f);
        // All three links change, because moving a opens the left end of b and gives c a new right
        // neighbour where they meet at x = 12.
        b.SetAdjacent(null, c);
        c.SetAdjacent(b, a);
        a.SetAdjacent(c, null);
        t.Steps(1);

        Assert.Same(bFixture, b.fixtures.Single());
        Assert.Same(cFixture, c.fixtures.Single());
        Assert.Equal(cProxy, cFixture.Proxies[0].ProxyId);
        // The new join is smooth: a ball rolling from c onto a meets no corner.
        var ball = PhysicsHost.Ball(new Vector2(2.2f * PieceLength, 0.25f), 0.25f);
        // The ball starts at x = 8.8 on c, its centre one radius above the ground. The loop below
        // runs to 15.2, so it crosses the join at 12 and the middle vertex of a at 14.
        var rb = ball.GetComponent<Rigidbody2D>()!;
        rb.velocity = new Vector2(20f, 0f);
        float jolt = 0f;
        while (ball.transform.position.X < 3.8f * PieceLength)
        {
            float before = rb.velocity.Y;
            t.Steps(1);
            // Keeps the largest change of vertical speed in one step; on flat ground it stays near
            // zero, while a caught corner would kick the ball upwards.
            jolt = MathF.Max(jolt, MathF.Abs(rb.velocity.Y - before));
        }
        Assert.True(jolt < 0.05f, $"the ball's vertical velocity jumped by {jolt} at the new join");
    }

    [Theory]
    [InlineData("moved")]
    [InlineData("turned")]
    [InlineData("scaled")]
    public void A_lone_collider_follows_a_parent_that_changes_while_its_own_transform_stays(string change)
    {
        using var t = new PhysicsHost();
        var parent = new GameObject("parent");
        var child = new GameObject("box");
        child.transform.SetParent(parent.transform, false);
        child.transform.localPosition = new Vector3(2f, 0f, 0f);
        child.AddComponent<BoxCollider2D>().size = new Vector2(1f, 1f);
        t.Steps(1);

        switch (change)
        {
            case "moved": parent.transform.position = new Vector3(0f, -10f, 0f); break;
            case "turned": parent.transform.rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2f); break;
            default: parent.transform.localScale = new Vector3(4f, 4f, 1f); break;
        }
        // A ball dropped where the box now is lands on it; where it was, it falls through.
        var now = child.transform.position;
        // Scaled by 4, the box reaches 2 above its centre, so the ball starts at 2.6; otherwise it
        // reaches 0.5 and the ball starts at 1.
        var ball = PhysicsHost.Ball(new Vector2(now.X, now.Y + (change == "scaled" ? 2.6f : 1f)), 0.25f);
        t.Steps(60);
        float top = now.Y + (change == "scaled" ? 2f : 0.5f);
        // A ball at rest has its centre one radius, 0.25, above the top, with 0.05 allowed either
        // way.
        Assert.InRange(ball.transform.position.Y, top + 0.2f, top + 0.3f);
    }

    [Fact]
    public void Bodies_put_in_place_by_hand_in_one_frame_all_meet_their_triggers_in_its_step()
    {
        using var t = new PhysicsHost();
        var logs = new List<ContactLog>();
        for (int i = 0; i < 3; i++)
        {
            var go = new GameObject("trigger" + i);
            go.transform.position = new Vector3(10f * i, 50f, 0f);
            var shape = go.AddComponent<CircleCollider2D>();
            shape.radius = 0.5f;
            shape.isTrigger = true;
            var ball = PhysicsHost.Ball(new Vector2(10f * i, 0f), 0.25f, "ball" + i);
            // Without gravity the balls stay 50 below their triggers until they are moved by hand.
            ball.GetComponent<Rigidbody2D>()!.gravityScale = 0f;
            logs.Add(ball.AddComponent<ContactLog>());
        }
        t.Steps(2);
        Assert.All(logs, l => Assert.Empty(l.events));

        // All three are moved before the single step, so a world that took in just one of them
        // would leave the other logs empty.
        for (int i = 0; i < 3; i++) logs[i].transform.position = new Vector3(10f * i, 50f, 0f);
        t.Steps(1);

        for (int i = 0; i < 3; i++) Assert.Equal(["trigger enter trigger" + i], logs[i].events);
    }
}
