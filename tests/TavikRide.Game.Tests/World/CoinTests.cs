/*
 * Covers air coins from placement to payout: where MoneyManager puts a cluster relative to the
 * ball, what a touched coin pays, how it hides, and how its colour follows the cash multiplier.
 * Hold fixes the ball's position, velocity and ground flag, since the placement depends on them,
 * and ShownCluster then finds the cluster that was activated. PlaceAndTake chains these steps and
 * flies the ball into a coin for the tests that need one collected. The colour tests set the
 * multiplier on the shared ScoreHandler instance and step the scene until the coin reacts.
 */
using System.Numerics;
using TavikRide.Engine;

namespace TavikRide.Game.Tests;

public class CoinTests
{
    static MoneyManager Coins => MoneyManager.instance!;

    /// <summary>
    /// Returns the active cluster, or null when none is shown. It fails the test if two are active,
    /// so it only suits moments when at most one has been placed.
    /// </summary>
    static GameObject? ShownCluster()
    {
        GameObject? shown = null;
        foreach (var c in Coins.airClusters)
            if (c.activeSelf) { Assert.Null(shown); shown = c; }
        return shown;
    }

    /// <summary>The ball held still in the air or on the ground, with a velocity to read.</summary>
    static void Hold(RideScene ride, Vector2 at, Vector2 velocity, bool onGround)
    {
        ride.Show(at.X, at.Y);
        ride.Ball.rigid.position = at;
        ride.Ball.rigid.velocity = velocity;
        ride.Ball.isGround = onGround;
    }

    [Fact]
    public void A_cluster_waits_for_the_ball_to_leave_the_ground_then_goes_two_seconds_ahead_high_up()
    {
        using var ride = new RideScene();
        Hold(ride, new Vector2(100f, 0.5f), new Vector2(15f, 0f), onGround: true);

        // Called with the ball on the ground, this only leaves a request pending: ten steps later
        // nothing is shown, and the first step after isGround turns false places the cluster.
        Coins.CreateAirCoins();
        ride.Steps(10);
        Assert.Null(ShownCluster());

        ride.Ball.isGround = false;
        ride.Steps(1);

        var cluster = ShownCluster()!;
        // Two seconds ahead at the held velocity: 100 + 15 * 2 = 130. The height is random, hence
        // the range below.
        Assert.Equal(130f, cluster.transform.position.X, 4);
        Assert.InRange(cluster.transform.position.Y, 9f, 13f);
    }

    [Fact]
    public void A_ball_already_in_the_air_gets_its_cluster_at_once_and_each_call_places_one()
    {
        using var ride = new RideScene();
        Hold(ride, new Vector2(-50f, 6f), new Vector2(-2f, 3f), onGround: false);

        Coins.CreateAirCoins();
        var first = ShownCluster()!;
        // The lead follows the sign of the velocity, so a ball moving left gets its cluster to the
        // left: -50 + -2 * 2 = -54.
        Assert.Equal(-54f, first.transform.position.X, 4);

        Hold(ride, new Vector2(300f, 6f), new Vector2(10f, 3f), onGround: false);
        Coins.CreateAirCoins();
        // Counts the clusters at 300 + 10 * 2 = 320 instead of calling ShownCluster, which would
        // fail if the first cluster were still active.
        int at320 = 0;
        foreach (var c in Coins.airClusters)
            if (c.activeSelf && MathF.Abs(c.transform.position.X - 320f) < 1e-3f) at320++;
        Assert.Equal(1, at320);
    }

    /// <summary>
    /// Multiplier 0 still pays 1; from 1 upwards the payment equals the multiplier.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(1, 1)]
    [InlineData(2, 2)]
    [InlineData(3, 3)]
    [InlineData(4, 4)]
    public void A_coin_the_ball_touches_pays_the_multiplier_but_at_least_one(int multiplier, int paid)
    {
        using var ride = new RideScene();
        // Cash is compared as a difference because the total may not start at zero, while
        // currGameCash is zeroed in PlaceAndTake and can be compared directly.
        int before = ScoreHandler.instance.cash;
        var coin = PlaceAndTake(ride, multiplier);

        Assert.Equal(paid, ScoreHandler.instance.cash - before);
        Assert.True(coin.GetComponent<Animator>()!.GetBool("Dead"));
        Assert.Equal(paid, ScoreHandler.instance.currGameCash);
    }

    /// <summary>Puts a cluster up and flies the ball into its first coin, in the air far from the dunes.</summary>
    static Transform PlaceAndTake(RideScene ride, int multiplier)
    {
        Hold(ride, new Vector2(-500f, 10f), Vector2.Zero, onGround: false);
        Coins.CreateAirCoins();
        var coin = ShownCluster()!.transform.GetChild(0);
        // Set before the ball reaches the coin, since the payment is worked out from the
        // multiplier at the touch.
        ScoreHandler.instance.cashMultiplier = multiplier;
        ScoreHandler.instance.currGameCash = 0;
        ride.Steps(1);
        // Read after the step above, so the ball is aimed at where the coin is now rather than
        // where it was when placed.
        var p = coin.position;
        ride.Place(new Vector2(p.X - 1f, p.Y), new Vector2(10f, 0f));
        // Without gravity the ball flies level from one unit to the left and meets the coin
        // instead of dropping below it.
        ride.Ball.rigid.gravityScale = 0f;
        ride.Steps(5);
        return coin;
    }

