using System.Numerics;

namespace TavikRide.Engine;

/// <summary>
/// Plays a recording back as the host's input: the driver asks it for each frame's length and
/// screen, the host polls it for the frame's input, as it would poll a window.
/// </summary>
public sealed class ReplayInput : IInputSource
{
    readonly RunRecording recording;
    readonly HashSet<Key> held = new();
    int next;
    int nextUrl;
    int nextHanded;
    bool pointerHeld;
    Vector2 position;

    public int Frame { get; private set; }
    public float FrameSeconds { get; private set; }
    public int Width { get; private set; }
    public int Height { get; private set; }
    /// <summary>Whether the window had the focus in this frame.</summary>
    public bool Focused { get; private set; } = true;

    public ReplayInput(RunRecording recording)
    {
        this.recording = recording;
        (Width, Height) = (recording.Width, recording.Height);
    }

    /// <summary>Moves to the next recorded frame and takes its length, screen and focus; false once every frame has been played.</summary>
    public bool Advance()
    {
        if (Frame >= recording.Frames) return false;
        Frame++;
        var events = recording.Events;
        for (int i = next; i < events.Count && events[i].Frame == Frame; i++)
        {
            var e = events[i];
            if (e.Kind == RecordedKind.FrameTime) FrameSeconds = e.X;
            else if (e.Kind == RecordedKind.Screen) (Width, Height) = (e.Code, e.Extra);
            else if (e.Kind == RecordedKind.Focus) Focused = e.Code == 1;
        }
        return true;
    }

    /// <summary>Moves to the next recorded frame and gives the host its recorded screen and focus; false once every frame has been played.</summary>
    public bool Advance(GameHost host)
    {
        if (!Advance()) return false;
        host.SetScreenSize(Width, Height);
        host.SetFocused(Focused);
        return true;
    }

    /// <summary>How the recorded session's next address fared; a recording from before addresses were kept took them all.</summary>
    internal bool NextUrlOpened()
    {
        var events = recording.Events;
        while (nextUrl < events.Count && events[nextUrl].Kind != RecordedKind.Url) nextUrl++;
        if (nextUrl == events.Count) return true;
        return events[nextUrl++].Code == 1;
    }

    /// <summary>Whether the recording handed the game a seed (or took it back: null) in the current frame.</summary>
    internal bool HandedSeed(out int? seed)
    {
        var events = recording.Events;
        seed = null;
        bool handed = false;
        while (nextHanded < events.Count && events[nextHanded].Frame <= Frame)
        {
            var e = events[nextHanded++];
            if (e.Kind != RecordedKind.Handed || e.Frame != Frame) continue;
            handed = true;
            seed = e.Extra == 1 ? e.Code : null;
        }
        return handed;
    }

    void IInputSource.Poll(InputFrame frame)
    {
        var events = recording.Events;
        while (next < events.Count && events[next].Frame < Frame) next++;
        for (; next < events.Count && events[next].Frame == Frame; next++)
        {
            var e = events[next];
            switch (e.Kind)
            {
                case RecordedKind.Pointer:
                    var flags = (PointerFlags)e.Code;
                    pointerHeld = (flags & PointerFlags.Held) != 0;
                    position = new Vector2(e.X, e.Y);
                    frame.pointerPressed |= (flags & PointerFlags.Pressed) != 0;
                    frame.pointerReleased |= (flags & PointerFlags.Released) != 0;
                    break;
                case RecordedKind.Key:
                    var key = (Key)e.Code;
                    var keyFlags = (PointerFlags)e.Extra;
                    if ((keyFlags & PointerFlags.Held) != 0) held.Add(key);
                    else held.Remove(key);
                    if ((keyFlags & PointerFlags.Pressed) != 0) frame.keysPressed.Add(key);
                    if ((keyFlags & PointerFlags.Released) != 0) frame.keysReleased.Add(key);
                    break;
                case RecordedKind.Scroll:
                    frame.scrollDelta += new Vector2(e.X, e.Y);
                    break;
                case RecordedKind.Clicks:
                    frame.pointerClicks += e.Code;
                    break;
            }
        }
        frame.pointerHeld |= pointerHeld;
        frame.pointerPosition = position;
        foreach (var key in held) frame.keysHeld.Add(key);
    }
}
