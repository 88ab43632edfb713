using System.Numerics;
using TavikRide.Engine;

namespace TavikRide.Game;

/// <summary>
/// The ghost of the best run (of the day's, on the daily dunes, or of a recording to race): a
/// see-through ball with Tavik on it that rides that run's path by the time since this run's
/// start, so the player races it. G switches it off and on.
/// </summary>
public sealed class GhostRider : Behaviour
{
    public const float Alpha = 0.38f;
    /// <summary>Behind the ridden ball and its rider, in front of the ground.</summary>
    const int BackmostOrder = 1;

    public GameObject look = null!;
    public Transform figure = null!;

    RunPath? best;
    float seconds;
    bool riding;
    SpriteRenderer[] riderParts = [];
    SpriteRenderer[] ghostParts = [];

    /// <summary>The ghost's pictures are made with the scene, one per part of the rider, so a run that finds a best run to race adds no object.</summary>
    public override void Start()
    {
        look.SetActive(false);
        // Read while the menu shows: reading a long run's path takes milliseconds, too long
        // for the frame that starts the run. Once read it stays for the launch.
        if (DailyDunes.Day is { } day) _ = DailyRecords.BestOf(day);
        else _ = BestRun.Current;
        var rider = BallManager.taviksAnimator;
        if (rider == null) return;
        riderParts = rider.GetComponentsInChildren<SpriteRenderer>();
        ghostParts = new SpriteRenderer[riderParts.Length];
        for (int i = 0; i < riderParts.Length; i++)
        {
            var go = new GameObject("Ghost" + riderParts[i].name);
            go.transform.SetParent(figure, false);
            ghostParts[i] = go.AddComponent<SpriteRenderer>();
        }
    }

    public override void Update()
    {
        if (GameKeys.Pressed(GameAction.Ghost)) GhostSetting.Toggle();
        if (RaceGhost.TakeNote() is { } note) SocialServices.Current.Toast.Show(note);
        var session = NimbelGameManager.instance;
        if (session.gameState == GameState.game)
        {
            if (!riding) BeginRide();
            seconds += Time.deltaTime;
        }
        bool show = false;
        float x = 0f, y = 0f, angle = 0f;
        if (riding && session.gameState == GameState.game && best != null && GhostSetting.enabled)
            show = best.At(seconds, RunPath.PointSeconds(Time.fixedDeltaTime), out x, out y, out angle);
        if (show)
        {
            look.transform.position = new Vector3(x, y, 0f);
            figure.localEulerAngles = new Vector3(0f, 0f, angle);
        }
        if (look.activeSelf != show) look.SetActive(show);
    }

    void BeginRide()
    {
        riding = true;
        best = RaceGhost.ForThisRun();
        if (best != null) DressLikeRider();
    }

    /// <summary>Copies the rider's pictures as he stands at the start, outfit and all, faded.</summary>
    void DressLikeRider()
    {
        var rider = BallManager.taviksAnimator;
        if (rider == null) return;
        var root = rider.transform;
        float rootAngle = root.eulerAngles.Z;
        for (int i = 0; i < riderParts.Length; i++)
        {
            var part = riderParts[i];
            var r = ghostParts[i];
            var t = r.transform;
            var local = root.InverseTransformPoint(part.transform.position);
            t.localPosition = new Vector3(local.X, local.Y, 0f);
            t.localEulerAngles = new Vector3(0f, 0f, part.transform.eulerAngles.Z - rootAngle);
            t.localScale = part.transform.lossyScale;
            r.sprite = part.sprite;
            r.flipX = part.flipX;
            r.flipY = part.flipY;
            r.color = part.color with { a = part.color.a * Alpha };
            r.sortingOrder = BackmostOrder + 1 + Math.Clamp(part.sortingOrder - TavikFigure.LowestPartOrder, 0, 8);
        }
    }

    /// <summary>Builds the ghost, hidden until a run has a best run to race.</summary>
    public static GhostRider Build()
    {
        var go = new GameObject("Ghost");
        var ghost = go.AddComponent<GhostRider>();
        ghost.look = new GameObject("GhostLook");
        ghost.look.transform.SetParent(go.transform, false);
        var ball = new GameObject("GhostBall");
        ball.transform.SetParent(ghost.look.transform, false);
        var r = ball.AddComponent<SpriteRenderer>();
        r.sprite = GhostArt.Ball;
        r.color = new Color(1f, 1f, 1f, Alpha);
        r.sortingOrder = BackmostOrder;
        var figure = new GameObject("GhostFigure");
        figure.transform.SetParent(ghost.look.transform, false);
        ghost.figure = figure.transform;
        return ghost;
    }
}
