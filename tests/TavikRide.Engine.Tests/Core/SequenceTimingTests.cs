using System.Collections;
using System.Numerics;
using TavikRide.Engine;

namespace TavikRide.Engine.Tests;

/// <summary>When a timed sequence goes on: each kind of yield, yielded from each phase of one frame.</summary>
public class SequenceTimingTests
{
    // Columns: where the yield happens, all in the same frame (frame 0 below), in frame order.
    static readonly string[] Phases =
        { "Start", "FixedUpdate", "contact", "Update", "frame resume", "LateUpdate", "button", "end of frame" };

    // Rows: what is yielded. A cell is the frame, counted from the one of the yield, and the phase
    // in which the sequence goes on: "step" after the frame's physics step, "frame" after Update,
    // "end" after drawing. Frames are one physics step (0.02 s) long.
    static readonly (string yielded, string resumes)[] Table =
    {
        ("null",                   "1 frame | 1 frame | 1 frame | 1 frame | 1 frame | 1 frame | 1 frame | 1 frame"),
        ("seconds 0",              "1 frame | 1 frame | 1 frame | 1 frame | 1 frame | 1 frame | 1 frame | 1 frame"),
        ("seconds 0.04",           "2 frame | 2 frame | 2 frame | 2 frame | 2 frame | 2 frame | 2 frame | 2 frame"),
        ("real seconds 0",         "1 frame | 1 frame | 1 frame | 1 frame | 1 frame | 1 frame | 1 frame | 1 frame"),
        ("real seconds 0.04",      "2 frame | 2 frame | 2 frame | 2 frame | 2 frame | 2 frame | 2 frame | 2 frame"),
        ("end of frame",           "0 end   | 0 end   | 0 end   | 0 end   | 0 end   | 0 end   | 0 end   | 1 end"),
        ("physics step",           "0 step  | 0 step  | 0 step  | 1 step  | 1 step  | 1 step  | 0 step  | 1 step"),
        // The condition fails when yielded and holds at its next check.
        ("until",                  "1 frame | 1 frame | 1 frame | 1 frame | 1 frame | 1 frame | 1 frame | 1 frame"),
        ("while",                  "1 frame | 1 frame | 1 frame | 1 frame | 1 frame | 1 frame | 1 frame | 1 frame"),
        ("nested, null inside",    "1 frame | 1 frame | 1 frame | 1 frame | 1 frame | 1 frame | 1 frame | 1 frame"),
        // Waiting for another sequence: going on where the other one ends, not a frame later.
        ("other, ending on null",  "1 frame | 1 frame | 1 frame | 1 frame | 1 frame | 1 frame | 1 frame | 1 frame"),
        ("other, ending on step",  "0 step  | 0 step  | 0 step  | 1 step  | 1 step  | 1 step  | 0 step  | 1 step"),
        ("other, ending at end",   "0 end   | 0 end   | 0 end   | 0 end   | 0 end   | 0 end   | 0 end   | 1 end"),
        ("other, ending on 0.04",  "2 frame | 2 frame | 2 frame | 2 frame | 2 frame | 2 frame | 2 frame | 2 frame"),
    };

    public static TheoryData<string, string, string> Cases()
    {
        var data = new TheoryData<string, string, string>();
        foreach (var (yielded, resumes) in Table)
        {
            var cells = resumes.Split('|', StringSplitOptions.TrimEntries);
            for (int i = 0; i < Phases.Length; i++)
                data.Add(yielded, Phases[i], string.Join(' ', cells[i].Split(' ', StringSplitOptions.RemoveEmptyEntries)));
        }
        return data;
    }

