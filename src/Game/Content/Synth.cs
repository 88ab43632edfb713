namespace TavikRide.Game;

/// <summary>The small toolbox the game's sounds are made with: buffers, envelopes, filters and a plucked string.</summary>
static class Synth
{
    /// <summary>Samples per second of every clip the game makes.</summary>
    public const int Rate = 48000;

    public static float[] Buffer(float seconds) => new float[(int)(seconds * Rate)];

    public static int Samples(float seconds) => (int)(seconds * Rate);

    /// <summary>Half-cosine fades at both ends, so a clip starts and stops without a click.</summary>
    public static void FadeEnds(float[] s, float inSeconds, float outSeconds)
    {
        int fadeIn = Math.Min(Samples(inSeconds), s.Length);
        int fadeOut = Math.Min(Samples(outSeconds), s.Length);
        for (int i = 0; i < fadeIn; i++) s[i] *= 0.5f - 0.5f * MathF.Cos(MathF.PI * i / fadeIn);
        for (int i = 0; i < fadeOut; i++) s[s.Length - 1 - i] *= 0.5f - 0.5f * MathF.Cos(MathF.PI * i / fadeOut);
    }

    /// <summary>Scales the clip so its loudest sample reaches the peak.</summary>
    public static void Normalize(float[] s, float peak)
    {
        float max = 0f;
        for (int i = 0; i < s.Length; i++) max = MathF.Max(max, MathF.Abs(s[i]));
        if (max == 0f) return;
        float k = peak / max;
        for (int i = 0; i < s.Length; i++) s[i] *= k;
    }

    /// <summary>Rounds the loudest peaks off gently instead of letting them clip.</summary>
    public static void SoftClip(float[] s, float drive)
    {
        for (int i = 0; i < s.Length; i++) s[i] = MathF.Tanh(s[i] * drive) / drive;
    }

    /// <summary>Exponential decay: 1 at t = 0, 1/e after tau seconds.</summary>
    public static float Decay(float t, float tau) => MathF.Exp(-t / tau);

    public static float Lerp(float a, float b, float t) => a + (b - a) * Math.Clamp(t, 0f, 1f);

    /// <summary>A plucked string (Karplus-Strong) added into a looping buffer from a start sample, wrapping round its end.</summary>
    public static void AddPluck(float[] into, int start, float frequency, float seconds, float gain, float brightness, ref Noise noise)
    {
        int period = Math.Max(2, (int)MathF.Round(Rate / frequency));
        var line = new float[period];
        float smooth = 0f;
        for (int i = 0; i < period; i++)
        {
            smooth += brightness * (noise.Next() - smooth);
            line[i] = smooth;
        }
        int length = Samples(seconds);
        int release = Math.Min(Samples(0.08f), length);
        int attack = Samples(0.002f);
        for (int i = 0; i < length; i++)
        {
            int k = i % period;
            float v = line[k];
            line[k] = 0.4985f * (v + line[(k + 1) % period]);
            float env = i < attack ? (float)i / attack : 1f;
            if (i >= length - release) env *= (float)(length - i) / release;
            into[(start + i) % into.Length] += v * gain * env;
        }
    }

    /// <summary>Repeatable white noise, apart from the game's seeded random source.</summary>
    public struct Noise(uint seed)
    {
        uint state = seed == 0 ? 1u : seed;

        /// <summary>A value in [-1, 1).</summary>
        public float Next()
        {
            state ^= state << 13;
            state ^= state >> 17;
            state ^= state << 5;
            return (state >> 8) / 8388608f - 1f;
        }
    }

    /// <summary>A two-pole resonance around a frequency, peak gain 1: a formant, or a band of noise.</summary>
    public struct Resonator
    {
        float b0, a1, a2, x1, x2, y1, y2;

        public void Tune(float frequency, float bandwidth)
        {
            float r = MathF.Exp(-MathF.PI * bandwidth / Rate);
            float w = 2f * MathF.PI * frequency / Rate;
            a1 = 2f * r * MathF.Cos(w);
            a2 = -r * r;
            b0 = (1f - r * r) * 0.5f;
        }

        public float Process(float x)
        {
            float y = b0 * (x - x2) + a1 * y1 + a2 * y2;
            x2 = x1; x1 = x;
            y2 = y1; y1 = y;
            return y;
        }
    }

    /// <summary>A one-pole low-pass filter.</summary>
    public struct LowPass
    {
        float k, y;

        public void Tune(float cutoff) => k = 1f - MathF.Exp(-2f * MathF.PI * cutoff / Rate);

        public float Process(float x) => y += k * (x - y);
    }
}