    [Fact]
    public void A_taken_coin_shows_its_collected_look_for_two_seconds_then_hides()
    {
        using var ride = new RideScene();
        var coin = PlaceAndTake(ride, 2);
        var sparks = coin.GetComponentInChildren<ParticleEmitter>()!;
        Assert.True(sparks.particleCount > 0, "it bursts into sparks");

        // The two seconds began at the touch, inside PlaceAndTake's last five steps. The coin must
        // still show after 1.8 s here and be gone once 2.0 s have passed.
        ride.Host.RunSeconds(1.8f);
        Assert.True(coin.gameObject.activeSelf);
        ride.Host.RunSeconds(0.2f);
        Assert.False(coin.gameObject.activeSelf);
    }

    [Fact]
    public void A_cluster_placed_again_shows_every_coin_fresh_at_full_size()
    {
        using var ride = new RideScene();
        Hold(ride, new Vector2(-500f, 10f), Vector2.Zero, onGround: false);
        // Every cluster is worn down, not just one, so the test holds whichever cluster the
        // manager picks next.
        foreach (var cluster in Coins.airClusters)
        {
            cluster.SetActive(true);
            // Leaves a mix of states: coins 0, 4, 8 are dead, shrunk and hidden, coins 2, 6, 10
            // are dead and shrunk but still active, and odd ones are untouched.
            for (int i = 0; i < cluster.transform.childCount; i += 2)
            {
                var coin = cluster.transform.GetChild(i);
                coin.GetComponent<Animator>()!.SetBool("Dead", true);
                coin.localScale = new Vector3(0.3f, 0.3f, 1f);
                if (i % 4 == 0) coin.gameObject.SetActive(false);
            }
        }
        ride.Steps(1);

        Coins.PlaceCoinCluster();

        // The held ball has zero velocity, so the two-second lead is zero and the cluster lands
        // exactly at the ball's x, which makes the exact comparison work.
        var placed = Coins.airClusters.Find(c => c.transform.position.X == -500f)!;
        for (int i = 0; i < placed.transform.childCount; i++)
        {
            var coin = placed.transform.GetChild(i);
            Assert.True(coin.gameObject.activeSelf);
            Assert.False(coin.GetComponent<Animator>()!.GetBool("Dead"));
            Assert.Equal(Vector3.One, coin.localScale);
        }
    }

    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    [InlineData(3)]
    public void Coins_are_white_doubled_or_unchanged_by_the_multiplier(int multiplier)
    {
        using var ride = new RideScene();
        Hold(ride, new Vector2(-500f, 10f), Vector2.Zero, onGround: false);
        Coins.CreateAirCoins();
        var coin = ShownCluster()!.transform.GetChild(0).GetComponent<Money>()!;
        var look = coin.transform.Find("Look")!.GetComponent<SpriteRenderer>()!;
        ride.Steps(1);
        // A colour that is neither white nor the doubled one, so with multiplier 3 finding it
        // again proves that nothing wrote to the sprite.
        var odd = new Color(0.1f, 0.2f, 0.3f, 1f);
        look.color = odd;
        ScoreHandler.instance.cashMultiplier = multiplier;

        ride.Steps(3);

        var expected = multiplier switch { 0 => Color.white, 2 => coin.doubleMultiplierColor, _ => odd };
        Assert.Equal(expected, look.color);
    }

    [Fact]
    public void The_rainbow_takes_a_new_colour_every_rainbow_speed_plus_one_frames_and_blends_towards_it()
    {
        using var ride = new RideScene();
        Hold(ride, new Vector2(-500f, 10f), Vector2.Zero, onGround: false);
        Coins.CreateAirCoins();
        var coin = ShownCluster()!.transform.GetChild(0).GetComponent<Money>()!;
        var look = coin.transform.Find("Look")!.GetComponent<SpriteRenderer>()!;
        ride.Steps(1);
        // Small known values make the schedule predictable: with rainbowSpeed 10 a colour lasts 11
        // frames, so 45 frames hold changes at 11, 22, 33 and 44.
        coin.rainbowSpeed = 10;
        coin.frameCount = 0;
        ScoreHandler.instance.cashMultiplier = 4;

        var changes = new List<int>();
        var target = coin.newColor;
        for (int frame = 1; frame <= 45; frame++)
        {
            ride.Steps(1);
            if (coin.newColor != target)
            {
                changes.Add(frame);
                target = coin.newColor;
                Assert.Equal(1f, target.a);
            }
            // The blend runs from the old colour to the new one by frameCount over rainbowSpeed,
            // so at frameCount 5 the sprite is halfway between them.
            var shown = Color.Lerp(coin.oldColor, coin.newColor, coin.frameCount / 10f);
            Assert.Equal(shown.r, look.color.r, 5);
        }
        Assert.Equal(new[] { 11, 22, 33, 44 }, changes);
    }
}
