using TavikRide.Engine;

namespace TavikRide.Game;

/// <summary>
/// The pictures the first scene build would otherwise paint itself, painted on background threads
/// while the window and the sound device open, so the scene build finds them done or waits only for
/// the rest, or loaded from the picture cache when an earlier launch painted them. Each keeps what
/// it paints for the whole process, and an error in painting shows again when the scene asks.
/// </summary>
public static class GamePictures
{
    public static void StartPainting()
    {
        // Every world starts on golden sand, whatever ground the player has chosen.
        _ = Task.Run(() => Prepare(GroundThemes.Pictures(GroundThemes.GoldenSand)));
        _ = Task.Run(() => OutfitSheet.Sheet);
        _ = Task.Run(WorldBackgrounds.PaintFirst);
        _ = Task.Run(() => Prepare(ScreenPictures.HowToPlay));
        _ = Task.Run(() => Prepare(ScreenPictures.Emblem));
        _ = Task.Run(() => Prepare(ScreenPictures.JumpSign));
        _ = Task.Run(() => Prepare(BillboardPosters.All));
    }

    static void Prepare(params Sprite[] sprites)
    {
        foreach (var sprite in sprites) sprite.texture.Prepare();
    }
}
