using System.Numerics;
using TavikRide.Engine;

namespace TavikRide.Game;

/// <summary>
/// The game-over screen's layout: the score card with the best score and why the run ended, the
/// upload status, the cash collected, play again, the row of after-run buttons and the video offers.
/// </summary>
public sealed partial class GameOverGUI
{
    /// <summary>How long the game-over screen stays up, its buttons gone, when it leaves through its disappear step.</summary>
    public const float SecondsToLeave = 0.2f;
    const float LastPopDelay = 0.4f;
    /// <summary>From the screen's showing until its last button has popped in.</summary>
    public static readonly float SecondsToSpawn = LastPopDelay + ScreenEffects.PopSeconds;
    const int MoreCoinsLeast = 20;
    const int MoreCoinsMost = 40;

    /// <param name="oneMoreLife">The one-more-life offer, whose click the video's offer binds.</param>
    public static GameOverGUI Build(Transform guis, out Button oneMoreLife)
    {
        var rect = ScreenWidgets.Overlay("GameOverGUI", guis, "GAME OVER", 760f);
        var screen = rect.gameObject.AddComponent<GameOverGUI>();
        var ads = rect.gameObject.AddComponent<GameOverAds>();
        // A video pays about what a minute of riding does, so riding stays the way to earn.
        ads.randomCoinMin = MoreCoinsLeast;
        ads.randomCoinMax = MoreCoinsMost + 1;

        ScreenWidgets.Panel("ScoreCard", rect, ScreenArt.Sunset, ScreenArt.Ember, at: new(0f, 380f), size: new(760f, 600f));
        UiBuild.Label("ScoreCaption", rect, "SCORE", 52, ScreenArt.Cream, at: new(0f, 610f), size: new(600f, 70f));
        screen.scoreText = UiBuild.Label("ScoreText", rect, "0", 200, ScreenArt.Cream, at: new(0f, 480f), size: new(700f, 220f));
        // Light sand on the card's orange: outlined, so it reads.
        var bestCaption = ScreenWidgets.Outlined(UiBuild.Label("BestCaption", rect, "BEST", 48, ScreenArt.Sand, at: new(0f, 330f), size: new(600f, 60f)), 4f);
        screen.highScoreText = ScreenWidgets.Outlined(UiBuild.Label("HighScoreText", rect, "0", 96, ScreenArt.Sand, at: new(0f, 240f), size: new(600f, 120f)));
        DailyGameOverNote.Build(rect, bestCaption);

        // Tilted on the card's corner, low enough that its raised end stays off the title.
        var badge = ScreenWidgets.Panel("HighScoreNotification", rect, ScreenArt.Cream, ScreenArt.Sand, at: new(290f, 600f), size: new(330f, 120f));
        badge.localRotation = VectorMath.Euler(0f, 0f, -12f);
        UiBuild.Label("Label", badge, "NEW BEST!", 56, ScreenArt.Ember, size: new(330f, 120f));
        badge.gameObject.SetActive(false);
        screen.highScoreNotification = badge.gameObject;

        // Why the run ended, along the card's foot under the best score: both of its lines inside the card.
        var ending = UiBuild.Label("RunEndNote", rect, "", 34, ScreenArt.Cream, at: new(0f, 135f), size: new(740f, 80f), catchesPointer: false);
        ending.gameObject.AddComponent<RunEndNote>().note = ending;

        screen.submitingScoreText = UiBuild.Label("SubmitingScoreText", rect, "", 44, ScreenArt.Sand, at: new(0f, 40f), size: new(700f, 70f));
        var retry = ScreenWidgets.IconButton("RetrySubmitButton", rect, ScreenIcons.Retry, screen.OnRetrySubmitButtonClick, at: new(440f, 40f), size: 110f);
        retry.gameObject.SetActive(false);
        screen.retrySubmitButton = retry.gameObject;

        var cash = ScreenWidgets.Panel("CollectCash", rect, ScreenArt.Cream, ScreenArt.Sand, at: new(0f, -90f), size: new(560f, 120f));
        ScreenWidgets.Icon("Coin", cash, ScreenIcons.Coin, 80f, at: new(70f, 0f), anchor: new Vector2(0f, 0.5f));
        screen.collectCashButtonText = UiBuild.Label("CollectCashText", cash, "collect $0", 60, ScreenArt.Ember, at: new(40f, 0f), size: new(440f, 110f)).gameObject;

        var play = ScreenWidgets.TextButton(SceneNames.PlayButton, rect, "PLAY AGAIN", 96, screen.OnPlayButtonClick, at: new(0f, -300f), size: new(640f, 220f));
        screen.playButton = play.gameObject;

        var shop = ScreenWidgets.IconButton("ShopButton", rect, ScreenIcons.Shop, screen.OnBallShopClick, at: new(-360f, -560f), caption: "SHOP");
        var leaderboard = ScreenWidgets.IconButton("LeaderboardButton", rect, ScreenIcons.Trophy, screen.OnLeaderboardButtonClick, at: new(-120f, -560f), caption: "BEST RUNS");
        var share = ScreenWidgets.IconButton("ShareButton", rect, ScreenIcons.Share, screen.OnShareButtonClick, at: new(120f, -560f), caption: "SHARE");
        var getCoin = ScreenWidgets.IconButton("GetCoinButton", rect, ScreenIcons.Video, screen.OnGetCoinButtonClick, at: new(360f, -560f), caption: "FREE POINTS");

        // Play again pops in first, then the row below it from left to right.
        ScreenEffects.AnimatedScreen(rect.gameObject, SecondsToLeave);
        ScreenEffects.PopIn(play, 0.1f);
        ScreenEffects.PopIn(shop, 0.25f);
        ScreenEffects.PopIn(leaderboard, 0.3f);
        ScreenEffects.PopIn(share, 0.35f);
        ScreenEffects.PopIn(getCoin, LastPopDelay);

        // Shown by the video offers once a video has loaded.
        var moreCoins = ScreenWidgets.TextButton(SceneNames.MoreCoins, rect, "MORE COINS", 56, ads.ShowRewardedAd, at: new(-250f, -800f), size: new(440f, 140f), warm: false);
        moreCoins.gameObject.SetActive(false);
        var oneMore = UiBuild.Picture(SceneNames.OneMoreChanceButton, rect, ScreenArt.RoundedRect(SceneNames.OneMoreChanceButton, 220, 70, 28, ScreenArt.Sand, ScreenArt.Sunset, ScreenArt.Dusk),
            at: new(250f, -800f), size: new(440f, 140f)).gameObject;
        oneMoreLife = oneMore.AddComponent<Button>();
        UiBuild.Label("Label", oneMore.transform, "ONE MORE LIFE", 56, ScreenArt.Cream, size: new(440f, 140f));
        oneMore.SetActive(false);

        ads.rewardCanvas = RewardCanvas.Build(rect);
        return screen;
    }
}
