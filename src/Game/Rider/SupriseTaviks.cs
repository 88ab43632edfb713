using System.Collections;
using System.Numerics;
using TavikRide.Engine;

namespace TavikRide.Game;

/// <summary>
/// The second Tavik who pops up at the bottom of the view to cheer a feat. He keeps his own height
/// and moves sideways with the camera; each pop-up falls back to rest half a second later.
/// </summary>
public sealed class SupriseTaviks : Behaviour
{
    public Animator anim = null!;
    public Rigidbody2D rb = null!;
    public Rigidbody2D cam = null!;
    public float startY;
    public float startZ;

    public const string AnimationIndexParameter = "AnimationIndex";
    const int Rest = 0;
    static readonly WaitForSeconds ResetDelay = new(0.5f);
    readonly SequencePool<WaitThen> resets;

    public SupriseTaviks() => resets = new(() => new WaitThen(ResetDelay, () => anim.SetInteger(AnimationIndexParameter, Rest)));

    public override void Start()
    {
        var main = Camera.main ?? throw new InvalidOperationException($"'{name}' needs a main camera");
        cam = main.GetComponent<Rigidbody2D>() ?? throw new InvalidOperationException($"The main camera '{main.name}' has no Rigidbody2D for '{name}' to follow");
        anim = GetComponent<Animator>() ?? throw new InvalidOperationException($"'{name}' has no Animator");
        rb = GetComponent<Rigidbody2D>() ?? throw new InvalidOperationException($"'{name}' has no Rigidbody2D");
        var p = transform.position;
        startY = p.Y;
        startZ = p.Z;
    }

    public override void FixedUpdate() =>
        rb.transform.position = new Vector3(cam.transform.position.X, startY, startZ);

    public void ShowPopup(PopupAnimations selectedAnim)
    {
        anim.SetInteger(AnimationIndexParameter, (int)selectedAnim);
        if (selectedAnim == PopupAnimations.OhMyGawd) SoundsManager.instance.PlaySound(SoundTypes.OhMyGawd);
        StartCoroutine(ResetAnimVal());
    }

    public IEnumerator ResetAnimVal() => resets.Next();
}
