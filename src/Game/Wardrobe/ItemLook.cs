using TavikRide.Engine;

namespace TavikRide.Game;

/// <summary>The ball or world template an item of the item menus puts into the scene when chosen.</summary>
public sealed class ItemLook : Behaviour
{
    public Prefab look = null!;
}
