using Raylib_cs;
using TavikRide.Engine;

namespace TavikRide.Desktop;

/// <summary>Draws the host's frame in the window.</summary>
public sealed class RaylibBackend : IHostBackend, IDisposable
{
    readonly FrameTarget frame = new();

    public void Draw(GameHost host)
    {
        frame.Begin(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        Raylib.ClearBackground(RColor.Black);
        frame.EndAndPresent();
    }

    public void Screenshot(string path) => frame.Save(path);

    public void Dispose() => frame.Dispose();
}
