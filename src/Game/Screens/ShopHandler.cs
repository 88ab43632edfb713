using TavikRide.Engine;

namespace TavikRide.Game;

/// <summary>Opens and closes the shop screen. Its camera and item strip come with the shop itself.</summary>
public sealed class ShopHandler : Behaviour
{
    public static ShopHandler instance = null!;

    public override void Awake() => instance = this;

    public void Activate() => GUIManager.instance.shopGUI.gameObject.SetActive(true);

    public void Deactivate() => GUIManager.instance.shopGUI.gameObject.SetActive(false);
}
