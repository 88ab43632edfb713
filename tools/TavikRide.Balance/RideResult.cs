namespace TavikRide.Balance;

/// <summary>One run of a ride, as the report reads it.</summary>
public sealed record RunResult(float seconds, int score, int good, int judged, int cash, int specialPoints, string endedBy, float[] leads);

/// <summary>Everything one bot rode on one seed: its runs and the game time it played.</summary>
public sealed record RideResult(string model, int seed, float playSeconds, RunResult[] runs);
