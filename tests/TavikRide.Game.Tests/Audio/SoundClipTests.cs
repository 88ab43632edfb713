using TavikRide.Engine;

namespace TavikRide.Game.Tests;

public sealed class SoundClipTests
{
    static float Rms(ReadOnlySpan<float> s)
    {
        double sum = 0;
        foreach (float x in s) sum += x * x;
        return (float)Math.Sqrt(sum / s.Length);
    }

    static float Peak(ReadOnlySpan<float> s)
    {
        float max = 0f;
        foreach (float x in s) max = MathF.Max(max, MathF.Abs(x));
        return max;
    }

    public static TheoryData<SoundTypes, float, float> Effects => new()
    {
        { SoundTypes.FireIgnition, 0.5f, 1.2f },
        { SoundTypes.CoinCollection, 0.2f, 0.6f },
        { SoundTypes.DeathBump, 0.3f, 0.8f },
        { SoundTypes.OhMyGawd, 0.6f, 1.5f },
    };

    [Theory]
    [MemberData(nameof(Effects))]
    public void Each_effect_is_a_short_audible_clip_that_starts_and_ends_in_silence(SoundTypes type, float shortest, float longest)
    {
        var clip = GameSounds.Effects[(int)type];
        var s = clip.data;

        Assert.Equal(type.ToString(), clip.name);
        Assert.InRange(clip.length, shortest, longest);
        Assert.InRange(Peak(s), 0.5f, 1f);
        Assert.True(Rms(s) > 0.05f, $"{type} is almost silent");
        // Faded ends: the device starts and stops it without a click.
        Assert.True(MathF.Abs(s[0]) < 1e-3f && MathF.Abs(s[^1]) < 1e-3f);
        Assert.True(Peak(s[..24]) < 0.05f && Peak(s[^24..]) < 0.05f);
    }

    [Fact]
    public void The_music_is_a_long_loop_without_a_seam_or_a_quiet_hole()
    {
        var clip = DesertLoop.Render();
        var s = clip.data;
        Assert.InRange(clip.length, 20f, 40f);
        Assert.InRange(Peak(s), 0.5f, 1f);

        // The step from the last sample back to the first is no bigger than the steps inside the loop.
        float largestStep = 0f;
        for (int i = 1; i < s.Length; i++) largestStep = MathF.Max(largestStep, MathF.Abs(s[i] - s[i - 1]));
        Assert.True(MathF.Abs(s[0] - s[^1]) <= largestStep * 0.5f, $"seam step {MathF.Abs(s[0] - s[^1])}, largest inside {largestStep}");
        // The end is as busy as the start: nothing fades out before the loop comes round.
        int second = clip.frequency;
        Assert.InRange(Rms(s[^second..]) / Rms(s[..second]), 0.5f, 2f);
        for (int at = 0; at + second <= s.Length; at += second)
            Assert.True(Rms(s.Slice(at, second)) > 0.03f, $"the music goes quiet at {at / second} s");
    }
}
