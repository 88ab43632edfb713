using System.Numerics;
using TavikRide.Engine;
using TavikRide.Game;

namespace TavikRide.Game.Tests;

public class DuneJoinTests
{
    [Fact]
    public void A_ball_rolls_across_every_join_without_a_jolt()
    {
        using var world = new WorldFixture();
        var ball = new GameObject("RollingBall");
        ball.transform.position = new Vector3(2f, 0.5f, 0f);
        var body = ball.AddComponent<Rigidbody2D>();
        body.gravityScale = 1f;
        ball.AddComponent<CircleCollider2D>().radius = 0.5f;
        world.Frame();
        body.velocity = new Vector2(8f, 0f);
        float thirdJoin = world.Dunes.dunes[3].position.X;

        float previous = body.velocity.Length(), worstLoss = 0f;
        while (body.position.X < thirdJoin + 1f && Time.time < 20f)
        {
            world.Frame();
            float speed = body.velocity.Length();
            worstLoss = MathF.Max(worstLoss, previous - speed);
            previous = speed;
        }

        Assert.True(body.position.X >= thirdJoin + 1f, $"the ball stopped at x {body.position.X}, short of the third join at {thirdJoin}");
        Assert.True(worstLoss < 1f, $"the ball lost {worstLoss} units/s in one step");
    }
}
