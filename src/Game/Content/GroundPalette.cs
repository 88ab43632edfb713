using TavikRide.Engine;

namespace TavikRide.Game;

/// <summary>The colours one ground theme paints its sand with.</summary>
sealed record GroundPalette(
    string name,
    Color rim,
    Color lit,
    Color shade,
    Color body,
    Color deep,
    Color ripple,
    float grain);
