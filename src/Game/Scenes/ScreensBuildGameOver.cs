using System.Numerics;
using TavikRide.Engine;

namespace TavikRide.Game;

/// <summary>The game-over screen with its reward panel, and the second-chance screen.</summary>
static class ScreensBuildGameOver
{
    static readonly Vector2 C = UiBuild.Centre;
    /// <summary>How long the game-over screen stays up, its buttons gone, when it leaves through its disappear step.</summary>
    public const float SecondsToLeave = 0.2f;
    const float LastPopDelay = 0.4f;
    /// <summary>From the screen's showing until its last button has popped in.</summary>
    public static readonly float SecondsToSpawn = LastPopDelay + ScreensBuildEffects.PopSeconds;
    const int MoreCoinsLeast = 20;
    const int MoreCoinsMost = 40;

    public static GameOverGUI GameOver(Transform parent)
    {
        var rect = ScreensKit.Overlay("GameOverGUI", parent, "GAME OVER", 760f);
        var screen = rect.gameObject.AddComponent<GameOverGUI>();
        var ads = rect.gameObject.AddComponent<GameOverAds>();
        // A video pays about what a minute of riding does, so riding stays the way to earn.
        ads.randomCoinMin = MoreCoinsLeast;
        ads.randomCoinMax = MoreCoinsMost + 1;

        ScreensKit.Panel("ScoreCard", rect, new Vector2(0f, 400f), new Vector2(760f, 560f), ScreenArt.Sunset, ScreenArt.Ember);
        UiBuild.Label("ScoreCaption", rect, C, new Vector2(0f, 610f), new Vector2(600f, 70f), "SCORE", 52, ScreenArt.Cream);
        screen.scoreText = UiBuild.Label("ScoreText", rect, C, new Vector2(0f, 480f), new Vector2(700f, 220f), "0", 200, ScreenArt.Cream);
        // Light sand on the card's orange: outlined, so it reads.
        var bestCaption = UiBuild.Outlined(UiBuild.Label("BestCaption", rect, C, new Vector2(0f, 330f), new Vector2(600f, 60f), "BEST", 48, ScreenArt.Sand), 4f);
        screen.highScoreText = UiBuild.Outlined(UiBuild.Label("HighScoreText", rect, C, new Vector2(0f, 240f), new Vector2(600f, 120f), "0", 96, ScreenArt.Sand));
        DailyNote(rect, bestCaption);

        // Tilted on the card's corner, low enough that its raised end stays off the title.
        var badge = ScreensKit.Panel("HighScoreNotification", rect, new Vector2(290f, 600f), new Vector2(330f, 120f), ScreenArt.Cream, ScreenArt.Sand);
        badge.localRotation = VectorMath.Euler(0f, 0f, -12f);
        UiBuild.Label("Label", badge, C, Vector2.Zero, new Vector2(330f, 120f), "NEW BEST!", 56, ScreenArt.Ember);
        badge.gameObject.SetActive(false);
        screen.highScoreNotification = badge.gameObject;

        // Why the run ended, along the card's foot under the best score.
        var ending = UiBuild.Label("RunEndNote", rect, C, new Vector2(0f, 150f), new Vector2(740f, 80f), "", 34, ScreenArt.Cream);
        ending.raycastTarget = false;
        ending.gameObject.AddComponent<RunEndNote>().note = ending;

        screen.submitingScoreText = UiBuild.Label("SubmitingScoreText", rect, C, new Vector2(0f, 60f), new Vector2(700f, 70f), "", 44, ScreenArt.Sand);
        var retry = ScreensKit.IconButton("RetrySubmitButton", rect, C, new Vector2(420f, 60f), ScreenIcons.Retry, screen.OnRetrySubmitButtonClick, size: 110f);
        retry.gameObject.SetActive(false);
        screen.retrySubmitButton = retry.gameObject;

        var cash = ScreensKit.Panel("CollectCash", rect, new Vector2(0f, -90f), new Vector2(560f, 120f), ScreenArt.Cream, ScreenArt.Sand);
        ScreensKit.Icon("Coin", cash, new Vector2(0f, 0.5f), new Vector2(70f, 0f), 80f, ScreenIcons.Coin);
        var cashLabel = UiBuild.Label("CollectCashText", cash, C, new Vector2(40f, 0f), new Vector2(440f, 110f), "collect $0", 60, ScreenArt.Ember);
        screen.collectCashButtonText = cashLabel.gameObject;

        var play = ScreensKit.TextButton("PlayButton", rect, C, new Vector2(0f, -300f), new Vector2(640f, 220f), "PLAY AGAIN", 96, screen.OnPlayButtonClick);
        screen.playButton = play.gameObject;

        var shop = ScreensKit.IconButton("ShopButton", rect, C, new Vector2(-360f, -560f), ScreenIcons.Shop, screen.OnBallShopClick, "SHOP");
        var leaderboard = ScreensKit.IconButton("LeaderboardButton", rect, C, new Vector2(-120f, -560f), ScreenIcons.Trophy, screen.OnLeaderboardButtonClick, "BEST RUNS");
        var share = ScreensKit.IconButton("ShareButton", rect, C, new Vector2(120f, -560f), ScreenIcons.Share, screen.OnShareButtonClick, "SHARE");
        var getCoin = ScreensKit.IconButton("GetCoinButton", rect, C, new Vector2(360f, -560f), ScreenIcons.Video, screen.OnGetCoinButtonClick, "FREE POINTS");

        // Play again pops in first, then the row below it from left to right.
        ScreensBuildEffects.AnimatedScreen(rect.gameObject, SecondsToLeave);
        ScreensBuildEffects.PopIn(play, 0.1f);
        ScreensBuildEffects.PopIn(shop, 0.25f);
        ScreensBuildEffects.PopIn(leaderboard, 0.3f);
        ScreensBuildEffects.PopIn(share, 0.35f);
        ScreensBuildEffects.PopIn(getCoin, LastPopDelay);

        // Shown by the video offers once a video has loaded.
        var moreCoins = ScreensKit.TextButton("MoreCoins", rect, C, new Vector2(-250f, -800f), new Vector2(440f, 140f), "MORE COINS", 56, ads.ShowRewardedAd, warm: false);
        moreCoins.gameObject.SetActive(false);
        // Its click belongs to the one-more-life video, which binds it when that offer is set up.
        var oneMore = UiBuild.Node("OneMoreChanceButton", rect, C, new Vector2(250f, -800f), new Vector2(440f, 140f));
        UiBuild.Picture(oneMore, ScreenArt.RoundedRect("OneMoreChanceButton", 220, 70, 28, ScreenArt.Sand, ScreenArt.Sunset, ScreenArt.Dusk), Color.white);
        oneMore.gameObject.AddComponent<Button>();
        UiBuild.Label("Label", oneMore, C, Vector2.Zero, new Vector2(440f, 140f), "ONE MORE LIFE", 56, ScreenArt.Cream);
        oneMore.gameObject.SetActive(false);

        ads.rewardCanvas = RewardPanel(rect);
        return screen;
    }

