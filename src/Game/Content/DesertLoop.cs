using TavikRide.Engine;

namespace TavikRide.Game;

/// <summary>
/// The background music: twelve bars of a plucked melody in D minor pentatonic over a soft bass,
/// a drone and a hand-drum groove, 30 seconds that loop without a seam. Every note and echo that
/// rings past the end is folded back onto the start, so the last sample leads into the first.
/// </summary>
static class DesertLoop
{
    public const string ClipName = "DesertLoop";

    const float Tempo = 96f;
    const float Eighth = 30f / Tempo;
    const int Bars = 12;
    const int EighthsPerBar = 8;

    // D4 F4 G4 A4 C5 D5 F5 G5 A5.
    static readonly float[] Scale = [293.66f, 349.23f, 392.00f, 440.00f, 523.25f, 587.33f, 698.46f, 783.99f, 880.00f];

    /// <summary>Each bar's melody as (scale step, length in eighths); step −1 rests.</summary>
    static readonly (int step, int eighths)[][] Melody =
    [
        [(3, 2), (4, 1), (3, 1), (2, 2), (1, 2)], [(0, 3), (1, 1), (2, 4)],
        [(4, 2), (5, 1), (4, 1), (3, 2), (2, 1), (1, 1)], [(2, 3), (1, 1), (0, 4)],
        [(5, 2), (6, 1), (5, 1), (4, 2), (5, 2)], [(7, 3), (6, 1), (5, 4)],
        [(4, 2), (3, 1), (4, 1), (5, 2), (3, 2)], [(4, 6), (-1, 2)],
        [(3, 2), (4, 1), (3, 1), (2, 2), (1, 2)], [(0, 3), (1, 1), (2, 2), (4, 2)],
        [(3, 2), (2, 1), (1, 1), (0, 2), (1, 2)], [(0, 6), (-1, 2)],
    ];

    /// <summary>The bass root of each bar (D2 C2 F2 G2 A2).</summary>
    static readonly float[] Roots = [73.42f, 73.42f, 65.41f, 73.42f, 87.31f, 98.00f, 110.00f, 73.42f, 73.42f, 73.42f, 65.41f, 110.00f];

    // The groove of a bar, in eighths: low "doum" strokes and light "tek" strokes.
    static readonly int[] Doums = [0, 4];
    static readonly int[] Teks = [1, 3, 6];

    public static int LoopSamples => Synth.Samples(Bars * EighthsPerBar * Eighth);

    /// <summary>Renders the loop (about 0.2 s on one core, so it runs off the main thread).</summary>
    public static AudioClip Render()
    {
        int length = LoopSamples;
        var melody = new float[length];
        var mix = new float[length];
        var noise = new Synth.Noise(5);

        int at = 0;
        foreach (var bar in Melody)
            foreach (var (step, eighths) in bar)
            {
                if (step >= 0) Synth.AddPluck(melody, at, Scale[step], eighths * Eighth + 0.35f, 0.5f, 0.5f, ref noise);
                at += Synth.Samples(eighths * Eighth);
            }
        Echo(melody, Synth.Samples(3 * Eighth / 2), 0.32f);

        for (int bar = 0; bar < Bars; bar++)
        {
            int barStart = Synth.Samples(bar * EighthsPerBar * Eighth);
            float root = Roots[bar];
            AddBass(mix, barStart, root, 3 * Eighth);
            AddBass(mix, barStart + Synth.Samples(3 * Eighth), root, Eighth);
            AddBass(mix, barStart + Synth.Samples(4 * Eighth), root * 1.5f, 3 * Eighth);
            foreach (int e in Doums) AddDoum(mix, barStart + Synth.Samples(e * Eighth));
            foreach (int e in Teks) AddTek(mix, barStart + Synth.Samples(e * Eighth), 0.22f, ref noise);
            // Every fourth bar ends on a quick double stroke that leads into the next phrase.
            if (bar % 4 == 3) AddTek(mix, barStart + Synth.Samples(7.5f * Eighth), 0.15f, ref noise);
            for (int e = 0; e < EighthsPerBar; e++) AddTek(mix, barStart + Synth.Samples((e + 0.5f) * Eighth), 0.045f, ref noise);
            if (bar % 4 == 0) AddDrone(mix, barStart, 4 * EighthsPerBar * Eighth);
        }

        for (int i = 0; i < length; i++) mix[i] += melody[i];
        Synth.SoftClip(mix, 1.2f);
        Synth.Normalize(mix, 0.8f);
        return AudioClip.Create(ClipName, mix, 1, Synth.Rate);
    }

