using System.Numerics;
using TavikRide.Engine;

namespace TavikRide.Game;

/// <summary>
/// The outfit scene: the game's world with Tavik in close-up over the outfit menu, made smaller
/// and set lower so he stands above it; its way out leads back to the game's outfit menu.
/// </summary>
public static class OutfitSelectorScene
{
    const float ContentScale = 0.72f;
    const float ContentDrop = -260f;

    public static void Build()
    {
        var scene = GameScene.Compose();
        var menu = scene.Screens.outfitMenu;
        menu.Content.localScale = new Vector3(ContentScale, ContentScale, 1f);
        menu.Content.anchoredPosition = new Vector2(0f, ContentDrop);
        var backRect = (RectTransform)menu.BackButton.transform;
        backRect.anchoredPosition = new Vector2(0f, backRect.anchoredPosition.Y);
        menu.BackButton.onClick.RemoveAllListeners();
        menu.BackButton.onClick.AddListener(() => GameMenu.instance.BackToOutfits());
        menu.CloseUpButton.gameObject.SetActive(false);
        // Tavik stands in full view here: nothing of the world's edge is to hide.
        menu.Footer.gameObject.SetActive(false);
        new GameObject("DressingRoom").AddComponent<DressingRoom>().popup = scene.Popup;
    }
}
