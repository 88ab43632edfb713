namespace TavikRide.Engine;

public enum AnimatorUpdateMode
{
    /// <summary>Game time: stops while the time scale is 0.</summary>
    Normal,
    /// <summary>Real time, whatever the time scale (menus shown during a pause).</summary>
    UnscaledTime,
}
