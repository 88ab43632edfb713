/*
 * Checks what an IAudioOutput is told as sources play, change, pause and are destroyed. Each test
 * hands a RecordingOutput to the host's audio, works through AudioSource and AudioListener, and
 * reads the recorded calls or the voices still sounding. Whether the output is set before or after
 * Play matters, since a late one must be told of sounds already under way.
 */
using TavikRide.Engine;

namespace TavikRide.Engine.Tests;

public sealed class AudioOutputTests : IDisposable
{
    readonly TestHost test = new();
    readonly RecordingOutput output = new();

    public void Dispose() => test.Dispose();

    /// <summary>
    /// At 1000 samples a second in one channel, 0.5 s makes 500 samples.
    /// </summary>
    static AudioClip Tone(string name, float seconds) => AudioClip.Create(name, new float[(int)(seconds * 1000)], 1, 1000);

    AudioSource Source(AudioClip clip)
    {
        var source = new GameObject("Speaker").AddComponent<AudioSource>();
        source.clip = clip;
        return source;
    }

    [Fact]
    public void Output_hears_starts_changes_and_the_natural_end()
    {
        test.Host.Audio.SetOutput(output);
        // The recorder starts at -1, so reading 1 shows that setting the output passes on the
        // master volume at once.
        Assert.Equal(1f, output.Master);
        var source = Source(Tone("Bump", 0.5f));
        source.volume = 0.5f;

        source.Play();
        source.mute = true;
        source.mute = false;
        source.pitch = 2f;
        AudioListener.volume = 0.3f;
        // At pitch 2 the 0.5 s clip lasts 0.25 s, so this run goes past its end and brings the
        // final "stop".
        test.Host.RunSeconds(0.3f);

        Assert.Equal(new[] { "start Bump from 0.00 volume 0.50 pitch 1.00", "volume 0.00", "volume 0.50", "pitch 2.00", "stop" }, output.Calls);
        Assert.Equal(0.3f, output.Master, 4);
        Assert.Empty(output.Sounding);
    }

    [Fact]
    public void Pauses_of_the_source_and_the_listener_do_not_undo_each_other()
    {
        test.Host.Audio.SetOutput(output);
        var source = Source(Tone("Music", 2f));
        source.Play();

        source.Pause();
        // Releasing the listener must not restart a source that was paused by itself, and later
        // UnPause must not sound a source while the listener is paused.
        AudioListener.pause = true;
        AudioListener.pause = false;
        Assert.Empty(output.Sounding);

        source.UnPause();
        Assert.Single(output.Sounding);
        AudioListener.pause = true;
        Assert.Empty(output.Sounding);
        source.UnPause();
        Assert.Empty(output.Sounding);
    }

    [Fact]
    public void Late_output_picks_up_sounds_where_they_are()
    {
        var source = Source(Tone("Music", 2f));
        source.loop = true;
        source.Play();
        test.Host.RunSeconds(0.5f);

        test.Host.Audio.SetOutput(output);

        Assert.Equal("start Music from 0.50 volume 1.00 pitch 1.00 loop", Assert.Single(output.Calls));
    }

    [Fact]
    public void Destroyed_source_falls_silent()
    {
        test.Host.Audio.SetOutput(output);
        var source = Source(Tone("Music", 2f));
        source.Play();
        source.PlayOneShot(Tone("Coin", 1f));
        // The clip and the one-shot each have a voice of their own, and both must stop with the
        // object.
        Assert.Equal(2, output.Sounding.Count);

        GameObject.Destroy(source.gameObject);
        test.Host.RunFrames(1);

        Assert.Empty(output.Sounding);
        Assert.DoesNotContain(source, test.Host.Audio.Sources);
    }
}
