using TavikRide.Engine;

namespace TavikRide.Game;

/// <summary>
/// The jump hint in words, while its slow motion lasts: HOLD TO DIVE lights up while the ball
/// runs down a slope or falls, RELEASE TO FLY while it climbs the ramp to the lip or rises.
/// </summary>
public sealed class JumpHintCaption : Behaviour
{
    public const string Hold = "HOLD TO DIVE";
    public const string Release = "RELEASE TO FLY";

    public JumpTutorial hint = null!;
    public GameObject lines = null!;
    public Text hold = null!;
    public Text release = null!;
    public Color lit = Color.white;
    public Color dim = Color.white;

    public override void Update()
    {
        var ball = BallManager.instance;
        bool showing = hint.isSlowing && ball != null;
        if (lines.activeSelf != showing) lines.SetActive(showing);
        if (!showing) return;
        bool dive = ball!.isGround ? ball.PushDirection().Y < 0f : ball.rigid.velocity.Y < 0f;
        hold.color = dive ? lit : dim;
        release.color = dive ? dim : lit;
    }
}
