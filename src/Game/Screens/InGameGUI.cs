/*
 * Keeps the run's score, special points and cash on screen by polling ScoreHandler every frame,
 * and lowers chosen elements while a banner is loaded. Awake publishes the instance, so other
 * objects can rely on it from their Start onward. ShiftUi places the elements at recorded
 * positions, and its two lists run parallel to ObjectsToShiftForBanner.
 */
using System.Numerics;
using TavikRide.Engine;

namespace TavikRide.Game;

/// <summary>The heads-up of a run: score, special points and cash, moved out of a banner's way.</summary>
public sealed class InGameGUI : Behaviour
{
    const float BannerShift = 60f;

    public static InGameGUI instance = null!;

    public Text scoreText = null!;
    public Text specialPointsText = null!;
    public Text cashText = null!;
    public RectTransform[] ObjectsToShiftForBanner = [];

    readonly List<Vector3> objectStartPositions = new();
    readonly List<Vector3> objectBottomPositions = new();
    readonly ShownNumber shownScore = new();
    readonly ShownNumber shownSpecialPoints = new();
    readonly ShownNumber shownCash = new("$");

    public override void Awake() => instance = this;

    /// <summary>
    /// Prefs values outlast a scene, so a flag left from an earlier one is cleared here.
    /// </summary>
    public override void Start() => Prefs.SetInt(PrimaryAdHandler.bannerLoaded, 0);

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

    /// <summary>Moves the banner-sensitive elements between the positions recorded at the first call.</summary>
    public void ShiftUi(bool down)
    {
        // The first call must find the elements unshifted, since both lists derive from where they
        // stand then. An element at y 1800 gets 1740 as its lowered place, and repeated calls keep
        // it at 1740.
        if (objectStartPositions.Count == 0)
            foreach (var element in ObjectsToShiftForBanner) objectStartPositions.Add(element.position);
        if (objectBottomPositions.Count == 0)
            foreach (var element in ObjectsToShiftForBanner) objectBottomPositions.Add(element.position - new Vector3(0f, BannerShift, 0f));
        var targets = down ? objectBottomPositions : objectStartPositions;
        // The array must not grow after the first call, or the index would run past the recorded
        // positions.
        for (int i = 0; i < ObjectsToShiftForBanner.Length; i++) ObjectsToShiftForBanner[i].position = targets[i];
    }
}
