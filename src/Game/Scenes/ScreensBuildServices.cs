using System.Numerics;
using TavikRide.Engine;

namespace TavikRide.Game;

/// <summary>The outside links the screens call (rating, sharing, videos, the like offer) and the first-run jump hint in the world.</summary>
static class ScreensBuildServices
{
    /// <summary>Ahead of the ball's start, where the first crest invites the first jump.</summary>
    public static readonly Vector3 JumpHintPosition = new(16f, 0.5f, 0f);
    const int JumpHintSortingOrder = 5;

    public static GameObject Links()
    {
        var root = new GameObject("ScreenServices");
        root.SetActive(false);
        GameScene.Child<RateManager>(root, "RateManager");
        GameScene.Child<ShareManager>(root, "ShareManager");
        GameScene.Child<RewardVideoAds>(root, "RewardVideoAds").rewardVideoID = DesktopServices.Current.settings.RewardedVideoPlacement;
        return root;
    }

    /// <summary>Kept across scene loads by itself; a later copy removes itself.</summary>
    public static GameObject LikeOffer()
    {
        var go = new GameObject("FBLikeToUnlock");
        go.SetActive(false);
        go.AddComponent<FBLikeToUnlock>();
        return go;
    }

    public static GameObject JumpHint()
    {
        var go = new GameObject("JumpTutorial");
        go.SetActive(false);
        go.transform.position = JumpHintPosition;
        var sign = go.AddComponent<SpriteRenderer>();
        sign.sprite = ScreenPictures.JumpSign;
        sign.sortingOrder = JumpHintSortingOrder;
        go.AddComponent<JumpTutorial>();
        return go;
    }
}
