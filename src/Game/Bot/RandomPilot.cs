/*
 * Counts a drawn span down in real time and flips the finger when it runs out, so the seed fixes
 * the sequence of span lengths.
 */
using TavikRide.Engine;

namespace TavikRide.Game;

/// <summary>Presses and lets go at random, blind to the ground: what skill is measured against.</summary>
sealed class RandomPilot(int seed) : RidePilot
{
    const float ShortestHold = 0.1f;
    const float LongestHold = 1f;
    const float ShortestLetGo = 0.1f;
    const float LongestLetGo = 1.5f;

    readonly System.Random random = new(seed);
    bool holding;
    /// <summary>
    /// Starts at zero, so the first call already flips to a press.
    /// </summary>
    float switchIn;

    public override bool Hold(BallManager ball)
    {
        switchIn -= Time.unscaledDeltaTime;
        if (switchIn > 0f) return holding;
        holding = !holding;
        // Overwrites any overshoot: 0.02 s left and a 0.05 s frame drop 0.03 s.
        switchIn = holding ? Between(ShortestHold, LongestHold) : Between(ShortestLetGo, LongestLetGo);
        return holding;
    }

    float Between(float low, float high) => low + (float)random.NextDouble() * (high - low);
}
