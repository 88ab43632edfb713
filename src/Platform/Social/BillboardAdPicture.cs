using TavikRide.Engine;

namespace TavikRide.Platform;

/// <summary>The in-scene service's picture component: the service paints its current picture on this object's sprite.</summary>
public sealed class BillboardAdPicture : Behaviour
{
    SpriteRenderer? face;

    public override void Awake()
    {
        face = GetComponent<SpriteRenderer>() ?? throw new InvalidOperationException($"Billboard \"{name}\" has no sprite renderer");
        Survivors.Of<PosterBillboardAds>()?.Register(this);
    }

    public override void OnDestroy() => Survivors.Of<PosterBillboardAds>()?.Unregister(this);

    internal void Paint(Sprite? picture) => face!.sprite = picture;

    /// <summary>The picture painted now.</summary>
    public Sprite? picture => face?.sprite;
}
