using TavikRide.Engine;
using TavikRide.Game;

namespace TavikRide.Game.Tests;

/// <summary>
/// Recycling moves the piece furthest behind the camera to the front. A piece wider than the
/// distance it must fall behind, or a wide window, would have it moved while still in view, or
/// from under the ball; it must also arrive beyond the view's right edge.
/// </summary>
public class DuneRecyclingTests
{
    [Theory]
    [InlineData(1, 1080, 1920)]
    [InlineData(4, 1080, 1920)]
    [InlineData(1, 1920, 1080)]
    [InlineData(4, 1280, 720)]
    [InlineData(4, 2560, 720)]
    public void A_recycled_piece_leaves_from_out_of_view_and_behind_the_ball(int seed, int width, int height)
    {
        using var game = new TestGame(seed, width: width, height: height);
        game.Host.LoadScene(GameScene.Name);
        RideBot.Attach(game.Host);
        var last = new Dictionary<Transform, (float x, float right)>();
        int moves = 0;

        for (int frame = 0; frame < 2400; frame++)
        {
            var cam = Camera.main!;
            float viewLeft = cam.transform.position.X - cam.orthographicSize * cam.aspect;
            float ballLeft = BallManager.instance!.transform.position.X - 0.5f;
            game.Host.RunFrames(1);
            float viewRight = cam.transform.position.X + cam.orthographicSize * cam.aspect;

            foreach (var piece in DunesManager.instance!.dunes)
            {
                var bounds = piece.GetComponent<SpriteRenderer>()!.bounds;
                if (last.TryGetValue(piece, out var before) && piece.position.X != before.x)
                {
                    moves++;
                    Assert.True(before.right < viewLeft, $"{piece.name} left while in view (right edge {before.right}, view from {viewLeft})");
                    Assert.True(before.right < ballLeft, $"{piece.name} left from under the ball (right edge {before.right}, ball at {ballLeft})");
                    Assert.True(piece.position.X > viewRight, $"{piece.name} arrived in view (at {piece.position.X}, view to {viewRight})");
                }
                last[piece] = (piece.position.X, bounds.max.X);
            }
        }
        Assert.True(moves > 0, "the ride never recycled a piece");
    }
}
