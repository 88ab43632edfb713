using TavikRide.Engine;

namespace TavikRide.Game;

/// <summary>The shop screen. Its items are not on sale yet; the back button already leads home.</summary>
public sealed class ShopGUI : Behaviour
{
    public void OnBackButtonClick()
    {
        SoundsManager.instance.PlayMenuButtonSound();
        GUIManager.instance.ShowMainMenuGUI();
        ShopHandler.instance.Deactivate();
    }
}
