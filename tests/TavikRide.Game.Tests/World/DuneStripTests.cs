/*
 * Drives the dune strip by placing the camera relative to the chain's first piece, running one
 * frame, and checking which pieces moved. PutCameraBehindFirst takes a signed offset: a negative
 * one puts the camera to the right of the first piece, as if the ride had gone past it. The first
 * recycling differs from the later ones, since it also drops the starting piece from the chain, so
 * the test of later recyclings performs that one before its loop. AssertAbutting and AssertLinked
 * then check the whole chain's positions and collider links.
 */
using System.Numerics;
using TavikRide.Engine;
using TavikRide.Game;

namespace TavikRide.Game.Tests;

public class DuneStripTests
{
    /// <summary>
    /// A piece's position is its left end, so position plus this width is where the next piece must
    /// begin.
    /// </summary>
    static float Width(Transform piece) => piece.GetComponent<SpriteRenderer>()!.bounds.size.X;

    static void AssertAbutting(IReadOnlyList<Transform> chain)
    {
        // Starts at the second piece, because each is compared with the one before; a chain of one
        // piece has nothing to compare.
        for (int i = 1; i < chain.Count; i++)
        {
            Assert.Equal(chain[i - 1].position.X + Width(chain[i - 1]), chain[i].position.X, 3);
            Assert.Equal(chain[i - 1].position.Y, chain[i].position.Y, 5);
            Assert.Equal(chain[i - 1].position.Z, chain[i].position.Z, 5);
        }
    }

    static void AssertLinked(IReadOnlyList<Transform> chain)
    {
        // The two ends must hold null on their outer side, so a link left over from a piece's
        // former place in the chain fails here.
        for (int i = 0; i < chain.Count; i++)
        {
            var own = chain[i].GetComponent<EdgeCollider2D>()!;
            Assert.Same(i > 0 ? chain[i - 1].GetComponent<EdgeCollider2D>() : null, own.previousPiece);
            Assert.Same(i < chain.Count - 1 ? chain[i + 1].GetComponent<EdgeCollider2D>() : null, own.nextPiece);
        }
    }

    [Fact]
    public void The_strip_starts_as_eight_abutting_linked_pieces_from_the_starting_one()
    {
        using var world = new WorldFixture();
        var chain = world.Dunes.dunes;

        Assert.Equal(8, chain.Count);
        Assert.Equal("Dune_Start(Clone)", chain[0].name);
        Assert.Equal(Vector3.Zero with { Y = WorldSetup.DuneHeight }, chain[0].position);
        Assert.All(chain, p => Assert.Same(world.Dunes.duneCollector, p.parent));
        AssertAbutting(chain);
        AssertLinked(chain);
        Assert.DoesNotContain("4", world.Host.Log);
    }

    /// <summary>The first recycling also moves the second piece, which must have left the view by then.</summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_first_piece_is_recycled_only_once_it_is_more_than_50_units_behind_the_camera(bool recycled)
    {
        using var world = new WorldFixture();
        var start = world.Dunes.dunes[0];
        // At -49 the camera stands 49 units past the first piece, just short of the 50 limit, so
        // all eight stay; the recycling distance is at least 51.
        world.PutCameraBehindFirst(recycled ? -world.FirstRecyclingDistance() : -49f);

        world.Frame();

        Assert.Equal(recycled ? 7 : 8, world.Dunes.dunes.Count);
        Assert.Equal(recycled, !world.Dunes.dunes.Contains(start));
    }

    [Fact]
    public void The_first_recycling_leaves_the_start_behind_and_moves_the_second_piece_to_the_end_relinked()
    {
        // References are taken before the frame because recycling reorders the list: start, 2, 3
        // to 8 becomes 3 to 8, 2.
        using var world = new WorldFixture();
        var start = world.Dunes.dunes[0];
        var second = world.Dunes.dunes[1];
        var third = world.Dunes.dunes[2];
        var oldLast = world.Dunes.dunes[^1];
        world.PutCameraBehindFirst(-world.FirstRecyclingDistance());

        world.Frame();

        var chain = world.Dunes.dunes;
        Assert.Equal(WorldSetup.DuneHeight, start.position.Y, 5);
        Assert.Equal(0f, start.position.X, 5);
        Assert.Same(second, chain[^1]);
        Assert.Same(third, chain[0]);
        Assert.Equal(oldLast.position.X + Width(oldLast), second.position.X, 3);
        AssertAbutting(chain);
        AssertLinked(chain);
        // The start is no longer in the chain, so AssertLinked does not visit it and its two links
        // need their own check.
        var startChain = start.GetComponent<EdgeCollider2D>()!;
        Assert.Null(startChain.previousPiece);
        Assert.Null(startChain.nextPiece);
    }

    [Fact]
    public void Later_recyclings_move_one_piece_per_frame_and_keep_the_chain_whole()
    {
        using var world = new WorldFixture();
        world.PutCameraBehindFirst(-world.FirstRecyclingDistance());
        world.Frame();

        // Ten rounds over seven pieces move each one at least once and three of them twice, so
        // pieces that have already been recycled are recycled again.
        for (int round = 0; round < 10; round++)
        {
            var first = world.Dunes.dunes[0];
            var second = world.Dunes.dunes[1];
            var last = world.Dunes.dunes[^1];
            world.PutCameraBehindFirst(-60f);
            world.Frame();

            var chain = world.Dunes.dunes;
            Assert.Equal(7, chain.Count);
            Assert.Same(first, chain[^1]);
            Assert.Same(second, chain[0]);
            Assert.Equal(last.position.X + Width(last), first.position.X, 3);
            AssertAbutting(chain);
            AssertLinked(chain);
        }
    }

    [Fact]
    public void Recycling_moves_pieces_but_never_makes_new_ones()
    {
        using var world = new WorldFixture();
        // Counts Dune components in the scene, not chain entries, because the chain itself goes
        // from eight to seven at the first recycling.
        int pieces = GameObject.FindObjectsOfType<Dune>().Length;

        for (int i = 0; i < 20; i++)
        {
            world.PutCameraBehindFirst(-60f);
            world.Frame();
        }

        Assert.Equal(pieces, GameObject.FindObjectsOfType<Dune>().Length);
    }

    [Fact]
    public void An_empty_chain_starts_at_the_given_x_and_logs_nothing()
    {
        using var world = new WorldFixture();
        // The count is read after the fixture has built its strip, so only lines logged by the
        // calls below would change it.
        int lines = world.Host.Log.Count;

        var next = SpriteScrollUtility.FindNextElementPosition(new List<Transform>(), 2.5f, null);

        Assert.Equal(new Vector3(2.5f, 0f, 0f), next);
        Assert.True(SpriteScrollUtility.isFirstElement(new List<Transform>()));
        Assert.Equal(lines, world.Host.Log.Count);
    }
}
