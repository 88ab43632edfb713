using System.Collections;
using TavikRide.Engine;

namespace TavikRide.Game;

/// <summary>An element of an animated screen: runs its spawn effects one after another when the screen shows it, and its disappear effects when the screen leaves.</summary>
public sealed class GUIElement : Behaviour
{
    public float secondsToWaitToStart;
    public List<GUIEffect> spawnEffects = new();
    public List<GUIEffect> disappearEffects = new();
    public float originalAlpha;

    CanvasGroup drawing = null!;
    GUICanvas? screen;
    bool spawnedBefore;

    /// <summary>The element's drawing alpha is a group's, so its captions fade with its face.</summary>
    public override void Awake()
    {
        drawing = GetComponent<CanvasGroup>() ?? gameObject.AddComponent<CanvasGroup>();
        originalAlpha = drawing.alpha;
        screen = GetComponentInParent<GUICanvas>();
    }

    /// <summary>
    /// An element its screen's own code hides and shows again (play-again while a score uploads)
    /// comes back through its spawn: its pop-in hides it when enabled, and nothing else would show it.
    /// </summary>
    public override void OnEnable()
    {
        if (spawnedBefore && screen != null && screen.lastSpawnFrame != Time.frameCount) screen.StartCoroutine(spawn());
    }

    public IEnumerator spawn()
    {
        spawnedBefore = true;
        yield return new WaitForSeconds(secondsToWaitToStart);
        // After the wait, so the element is awake; a screen shown again after its disappear step would otherwise bring it back invisible.
        drawing.alpha = originalAlpha;
        for (int i = 0; i < spawnEffects.Count; i++)
        {
            // The screen owns this sequence: a hidden element stops its spawn where it is.
            if (!isActiveAndEnabled) yield break;
            var effect = spawnEffects[i];
            effect.Initialize();
            yield return StartCoroutine(effect.startEffect());
        }
    }

    public void disappear()
    {
        if (disappearEffects.Count == 0) drawing.alpha = 0f;
        for (int i = 0; i < disappearEffects.Count; i++) StartCoroutine(disappearEffects[i].startEffect());
    }

    public override void OnDisable()
    {
        for (int i = 0; i < spawnEffects.Count; i++) spawnEffects[i].reset();
        for (int i = 0; i < disappearEffects.Count; i++) disappearEffects[i].reset();
    }
}
