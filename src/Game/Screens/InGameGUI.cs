using System.Numerics;
using TavikRide.Engine;

namespace TavikRide.Game;

/// <summary>The heads-up of a run: score, special points and cash, moved out of a banner's way.</summary>
public sealed partial class InGameGUI : SingleInstance<InGameGUI>
{
    const float BannerShift = 60f;

    public Text scoreText = null!;
    public Text specialPointsText = null!;
    public Text cashText = null!;
    public RectTransform[] ObjectsToShiftForBanner = [];

    // Kept in layout units, not pixels: the window may be resized during a scene, and the
    // elements must stay where the new layout puts them.
    readonly List<Vector2> objectStartPositions = new();
    readonly ShownNumber shownScore = new();
    readonly ShownNumber shownSpecialPoints = new();
    readonly ShownNumber shownCash = new("$");

    public override void Start() => StoredValues.Set(PrimaryAdHandler.bannerLoaded, 0);

    public override void Update()
    {
        var store = ScoreHandler.instance;
        shownScore.Show(scoreText, store.score);
        shownSpecialPoints.Show(specialPointsText, store.specialPoints);
        shownCash.Show(cashText, store.cash);
        // Runs again every frame while the banner is loaded; that is harmless because ShiftUi sets
        // absolute positions.
        if (PrimaryAdHandler.IsBannerLoaded()) ShiftUi(true);
    }

    public void OnTutorialButtonClick()
    {
        SoundsManager.instance.PlayMenuButtonSound();
        GUIManager.instance.ShowTutorialGUI();
    }

    public void OnPauseButtonClick()
    {
        SoundsManager.instance.PlayMenuButtonSound();
        GUIManager.instance.ShowPauseGUI();
    }

    /// <summary>Moves the banner-sensitive elements between their places recorded at the first call and 60 pixels below them.</summary>
    public void ShiftUi(bool down)
    {
        if (objectStartPositions.Count == 0)
            foreach (var element in ObjectsToShiftForBanner) objectStartPositions.Add(element.anchoredPosition);
        float drop = down ? BannerShift / Canvas.Of(transform)!.scaleFactor : 0f;
        for (int i = 0; i < ObjectsToShiftForBanner.Length; i++)
            ObjectsToShiftForBanner[i].anchoredPosition = objectStartPositions[i] - new Vector2(0f, drop);
    }
}
