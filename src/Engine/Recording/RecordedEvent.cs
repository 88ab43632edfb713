namespace TavikRide.Engine;

/// <summary>What a recorded line changes, from its frame on.</summary>
public enum RecordedKind
{
    /// <summary>Every frame from here lasts <see cref="RecordedEvent.X"/> seconds.</summary>
    FrameTime,
    /// <summary>The screen is <see cref="RecordedEvent.Code"/> × <see cref="RecordedEvent.Extra"/> pixels.</summary>
    Screen,
    /// <summary>The pointer's flags (<see cref="PointerFlags"/> in Code) and position.</summary>
    Pointer,
    /// <summary>A key (Code) with its flags (Extra).</summary>
    Key,
    /// <summary>Wheel notches turned in this frame.</summary>
    Scroll,
    /// <summary>Whether the window has the focus (Code 1) or not (0).</summary>
    Focus,
    /// <summary>Whole clicks (Code) that came with the frame's release.</summary>
    Clicks,
    /// <summary>The game opened an address in this frame, and a browser took it (Code 1) or not (0).</summary>
    Url,
    /// <summary>A seed was handed to the game from outside (Code, when Extra is 1) or taken back (Extra 0).</summary>
    Handed,
}

/// <summary>Held, pressed and released, as one frame's input has them.</summary>
[Flags]
public enum PointerFlags { None = 0, Held = 1, Pressed = 2, Released = 4 }

/// <summary>One line of a run recording: a change seen at the start of a frame, before its physics steps.</summary>
public readonly record struct RecordedEvent(RecordedKind Kind, int Frame, long Step, float X, float Y, int Code, int Extra);
