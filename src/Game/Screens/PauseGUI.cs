using TavikRide.Engine;

namespace TavikRide.Game;

/// <summary>The pause overlay: freezes game time while shown; its sound switch is the sound player's flag.</summary>
public sealed partial class PauseGUI : Behaviour
{
    public Button soundButton = null!;
    public Sprite soundEnabledImage = null!;
    public Sprite soundDisabledImage = null!;
    public SettingsPanel settingsPanel = null!;

    Image soundPicture = null!;

    public override void Awake() => soundPicture = SceneObjects.RequireComponent<Image>(soundButton.gameObject);

    /// <summary>The picture shows the flag as it stands, so a change made elsewhere shows too.</summary>
    public override void Update() => soundPicture.sprite = SoundsManager.audioEnabled ? soundEnabledImage : soundDisabledImage;

    public void Activate()
    {
        Time.timeScale = 0f;
        gameObject.SetActive(true);
    }

    /// <summary>Always resumes at normal speed; the argument is kept for the buttons that pass one.</summary>
    public void Deactivate(float newTimeScale)
    {
        Time.timeScale = 1f;
        settingsPanel.gameObject.SetActive(false);
        gameObject.SetActive(false);
    }

    public void OnCloseButtonClick() => Deactivate(1f);

    public void onHomeButtonClick()
    {
        Deactivate(1f);
        SceneManager.LoadScene(SceneManager.GetActiveScene().name);
    }

    public void OnSoundButtonClick() => SoundsManager.audioEnabled = !SoundsManager.audioEnabled;
}
