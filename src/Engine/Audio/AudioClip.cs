namespace TavikRide.Engine;

/// <summary>A named sound: mono or stereo float samples (interleaved for stereo) at a sample rate.</summary>
public sealed class AudioClip
{
    readonly float[] sampleData;

    public string name { get; }
    public int channels { get; }

    /// <summary>Samples per second of each channel.</summary>
    public int frequency { get; }

    /// <summary>Samples per channel.</summary>
    public int samples => sampleData.Length / channels;

    /// <summary>Seconds of sound.</summary>
    public float length => (float)samples / frequency;

    /// <summary>All samples, channels interleaved.</summary>
    public ReadOnlySpan<float> data => sampleData;

    AudioClip(string name, float[] sampleData, int channels, int frequency)
    {
        this.name = name;
        this.sampleData = sampleData;
        this.channels = channels;
        this.frequency = frequency;
    }

    /// <summary>A clip holding a copy of the samples.</summary>
    public static AudioClip Create(string name, float[] samples, int channels, int frequency)
    {
        ArgumentNullException.ThrowIfNull(name);
        ArgumentNullException.ThrowIfNull(samples);
        if (channels is not (1 or 2)) throw new ArgumentOutOfRangeException(nameof(channels), "a clip is mono (1) or stereo (2)");
        if (frequency <= 0) throw new ArgumentOutOfRangeException(nameof(frequency), "sample rate must be positive");
        if (samples.Length % channels != 0)
            throw new ArgumentException($"{samples.Length} samples do not divide into {channels} channels", nameof(samples));
        return new AudioClip(name, (float[])samples.Clone(), channels, frequency);
    }

    public override string ToString() => name;
}
