namespace TavikRide.Game;

/// <summary>
/// The largest pictures of the first scene, painted on background threads while the window and the
/// sound device open, so the scene build finds them done or waits only for the rest. Both keep
/// what they paint for the whole process, and an error in painting shows again when the scene asks.
/// </summary>
public static class GamePictures
{
    public static void StartPainting()
    {
        // Every world starts on golden sand, whatever ground the player has chosen.
        _ = Task.Run(() => GroundThemes.Pictures(GroundThemes.GoldenSand));
        _ = Task.Run(() => OutfitSheet.Sheet);
    }
}
