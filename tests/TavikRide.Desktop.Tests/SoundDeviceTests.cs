using System.Diagnostics;
using System.Numerics;
using TavikRide.Engine;
using TavikRide.Game;

namespace TavikRide.Desktop.Tests;

/// <summary>
/// The game's sound reaches a real sound device: the sound library is pointed at an ALSA device
/// that writes its samples into a pipe, which this test reads at the pace of a sound card.
/// </summary>
public sealed class SoundDeviceTests : IDisposable
{
    const int Rate = 48000;
    const int BytesPerSecond = Rate * 2 * 2;
    readonly TempFolder temp = new("tavikride-sound-");

    public void Dispose() => temp.Dispose();

    string folder => temp.Path;

    [WindowFact]
    public void The_music_and_every_effect_the_ride_asks_for_are_heard_on_the_device()
    {
        string home = Path.Combine(folder, "home");
        string state = Path.Combine(folder, "state");
        string pipe = Path.Combine(folder, "pcm.fifo");
        Directory.CreateDirectory(home);
        Process.Start("mkfifo", [pipe]).WaitForExit();
        // A fixed format, so the raw samples need no header: 16-bit stereo at 48 kHz.
        File.WriteAllText(Path.Combine(home, ".asoundrc"), $$"""
            pcm.!default {
              type plug
              slave { pcm "capture" format S16_LE rate {{Rate}} channels 2 }
            }
            pcm.capture {
              type file
              slave.pcm "null"
              file "{{pipe}}"
              format "raw"
            }
            """);

        var reader = Task.Run(() => ReadLikeASoundCard(pipe));
        var run = Executable.Run(
            // Verbose: the effects asked for are verbose lines, in the log file only then.
            ["--frames", "1500", "--seed", "3", "--bot", "--verbose", "--data-dir", Path.Combine(folder, "data")],
            environment: env =>
            {
                env["HOME"] = home;
                env["XDG_STATE_HOME"] = state;
                // A sound server would take the sound before ALSA does.
                env["PULSE_SERVER"] = Path.Combine(folder, "no-sound-server");
            },
            wrapper: Executable.OnVirtualDisplay());
        // If the device never opened the pipe, open it here so the reader ends.
        if (!reader.Wait(TimeSpan.FromSeconds(2))) using (File.OpenWrite(pipe)) { }
        float[] heard = reader.Result;

        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}\n{run.StandardError}");
        Assert.DoesNotContain("No sound device", run.StandardError);
        Assert.True(heard.Length > Rate * 5, $"the device took only {heard.Length} samples");
        Assert.True(Rms(heard) > 0.01f, $"the device played silence (rms {Rms(heard)})");

        // The music's opening bars come first: nothing else sounds when the menu opens. A busy
        // machine can starve the device for a moment, which costs a little of the match.
        var music = GameSounds.Music.Result.data;
        float opening = BestMatch(heard, music[..Rate]);
        Assert.True(opening > 0.7f, $"the music was not heard (best match {opening:0.00})");

        string log = File.ReadAllText(Path.Combine(state, "tavikride", "tavikride.log"));
        // A window ride follows real frame times, so which effects it asks for varies from run to
        // run (a perfect landing's fire, coins, the crash's bump): each one asked for must be heard.
        var asked = Enum.GetValues<SoundTypes>().Where(t => log.Contains("Sound: " + t)).ToList();
        Assert.True(asked.Count > 0, $"the ride asked for no effect: {run.StandardOutput}");
        foreach (var type in asked)
        {
            float match = BestMatch(heard, GameSounds.Effects[(int)type].data);
            Assert.True(match > 0.5f, $"{type} was asked for but not heard (best match {match:0.00})");
        }
    }

    /// <summary>Reads the pipe no faster than a card plays, keeping the left channel.</summary>
    static float[] ReadLikeASoundCard(string pipe)
    {
        using var stream = File.OpenRead(pipe);
        var samples = new List<float>();
        var buffer = new byte[16384];
        var clock = Stopwatch.StartNew();
        long taken = 0;
        while (true)
        {
            long allowed = (long)(clock.Elapsed.TotalSeconds * BytesPerSecond) + BytesPerSecond / 10 - taken;
            if (allowed < 4)
            {
                Thread.Sleep(5);
                continue;
            }
            int n = stream.Read(buffer, 0, (int)Math.Min(buffer.Length, allowed & ~3));
            if (n == 0) return samples.ToArray();
            taken += n;
            for (int i = 0; i + 3 < n; i += 4) samples.Add(BitConverter.ToInt16(buffer, i) / 32768f);
        }
    }

    static float Rms(float[] s) => (float)Math.Sqrt(s.Sum(x => (double)x * x) / s.Length);

    /// <summary>
    /// The best normalised correlation of a clip with any stretch of what was heard: 1 where the
    /// clip sounds alone at any volume, well under 0.5 where it does not sound at all.
    /// </summary>
    static float BestMatch(float[] heard, ReadOnlySpan<float> clip)
    {
        int size = 1;
        while (size < heard.Length + clip.Length) size <<= 1;
        var a = new Complex[size];
        var b = new Complex[size];
        for (int i = 0; i < heard.Length; i++) a[i] = heard[i];
        for (int i = 0; i < clip.Length; i++) b[i] = clip[i];
        Fft(a, false);
        Fft(b, false);
        for (int i = 0; i < size; i++) a[i] *= Complex.Conjugate(b[i]);
        Fft(a, true);

        var energy = new double[heard.Length + 1];
        for (int i = 0; i < heard.Length; i++) energy[i + 1] = energy[i] + (double)heard[i] * heard[i];
        double clipNorm = Math.Sqrt(clip.ToArray().Sum(x => (double)x * x));
        double best = 0;
        for (int k = 0; k + clip.Length <= heard.Length; k++)
        {
            double local = energy[k + clip.Length] - energy[k];
            if (local < 1e-6) continue;
            best = Math.Max(best, a[k].Real / size / (clipNorm * Math.Sqrt(local)));
        }
        return (float)best;
    }

    static void Fft(Complex[] x, bool inverse)
    {
        int n = x.Length;
        for (int i = 1, j = 0; i < n; i++)
        {
            int bit = n >> 1;
            for (; (j & bit) != 0; bit >>= 1) j ^= bit;
            j ^= bit;
            if (i < j) (x[i], x[j]) = (x[j], x[i]);
        }
        for (int len = 2; len <= n; len <<= 1)
        {
            double angle = 2 * Math.PI / len * (inverse ? 1 : -1);
            var step = new Complex(Math.Cos(angle), Math.Sin(angle));
            for (int i = 0; i < n; i += len)
            {
                var w = Complex.One;
                for (int k = 0; k < len / 2; k++)
                {
                    var u = x[i + k];
                    var v = x[i + k + len / 2] * w;
                    x[i + k] = u + v;
                    x[i + k + len / 2] = u - v;
                    w *= step;
                }
            }
        }
    }
}
