namespace TavikRide.Engine;

/// <summary>What a window adds to a host: drawing the frame and capturing it.</summary>
public interface IHostBackend
{
    /// <summary>Draws the cameras by depth, then the canvases. Called at the drawing phase of every frame.</summary>
    void Draw(GameHost host);

    /// <summary>Saves the last drawn frame as a PNG.</summary>
    void Screenshot(string path);
}
