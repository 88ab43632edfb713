using TavikRide.Engine;

namespace TavikRide.Game;

/// <summary>The how-to-play overlay: freezes game time while shown; its sound switch is the master volume.</summary>
public sealed partial class TutorialGUI : Behaviour
{
    public const string ShownKey = StoreKeys.TutorialShown;
    readonly string tutorialShownKey = ShownKey;

    public Button soundButton = null!;
    public Sprite soundEnabledImage = null!;
    public Sprite soundDisabledImage = null!;

    public void Activate()
    {
        StoredValues.Set(tutorialShownKey, 1);
        Time.timeScale = 0f;
        gameObject.SetActive(true);
    }

    public void Deactivate()
    {
        Time.timeScale = 1f;
        gameObject.SetActive(false);
    }

    public void OnCloseButtonClick()
    {
        SoundsManager.instance.PlayMenuButtonSound();
        Deactivate();
    }

    public void onHomeButtonClick()
    {
        SceneManager.LoadScene(SceneManager.GetActiveScene().name);
        Time.timeScale = 1f;
        gameObject.SetActive(false);
    }

    /// <summary>
    /// The picture follows the click; nothing else changes it. The sound manager sets the master
    /// volume from the global switch every frame, so the switch moves with it, or the change would
    /// last one frame.
    /// </summary>
    public void OnSoundButtonClick()
    {
        var picture = SceneObjects.RequireComponent<Image>(soundButton.gameObject);
        if (AudioListener.volume == 0f)
        {
            picture.sprite = soundEnabledImage;
            AudioListener.volume = 1f;
            SoundsManager.audioEnabled = true;
        }
        else
        {
            picture.sprite = soundDisabledImage;
            AudioListener.volume = 0f;
            SoundsManager.audioEnabled = false;
        }
    }

    public bool tutorialShown() => StoredValues.Number(tutorialShownKey) != 0;

    public void ShowIfNeverAppeared()
    {
        if (StoredValues.Number(tutorialShownKey) == 0) Activate();
    }
}
