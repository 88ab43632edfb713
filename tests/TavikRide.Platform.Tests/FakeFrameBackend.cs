using TavikRide.Engine;

namespace TavikRide.Platform.Tests;

/// <summary>A window stand-in whose captures are small files, or fail as a full disk would.</summary>
sealed class FakeFrameBackend : IHostBackend
{
    public bool failWrites;

    public void Draw(GameHost host) { }

    public void Screenshot(string path)
    {
        if (failWrites) throw new IOException("No space left on device");
        File.WriteAllBytes(path, [0x89, (byte)'P', (byte)'N', (byte)'G']);
    }
}

/// <summary>A plain component to own the share sheet's sequences, as the game's share button does.</summary>
sealed class Sharer : Behaviour;
