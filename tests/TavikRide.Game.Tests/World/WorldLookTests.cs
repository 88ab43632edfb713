/*
 * Checks how the world is dressed: the ground pictures of each theme, the world and ball objects,
 * and the normal and special looks. A test builds a WorldFixture, sets a choice on
 * WorldGraphicsManager and runs a frame, because the manager's fields are only requests until a
 * frame applies them. Fire mode is the exception, as SpecialEffectManager changes the looks within
 * the call. The managers are shared instances, so each test makes its own fixture.
 */
using System.Numerics;
using TavikRide.Engine;
using TavikRide.Game;

namespace TavikRide.Game.Tests;

public class WorldLookTests
{
    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 1)]
    [InlineData(2, 3)]
    [InlineData(3, 2)]
    [InlineData(4, 4)]
    public void A_piece_shows_its_theme_picture_with_pictures_2_and_3_swapped(int spriteIndex, int entry)
    {
        using var world = new WorldFixture();
        var theme = GameObject.FindObjectsOfType<Grounds>()[1];
        world.Graphics.currentGround = theme;
        // Made by hand rather than taken from the strip, so the test decides its spriteIndex. The
        // next frame gives it the picture: index 2 gets entry 3, and index 3 gets entry 2.
        var piece = new GameObject("Piece");
        piece.AddComponent<SpriteRenderer>();
        piece.AddComponent<Dune>().spriteIndex = spriteIndex;

        world.Frame();

        Assert.Same(theme.DunesSprites[entry], piece.GetComponent<SpriteRenderer>()!.sprite);
    }

    [Fact]
    public void Every_theme_gives_every_piece_a_picture_as_wide_as_its_own_surface()
    {
        using var world = new WorldFixture();
        foreach (var theme in GameObject.FindObjectsOfType<Grounds>())
        {
            world.Graphics.currentGround = theme;
            world.Frame();
            foreach (var piece in world.Dunes.dunes)
            {
                // The X of the last surface point is the piece's length from its own origin. The
                // picture must match it to one decimal, or neighbouring pictures would gap or
                // overlap.
                var chain = piece.GetComponent<EdgeCollider2D>()!.points;
                Assert.Equal(chain[^1].X, piece.GetComponent<SpriteRenderer>()!.bounds.size.X, 1);
            }
            // The lead-in left of the start is not ridden, but it wears the theme too.
            foreach (var piece in GameObject.FindObjectsOfType<Dune>())
                Assert.Contains(theme.DunesSprites, s => ReferenceEquals(s, piece.GetComponent<SpriteRenderer>()!.sprite));
        }
    }

    [Fact]
    public void A_theme_without_the_picture_a_piece_needs_fails_with_the_piece_name()
    {
        using var world = new WorldFixture();
        var broken = new GameObject("Ground_Broken").AddComponent<Grounds>();
        // Both entries are null, so whichever entry a piece asks for is either empty or out of
        // range.
        broken.DunesSprites = new Sprite[2];
        world.Graphics.currentGround = broken;

        // The error must come out of the frame itself, and its message has to name both the theme
        // and a piece so the bad asset can be found.
        var error = Assert.ThrowsAny<InvalidOperationException>(world.Frame);

        Assert.Contains("Ground_Broken", error.Message);
        Assert.Contains("Dune_", error.Message);
    }

    [Fact]
    public void The_world_and_ball_are_swapped_only_in_the_menu()
    {
        using var world = new WorldFixture();
        var oldWorld = world.Graphics.scene_world!;
        var oldBall = world.Graphics.scene_ball!;
        world.Session.gameState = GameState.game;
        // These choices stay pending: five frames in the game and one after game over leave the
        // old objects in place, and the first menu frame applies both.
        world.Graphics.currentWorldObject = WorldBackgrounds.Moonlit;
        world.Graphics.currentBallObject = BallObjects.Stone;

        world.Host.RunFrames(5, 0.02f);
        Assert.Same(oldWorld, world.Graphics.scene_world);
        Assert.Same(oldBall, world.Graphics.scene_ball);

        world.Session.gameState = GameState.gameover;
        world.Frame();
        Assert.Same(oldWorld, world.Graphics.scene_world);

        world.Session.gameState = GameState.menu;
        world.Frame();

        var swapped = world.Graphics.scene_world!;
        Assert.Equal("World_Moonlit", swapped.name);
        // The new world hangs on the camera with no offset, so it moves along with the view.
        Assert.Same(world.Camera.transform, swapped.transform.parent);
        Assert.Equal(Vector3.Zero, swapped.transform.localPosition);
        Assert.Equal("Ball_Stone", world.Graphics.scene_ball!.name);
        // The objects from the start must no longer be found by name, or old and new would be
        // shown together.
        Assert.Null(GameObject.Find("World_Oasis"));
        Assert.Null(GameObject.Find("Ball_Beach"));
    }

    [Fact]
    public void A_swapped_in_world_takes_over_the_looks_and_the_camera_colour()
    {
        using var world = new WorldFixture();
        world.Graphics.currentWorldObject = WorldBackgrounds.Moonlit;
        world.Host.RunFrames(3, 0.02f);

        var looks = world.Graphics.scene_world!.GetComponent<WorldProperties>()!;
        // The shared instance has to move to the new world's looks, since later colour changes go
        // through it.
        Assert.Same(looks, WorldProperties.instance);
        Assert.Equal(looks.camBackgroundColor, world.Camera.backgroundColor);
    }

    [Fact]
    public void The_fire_mode_switches_between_the_normal_and_special_looks()
    {
        using var world = new WorldFixture();
        var looks = WorldProperties.instance!;
        Assert.Equal(looks.camBackgroundColor, world.Camera.backgroundColor);
        Assert.True(looks.normalWorld!.activeSelf);
        Assert.False(looks.specialWorld!.activeSelf);

        SpecialEffectManager.instance!.TriggerSpecialEffect(true);
        Assert.Equal(looks.camBackgroundSpecialColor, world.Camera.backgroundColor);
        Assert.True(looks.specialWorld.activeSelf);
        Assert.False(looks.normalWorld.activeSelf);

        // Black serves as a marker. Asking for the mode that is already on must not paint the
        // camera again, so black stays until the mode really changes.
        world.Camera.backgroundColor = Color.black;
        SpecialEffectManager.instance.TriggerSpecialEffect(true);
        Assert.Equal(Color.black, world.Camera.backgroundColor);

        SpecialEffectManager.instance.TriggerSpecialEffect(false);
        Assert.Equal(looks.camBackgroundColor, world.Camera.backgroundColor);
        Assert.True(looks.normalWorld.activeSelf);
        Assert.False(looks.specialWorld.activeSelf);
    }

    [Fact]
    public void The_ball_object_follows_the_ridden_ball()
    {
        using var world = new WorldFixture();
        // The fixture's rider is disabled and its body is not simulated, so the position set here
        // holds until the ball object copies it.
        GameObject.Find("BallManager")!.transform.position = new Vector3(7f, 3f, 0f);

        world.Frame();

        Assert.Equal(new Vector3(7f, 3f, 0f), world.Graphics.scene_ball!.transform.position);
    }
}
