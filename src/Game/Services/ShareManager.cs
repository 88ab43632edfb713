using TavikRide.Engine;

namespace TavikRide.Game;

/// <summary>Shares a capture of the screen with a message (not wired yet: the request is only logged).</summary>
public sealed class ShareManager : Behaviour
{
    public static ShareManager instance = null!;

    public string shareMessage = "I rode the dunes in TavikRide!";

    public override void Awake() => instance = this;

    public void share() => Debug.Log($"{nameof(ShareManager)}.{nameof(share)} is not built yet");
}
