using System.Collections;
using System.Numerics;
using TavikRide.Engine;

namespace TavikRide.Game;

/// <summary>The like-our-page button: its caption breathes, and the button goes for good once the page is liked.</summary>
public sealed class LikeUsButton : Behaviour
{
    const float BreathDepth = 0.1f;
    /// <summary>
    /// Compared with a squared length, so it stands for a distance of 0.00001.
    /// </summary>
    const float SameScale = 1e-10f;

    public Text descriptionText = null!;
    /// <summary>Scale units per second.</summary>
    public float animationVelocity = 0.25f;
    public bool useText = true;

    public override void Start()
    {
        if (useText) StartCoroutine(Breathe());
    }

    public override void Update()
    {
        if (FBLikeToUnlock.instance.Liked() && gameObject.activeInHierarchy) gameObject.SetActive(false);
    }

    IEnumerator Breathe()
    {
        var caption = descriptionText.transform;
        while (true)
        {
            var initial = caption.localScale;
            // All three axes shrink by 0.1, a distance of about 0.173, so at 0.25 units per second
            // each half of a breath takes about 0.7 s.
            var target = initial - new Vector3(BreathDepth);
            while (Differ(caption.localScale, target))
            {
                caption.localScale = MoveTowards(caption.localScale, target, animationVelocity * Time.deltaTime);
                yield return WaitForEndOfFrame.Instance;
            }
            while (Differ(caption.localScale, initial))
            {
                caption.localScale = MoveTowards(caption.localScale, initial, animationVelocity * Time.deltaTime);
                yield return WaitForEndOfFrame.Instance;
            }
            // Guarantees a pause in every round, even if neither inner loop had any distance to
            // cover.
            yield return WaitForEndOfFrame.Instance;
        }
    }

    static bool Differ(Vector3 a, Vector3 b) => (a - b).LengthSquared() >= SameScale;

    /// <summary>A straight step toward the target that stops exactly on it.</summary>
    static Vector3 MoveTowards(Vector3 current, Vector3 target, float maxDelta)
    {
        var d = target - current;
        float length = d.Length();
        return length <= maxDelta || length == 0f ? target : current + d / length * maxDelta;
    }

    /// <summary>The heart button with its caption beside it.</summary>
    public static Button Build(Transform parent, Vector2 at, Vector2 anchor)
    {
        var like = ScreenWidgets.IconButton("LikeUsButton", parent, ScreenIcons.Heart, () => FBLikeToUnlock.instance.LikePage(), at: at, anchor: anchor, size: 130f);
        // Red on the sand of the dunes: the outline lifts it off them.
        var caption = ScreenWidgets.Outlined(UiBuild.Label("Description", like.transform, "LIKE US!", 60, ScreenArt.Sand, at: new(200f, 0f), size: new(320f, 100f),
            anchor: new Vector2(1f, 0.5f), catchesPointer: false), 6f);
        like.gameObject.AddComponent<LikeUsButton>().descriptionText = caption;
        return like;
    }
}
