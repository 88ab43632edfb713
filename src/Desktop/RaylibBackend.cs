using Raylib_cs;
using TavikRide.Engine;

namespace TavikRide.Desktop;

/// <summary>Draws the host's frame in the window: the cameras' worlds, then the interface.</summary>
public sealed class RaylibBackend : IHostBackend, IDisposable
{
    readonly FrameTarget frame = new();
    readonly TextureCache textures = new();
    readonly WorldPainter world;
    // Loaded at the first frame, when the host exists to log a missing font.
    FontLibrary? fonts;
    InterfacePainter? ui;

    public RaylibBackend() => world = new WorldPainter(textures);

    public void Draw(GameHost host)
    {
        // Real pixels: on a high-DPI display more of them than the window has units.
        int width = Raylib.GetRenderWidth(), height = Raylib.GetRenderHeight();
        frame.Begin(width, height);
        Raylib.ClearBackground(RColor.Black);
        // Mirrored sprites and trails turn their triangles over; draw both sides.
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableBackfaceCulling();
        world.Draw(host, width, height);
        fonts ??= new FontLibrary();
        ui ??= new InterfacePainter(textures, fonts);
        ui.Draw(height, host.UI.Focused);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
        frame.EndAndPresent();
        textures.NextFrame();
    }

    public void Screenshot(string path) => frame.Save(path);

    public void Dispose()
    {
        textures.Dispose();
        fonts?.Dispose();
        frame.Dispose();
    }
}
