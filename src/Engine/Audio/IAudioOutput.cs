namespace TavikRide.Engine;

/// <summary>
/// Where the audio model sends its sounds: the desktop backend plays them, a headless host has no
/// output. Each playing sound is a voice with a number of its own; the model keeps time itself and
/// tells the output when a voice starts, changes or ends. Volumes passed per voice already include
/// the source's volume, mute and one-shot scale; the master volume comes separately.
/// </summary>
public interface IAudioOutput
{
    void Start(int voice, AudioClip clip, float fromSeconds, float volume, float pitch, bool loop);
    void Stop(int voice);
    void Pause(int voice);
    void Resume(int voice);
    void SetVolume(int voice, float volume);
    void SetPitch(int voice, float pitch);
    void SetLoop(int voice, bool loop);
    void SetMasterVolume(float volume);
}
