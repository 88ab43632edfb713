/*
 * Rolls a ball over the joint between two neighbouring dune pieces and measures whether physics
 * notices it. The ball starts on the surface 1.5 units before the joint, already moving along the
 * slope, and is followed until 1.5 units past it. Each frame updates the worst speed loss and the
 * worst height above the ground, which are judged at the end.
 */
using System.Numerics;
using TavikRide.Engine;
using TavikRide.Game;

namespace TavikRide.Game.Tests;

public class DuneJoinTests
{
    // Joins lie in the level troughs: a ball rolled across one must keep its speed.
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void A_ball_rolls_across_a_join_without_a_jolt(int join)
    {
        using var world = new WorldFixture(seed: join);
        float joinX = world.Dunes.dunes[join].position.X;
        var ground = new GroundProbe();
        ground.Collect();
        ground.Sample(joinX - 1.5f, out float startY, out float slope);
        var ball = new GameObject("RollingBall");
        // Lifted by the ball's radius of 0.5, so it begins resting on the ground rather than
        // dropping onto it or overlapping it.
        ball.transform.position = new Vector3(joinX - 1.5f, startY + 0.5f, 0f);
        var body = ball.AddComponent<Rigidbody2D>();
        ball.AddComponent<CircleCollider2D>().radius = 0.5f;
        // Already rolling along the surface, so the only thing to meet is the join.
        body.velocity = 8f * Vector2.Normalize(new Vector2(1f, slope));
        world.Frame();

        // The first speed is read after one frame, so any change as the ball settles is not
        // counted as a jolt.
        Vector2 worstAt = default; float previous = body.velocity.Length(), worstLoss = 0f, worstGap = 0f;
        // The step limit ends the loop if the ball gets stuck; the first assertion below then
        // reports where it stopped.
        for (int step = 0; step < 50 && body.position.X < joinX + 1.5f; step++)
        {
            world.Frame();
            float speed = body.velocity.Length();
            if (previous - speed > worstLoss) { worstLoss = previous - speed; worstAt = body.position; }
            ground.Sample(body.position.X, out float under, out _);
            worstGap = MathF.Max(worstGap, body.position.Y - 0.5f - under);
            previous = speed;
        }

        Assert.True(body.position.X >= joinX + 1.5f, $"the ball stopped at x {body.position.X}, short of the join at {joinX}");
        Assert.True(worstLoss < 0.3f, $"the ball lost {worstLoss} units/s in one step at x {worstAt.X}");
        Assert.True(worstGap < 0.05f, $"the ball hopped {worstGap} off the ground");
    }
}
