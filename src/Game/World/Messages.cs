using TavikRide.Engine;

namespace TavikRide.Game;

/// <summary>
/// The message board of the ride: landings, line points and heights. A landing's message also
/// sets the coin multiplier.
/// </summary>
public sealed partial class Messages : SingleInstance<Messages>
{
    public const string PerfectText = "PERFECT LANDING\nX4";
    public const string SmoothText = "SMOOTH LANDING\nX2";
    public const string SkyTextType1 = "TO THE STARS...\n+";
    public const string SkyTextType2 = "...AND BEYOND!\n+";
    /// <summary>Under a good landing's text: what else it earned, which the counters alone do not say.</summary>
    public const string SpecialPointNote = "+1 SPECIAL POINT";
    public const string FireModeNote = "+1 SPECIAL POINT\nFIRE MODE!";

    public SupriseTaviks supriseTaviks = null!;
    public Text landingMessage = null!;
    public Text pointMessage = null!;
    public Text skyMessage = null!;
    /// <summary>The small line under the landing message.</summary>
    public Text landingNote = null!;
    public Animation landingMessageAnimation = null!;
    public Animation pointMessageAnimation = null!;
    public Animation skyMessageAnimation = null!;

    ScoreHandler? scoreHandler;

    public override void Start()
    {
        RiderContent.Require(this, landingMessage, nameof(landingMessage));
        RiderContent.Require(this, pointMessage, nameof(pointMessage));
        RiderContent.Require(this, skyMessage, nameof(skyMessage));
        RiderContent.Require(this, landingNote, nameof(landingNote));
        RiderContent.Require(this, supriseTaviks, nameof(supriseTaviks));
        landingMessage.gameObject.SetActive(false);
        pointMessage.gameObject.SetActive(false);
        skyMessage.gameObject.SetActive(false);
        landingMessageAnimation = Player(landingMessage);
        pointMessageAnimation = Player(pointMessage);
        skyMessageAnimation = Player(skyMessage);
        scoreHandler = FindObjectOfType<ScoreHandler>();
        var judge = LandingManager.instance ?? throw new InvalidOperationException($"'{name}' found no landing judge");
        judge.judged += NoteWhatTheLandingEarned;
    }

    /// <summary>Shows the landing (4 perfect, 2 smooth, else nothing) and stores it as the coin multiplier.</summary>
    public void TriggerLandingMessage(int value)
    {
        landingMessage.gameObject.SetActive(true);
        var store = scoreHandler ??= FindObjectOfType<ScoreHandler>()
            ?? throw new InvalidOperationException($"'{name}' found no score store in the scene");
        store.cashMultiplier = value;
        if (value == 4) supriseTaviks.ShowPopup(PopupAnimations.OhMyGawd);
        landingMessage.text = value switch
        {
            4 => PerfectText,
            2 => SmoothText,
            _ => "",
        };
        landingNote.text = "";
        landingMessageAnimation.Play();
    }

    /// <summary>
    /// Told after the landing has done its work: what a good landing earned besides its message, a
    /// special point and perhaps the fire mode. A landing whose message is empty (a rough hit) gets none.
    /// </summary>
    void NoteWhatTheLandingEarned(LandingOutcome outcome, float speedLost)
    {
        landingNote.text = landingMessage.text.Length == 0 ? "" : outcome switch
        {
            LandingOutcome.Perfect when SpecialEffectManager.FireShown => FireModeNote,
            LandingOutcome.Perfect or LandingOutcome.Smooth => SpecialPointNote,
            _ => "",
        };
    }

    public void TriggerPointMessage(int value)
    {
        pointMessage.gameObject.SetActive(true);
        pointMessage.SetNumber("+", value);
        pointMessageAnimation.Play();
    }

    public void TriggerSkyMessage(int value, int type)
    {
        skyMessage.gameObject.SetActive(true);
        if (type is 1 or 2) skyMessage.SetNumber(type == 1 ? SkyTextType1 : SkyTextType2, value);
        else skyMessage.text = "";
        skyMessageAnimation.Stop();
        skyMessageAnimation.Play();
    }

    Animation Player(Text text) => text.GetComponent<Animation>()
        ?? throw new InvalidOperationException($"Message '{text.name}' has no animation");
}
