using System.Numerics;
using TavikRide.Engine;

namespace TavikRide.Game;

/// <summary>
/// The message board's layout on the heads-up: line points under the score, heights above the
/// middle, landings over the ball. Each text is drawn as a dark shadow with its outlined face over it.
/// </summary>
public sealed partial class Messages
{
    static readonly Vector2 FaceOffset = new(-5f, 5f);
    static readonly Color Gold = new(1f, 0.86f, 0.3f, 1f);
    static readonly Color Shadow = new(0.16f, 0.07f, 0.14f, MessageClips.ShadowAlpha);

    /// <param name="popup">The rider's pop-up, built with the rider apart from the heads-up, which a perfect landing calls.</param>
    public static Messages Build(Transform hud, SupriseTaviks popup)
    {
        var board = UiBuild.Fill("Messages", hud);
        var messages = board.gameObject.AddComponent<Messages>();
        messages.supriseTaviks = popup;
        messages.pointMessage = Shadowed("PointMessage", board, new Vector2(0.5f, 1f), new(0f, -380f), new(500f, 120f), 90, ScreenArt.Cream);
        messages.skyMessage = Shadowed("SkyMessage", board, UiBuild.Centre, new(0f, 560f), new(1000f, 260f), 84, ScreenArt.Cream);
        messages.landingMessage = Shadowed("LandingMessage", board, UiBuild.Centre, new(0f, 230f), new(1000f, 260f), 84, Gold);
        messages.landingNote = Shadowed(MessageClips.NotePath, messages.landingMessage.transform, new Vector2(0.5f, 0f), new(0f, -70f), new(900f, 140f), 52, ScreenArt.Cream);
        Animate(messages.pointMessage, MessageClips.Point);
        Animate(messages.skyMessage, MessageClips.Sky);
        Animate(messages.landingMessage, MessageClips.Landing);
        return messages;
    }

    /// <summary>The shadow is the text element the board writes; its face child copies it.</summary>
    static Text Shadowed(string name, Transform parent, Vector2 anchor, Vector2 at, Vector2 size, int fontSize, Color colour)
    {
        var shadow = Bold(UiBuild.Label(name, parent, "", fontSize, Shadow, at: at, size: size, anchor: anchor, catchesPointer: false));
        // The shadow alone is lost on a dark sky: the face's own ring keeps it readable there.
        var face = ScreenWidgets.Outlined(Bold(UiBuild.Label(MessageClips.FacePath, shadow.transform, "", fontSize, colour, at: FaceOffset, size: size, catchesPointer: false)), 4f);
        face.gameObject.AddComponent<TextFace>();
        return shadow;
    }

    static Text Bold(Text text)
    {
        text.fontStyle = FontStyle.Bold;
        return text;
    }

    static void Animate(Text text, AnimationClip clip) => text.gameObject.AddComponent<Animation>().AddClip(clip, clip.name);
}
