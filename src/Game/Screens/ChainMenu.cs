/*
 * Slides a set of item buttons between their authored positions and the menu button's own
 * position, while fading them and turning the menu button. Start records the authored layout, then
 * folds the chain at once. PressMenu flips the opened state and plays the matching animation;
 * OnEnable replays that state without animating. Both directions run through AnimationRoutine,
 * which advances a 0 to 1 progress and leaves the drawing to Apply.
 */
using System.Collections;
using System.Numerics;
using TavikRide.Engine;

namespace TavikRide.Game;

/// <summary>A button that unfolds its chain of item buttons out of itself and folds them back, sliding, fading and turning a quarter turn.</summary>
public sealed class ChainMenu : Behaviour
{
    const float AnimationSeconds = 0.3f;
    static readonly Color Shown = new(1f, 1f, 1f, 1f);
    static readonly Color Hidden = new(1f, 1f, 1f, 0f);

    public RectTransform[] chainItems = [];
    public Vector2[] anchorPositions = [];
    public Image[] anchoredImages = [];
    public RectTransform ownRect = null!;
    public Vector3 currentEuler;
    public Vector3 openedEuler;
    public bool opened;

    Button[] itemButtons = [];
    bool started;

    public override void Start()
    {
        ownRect = (RectTransform)transform;
        anchorPositions = new Vector2[chainItems.Length];
        anchoredImages = new Image[chainItems.Length];
        itemButtons = new Button[chainItems.Length];
        currentEuler = transform.localEulerAngles;
        // With an authored z of 0 the button rests at 0 when folded and at 90 when opened.
        openedEuler = currentEuler + new Vector3(0f, 0f, 90f);
        for (int i = 0; i < chainItems.Length; i++)
        {
            // The authored position is the unfolded one, so it has to be read before the first
            // fold moves the item.
            anchorPositions[i] = chainItems[i].anchoredPosition;
            anchoredImages[i] = SceneObjects.RequireComponent<Image>(chainItems[i].gameObject);
            itemButtons[i] = SceneObjects.RequireComponent<Button>(chainItems[i].gameObject);
        }
        started = true;
        StartCoroutine(AnimationRoutine(false, true));
    }

    /// <summary>A screen hidden mid-animation ends the routine where it was: show the chain as its state says.</summary>
    public override void OnEnable()
    {
        // The first enable comes before Start has recorded the layout, so there is nothing to
        // restore yet.
        if (started) Animate(opened, true);
    }

    public void PressMenu()
    {
        opened = !opened;
        StartCoroutine(AnimationRoutine(opened, false));
    }

    /// <summary>
    /// Leaves opened as it is, so the next enable returns to what opened says, not to inOut.
    /// </summary>
    public void Animate(bool inOut, bool immediate) => StartCoroutine(AnimationRoutine(inOut, immediate));

    public IEnumerator AnimationRoutine(bool inOut, bool immediate)
    {
        // Starting at 1 still enters the loop, and the clamp then draws the end state in the first
        // pass. From 0, frames of 0.016 s add about 0.053 each, so the 19th passes 1 and ends the
        // loop.
        float t = immediate ? 1f : 0f;
        for (int i = 0; i < itemButtons.Length; i++) itemButtons[i].interactable = inOut;
        while (t <= 1f)
        {
            // Real time: the chain sits on the pause screen, where game time stands still.
            t += Time.unscaledDeltaTime / AnimationSeconds;
            Apply(inOut, Mathf.Clamp01(t));
            yield return WaitForEndOfFrame.Instance;
        }
    }

    void Apply(bool inOut, float t)
    {
        var centre = ownRect.anchoredPosition;
        for (int i = 0; i < chainItems.Length; i++)
        {
            chainItems[i].anchoredPosition = inOut ? Vector2.Lerp(centre, anchorPositions[i], t) : Vector2.Lerp(anchorPositions[i], centre, t);
            anchoredImages[i].color = inOut ? Color.Lerp(Hidden, Shown, t) : Color.Lerp(Shown, Hidden, t);
        }
        float z = inOut ? Mathf.LerpAngle(currentEuler.Z, openedEuler.Z, t) : Mathf.LerpAngle(openedEuler.Z, currentEuler.Z, t);
        var angles = transform.localEulerAngles;
        transform.localEulerAngles = new Vector3(angles.X, angles.Y, z);
    }
}
