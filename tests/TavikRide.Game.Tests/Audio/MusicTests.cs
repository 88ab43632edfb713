/*
 * Checks that background music survives scene reloads, loops, and is muted by the sound switch
 * without being stopped. MusicPlaying loads the game scene and returns the source once it plays;
 * the reload tests then load a scene repeatedly and compare the holder instance before and after.
 * StartCounter stands in as the audio output and records each started clip, which shows whether a
 * second copy was ever heard.
 */
using TavikRide.Engine;

namespace TavikRide.Game.Tests;

public sealed class MusicTests : IDisposable
{
    readonly TestGame game = new();
    readonly StartCounter output = new();

    public void Dispose() => game.Dispose();

    /// <summary>Counts the voices an output is asked to start, by clip name.</summary>
    sealed class StartCounter : IAudioOutput
    {
        public readonly List<string> Started = new();
        public void Start(int voice, AudioClip clip, float fromSeconds, float volume, float pitch, bool loop) => Started.Add(clip.name);
        public void Stop(int voice) { }
        public void Pause(int voice) { }
        public void Resume(int voice) { }
        public void SetVolume(int voice, float volume) { }
        public void SetPitch(int voice, float pitch) { }
        public void SetLoop(int voice, bool loop) { }
        public void SetMasterVolume(float volume) { }
    }

    /// <summary>
    /// The music has to be ready before the frames run, so the wait comes between loading the scene
    /// and running them. It returns the current holder's source and fails the test if that isn't
    /// playing.
    /// </summary>
    AudioSource MusicPlaying()
    {
        game.Host.LoadScene(GameScene.Name);
        GameSounds.Music.Wait();
        game.Host.RunFrames(2);
        var source = BGMusic.instance!.GetComponent<AudioSource>()!;
        Assert.True(source.isPlaying);
        return source;
    }

    [Fact]
    public void Reloads_leave_one_holder_whose_music_goes_on_where_it_was()
    {
        // Set before the scene loads, so that the very first start of the music is counted too.
        game.Host.Audio.SetOutput(output);
        var source = MusicPlaying();
        var holder = BGMusic.instance;

        for (int reload = 0; reload < 3; reload++)
        {
            game.Host.RunSeconds(1f);
            // Half a second runs after each reload, so a source that carried on reads before +
            // 0.5, while one that was restarted would read about 0.5.
            float before = source.time;
            SceneManager.LoadScene(GameScene.Name);
            game.Host.RunSeconds(0.5f);

            Assert.Same(holder, BGMusic.instance);
            Assert.Single(GameObject.FindObjectsOfType<BGMusic>());
            Assert.True(source.isPlaying);
            Assert.Equal(before + 0.5f, source.time, 1);
        }
        // The copies of the reloads never made a sound: the music started once.
        Assert.Equal(1, output.Started.Count(n => n == DesertLoop.ClipName));
    }

    [Fact]
    public void The_music_loops_round_and_the_switch_silences_it()
    {
        var source = MusicPlaying();
        Assert.True(source.loop);
        // One second past the clip's length, a looping source is back near 1 second. The range
        // allows for the frames already played and for frame steps.
        game.Host.RunSeconds(source.clip!.length + 1f);
        Assert.True(source.isPlaying);
        Assert.InRange(source.time, 0.9f, 1.2f);

        // The switch is static and would stay off for later tests, so it is turned back on even
        // when a check fails.
        SoundsManager.audioEnabled = false;
        try
        {
            game.Host.RunFrames(1);
            Assert.Equal(0f, AudioListener.volume);
            Assert.True(source.isPlaying);
        }
        finally
        {
            SoundsManager.audioEnabled = true;
        }
    }

    [Fact]
    public void The_other_holder_also_survives_reloads_and_plays_its_source_once()
    {
        game.Host.Audio.SetOutput(output);
        var tune = AudioClip.Create("Tune", new float[48000 * 5], 1, 48000);
        // The callback runs on each load, so every reload builds another holder, and only the
        // first may remain.
        game.Host.RegisterScene("music", () =>
        {
            var go = new GameObject("BackgroundMusic");
            // Kept inactive while it is put together, so that the holder goes live only when its
            // source and clip are in place.
            go.SetActive(false);
            var holder = go.AddComponent<BackgroundMusic>();
            holder.audio = go.AddComponent<AudioSource>();
            // The source doesn't start by itself, so the one start that is counted has to come
            // from the holder.
            holder.audio.playOnAwake = false;
            holder.audio.loop = true;
            holder.audio.clip = tune;
            go.SetActive(true);
        });
        game.Host.LoadScene("music");
        game.Host.RunFrames(1);
        var first = BackgroundMusic.instance;

        for (int reload = 0; reload < 2; reload++)
        {
            SceneManager.LoadScene("music");
            game.Host.RunFrames(2);
        }

        Assert.Same(first, BackgroundMusic.instance);
        Assert.Single(GameObject.FindObjectsOfType<BackgroundMusic>());
        Assert.True(first!.audio.isPlaying);
        Assert.Equal(["Tune"], output.Started);
    }
}
