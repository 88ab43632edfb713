using System.Numerics;
using TavikRide.Engine;

namespace TavikRide.Game;

/// <summary>The first-run jump hint's layout: the sign in the dunes, and its words on the messages' canvas while the game slows down for it.</summary>
public sealed partial class JumpTutorial
{
    /// <summary>Ahead of the ball's start, where the first crest invites the first jump.</summary>
    public static readonly Vector3 JumpHintPosition = new(16f, 0.5f, 0f);
    const int JumpHintSortingOrder = 5;

    public static GameObject Build(Transform messages)
    {
        var go = new GameObject("JumpTutorial");
        go.SetActive(false);
        go.transform.position = JumpHintPosition;
        var sign = go.AddComponent<SpriteRenderer>();
        sign.sprite = ScreenPictures.JumpSign;
        sign.sortingOrder = JumpHintSortingOrder;
        var hint = go.AddComponent<JumpTutorial>();

        // Low enough to keep off the heads-up's corners when a banner has pushed them down.
        var caption = UiBuild.Rect("JumpHintCaption", messages, at: new(0f, 380f), size: new(900f, 300f));
        var lines = ScreenWidgets.Panel("Lines", caption, ScreenArt.Dusk, ScreenArt.Sunset, size: new(860f, 280f));
        lines.gameObject.SetActive(false);
        var words = caption.gameObject.AddComponent<JumpHintCaption>();
        words.hint = hint;
        words.lines = lines.gameObject;
        words.hold = UiBuild.Label("Hold", lines, JumpHintCaption.Hold, 84, ScreenArt.Cream, at: new(0f, 60f), size: new(820f, 110f), catchesPointer: false);
        words.release = UiBuild.Label("Release", lines, JumpHintCaption.Release, 84, ScreenArt.Cream, at: new(0f, -60f), size: new(820f, 110f), catchesPointer: false);
        words.lit = ScreenArt.Cream;
        words.dim = ScreenArt.Cream with { a = 0.35f };
        return go;
    }
}
