using TavikRide.Engine;

namespace TavikRide.Game;

/// <summary>The scene's sound: the effect player with its template source, and the music holder.</summary>
static class AudioSetup
{
    const float EffectVolume = 0.8f;
    const float MusicVolume = 0.45f;

    /// <summary>The effect player under the services' holder; its template source sits inside it.</summary>
    public static SoundsManager Effects(GameObject services)
    {
        var go = new GameObject("SoundsManager");
        go.transform.SetParent(services.transform, false);
        var template = new GameObject("EffectSource");
        template.transform.SetParent(go.transform, false);
        var baseSource = template.AddComponent<AudioSource>();
        baseSource.playOnAwake = false;
        baseSource.volume = EffectVolume;
        var manager = go.AddComponent<SoundsManager>();
        manager.baseSource = baseSource;
        manager.gameSounds = GameSounds.Effects;
        return manager;
    }

    /// <summary>
    /// The music holder, a root of its own so that only it survives loads; built inactive and woken
    /// with the scene. The holder comes first on the object, so a copy made by a reload is gone
    /// before its source can start.
    /// </summary>
    public static GameObject Music()
    {
        var go = new GameObject("BGMusic");
        go.SetActive(false);
        go.AddComponent<BGMusic>();
        var source = go.AddComponent<AudioSource>();
        source.loop = true;
        source.volume = MusicVolume;
        go.AddComponent<MusicTrack>().source = source;
        return go;
    }
}
