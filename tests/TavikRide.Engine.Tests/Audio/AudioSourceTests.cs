/*
 * Checks how an AudioSource's state and position move with host time, without setting an output.
 * Tone makes clips of a chosen length and Source puts one on a new object; a test then plays,
 * pauses or stops it, runs the host and compares isPlaying and time with what the clip length
 * predicts. Other tests cover clip layout, one-shots and the listener. AudioListener is reached
 * statically, but its volume belongs to the current host, so each test starts with a new TestHost.
 */
using TavikRide.Engine;

namespace TavikRide.Engine.Tests;

public sealed class AudioSourceTests : IDisposable
{
    readonly TestHost test = new();

    public void Dispose() => test.Dispose();

    /// <summary>
    /// The array holds the samples of all channels together, so the count per channel is multiplied
    /// by the channels: 0.5 s of stereo at 44100 is 22050 * 2 = 44100 values.
    /// </summary>
    static AudioClip Tone(string name, float seconds, int channels = 1, int frequency = 1000) =>
        AudioClip.Create(name, new float[(int)(seconds * frequency) * channels], channels, frequency);

    static AudioSource Source(AudioClip? clip, bool loop = false)
    {
        var source = new GameObject("Speaker").AddComponent<AudioSource>();
        source.clip = clip;
        source.loop = loop;
        return source;
    }

    [Fact]
    public void Clip_describes_its_samples()
    {
        var stereo = Tone("Coin", 0.5f, channels: 2, frequency: 44100);
        Assert.Equal(22050, stereo.samples);
        Assert.Equal(0.5f, stereo.length, 4);
        Assert.Equal(44100, stereo.data.Length);
        Assert.Equal("Coin", stereo.name);
    }

    [Theory]
    [InlineData(3, 1000, 6)]
    [InlineData(0, 1000, 6)]
    [InlineData(1, 0, 6)]
    [InlineData(2, 1000, 5)]
    public void Clip_refuses_impossible_layouts(int channels, int frequency, int sampleCount)
    {
        // The rows try three channels, none, a zero frequency, and five values that cannot be
        // shared evenly between two channels. ThrowsAny also accepts exceptions derived from
        // ArgumentException.
        Assert.ThrowsAny<ArgumentException>(() => AudioClip.Create("Bad", new float[sampleCount], channels, frequency));
    }

    [Fact]
    public void Single_play_stops_at_the_clip_end()
    {
        var source = Source(Tone("Bump", 0.5f));
        source.Play();

        test.Host.RunSeconds(0.4f);
        Assert.True(source.isPlaying);
        Assert.Equal(0.4f, source.time, 2);

        // Together the runs make 0.55 s, past the 0.5 s end; the position then returns to 0 and
        // does not stay at the clip length.
        test.Host.RunSeconds(0.15f);
        Assert.False(source.isPlaying);
        Assert.Equal(0f, source.time);
    }

    [Fact]
    public void Looping_source_wraps_round()
    {
        var source = Source(Tone("Music", 0.5f), loop: true);
        source.Play();

        test.Host.RunSeconds(1.2f);

        Assert.True(source.isPlaying);
        // 1.2 s is two full rounds of 0.5 s and 0.2 s of the third.
        Assert.Equal(0.2f, source.time, 2);
    }

    [Fact]
    public void Pause_holds_the_place_and_play_or_unpause_goes_on_from_it()
    {
        var source = Source(Tone("Music", 1f));
        source.Play();
        test.Host.RunSeconds(0.2f);

        source.Pause();
        // This second passes while paused and must not count towards the position.
        test.Host.RunSeconds(1f);
        Assert.False(source.isPlaying);
        Assert.Equal(0.2f, source.time, 2);

        source.UnPause();
        test.Host.RunSeconds(0.3f);
        Assert.Equal(0.5f, source.time, 2);

        source.Pause();
        // Play on a paused source goes on from 0.5, whereas the next Play, on a source already
        // playing, starts again from 0.
        source.Play();
        Assert.True(source.isPlaying);
        Assert.Equal(0.5f, source.time, 2);

        source.Play();
        Assert.Equal(0f, source.time);
        source.Stop();
        Assert.False(source.isPlaying);
    }

