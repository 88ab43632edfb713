/*
 * Lays out the how-to-play overlay and connects its three buttons to TutorialGUI's handlers. The
 * sound button and both of its pictures are kept on the component, while the other parts are only
 * placed.
 */
using TavikRide.Engine;

namespace TavikRide.Game;

/// <summary>The how-to-play overlay's layout: the diagram and its captions, the sound, home and close buttons.</summary>
public sealed partial class TutorialGUI
{
    public static TutorialGUI Build(Transform overlays)
    {
        var rect = ScreenWidgets.Overlay("TutorialGUI", overlays, "HOW TO PLAY");
        var tutorial = rect.gameObject.AddComponent<TutorialGUI>();
        UiBuild.Picture("Diagram", rect, ScreenPictures.HowToPlay, at: new(0f, 280f), size: new(900f, 460f)).preserveAspect = true;
        // The two captions split the diagram's 900 width: centred at -235 and 235 and 430 wide,
        // they span -450 to -20 and 20 to 450, leaving 40 between them.
        UiBuild.Label("HoldCaption", rect, "HOLD TO DIVE", 54, ScreenArt.Sand, at: new(-235f, 0f), size: new(430f, 80f));
        UiBuild.Label("ReleaseCaption", rect, "RELEASE TO FLY", 54, ScreenArt.Sand, at: new(235f, 0f), size: new(430f, 80f));
        UiBuild.Label("Hint", rect, "Hold anywhere to press the ball into the slopes.\nLet go at a crest to fly, and land gently.", 40, ScreenArt.Cream,
            at: new(0f, -150f), size: new(900f, 160f));
        // Both pictures must be set before the sound button is made, since its first picture is
        // read from these fields: the off one at volume 0, the on one at any other.
        tutorial.soundEnabledImage = ScreenIcons.SpeakerOn;
        tutorial.soundDisabledImage = ScreenIcons.SpeakerOff;
        // This switch is the master volume, which outlives the scene: start on its picture.
        var sound = AudioListener.volume == 0f ? tutorial.soundDisabledImage : tutorial.soundEnabledImage;
        tutorial.soundButton = ScreenWidgets.IconButton("SoundButton", rect, sound, tutorial.OnSoundButtonClick, at: new(-280f, -480f), caption: "SOUND");
        ScreenWidgets.IconButton("HomeButton", rect, ScreenIcons.House, tutorial.onHomeButtonClick, at: new(0f, -480f), caption: "HOME");
        ScreenWidgets.IconButton(SceneNames.CloseButton, rect, ScreenIcons.Cross, tutorial.OnCloseButtonClick, at: new(280f, -480f), caption: "CLOSE");
        return tutorial;
    }
}
