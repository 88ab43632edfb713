using System.Buffers.Binary;
using System.Runtime.InteropServices;
using Raylib_cs;
using TavikRide.Engine;

namespace TavikRide.Desktop;

/// <summary>
/// Plays the audio model's voices on the sound device. A one-off voice plays an alias of its clip,
/// uploaded once, so one clip can sound several times at once. A looping voice (the music) streams
/// its clip from a WAV image in memory, because the device's streams loop without a gap where a
/// replayed sound would leave one; <see cref="Update"/> feeds the streams once a frame.
/// </summary>
public sealed class RaylibAudio : IAudioOutput, IDisposable
{
    /// <summary>A voice started part-way fades in over this long, so it does not start on a click.</summary>
    const float CutFadeSeconds = 0.005f;

    sealed class Voice
    {
        public Sound Sound;
        public Music Music;
        public bool Streams;
        /// <summary>A voice started part-way owns a cut copy of the clip instead of an alias.</summary>
        public bool OwnsSound;
        public bool Loop;
        public bool Paused;
    }

    /// <summary>A clip encoded as a WAV file in unmanaged memory, which the stream reads as it plays.</summary>
    readonly record struct WavImage(nint Data, int Length);

    readonly Dictionary<AudioClip, Sound> clips = new();
    readonly Dictionary<AudioClip, WavImage> wavs = new();
    readonly Dictionary<int, Voice> voices = new();

    public void Start(int voice, AudioClip clip, float fromSeconds, float volume, float pitch, bool loop)
    {
        Stop(voice);
        var v = new Voice { Loop = loop };
        if (loop && TryStream(clip, out v.Music))
        {
            v.Streams = true;
            v.Music.Looping = true;
            Raylib.SetMusicVolume(v.Music, volume);
            Raylib.SetMusicPitch(v.Music, pitch);
            Raylib.PlayMusicStream(v.Music);
            if (fromSeconds > 0f) Raylib.SeekMusicStream(v.Music, fromSeconds);
            voices[voice] = v;
            return;
        }
        int skip = (int)(fromSeconds * clip.frequency);
        if (skip > 0 && skip < clip.samples)
        {
            v.Sound = UploadCut(clip, skip);
            v.OwnsSound = true;
        }
        else
        {
            if (!clips.TryGetValue(clip, out var sound)) clips[clip] = sound = Upload(clip.data, clip);
            v.Sound = Raylib.LoadSoundAlias(sound);
        }
        Raylib.SetSoundVolume(v.Sound, volume);
        Raylib.SetSoundPitch(v.Sound, pitch);
        Raylib.PlaySound(v.Sound);
        voices[voice] = v;
    }

    unsafe bool TryStream(AudioClip clip, out Music music)
    {
        if (!wavs.TryGetValue(clip, out var image)) wavs[clip] = image = EncodeWav(clip);
        fixed (byte* fileType = ".wav\0"u8)
            music = Raylib.LoadMusicStreamFromMemory((sbyte*)fileType, (byte*)image.Data, image.Length);
        return Raylib.IsMusicValid(music);
    }

    /// <summary>16-bit PCM WAV: the format every build of the device library can stream.</summary>
    static unsafe WavImage EncodeWav(AudioClip clip)
    {
        const int HeaderBytes = 44;
        var samples = clip.data;
        int dataBytes = samples.Length * 2;
        nint data = Marshal.AllocHGlobal(HeaderBytes + dataBytes);
        var header = new Span<byte>((void*)data, HeaderBytes);
        "RIFF"u8.CopyTo(header);
        BinaryPrimitives.WriteInt32LittleEndian(header[4..], 36 + dataBytes);
        "WAVEfmt "u8.CopyTo(header[8..]);
        BinaryPrimitives.WriteInt32LittleEndian(header[16..], 16);
        BinaryPrimitives.WriteInt16LittleEndian(header[20..], 1);
        BinaryPrimitives.WriteInt16LittleEndian(header[22..], (short)clip.channels);
        BinaryPrimitives.WriteInt32LittleEndian(header[24..], clip.frequency);
        BinaryPrimitives.WriteInt32LittleEndian(header[28..], clip.frequency * clip.channels * 2);
        BinaryPrimitives.WriteInt16LittleEndian(header[32..], (short)(clip.channels * 2));
        BinaryPrimitives.WriteInt16LittleEndian(header[34..], 16);
        "data"u8.CopyTo(header[36..]);
        BinaryPrimitives.WriteInt32LittleEndian(header[40..], dataBytes);
        var pcm = new Span<short>((void*)(data + HeaderBytes), samples.Length);
        for (int i = 0; i < samples.Length; i++) pcm[i] = (short)MathF.Round(Math.Clamp(samples[i], -1f, 1f) * 32767f);
        return new WavImage(data, HeaderBytes + dataBytes);
    }

