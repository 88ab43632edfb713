namespace TavikRide.Engine;

/// <summary>Advances audio playback with real time (placeholder).</summary>
public sealed class AudioSystem : IDisposable
{
    internal AudioSystem(SceneWorld world) { }
    internal void Advance(float unscaledSeconds) { }
    public void Dispose() { }
}
