using System.Numerics;
using TavikRide.Engine;

namespace TavikRide.Game;

/// <summary>
/// The ghost of the best run: a see-through ball with Tavik on it that rides the best run's path
/// by the time since this run's start, so the player races their best. G switches it off and on.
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
    bool dressed;

    public override void Start() => look.SetActive(false);

    public override void Update()
    {
        if (Input.GetKeyDown(Key.G)) GhostSetting.Toggle();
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
        best = BestRun.Current;
        if (best != null && !dressed) DressLikeRider();
    }

    /// <summary>Copies the rider's pictures as he stands at the start, outfit and all, faded.</summary>
    void DressLikeRider()
    {
        dressed = true;
        var rider = BallManager.taviksAnimator;
        if (rider == null) return;
        var root = rider.transform;
        float rootAngle = root.eulerAngles.Z;
        foreach (var part in rider.GetComponentsInChildren<SpriteRenderer>())
        {
            if (part.sprite == null) continue;
            var go = new GameObject("Ghost" + part.name);
            go.transform.SetParent(figure, false);
            var local = root.InverseTransformPoint(part.transform.position);
            go.transform.localPosition = new Vector3(local.X, local.Y, 0f);
            go.transform.localEulerAngles = new Vector3(0f, 0f, part.transform.eulerAngles.Z - rootAngle);
            go.transform.localScale = part.transform.lossyScale;
            var r = go.AddComponent<SpriteRenderer>();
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
