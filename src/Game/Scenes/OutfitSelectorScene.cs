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
        GameScene.Build();
        var menu = GameMenu.instance.tavMenu.transform;
        var content = (RectTransform)SceneObjects.RequireChild(menu, "Content");
        content.localScale = new Vector3(ContentScale, ContentScale, 1f);
        content.anchoredPosition = new Vector2(0f, ContentDrop);
        var backRect = (RectTransform)SceneObjects.RequireChild(content, "BackButton");
        backRect.anchoredPosition = new Vector2(0f, backRect.anchoredPosition.Y);
        var back = SceneObjects.RequireComponent<Button>(backRect.gameObject);
        back.onClick.RemoveAllListeners();
        back.onClick.AddListener(() => GameMenu.instance.BackToOutfits());
        SceneObjects.RequireChild(content, "DressingRoomButton").gameObject.SetActive(false);
        // Tavik stands in full view here: nothing of the world's edge is to hide.
        SceneObjects.RequireChild(content, "Footer").gameObject.SetActive(false);
        new GameObject("DressingRoom").AddComponent<DressingRoom>();
    }
}
