using TavikRide.Engine;

namespace TavikRide.Game;

/// <summary>The reward panels over the game-over screen: the coins a video paid, or none.</summary>
public sealed partial class RewardCanvas
{
    public static RewardCanvas Build(Transform gameOver)
    {
        var rect = UiBuild.Fill("RewardCanvas", gameOver);
        var reward = rect.gameObject.AddComponent<RewardCanvas>();
        // A click on the dimmed screen around the panels closes them: with no video ready to show
        // the layer comes up bare, and nothing else would take it away again.
        UiBuild.Cover("Dim", rect, new Color(0f, 0f, 0f, 0.55f), reward.CloseRewardCanvas);

        var won = ScreenWidgets.Panel("RewardedCanvas", rect, ScreenArt.Sand, ScreenArt.Sunset, size: new(820f, 620f));
        UiBuild.Label("Title", won, "REWARD!", 96, ScreenArt.Ember, at: new(0f, 200f), size: new(760f, 120f));
        UiBuild.Label(SceneNames.CoinText, won, "", 72, ScreenArt.Dusk, at: new(0f, 20f), size: new(760f, 140f));
        ScreenWidgets.IconButton("CloseButton", won, ScreenIcons.Cross, reward.OnCloseRewardCanvas, at: new(0f, -200f), size: 140f);
        reward.rewardedCanvas = won.gameObject;

        var none = ScreenWidgets.Panel("FailedRewardCanvas", rect, ScreenArt.Sand, ScreenArt.Sunset, size: new(820f, 620f));
        UiBuild.Label("Title", none, "NO REWARD", 90, ScreenArt.Ember, at: new(0f, 200f), size: new(760f, 120f));
        UiBuild.Label("Text", none, "Watch the video to the end\nto get the coins.", 52, ScreenArt.Dusk, at: new(0f, 20f), size: new(760f, 160f));
        ScreenWidgets.IconButton("CloseButton", none, ScreenIcons.Cross, reward.OnCloseFailedRewardCanvas, at: new(0f, -200f), size: 140f);
        reward.failedRewardCanvas = none.gameObject;

        reward.particleTemplate = CoinBurst.Template;
        return reward;
    }
}
