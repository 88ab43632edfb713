using System.Numerics;
using TavikRide.Engine;

namespace TavikRide.Game;

/// <summary>
/// Remembers what the camera showed through a flight, so that at its landing it can say how long
/// before touchdown the spot where the ball came down was first on screen: the time a player had
/// to see the landing coming.
/// </summary>
sealed class LandingSight
{
    /// <summary>Ten seconds of frames: no flight lasts longer.</summary>
    const int LongestFlight = 600;

    readonly (float at, Bounds view)[] views = new (float, Bounds)[LongestFlight];
    int count;
    bool onGround;

    public void StartRun() => count = 0;

    /// <summary>Each frame of a run: the frames in the air since the ball last left the ground.</summary>
    public void Watch(BallManager ball, float seconds)
    {
        // The landing is judged a step after the touch, so the flight's record is kept until the next one begins.
        if (ball.isGround)
        {
            onGround = true;
            return;
        }
        if (onGround) count = 0;
        onGround = false;
        if (count == views.Length) return;
        views[count++] = (seconds, Camera.main!.viewBounds);
    }

    /// <summary>The seconds from the spot's first showing to touchdown; null when the flight was not seen.</summary>
    public float? LeadOfLanding(Vector3 spot, float seconds)
    {
        var at = new Vector3(spot.X, spot.Y, 0f);
        for (int i = 0; i < count; i++)
            if (views[i].view.Contains(at)) return seconds - views[i].at;
        return null;
    }
}