    /// <summary>A daily run's rank among the day's, where the upload status would stand (a kept run has none).</summary>
    static void DailyNote(RectTransform gameOver, Text bestCaption)
    {
        var note = gameOver.gameObject.AddComponent<DailyGameOverNote>();
        note.bestCaption = bestCaption;
        note.rank = UiBuild.Label("DailyRank", gameOver, C, new Vector2(0f, 60f), new Vector2(700f, 70f), "", 52, ScreenArt.Cream);
        note.rank.raycastTarget = false;
    }

    static RewardCanvas RewardPanel(Transform gameOver)
    {
        var rect = UiBuild.Fill("RewardCanvas", gameOver);
        var reward = rect.gameObject.AddComponent<RewardCanvas>();
        // A click on the dimmed screen around the panels closes them: with no video ready to show
        // the layer comes up bare, and nothing else would take it away again.
        var dim = UiBuild.Fill("Dim", rect);
        UiBuild.Picture(dim, null, new Color(0f, 0f, 0f, 0.55f));
        dim.gameObject.AddComponent<Button>().onClick.AddListener(reward.CloseRewardCanvas);

        var won = ScreensKit.Panel("RewardedCanvas", rect, Vector2.Zero, new Vector2(820f, 620f), ScreenArt.Sand, ScreenArt.Sunset);
        UiBuild.Label("Title", won, C, new Vector2(0f, 200f), new Vector2(760f, 120f), "REWARD!", 96, ScreenArt.Ember);
        UiBuild.Label("CoinText", won, C, new Vector2(0f, 20f), new Vector2(760f, 140f), "", 72, ScreenArt.Dusk);
        ScreensKit.IconButton("CloseButton", won, C, new Vector2(0f, -200f), ScreenIcons.Cross, reward.OnCloseRewardCanvas, size: 140f);
        reward.rewardedCanvas = won.gameObject;

        var none = ScreensKit.Panel("FailedRewardCanvas", rect, Vector2.Zero, new Vector2(820f, 620f), ScreenArt.Sand, ScreenArt.Sunset);
        UiBuild.Label("Title", none, C, new Vector2(0f, 200f), new Vector2(760f, 120f), "NO REWARD", 90, ScreenArt.Ember);
        UiBuild.Label("Text", none, C, new Vector2(0f, 20f), new Vector2(760f, 160f), "Watch the video to the end\nto get the coins.", 52, ScreenArt.Dusk);
        ScreensKit.IconButton("CloseButton", none, C, new Vector2(0f, -200f), ScreenIcons.Cross, reward.OnCloseFailedRewardCanvas, size: 140f);
        reward.failedRewardCanvas = none.gameObject;

        reward.particleTemplate = CoinBurst.Template;
        return reward;
    }

    /// <summary>
    /// A plain overlay with two ways out: CONTINUE leads to the video, NO THANKS to the game-over
    /// path. Both handlers belong to OneMoreChanceGUI, so it is added before the buttons.
    /// </summary>
    public static OneMoreChanceGUI OneMoreChance(Transform parent)
    {
        var rect = ScreensKit.Overlay("OneMoreChanceGUI", parent, "ONE MORE CHANCE?", 420f);
        var screen = rect.gameObject.AddComponent<OneMoreChanceGUI>();
        UiBuild.Label("Offer", rect, C, new Vector2(0f, 220f), new Vector2(900f, 140f), "Watch a video and ride on\nwith your score.", 56, ScreenArt.Sand);
        ScreensKit.IconButton("OneMoreChanceButton", rect, C, new Vector2(0f, -60f), ScreenIcons.Video, screen.OnOneMoreChanceButtonClick, "CONTINUE", 260f);
        ScreensKit.TextButton("GameOverButton", rect, C, new Vector2(0f, -420f), new Vector2(480f, 150f), "NO THANKS", 64, screen.OnGameOverButtonClick, warm: false);
        return screen;
    }
}
