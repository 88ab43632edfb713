using TavikRide.Engine;

namespace TavikRide.Game;

/// <summary>The four sound effects, made in code; each clip is named after its sound type.</summary>
static class EffectSounds
{
    /// <summary>One clip per sound type, in the order of the type's values.</summary>
    public static AudioClip[] All() => [FireIgnition(), CoinCollection(), DeathBump(), OhMyGawd()];

    static AudioClip Clip(SoundTypes type, float[] samples, float peak)
    {
        Synth.Normalize(samples, peak);
        Synth.FadeEnds(samples, 0.004f, 0.03f);
        return AudioClip.Create(type.ToString(), samples, 1, Synth.Rate);
    }

    /// <summary>A burst of flame: noise swelling through an opening filter over a low whump, with a few crackles.</summary>
    static AudioClip FireIgnition()
    {
        var s = Synth.Buffer(0.9f);
        var noise = new Synth.Noise(11);
        var band = new Synth.Resonator();
        var body = new Synth.LowPass();
        float phase = 0f;
        for (int i = 0; i < s.Length; i++)
        {
            float t = (float)i / Synth.Rate;
            float swell = t < 0.06f ? t / 0.06f : Synth.Decay(t - 0.06f, 0.22f);
            float cutoff = t < 0.18f ? Synth.Lerp(250f, 3200f, t / 0.18f) : Synth.Lerp(3200f, 700f, (t - 0.18f) / 0.7f);
            band.Tune(cutoff, cutoff * 0.9f);
            body.Tune(cutoff * 0.5f);
            float n = noise.Next();
            float roar = band.Process(n) * 1.6f + body.Process(n) * 0.8f;
            phase += 2f * MathF.PI * Synth.Lerp(90f, 45f, t / 0.4f) / Synth.Rate;
            float whump = MathF.Sin(phase) * Synth.Decay(t, 0.12f) * MathF.Min(1f, t / 0.01f);
            s[i] = roar * swell + whump * 0.7f;
        }
        for (int k = 0; k < 9; k++)
        {
            int at = Synth.Samples(0.12f + 0.07f * k + 0.03f * noise.Next());
            float gain = 0.35f * Synth.Decay(k * 0.07f, 0.3f);
            for (int i = 0; i < Synth.Samples(0.006f) && at + i < s.Length; i++)
                s[at + i] += noise.Next() * gain * Synth.Decay(i / (float)Synth.Rate, 0.0015f);
        }
        return Clip(SoundTypes.FireIgnition, s, 0.85f);
    }

    /// <summary>The coin's bright two-note ding, a fourth apart, ringing like a small bell.</summary>
    static AudioClip CoinCollection()
    {
        var s = Synth.Buffer(0.42f);
        const float first = 987.77f, second = 1318.51f, step = 0.065f;
        for (int i = 0; i < s.Length; i++)
        {
            float t = (float)i / Synth.Rate;
            bool late = t >= step;
            float f = late ? second : first;
            float local = late ? t - step : t;
            float env = MathF.Min(1f, local / 0.002f) * (late ? Synth.Decay(local, 0.11f) : 1f);
            float w = 2f * MathF.PI * f * t;
            s[i] = env * (MathF.Sin(w) + 0.35f * MathF.Sin(2f * w) * Synth.Decay(local, 0.04f) + 0.12f * MathF.Sin(3f * w));
        }
        return Clip(SoundTypes.CoinCollection, s, 0.7f);
    }

    /// <summary>A dull body blow: a falling low thump with a short thud of filtered noise.</summary>
    static AudioClip DeathBump()
    {
        var s = Synth.Buffer(0.55f);
        var noise = new Synth.Noise(23);
        var thud = new Synth.LowPass();
        thud.Tune(500f);
        float phase = 0f;
        for (int i = 0; i < s.Length; i++)
        {
            float t = (float)i / Synth.Rate;
            float f = 38f + 120f * Synth.Decay(t, 0.05f);
            phase += 2f * MathF.PI * f / Synth.Rate;
            float tone = MathF.Sin(phase) * Synth.Decay(t, 0.14f) * MathF.Min(1f, t / 0.003f);
            float hit = thud.Process(noise.Next()) * Synth.Decay(t, 0.035f) * 3f;
            s[i] = MathF.Tanh((tone + hit) * 2.2f);
        }
        return Clip(SoundTypes.DeathBump, s, 0.9f);
    }

    /// <summary>Pitch, loudness and the first two formants of the voice at a moment of "oh my gawd".</summary>
    readonly record struct Voice(float time, float pitch, float loudness, float f1, float f2);

    // A squeaky cartoon voice: "oh" rising, "my" gliding from ah to ee, "gawd" leaping up and falling.
    static readonly Voice[] Exclamation =
    [
        new(0.00f, 290f, 0f, 450f, 800f),
        new(0.04f, 300f, 1f, 480f, 820f),
        new(0.24f, 380f, 0.9f, 430f, 760f),
        new(0.30f, 360f, 0.15f, 300f, 1000f),
        new(0.36f, 370f, 0.85f, 760f, 1250f),
        new(0.52f, 350f, 0.8f, 320f, 2200f),
        new(0.57f, 340f, 0f, 320f, 2200f),
        new(0.63f, 440f, 0f, 600f, 950f),
        new(0.67f, 460f, 1f, 650f, 1000f),
        new(0.90f, 330f, 0.85f, 620f, 960f),
        new(1.05f, 240f, 0f, 500f, 900f),
    ];

    /// <summary>The surprise pop-up's "oh my gawd!": a buzzing voice shaped by moving formants.</summary>
    static AudioClip OhMyGawd()
    {
        var s = Synth.Buffer(1.08f);
        var noise = new Synth.Noise(37);
        Synth.Resonator f1 = default, f2 = default, f3 = default;
        f3.Tune(2700f, 200f);
        float phase = 0f;
        int key = 0;
        for (int i = 0; i < s.Length; i++)
        {
            float t = (float)i / Synth.Rate;
            while (key < Exclamation.Length - 2 && t >= Exclamation[key + 1].time) key++;
            var a = Exclamation[key];
            var b = Exclamation[key + 1];
            float u = (t - a.time) / (b.time - a.time);
            float pitch = Synth.Lerp(a.pitch, b.pitch, u) * (1f + 0.02f * MathF.Sin(2f * MathF.PI * 6f * t));
            f1.Tune(Synth.Lerp(a.f1, b.f1, u), 90f);
            f2.Tune(Synth.Lerp(a.f2, b.f2, u), 120f);
            phase += pitch / Synth.Rate;
            if (phase >= 1f) phase -= 1f;
            float source = 1f - 2f * phase + 0.15f * noise.Next();
            float voiced = f1.Process(source) * 1.0f + f2.Process(source) * 0.55f + f3.Process(source) * 0.2f;
            s[i] = voiced * Synth.Lerp(a.loudness, b.loudness, u);
        }
        // The hard "g" of "gawd": a short puff of noise before the vowel.
        int g = Synth.Samples(0.6f);
        for (int i = 0; i < Synth.Samples(0.03f); i++) s[g + i] += noise.Next() * 0.05f * Synth.Decay(i / (float)Synth.Rate, 0.01f);
        return Clip(SoundTypes.OhMyGawd, s, 0.8f);
    }
}
