/*
 * Turns the calls that concern a voice into short text lines, kept in order in Calls, while
 * Sounding holds the voices audible at the moment. Start and Resume add a voice and Stop and Pause
 * remove it, so a test can check the sequence or the present state. The master volume only updates
 * Master and leaves no line.
 */
using TavikRide.Engine;

namespace TavikRide.Engine.Tests;

/// <summary>An audio output that writes down what it is told.</summary>
public sealed class RecordingOutput : IAudioOutput
{
    public readonly List<string> Calls = new();
    public readonly HashSet<int> Sounding = new();
    /// <summary>
    /// Lies below any volume, so a test can tell whether a master volume has been passed on.
    /// </summary>
    public float Master = -1f;

    public void Start(int voice, AudioClip clip, float fromSeconds, float volume, float pitch, bool loop)
    {
        Sounding.Add(voice);
        Calls.Add($"start {clip.name} from {fromSeconds:0.00} volume {volume:0.00} pitch {pitch:0.00}{(loop ? " loop" : "")}");
    }

    public void Stop(int voice)
    {
        Sounding.Remove(voice);
        Calls.Add("stop");
    }

    public void Pause(int voice)
    {
        Sounding.Remove(voice);
        Calls.Add("pause");
    }

    public void Resume(int voice)
    {
        Sounding.Add(voice);
        Calls.Add("resume");
    }

    public void SetVolume(int voice, float volume) => Calls.Add($"volume {volume:0.00}");
    public void SetPitch(int voice, float pitch) => Calls.Add($"pitch {pitch:0.00}");
    public void SetLoop(int voice, bool loop) => Calls.Add($"loop {loop}");
    public void SetMasterVolume(float volume) => Master = volume;
}
