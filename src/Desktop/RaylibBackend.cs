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

    /// <summary>Whether the host's frames are drawn: a replay leaves out the ones it runs past.</summary>
    public bool Drawing { get; set; } = true;

    /// <summary>
    /// A replay's frame is drawn at the recorded screen's size, which its interface was laid out
    /// for, and left in <see cref="Frame"/> for the viewer to show beside its own panels.
    /// </summary>
    public bool Framed { get; init; }

    public FrameTarget Frame => frame;

    /// <summary>The interface fonts, loaded once the window is open.</summary>
    public FontLibrary Fonts => fonts ??= new FontLibrary();

    public void Draw(GameHost host)
    {
        if (!Drawing) return;
        // Real pixels: on a high-DPI display more of them than the window has units.
        int width = Framed ? Screen.width : Raylib.GetRenderWidth(), height = Framed ? Screen.height : Raylib.GetRenderHeight();
        frame.Begin(width, height);
        Raylib.ClearBackground(RColor.Black);
        // Mirrored sprites and trails turn their triangles over; draw both sides.
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableBackfaceCulling();
        world.Draw(host, width, height);
        ui ??= new InterfacePainter(textures, Fonts);
        ui.Draw(height, host.UI.Focused);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
        if (Framed) frame.End();
        else frame.EndAndPresent();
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
