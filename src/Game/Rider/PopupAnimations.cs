namespace TavikRide.Game;

/// <summary>The pop-up's reactions; 0 is the pop-up at rest.</summary>
public enum PopupAnimations
{
    OhMyGawd = 1,
    DangYouUpThere = 2,
}
