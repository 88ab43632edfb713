using TavikRide.Engine;
using TavikRide.Game;
using TavikRide.Platform;

namespace TavikRide.Balance;

/// <summary>What the content asks and gives: cash prices, goals, star prices, the daily prizes and the videos' settings.</summary>
sealed record Prices(int[] outfits, int[] cashItems, (CostType type, int goal)[] goals, int[] shopItems, DailyReward[] dailyPrizes,
    VideoPay videos)
{
    /// <summary>Read off the built game scene, as a player meets it.</summary>
    public static Prices FromScene()
    {
        string data = Directory.CreateTempSubdirectory("tavikride-balance-").FullName;
        try
        {
            using var host = TavikGame.CreateHeadless(new HostOptions { DataDirectory = data, Seed = 1 });
            host.LoadScene(GameScene.Name);
            host.RunFrames(2);
            var outfits = OutfitCatalog.Shirts.Concat(OutfitCatalog.Pants).Concat(OutfitCatalog.Shoes)
                .Select(o => o.price).Where(p => p > 0).Order().ToArray();
            var items = Component.FindObjectsOfType<ButtonSelectProperties>();
            var cashItems = items.Where(i => i.costType == CostType.coins && i.price > 0).Select(i => i.price).ToArray();
            var goals = items.Where(i => i.costType is CostType.games or CostType.landing or CostType.score or CostType.lifetimescore)
                .Select(i => (i.costType, i.price)).ToArray();
            var shop = Component.FindObjectsOfType<ShopItem>().Select(i => i.price).Where(p => p > 0).Order().ToArray();
            var services = DesktopServices.Current;
            var videos = VideoPay.FromScene(services.settings);
            return new Prices(outfits, cashItems, goals, shop, services.calendar.rewards.ToArray(), videos);
        }
        finally
        {
            Directory.Delete(data, true);
        }
    }
}

/// <summary>What watching videos back to back pays, by the settings the scene and the stand-in network ship with.</summary>
sealed record VideoPay(float cashPerMinute, float starsPerMinute, float secondsPerVideo)
{
    public static VideoPay FromScene(ServiceSettings settings)
    {
        var coins = GUIManager.instance.gameOverGUI.GetComponent<GameOverAds>() ?? throw new InvalidOperationException("the game-over screen has no more-coins video");
        var points = RewardVideoAds.instance ?? throw new InvalidOperationException("the scene has no free-points video");
        // A video plays, then the next is ready only after the network's cool-down.
        float seconds = settings.VideoSeconds + MathF.Max(settings.AdLoadSeconds, settings.VideoCooldownSeconds);
        float cash = (coins.randomCoinMin + coins.randomCoinMax - 1) / 2f;
        float stars = (points.minCoinsToRewardOnVideoWatched + points.maxCoinsToRewardOnVideoWatched - 1) / 2f;
        return new VideoPay(cash * 60f / seconds, stars * 60f / seconds, seconds);
    }
}
