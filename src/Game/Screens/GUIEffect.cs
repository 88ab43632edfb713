/*
 * Base for element animations, driven in two ways. The default startEffect waits, then runs the
 * effect coroutine; a subclass can instead set isExecuting and do its work in EffectUpdate, which
 * Update calls while that flag is on. GUIElement calls Initialize before starting a spawn effect,
 * so rect is set by then.
 */
using System.Collections;
using TavikRide.Engine;

namespace TavikRide.Game;

/// <summary>An animation of the interface element it sits on; the concrete kinds animate its scale every frame while executing.</summary>
public class GUIEffect : Behaviour
{
    public float secondsToWaitToStart;

    RectTransform elementRect = null!;
    bool executing;
    bool finished;

    public virtual RectTransform rect { get => elementRect; set => elementRect = value; }
    public virtual bool isExecuting { get => executing; set => executing = value; }
    public virtual bool isFinished { get => finished; set => finished = value; }

    public virtual void Initialize() => rect = getRect();

    public override void Update()
    {
        if (isExecuting) EffectUpdate();
    }

    /// <summary>
    /// Being hidden stops the animation but leaves isFinished alone, so an interrupted effect does
    /// not count as finished.
    /// </summary>
    public override void OnDisable() => isExecuting = false;

    public virtual void EffectUpdate() { }

    public virtual IEnumerator startEffect()
    {
        yield return new WaitForSeconds(secondsToWaitToStart);
        yield return StartCoroutine(effect());
    }

    public virtual IEnumerator effect()
    {
        yield return null;
    }

    public virtual void reset() { }

    public virtual RectTransform getRect() => transform as RectTransform
        ?? throw new InvalidOperationException($"{name} carries an effect but is not an interface element");
}
