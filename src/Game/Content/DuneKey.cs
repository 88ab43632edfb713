namespace TavikRide.Game;

/// <summary>A key point of a dune surface, local to the piece's left end, with the surface's rise over run there.</summary>
readonly record struct DuneKey(float x, float y, float slope = 0f);
