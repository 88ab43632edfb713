using System.Numerics;
using TavikRide.Engine;

namespace TavikRide.Game;

/// <summary>The outside links the screens call (rating, sharing, videos, the like offer) and the first-run jump hint in the world.</summary>
static class ScreensBuildServices
{
    /// <summary>Ahead of the ball's start, where the first crest invites the first jump.</summary>
    public static readonly Vector3 JumpHintPosition = new(16f, 0.5f, 0f);
    const int JumpHintSortingOrder = 5;
    const int FreePointsLeast = 5;
    const int FreePointsMost = 15;

    public static GameObject Links()
    {
        var root = new GameObject("ScreenServices");
        root.SetActive(false);
        var social = SocialServices.Current;
        GameScene.Child<RateManager>(root, "RateManager").androidAppStoreUrl = social.Settings.StorePageUrl;
        var share = GameScene.Child<ShareManager>(root, "ShareManager");
        share.shareMessage = social.Settings.ShareMessage;
        share.shareSheet = social.ShareSheet;
        var videos = GameScene.Child<RewardVideoAds>(root, "RewardVideoAds");
        videos.rewardVideoID = DesktopServices.Current.settings.RewardedVideoPlacement;
        // About the stars a minute of riding earns: the video is a bonus, not the way to the shop.
        videos.minCoinsToRewardOnVideoWatched = FreePointsLeast;
        videos.maxCoinsToRewardOnVideoWatched = FreePointsMost + 1;
        return root;
    }

    /// <summary>Kept across scene loads by itself; a later copy removes itself.</summary>
    public static GameObject LikeOffer()
    {
        var go = new GameObject("FBLikeToUnlock");
        go.SetActive(false);
        go.AddComponent<FBLikeToUnlock>().facebookURL = SocialServices.Current.Settings.SocialPageUrl;
        return go;
    }

    /// <summary>The sign in the dunes, and its words on the messages' canvas while the game slows down for it.</summary>
    public static GameObject JumpHint(Transform messages)
    {
        var go = new GameObject("JumpTutorial");
        go.SetActive(false);
        go.transform.position = JumpHintPosition;
        var sign = go.AddComponent<SpriteRenderer>();
        sign.sprite = ScreenPictures.JumpSign;
        sign.sortingOrder = JumpHintSortingOrder;
        var hint = go.AddComponent<JumpTutorial>();

        var caption = UiBuild.Node("JumpHintCaption", messages, UiBuild.Centre, new Vector2(0f, 420f), new Vector2(900f, 300f));
        var lines = ScreensKit.Panel("Lines", caption, Vector2.Zero, new Vector2(860f, 280f), ScreenArt.Dusk, ScreenArt.Sunset);
        lines.gameObject.SetActive(false);
        var words = caption.gameObject.AddComponent<JumpHintCaption>();
        words.hint = hint;
        words.lines = lines.gameObject;
        words.hold = UiBuild.Label("Hold", lines, UiBuild.Centre, new Vector2(0f, 60f), new Vector2(820f, 110f), JumpHintCaption.Hold, 84, ScreenArt.Cream);
        words.release = UiBuild.Label("Release", lines, UiBuild.Centre, new Vector2(0f, -60f), new Vector2(820f, 110f), JumpHintCaption.Release, 84, ScreenArt.Cream);
        words.lit = ScreenArt.Cream;
        words.dim = new Color(ScreenArt.Cream.r, ScreenArt.Cream.g, ScreenArt.Cream.b, 0.35f);
        foreach (var text in new[] { words.hold, words.release }) text.raycastTarget = false;
        return go;
    }
}
