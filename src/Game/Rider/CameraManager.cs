using System.Collections;
using System.Numerics;
using TavikRide.Engine;
using Random = TavikRide.Engine.Random;

namespace TavikRide.Game;

/// <summary>
/// Keeps the main camera ahead of the ball, raising it and zooming out as the ball flies higher;
/// stops and shakes when the ball crashes.
/// </summary>
public sealed class CameraManager : SingleInstance<CameraManager>
{
    public float xOffset = 3f;
    public bool isDead;
    public float maxCamY = 12f;
    public float minCamY = 2.4f;
    public float maxCamOrtographic = 12f;
    public float minCamOrtographic = 4f;
    internal float maxBallY = 10f;
    internal float minBallY = 3f;
    Camera cam = null!;
    public float hitShakes = 10f;
    public float hitShakeTime = 0.025f;
    public bool isOnSelectMenu;

    const float ShakeDistance = 0.1f;
    const float Smoothing = 10f;

    public override void Start()
    {
        cam = GetComponent<Camera>() ?? throw new InvalidOperationException($"CameraManager on '{name}' needs a Camera on the same object");
        Application.targetFrameRate = 60;
    }

    public override void Update()
    {
        if (isDead || isOnSelectMenu) return;

        float bx = BallManager.instance.transform.position.X;
        float by = SceneBallHeight();
        // The divisor is the top of the range, not its width: the camera never quite reaches its top.
        float t = (Mathf.Clamp(by, minBallY, maxBallY) - minBallY) / maxBallY;
        float targetY = minCamY + (maxCamY - minCamY) * t;
        float targetSize = SizeAt(t);
        float k = Mathf.Min(Time.deltaTime * Smoothing, 1f);

        Vector3 p = transform.position;
        transform.position = new Vector3(bx + xOffset, p.Y + (targetY - p.Y) * k, p.Z);
        cam.orthographicSize += (targetSize - cam.orthographicSize) * k;
    }

    float SizeAt(float t) => minCamOrtographic + (maxCamOrtographic - minCamOrtographic) * t;

    /// <summary>The largest orthographic size the zoom can reach: the size for a ball at or above <see cref="maxBallY"/>.</summary>
    public float widestOrthographicSize => SizeAt((maxBallY - minBallY) / maxBallY);

    /// <summary>
    /// Half the width of the widest view a camera can take at the window's aspect: fully zoomed
    /// out by its rig, or as it is now when it has none.
    /// </summary>
    public static float WidestHalfWidth(Camera cam)
    {
        var rig = cam.GetComponent<CameraManager>();
        float size = rig == null ? cam.orthographicSize : Mathf.Max(cam.orthographicSize, rig.widestOrthographicSize);
        return size * cam.aspect;
    }

    static float SceneBallHeight()
    {
        var ball = WorldGraphicsManager.instance?.scene_ball
            ?? throw new InvalidOperationException("WorldGraphicsManager has no scene_ball for the camera to follow");
        return ball.transform.position.Y;
    }

    /// <summary>The ball crashed: stop following and shake briefly.</summary>
    public void Die()
    {
        isDead = true;
        StartCoroutine(CameraShake());
    }

    /// <summary>
    /// With reduced motion the camera stays still, but the shake's random draws are made all the
    /// same: the game's one random source then goes on as it would, and the next run is the same.
    /// </summary>
    IEnumerator CameraShake()
    {
        Vector3 p = transform.position;
        bool still = PlayerSettings.Current.ReducedMotion;
        var step = new WaitForSeconds(hitShakeTime);
        for (int i = 0; i < hitShakes; i++)
        {
            Vector3 target = p + Random.onUnitSphere * ShakeDistance;
            yield return step;
            if (!still) transform.position = target;
        }
    }
}
