using TavikRide.Engine;

namespace TavikRide.Platform;

/// <summary>The game's painted faces and colours the social stand-ins draw their pop-ups with.</summary>
public sealed record SocialLook(Sprite Panel, Sprite Button, Sprite QuietButton, Color Title, Color Body, Color Caption, Color Dim)
{
    public const int ButtonFontSize = 56;
}
