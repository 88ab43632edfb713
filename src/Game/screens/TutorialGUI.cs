/*
 * Shows and hides the how-to-play overlay; Activate also stores a preference marking it as shown,
 * and Deactivate sets the time scale to 1.
 */
using TavikRide.Engine;

namespace TavikRide.Game;

/// <summary>The how-to-play overlay: freezes game time while shown.</summary>
public sealed class TutorialGUI : Behaviour
{
    readonly string tutorialShownKey = "TUTORIALSHOWN";

    public void Activate()
    {
        Prefs.SetInt(tutorialShownKey, 1);
        Time.timeScale = 0f;
        gameObject.SetActive(true);
    }

    public void Deactivate()
    {
        Time.timeScale = 1f;
        gameObject.SetActive(false);
    }
}