    static Sound UploadCut(AudioClip clip, int skipSamples)
    {
        var samples = clip.data[(skipSamples * clip.channels)..].ToArray();
        int fade = Math.Min((int)(CutFadeSeconds * clip.frequency), samples.Length / clip.channels);
        for (int i = 0; i < fade; i++)
            for (int c = 0; c < clip.channels; c++) samples[i * clip.channels + c] *= (float)i / fade;
        return Upload(samples, clip);
    }

    static unsafe Sound Upload(ReadOnlySpan<float> samples, AudioClip clip)
    {
        fixed (float* data = samples)
        {
            var wave = new Wave
            {
                SampleCount = (uint)(samples.Length / clip.channels),
                SampleRate = (uint)clip.frequency,
                SampleSize = 32,
                Channels = (uint)clip.channels,
                Data = data,
            };
            return Raylib.LoadSoundFromWave(wave);
        }
    }

    public void Stop(int voice)
    {
        if (!voices.Remove(voice, out var v)) return;
        Release(v);
    }

    static void Release(Voice v)
    {
        if (v.Streams)
        {
            Raylib.StopMusicStream(v.Music);
            Raylib.UnloadMusicStream(v.Music);
            return;
        }
        Raylib.StopSound(v.Sound);
        if (v.OwnsSound) Raylib.UnloadSound(v.Sound);
        else Raylib.UnloadSoundAlias(v.Sound);
    }

    public void Pause(int voice)
    {
        if (!voices.TryGetValue(voice, out var v)) return;
        v.Paused = true;
        if (v.Streams) Raylib.PauseMusicStream(v.Music);
        else Raylib.PauseSound(v.Sound);
    }

    public void Resume(int voice)
    {
        if (!voices.TryGetValue(voice, out var v)) return;
        v.Paused = false;
        if (v.Streams) Raylib.ResumeMusicStream(v.Music);
        else Raylib.ResumeSound(v.Sound);
    }

    public void SetVolume(int voice, float volume)
    {
        if (!voices.TryGetValue(voice, out var v)) return;
        if (v.Streams) Raylib.SetMusicVolume(v.Music, volume);
        else Raylib.SetSoundVolume(v.Sound, volume);
    }

    public void SetPitch(int voice, float pitch)
    {
        if (!voices.TryGetValue(voice, out var v)) return;
        if (v.Streams) Raylib.SetMusicPitch(v.Music, pitch);
        else Raylib.SetSoundPitch(v.Sound, pitch);
    }

    public void SetLoop(int voice, bool loop)
    {
        if (!voices.TryGetValue(voice, out var v)) return;
        v.Loop = loop;
        if (v.Streams) v.Music.Looping = loop;
    }

    public void SetMasterVolume(float volume) => Raylib.SetMasterVolume(volume);

    /// <summary>Once a frame: the streams take their next samples; one-off voices set to loop play again at their end.</summary>
    public void Update()
    {
        foreach (var v in voices.Values)
        {
            if (v.Streams) Raylib.UpdateMusicStream(v.Music);
            else if (v.Loop && !v.Paused && !Raylib.IsSoundPlaying(v.Sound)) Raylib.PlaySound(v.Sound);
        }
    }

    public void Dispose()
    {
        foreach (var v in voices.Values) Release(v);
        voices.Clear();
        foreach (var sound in clips.Values) Raylib.UnloadSound(sound);
        clips.Clear();
        foreach (var image in wavs.Values) Marshal.FreeHGlobal(image.Data);
        wavs.Clear();
    }
}
