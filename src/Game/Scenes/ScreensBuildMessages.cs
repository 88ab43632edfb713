/*
 * Builds the text labels a run writes its messages into and hands them to one Messages component
 * on a board filling the heads-up. Build places the labels, and Message gives each of the three
 * main ones an Animation with its own clip. The labels start empty, so they show nothing until
 * text is written to them.
 */
using System.Numerics;
using TavikRide.Engine;

namespace TavikRide.Game;

/// <summary>The ride's message texts on the heads-up: line points under the score, heights above the middle, landings over the ball.</summary>
static class ScreensBuildMessages
{
    static readonly Vector2 Top = new(0.5f, 1f);
    static readonly Color Gold = new(1f, 0.86f, 0.3f, 1f);

    public static Messages Build(Transform hud)
    {
        var board = UiBuild.Fill("Messages", hud);
        var messages = board.gameObject.AddComponent<Messages>();
        messages.pointMessage = Message("PointMessage", board, Top, new Vector2(0f, -300f), new Vector2(500f, 120f), 90, ScreenArt.Cream, MessageClips.Point);
        messages.skyMessage = Message("SkyMessage", board, UiBuild.Centre, new Vector2(0f, 560f), new Vector2(1000f, 260f), 84, ScreenArt.Cream, MessageClips.Sky);
        messages.landingMessage = Message("LandingMessage", board, UiBuild.Centre, new Vector2(0f, 230f), new Vector2(1000f, 260f), 96, Gold, MessageClips.Landing);
        // A child of the landing message with no Animation of its own, so it moves and hides with
        // its parent. It sits 70 units below the parent's bottom edge.
        messages.landingNote = UiBuild.Label("Note", messages.landingMessage.transform, new Vector2(0.5f, 0f), new Vector2(0f, -70f), new Vector2(900f, 140f), "", 52, ScreenArt.Cream);
        messages.landingNote.raycastTarget = false;
        return messages;
    }

    static Text Message(string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size, int fontSize, Color colour, AnimationClip clip)
    {
        var text = UiBuild.Label(name, parent, anchor, position, size, "", fontSize, colour);
        text.fontStyle = FontStyle.Bold;
        // The labels reach up to 1000 units across, and would otherwise take presses meant for
        // what lies behind.
        text.raycastTarget = false;
        var player = text.gameObject.AddComponent<Animation>();
        player.AddClip(clip, clip.name);
        return text;
    }
}
