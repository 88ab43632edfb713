using System.Numerics;

namespace TavikRide.Game;

/// <summary>
/// The dune pieces of the strip. Crests stay 2.4 or less above the troughs so a ball rolling over
/// one stays under the landing height; the launches come from the steep front faces.
/// </summary>
static class DuneShapes
{
    /// <summary>One smooth hill.</summary>
    public static readonly DuneProfile Rolling = new("Dune_Rolling", 0,
        new(0f, 0f), new(8f, 2.2f), new(16f, 0f));

    /// <summary>A small hump that sets up a tall one.</summary>
    public static readonly DuneProfile Twin = new("Dune_Twin", 1,
        new(0f, 0f), new(5.5f, 1.5f), new(11f, 0.3f), new(18f, 2.4f), new(26f, 0f));

    /// <summary>A short steep ramp to the crest and a long run down: the best launcher.</summary>
    public static readonly DuneProfile Kicker = new("Dune_Kicker", 2,
        new(0f, 0f), new(8f, 2.4f), new(20f, 0f));

    /// <summary>A long low swell with a small lip near its end.</summary>
    public static readonly DuneProfile Swell = new("Dune_Swell", 3,
        new(0f, 0f), new(13f, 2f), new(21f, 0.6f), new(26f, 1.4f), new(30f, 0f));

    /// <summary>The starting shelf lies at world height 0, where the ball waits.</summary>
    const float StartShelf = 1.4f;

    /// <summary>The starting piece: a level shelf where the ball waits, then the first slope down.</summary>
    public static readonly DuneProfile Start = new("Dune_Start", 4,
        new(0f, StartShelf), new(5f, StartShelf), new(16f, 0f));

    /// <summary>The pieces the strip draws from, in order of their picture index.</summary>
    public static readonly DuneProfile[] Pieces = { Rolling, Twin, Kicker, Swell };

    /// <summary>Every piece, the starting one last, as the ground themes paint them.</summary>
    public static readonly DuneProfile[] All = { Rolling, Twin, Kicker, Swell, Start };
}
