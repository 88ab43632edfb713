using TavikRide.Engine;

namespace TavikRide.Game.Tests;

public sealed class PictureKeysTests : IDisposable
{
    readonly TempFolder cache = new("tavikride-pictures-");

    public void Dispose()
    {
        PictureCache.Current = null;
        cache.Dispose();
    }

    // A name and recipe that two different pictures share would show one in the other's place.
    // The launch checks every picture it loads against its painting, and a second painting of a key
    // against the first: another picture behind a key throws.
    [Fact]
    public void Every_painted_picture_of_the_game_has_a_cache_key_of_its_own()
    {
        PictureCache.Current = PictureCache.Open(cache.Path, "0123456789abcdef", out string? refusal, checkLoads: true);
        Assert.Null(refusal);
        // Every screen and menu is built, so their pictures exist, and each is painted or loaded.
        using (var game = TestGame.InScene())
        {
            _ = SocialServices.Current;
            WorldBackgrounds.PaintFirst();
            foreach (var sprite in new[] { ScreenPictures.HowToPlay, ScreenPictures.Emblem, ScreenPictures.JumpSign }) sprite.texture.Prepare();
            foreach (var theme in GroundThemes.All)
                foreach (var sprite in GroundThemes.Pictures(theme)) sprite.texture.Prepare();
            foreach (var sprite in BillboardPosters.All) sprite.texture.Prepare();
            foreach (var world in WorldBackgrounds.All) GameObject.Destroy(GameObject.Instantiate(world));
            game.Host.RunFrames(1);
            SceneManager.LoadScene(GameMenu.OutfitSceneName);
            game.Host.RunFrames(2);
            Texture2D.PaintWaiting();
        }
        Assert.True(SpinWait.SpinUntil(() => !PictureCache.Current!.Writing, TimeSpan.FromSeconds(30)), "the pictures were never written");
        int kept = Directory.GetFiles(Path.Combine(cache.Path, "pictures", "0123456789abcdef")).Length;
        Assert.True(kept > 50, $"only {kept} pictures were kept");
    }
}
