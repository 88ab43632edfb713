using System.Numerics;
using TavikRide.Engine;
using TavikRide.Platform;

namespace TavikRide.Game;

/// <summary>The once-per-process social objects: the best runs, the rate prompt, and the sky billboard with its in-scene ads.</summary>
static class SocialSetup
{
    const float BillboardHeight = 4.5f;
    const float BillboardLead = 3f;
    const int BillboardSortingOrder = -70;

    /// <summary>Each is a root of its own, built inactive: kept across loads by itself, a later copy removes itself.</summary>
    public static GameObject[] Build()
    {
        var services = SocialServices.Current;
        var settings = services.Settings;

        var board = Root("Leaderboard");
        var leaderboard = board.AddComponent<Leaderboard>();
        leaderboard.leaderboardID = settings.LeaderboardId;
        leaderboard.gamesService = services.Games;

        var prompt = Root("RateUsPopup");
        var rate = prompt.AddComponent<RateUsPopup>();
        rate.appleID = settings.AppleId;
        rate.androidAppURL = settings.StorePageUrl;
        rate.showEveryXSeconds = settings.RateEverySeconds;

        var ads = Root("BillboardAds");
        var posters = ads.AddComponent<PosterBillboardAds>();
        posters.pictures = BillboardPosters.All;
        posters.look = services.Look;

        var sky = Root("BillboardPlacer");
        var placer = sky.AddComponent<BillboardPlacer>();
        placer.billboardTemplate = new Prefab("Billboard", BuildBillboard);
        placer.yPosition = BillboardHeight;
        placer.distanceBetweenBoards = BillboardLead;

        return [board, prompt, ads, sky];
    }

    static GameObject Root(string name)
    {
        var go = new GameObject(name);
        go.SetActive(false);
        return go;
    }

    static GameObject BuildBillboard()
    {
        var go = new GameObject("Billboard");
        go.AddComponent<SpriteRenderer>().sortingOrder = BillboardSortingOrder;
        go.AddComponent<BillboardAdPicture>();
        return go;
    }
}