    [Theory]
    [InlineData(2f, 0.2f, 0.3f)]
    [InlineData(0.5f, 0.9f, 1.1f)]
    [InlineData(1f, 0.45f, 0.55f)]
    public void Pitch_sets_the_playing_speed(float pitch, float stillPlayingAt, float stoppedAt)
    {
        var source = Source(Tone("Coin", 0.5f));
        source.pitch = pitch;
        source.Play();

        // The clip lasts 0.5 / pitch seconds: 0.25, 1 and 0.5 for the three rows. Each row's two
        // times lie just before and just after that end.
        test.Host.RunSeconds(stillPlayingAt);
        Assert.True(source.isPlaying);
        test.Host.RunSeconds(stoppedAt - stillPlayingAt);
        Assert.False(source.isPlaying);
    }

    [Fact]
    public void Playback_goes_on_in_real_time_while_the_game_is_paused()
    {
        var source = Source(Tone("Music", 1f));
        source.Play();
        // This stops scaled game time, so the position can only advance if playback counts real
        // time.
        Time.timeScale = 0f;

        test.Host.RunSeconds(0.5f);

        Assert.Equal(0.5f, source.time, 2);
    }

    [Fact]
    public void One_shots_overlap_and_each_ends_with_its_clip()
    {
        var source = Source(Tone("Music", 2f));
        source.Play();
        source.PlayOneShot(Tone("Coin", 0.25f));
        source.PlayOneShot(Tone("Coin", 0.25f), 0.5f);
        test.Host.RunSeconds(0.3f);
        // The one-shots ended at 0.25 s, yet the source's own clip reads 0.3, so they neither
        // replace it nor move its position.
        Assert.Equal(0.3f, source.time, 2);

        source.Stop();
        var quiet = Source(null);
        quiet.PlayOneShot(Tone("Fire", 0.25f));
        // A source without a clip still counts as playing while a one-shot sounds.
        Assert.True(quiet.isPlaying);
        test.Host.RunSeconds(0.3f);
        Assert.False(quiet.isPlaying);
    }

    [Fact]
    public void Play_on_awake_starts_when_enabled_and_disabling_stops()
    {
        var go = new GameObject("Music");
        // Adding the source to an inactive object lets the clip be set before the source is first
        // enabled; activation alone then starts it.
        go.SetActive(false);
        var source = go.AddComponent<AudioSource>();
        source.clip = Tone("Music", 1f);
        Assert.False(source.isPlaying);

        go.SetActive(true);
        Assert.True(source.isPlaying);
        go.SetActive(false);
        Assert.False(source.isPlaying);
    }

    [Fact]
    public void Playing_without_a_clip_fails_loudly()
    {
        var source = Source(null);
        // A missing clip is an error of the source's state, while a null one-shot and a negative
        // pitch are errors in the value given.
        Assert.Throws<InvalidOperationException>(() => source.Play());
        Assert.Throws<ArgumentNullException>(() => source.PlayOneShot(null!));
        Assert.Throws<ArgumentOutOfRangeException>(() => source.pitch = -1f);
    }

    [Fact]
    public void Master_volume_belongs_to_the_host_and_stays_within_range()
    {
        Assert.Equal(1f, AudioListener.volume);
        AudioListener.volume = 0f;
        Assert.Equal(0f, test.Host.Audio.MasterVolume);
        AudioListener.volume = 3f;
        Assert.Equal(1f, AudioListener.volume);
        AudioListener.volume = 0.25f;

        // The new host is made while the first still exists, and the volume must read 1, not the
        // 0.25 just set.
        using var next = new TestHost();
        Assert.Equal(1f, AudioListener.volume);
    }

    [Fact]
    public void Listener_pause_holds_every_source()
    {
        var source = Source(Tone("Music", 1f));
        source.Play();
        test.Host.RunSeconds(0.2f);

        AudioListener.pause = true;
        // Nothing is added during the listener's pause, so the position ends at 0.2 + 0.2 = 0.4.
        test.Host.RunSeconds(0.5f);
        Assert.Equal(0.2f, source.time, 2);

        AudioListener.pause = false;
        test.Host.RunSeconds(0.2f);
        Assert.Equal(0.4f, source.time, 2);
    }
}
