using TavikRide.Engine;

namespace TavikRide.Game;

/// <summary>The pause overlay: freezes game time while shown.</summary>
public sealed class PauseGUI : Behaviour
{
    public void Activate()
    {
        Time.timeScale = 0f;
        gameObject.SetActive(true);
    }

    /// <summary>Always resumes at normal speed; the argument is kept for the buttons that pass one.</summary>
    public void Deactivate(float newTimeScale)
    {
        Time.timeScale = 1f;
        gameObject.SetActive(false);
    }
}
