using Raylib_cs;
using TavikRide.Engine;

namespace TavikRide.Desktop;

/// <summary>
/// Plays the audio model's voices on the sound device. Each clip is uploaded once; each voice plays
/// an alias of it, so one clip can sound several times at once. The device has no looping sounds,
/// so <see cref="Update"/> starts a looping voice again when it ends.
/// </summary>
public sealed class RaylibAudio : IAudioOutput, IDisposable
{
    sealed class Voice
    {
        public Sound Sound;
        /// <summary>A voice started part-way owns a cut copy of the clip instead of an alias.</summary>
        public bool OwnsSound;
        public bool Loop;
        public bool Paused;
    }

    readonly Dictionary<AudioClip, Sound> clips = new();
    readonly Dictionary<int, Voice> voices = new();

    public void Start(int voice, AudioClip clip, float fromSeconds, float volume, float pitch, bool loop)
    {
        Stop(voice);
        var v = new Voice { Loop = loop };
        int skip = (int)(fromSeconds * clip.frequency);
        if (skip > 0 && skip < clip.samples)
        {
            v.Sound = Upload(clip, skip);
            v.OwnsSound = true;
        }
        else
        {
            if (!clips.TryGetValue(clip, out var sound)) clips[clip] = sound = Upload(clip, 0);
            v.Sound = Raylib.LoadSoundAlias(sound);
        }
        Raylib.SetSoundVolume(v.Sound, volume);
        Raylib.SetSoundPitch(v.Sound, pitch);
        Raylib.PlaySound(v.Sound);
        voices[voice] = v;
    }

    static unsafe Sound Upload(AudioClip clip, int skipSamples)
    {
        var samples = clip.data[(skipSamples * clip.channels)..];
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
        Raylib.StopSound(v.Sound);
        if (v.OwnsSound) Raylib.UnloadSound(v.Sound);
        else Raylib.UnloadSoundAlias(v.Sound);
    }

    public void Pause(int voice)
    {
        if (!voices.TryGetValue(voice, out var v)) return;
        v.Paused = true;
        Raylib.PauseSound(v.Sound);
    }

    public void Resume(int voice)
    {
        if (!voices.TryGetValue(voice, out var v)) return;
        v.Paused = false;
        Raylib.ResumeSound(v.Sound);
    }

    public void SetVolume(int voice, float volume)
    {
        if (voices.TryGetValue(voice, out var v)) Raylib.SetSoundVolume(v.Sound, volume);
    }

    public void SetPitch(int voice, float pitch)
    {
        if (voices.TryGetValue(voice, out var v)) Raylib.SetSoundPitch(v.Sound, pitch);
    }

    public void SetLoop(int voice, bool loop)
    {
        if (voices.TryGetValue(voice, out var v)) v.Loop = loop;
    }

    public void SetMasterVolume(float volume) => Raylib.SetMasterVolume(volume);

    /// <summary>Once a frame: looping voices that reached their end play again.</summary>
    public void Update()
    {
        foreach (var v in voices.Values)
            if (v.Loop && !v.Paused && !Raylib.IsSoundPlaying(v.Sound)) Raylib.PlaySound(v.Sound);
    }

    public void Dispose()
    {
        foreach (var v in voices.Values)
        {
            Raylib.StopSound(v.Sound);
            if (v.OwnsSound) Raylib.UnloadSound(v.Sound);
            else Raylib.UnloadSoundAlias(v.Sound);
        }
        voices.Clear();
        foreach (var sound in clips.Values) Raylib.UnloadSound(sound);
        clips.Clear();
    }
}