    static object? Make(string yielded, Probe p) => yielded switch
    {
        "null" => null,
        "seconds 0" => new WaitForSeconds(0f),
        "seconds 0.04" => new WaitForSeconds(0.04f),
        "real seconds 0" => new WaitForSecondsRealtime(0f),
        "real seconds 0.04" => new WaitForSecondsRealtime(0.04f),
        "end of frame" => WaitForEndOfFrame.Instance,
        "physics step" => WaitForFixedUpdate.Instance,
        "until" => new WaitUntil(p.FalseOnce()),
        "while" => new WaitWhile(p.TrueOnce()),
        "nested, null inside" => p.Other(null),
        "other, ending on null" => p.StartCoroutine(p.Other(null)),
        "other, ending on step" => p.StartCoroutine(p.Other(WaitForFixedUpdate.Instance)),
        "other, ending at end" => p.StartCoroutine(p.Other(WaitForEndOfFrame.Instance)),
        "other, ending on 0.04" => p.StartCoroutine(p.Other(new WaitForSeconds(0.04f))),
        _ => throw new ArgumentException(yielded),
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_sequence_goes_on_in_the_frame_and_phase_the_table_gives(string yielded, string armedIn, string expected)
    {
        using var t = new TestHost();
        Probe? probe = null;
        // The click's press lands in the frame before, so its release clicks in the frame of the yield.
        var canvas = UiBuild.Canvas("Canvas", 0);
        UiBuild.Button("button", canvas.transform, at: Vector2.Zero, size: new(200f, 200f))
            .onClick.AddListener(() => probe!.ArmIn("button"));
        t.Host.Input.Press(540f, 960f);
        t.Host.RunFrames(1, PhysicsHost.Step);
        t.Host.Input.Release();

        new GameObject("clock").AddComponent<Clock>();
        PhysicsHost.Ground(0f);
        // Sunk a little into the ground, so the first step touches it.
        var ball = PhysicsHost.Ball(new Vector2(0f, 0.45f));
        probe = ball.AddComponent<Probe>();
        probe.armIn = armedIn;
        probe.make = p => Make(yielded, p);
        probe.firstFrame = Time.frameCount + 1;
        probe.StartCoroutine(probe.Carrier(null, "frame resume"));
        probe.StartCoroutine(probe.Carrier(WaitForEndOfFrame.Instance, "end of frame"));

        t.Host.RunFrames(5, PhysicsHost.Step);

        Assert.Equal("0", probe.armedAt?.Split(' ')[0]);
        Assert.Equal(expected, probe.resumedAt);
        if (yielded.StartsWith("other")) Assert.Equal(probe.otherEndedAt, probe.resumedAt);
    }

    /// <summary>Says which part of the frame is running, for the sequences resumed between the hooks.</summary>
    sealed class Clock : Behaviour
    {
        public static string phase = "";
        public override void FixedUpdate() => phase = "step";
        public override void Update() => phase = "frame";
        public override void LateUpdate() => phase = "end";
    }

    sealed class Probe : Behaviour
    {
        public string armIn = "";
        public Func<Probe, object?> make = null!;
        public int firstFrame;
        public string? armedAt, resumedAt, otherEndedAt;

        string Now => $"{Time.frameCount - firstFrame} {Clock.phase}";

        public override void Start() => ArmIn("Start");
        public override void FixedUpdate() => ArmIn("FixedUpdate");
        public override void OnCollisionEnter2D(Collision2D collision) => ArmIn("contact");
        public override void Update() => ArmIn("Update");
        public override void LateUpdate() => ArmIn("LateUpdate");

        public void ArmIn(string phase)
        {
            if (phase != armIn || armedAt != null) return;
            StartCoroutine(Carrier(null, null));
        }

        /// <summary>Yields the case's yield in the given phase, after a lead-in yield for the resume phases.</summary>
        public IEnumerator Carrier(object? leadIn, string? phase)
        {
            if (phase != null)
            {
                if (phase != armIn) yield break;
                yield return leadIn;
            }
            armedAt = Now;
            yield return make(this);
            resumedAt = Now;
        }

        public IEnumerator Other(object? last)
        {
            yield return last;
            otherEndedAt = Now;
        }

        public Func<bool> FalseOnce()
        {
            int checks = 0;
            return () => ++checks > 1;
        }

        public Func<bool> TrueOnce()
        {
            int checks = 0;
            return () => ++checks <= 1;
        }
    }
}