    /// <summary>A feedback echo round the loop; two passes let the tail of the end reach the start.</summary>
    static void Echo(float[] s, int delay, float feedback)
    {
        var wet = new float[s.Length];
        for (int pass = 0; pass < 2; pass++)
            for (int i = 0; i < s.Length; i++)
            {
                int from = (i - delay + s.Length) % s.Length;
                wet[i] = (s[from] + wet[from]) * feedback;
            }
        for (int i = 0; i < s.Length; i++) s[i] += wet[i];
    }

    /// <summary>A round bass note: a sine with a little second harmonic, soft on and off.</summary>
    static void AddBass(float[] into, int start, float frequency, float seconds)
    {
        int n = Synth.Samples(seconds + 0.1f);
        for (int i = 0; i < n; i++)
        {
            float t = (float)i / Synth.Rate;
            float env = MathF.Min(1f, t / 0.012f) * Synth.Decay(t, 0.55f) * MathF.Min(1f, (n - i) / (float)Synth.Samples(0.1f));
            float w = 2f * MathF.PI * frequency * t;
            into[(start + i) % into.Length] += 0.42f * env * (MathF.Sin(w) + 0.25f * MathF.Sin(2f * w));
        }
    }

    /// <summary>The drum's low stroke: a short sine that drops in pitch.</summary>
    static void AddDoum(float[] into, int start)
    {
        int n = Synth.Samples(0.35f);
        float phase = 0f;
        for (int i = 0; i < n; i++)
        {
            float t = (float)i / Synth.Rate;
            phase += 2f * MathF.PI * (70f + 60f * Synth.Decay(t, 0.03f)) / Synth.Rate;
            float env = MathF.Min(1f, t / 0.002f) * Synth.Decay(t, 0.09f);
            into[(start + i) % into.Length] += 0.5f * env * MathF.Sin(phase);
        }
    }

    /// <summary>The drum's rim stroke, or a soft shaker when quiet: a very short band of noise.</summary>
    static void AddTek(float[] into, int start, float gain, ref Synth.Noise noise)
    {
        var band = new Synth.Resonator();
        band.Tune(3800f, 2500f);
        int n = Synth.Samples(0.06f);
        for (int i = 0; i < n; i++)
        {
            float t = (float)i / Synth.Rate;
            float env = MathF.Min(1f, t / 0.001f) * Synth.Decay(t, 0.012f);
            into[(start + i) % into.Length] += gain * 3f * env * band.Process(noise.Next());
        }
    }

    /// <summary>A soft open fifth on D under four bars, swelling in and out.</summary>
    static void AddDrone(float[] into, int start, float seconds)
    {
        int n = Synth.Samples(seconds + 1.5f);
        int swell = Synth.Samples(1.5f);
        for (int i = 0; i < n; i++)
        {
            float t = (float)i / Synth.Rate;
            float env = MathF.Min(1f, (float)i / swell) * MathF.Min(1f, (float)(n - i) / swell);
            float tremble = 1f + 0.15f * MathF.Sin(2f * MathF.PI * 0.4f * t);
            float v = MathF.Sin(2f * MathF.PI * 146.83f * t) + MathF.Sin(2f * MathF.PI * 147.5f * t) + 0.7f * MathF.Sin(2f * MathF.PI * 220f * t);
            into[(start + i) % into.Length] += 0.05f * env * tremble * v;
        }
    }
}
