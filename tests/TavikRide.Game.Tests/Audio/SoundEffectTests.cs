/*
 * Drives the scene through the test host and checks how effects sound and stop. Each PlaySound
 * call puts a child named after its clip plus "_TempSource" under the SoundsManager, and the tests
 * count such objects by name while they advance the host past the clip's length. The other tests
 * cover the mute switch, which works through AudioListener.volume, reloads in the middle of
 * sounds, and the check made in Start. The switch is static and so shared between tests, which is
 * why Dispose restores it.
 */
using TavikRide.Engine;

namespace TavikRide.Game.Tests;

public sealed class SoundEffectTests : IDisposable
{
    /// <summary>
    /// Slack around a clip's end, since sources can only be counted between frames.
    /// </summary>
    const float Frame = 1f / 60f;
    readonly TestGame game = TestGame.InScene();

    // The switch is a class-level flag: put it back for the next test.
    public void Dispose()
    {
        SoundsManager.audioEnabled = true;
        game.Dispose();
    }

    /// <summary>
    /// Looks only at direct children of the current manager, by exact name; after a reload that is
    /// the new scene's manager.
    /// </summary>
    List<GameObject> TempSources(string clip)
    {
        var found = new List<GameObject>();
        var manager = SoundsManager.instance.transform;
        for (int i = 0; i < manager.childCount; i++)
            if (manager.GetChild(i).name == clip + "_TempSource") found.Add(manager.GetChild(i).gameObject);
        return found;
    }

    /// <summary>
    /// Counts across the whole host, whatever the parent or clip, so a source left over from an
    /// earlier scene is found too.
    /// </summary>
    int AllTempSources() => game.Host.Audio.Sources.Count(s => s.gameObject.name.EndsWith("_TempSource"));

    [Fact]
    public void Three_coins_in_one_frame_play_on_three_sources_each_removed_after_its_clip()
    {
        var coin = SoundsManager.instance.gameSounds[(int)SoundTypes.CoinCollection];
        for (int i = 0; i < 3; i++) SoundsManager.instance.PlaySound(SoundTypes.CoinCollection);

        var sources = TempSources("CoinCollection");
        Assert.Equal(3, sources.Count);
        Assert.All(sources, s => Assert.True(s.GetComponent<AudioSource>()!.isPlaying));
        Assert.Equal(3, sources.Distinct().Count());

        // Two frames before the clip's end all three must still be there; three frames more lands
        // one frame past it, when they must be gone.
        game.Host.RunSeconds(coin.length - 2 * Frame);
        Assert.Equal(3, TempSources("CoinCollection").Count);
        game.Host.RunSeconds(3 * Frame);
        Assert.Empty(TempSources("CoinCollection"));
    }

    [Fact]
    public void Overlapping_effects_each_end_with_their_own_clip()
    {
        var sounds = SoundsManager.instance.gameSounds;
        foreach (var type in Enum.GetValues<SoundTypes>()) SoundsManager.instance.PlaySound(type);
        Assert.Equal(4, AllTempSources());

        // Shortest first, so the sources left after each end count down 3, 2, 1, 0.
        var byLength = Enum.GetValues<SoundTypes>().OrderBy(t => sounds[(int)t].length).ToArray();
        float elapsed = 0f;
        for (int i = 0; i < byLength.Length; i++)
        {
            float end = sounds[(int)byLength[i]].length;
            // RunSeconds takes a duration, not a point in time, so the time already run is
            // subtracted.
            game.Host.RunSeconds(end + 2 * Frame - elapsed);
            elapsed = end + 2 * Frame;
            Assert.Empty(TempSources(byLength[i].ToString()));
            Assert.Equal(byLength.Length - 1 - i, AllTempSources());
        }
    }

    [Fact]
    public void With_the_switch_off_everything_is_silent_but_effects_are_still_made_and_cleaned_up()
    {
        SoundsManager.audioEnabled = false;
        // Set to full by hand, so the zero one frame later can only come from the running scene
        // applying the switch.
        AudioListener.volume = 1f;
        game.Host.RunFrames(1);
        Assert.Equal(0f, AudioListener.volume);

        SoundsManager.instance.PlaySound(SoundTypes.DeathBump);
        Assert.Single(TempSources("DeathBump"));
        game.Host.RunSeconds(1f);
        Assert.Empty(TempSources("DeathBump"));
        Assert.Equal(0f, AudioListener.volume);

        SoundsManager.audioEnabled = true;
        game.Host.RunFrames(1);
        Assert.Equal(1f, AudioListener.volume);
    }

    [Fact]
    public void The_M_key_flips_the_global_switch()
    {
        game.Tap(Key.M);
        Assert.False(SoundsManager.audioEnabled);
        Assert.Equal(0f, AudioListener.volume);

        game.Tap(Key.M);
        Assert.True(SoundsManager.audioEnabled);
        Assert.Equal(1f, AudioListener.volume);
    }

    [Fact]
    public void A_long_ride_full_of_effects_and_reloads_leaves_no_temporary_source()
    {
        var bot = RideBot.Attach(game.Host);
        // Every 7th frame plays the next type in turn: frame 0 the first, frame 7 the second,
        // frame 28 the first again.
        var types = Enum.GetValues<SoundTypes>();
        int most = 0;
        for (int frame = 0; frame < 36000; frame++)
        {
            most = Math.Max(most, AllTempSources());
            // Right after a reload the new manager has not started yet: nothing to ask.
            if (frame % 7 == 0 && SoundsManager.instance is { isActiveAndEnabled: true }) SoundsManager.instance.PlaySound(types[frame / 7 % types.Length]);
            // Reloads land while effects sound, as play again does after a crash.
            if (frame % 9000 == 4500) SceneManager.LoadScene(GameScene.Name);
            if (frame % 9000 == 4501) bot = RideBot.Attach(game.Host);
            game.Host.RunFrames(1);
        }
        // Something must still be sounding here, or the zero below would prove nothing.
        Assert.True(AllTempSources() > 0);
        // The ride stands still, so no coin sounds anew while the last effects play out in real time.
        Time.timeScale = 0f;
        // Long enough for the longest effect, which the clip tests hold to 1.5 s at most.
        game.Host.RunSeconds(1.5f);
        Time.timeScale = 1f;

        Assert.Equal(0, AllTempSources());
        // What is left: the effect template, the music and the idle copies, no more than the scene
        // made or the most effects that sounded at once.
        Assert.InRange(game.Host.Audio.Sources.Count, 2, 2 + Math.Max(SoundsManager.ReadySources, most));
    }

    [Fact]
    public void The_effect_player_refuses_a_scene_without_a_clip_for_every_sound()
    {
        var go = new GameObject("BrokenSounds");
        var manager = go.AddComponent<SoundsManager>();
        manager.baseSource = go.AddComponent<AudioSource>();
        // Three clips for four sound types; Start is called directly so that its exception reaches
        // the test.
        manager.gameSounds = SoundsManager.instance.gameSounds[..3];
        var fault = Assert.Throws<InvalidOperationException>(manager.Start);
        Assert.Contains("one clip for each of the 4 sound types", fault.Message);
    }
}
