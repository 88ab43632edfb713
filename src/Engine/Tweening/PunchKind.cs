namespace TavikRide.Engine;

/// <summary>The transform value a punch kicks.</summary>
internal enum PunchKind { Scale, Position }
