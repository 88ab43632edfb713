using TavikRide.Engine;

namespace TavikRide.Game;

/// <summary>Opens the shop with its camera (not built yet: the request is only logged).</summary>
public sealed class ShopHandler : Behaviour
{
    public static ShopHandler instance = null!;

    public override void Awake() => instance = this;

    public void Activate() => Debug.Log($"{nameof(ShopHandler)}.{nameof(Activate)} is not built yet");
}
