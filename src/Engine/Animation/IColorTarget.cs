namespace TavikRide.Engine;

/// <summary>
/// A component whose colour clips can animate. Renderers and interface graphics implement it, so
/// animation needs no knowledge of drawing: a colour curve drives the first component of its
/// object that implements this interface.
/// </summary>
public interface IColorTarget
{
    Color color { get; set; }
}
