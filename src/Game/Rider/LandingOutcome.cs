namespace TavikRide.Game;

/// <summary>How a landing was judged, from the least speed lost to the most.</summary>
public enum LandingOutcome { Perfect, Smooth, Bad, Crash }
