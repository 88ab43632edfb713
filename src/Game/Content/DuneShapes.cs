namespace TavikRide.Game;

/// <summary>
/// The dune pieces of the strip. Each is a valley, a ramp that rounds off into a lip the ball
/// leaves with its speed pointing up, and a higher crest whose long, steep face down is where a
/// flight lands: a fall from high up comes down at 40 to 50 degrees, so the faces run at about 35
/// and dip below the troughs before they rise again to the join. The bigger the lip, the longer
/// the face after it. Ground stays 2.4 or less above the troughs, so a ball on it stays under the
/// landing height. Pieces stay under 43 wide: recycling moves a piece once its left end is 50
/// behind the camera, which then leaves it out of an upright view; wider views hold it back until
/// it has left.
/// </summary>
static class DuneShapes
{
    /// <summary>Rise over run of the landing faces: about 31 degrees.</summary>
    const float Face = -0.6f;
    /// <summary>
    /// Rise over run out of a dip, four units before the join: from there the ground levels off
    /// gently, so a fast ball stays on it into the next piece instead of hopping off the rim.
    /// </summary>
    const float Exit = 0.2f;

    /// <summary>A rounded lip at the top of a short ramp, a little shelf, then a tall crest and a long face down into a trough.</summary>
    public static readonly DuneProfile Rolling = new("Dune_Rolling", 0,
        new(0f, 0f), new(5f, 1.1f, 0.55f), new(6.5f, 1.35f), new(9f, 1.1f), new(13f, 2.4f), new(14.5f, 1.95f, Face), new(22f, -2.55f, Face), new(25.5f, -3.49f), new(31f, -2.05f, 0.35f), new(35.5f, -0.4f, Exit), new(39.5f, 0f));

    /// <summary>A low, fast lip over a dip to a second, taller crest and its long face.</summary>
    public static readonly DuneProfile Twin = new("Dune_Twin", 1,
        new(0f, 0f), new(2f, 0.1f, 0.1f), new(6f, 1.1f, 0.8f), new(7f, 1.25f, -0.3f), new(10f, 0.5f), new(15f, 2.4f), new(16.5f, 1.95f, Face), new(24f, -2.55f, Face), new(27.5f, -3.49f), new(32.5f, -1.8f, 0.45f), new(36.5f, -0.4f, Exit), new(40.5f, 0f));

    /// <summary>A kicker after a short run-in: the highest launch, so the longest face follows it.</summary>
    public static readonly DuneProfile Kicker = new("Dune_Kicker", 2,
        new(0f, 0f), new(3f, 0.2f, 0.15f), new(7f, 1.4f, 0.9f), new(8f, 1.5f, -0.4f), new(10.5f, 0.6f), new(15.5f, 2.4f), new(17f, 1.95f, Face), new(24.5f, -2.55f, Face), new(28f, -3.49f), new(33f, -1.62f, 0.5f), new(36.5f, -0.4f, Exit), new(40.5f, 0f));

    /// <summary>A low swell to roll over first, then a kicker and a wide landing face.</summary>
    public static readonly DuneProfile Swell = new("Dune_Swell", 3,
        new(0f, 0f), new(5f, 0.7f), new(8f, 0.3f), new(11f, 1.5f, 1f), new(12f, 1.6f, -0.4f), new(14.5f, 0.8f), new(19.5f, 2.4f), new(21f, 1.95f, Face), new(26.5f, -1.35f, Face), new(30f, -2.29f), new(34.5f, -0.6f, 0.5f), new(35f, -0.4f, Exit), new(39f, 0f));

    /// <summary>The starting shelf lies at world height 0, where the ball waits.</summary>
    const float StartShelf = 1.4f;

    /// <summary>
    /// The starting piece: a level shelf where the ball waits, then the first slope down. Short, so
    /// the piece after it has left the view when the first recycling moves it.
    /// </summary>
    public static readonly DuneProfile Start = new("Dune_Start", 4,
        new(0f, StartShelf), new(4f, StartShelf), new(12f, 0f));

    /// <summary>
    /// Level sand at the shelf's height, left of the starting piece, so a wide or zoomed-out view
    /// at the start shows ground to its left edge. Stretched sideways where a view reaches further.
    /// </summary>
    public static readonly DuneProfile LeadIn = new("Dune_LeadIn", 5,
        new(0f, StartShelf), new(16f, StartShelf));

    /// <summary>Every piece, the starting one and the lead-in last, as the ground themes paint them.</summary>
    public static readonly DuneProfile[] All = { Rolling, Twin, Kicker, Swell, Start, LeadIn };
}
