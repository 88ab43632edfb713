using TavikRide.Engine;

namespace TavikRide.Game;

/// <summary>
/// What the shop's item in use does in play: the ball leaves a trail of the item's colour during a
/// run. It follows the ball and takes a new colour as soon as another item is put to use.
/// </summary>
public sealed class ShopItemTrail : Behaviour
{
    TrailRenderer trail = null!;
    Transform ball = null!;
    ShopItem? shown;

    public override void Start()
    {
        trail = GetComponent<TrailRenderer>() ?? throw new InvalidOperationException($"\"{name}\" has no TrailRenderer");
        ball = SceneObjects.Require("BallManager").transform;
    }

    public override void LateUpdate()
    {
        var item = ShopHandler.instance.shopItemToUse;
        if (item != shown)
        {
            shown = item;
            trail.startColor = item.trailColor;
            trail.endColor = item.trailColor with { a = 0f };
        }
        transform.position = ball.position;
        trail.emitting = NimbelGameManager.instance.gameState == GameState.game;
    }
}
