namespace TavikRide.Engine;

/// <summary>Fades and locks a whole branch of interface elements at once.</summary>
public sealed class CanvasGroup : Behaviour
{
    public float alpha { get; set; } = 1f;
    public bool interactable { get; set; } = true;
    /// <summary>When false nothing in the branch catches the pointer; clicks pass to what lies below.</summary>
    public bool blocksRaycasts { get; set; } = true;

    internal static float AlphaAt(Transform t)
    {
        float a = 1f;
        for (Transform? p = t; p != null; p = p.parent)
        {
            var g = p.gameObject.GetComponent<CanvasGroup>();
            if (g != null && g.enabled) a *= Mathf.Clamp01(g.alpha);
        }
        return a;
    }

    internal static bool AllowsInteraction(Transform t)
    {
        for (Transform? p = t; p != null; p = p.parent)
        {
            var g = p.gameObject.GetComponent<CanvasGroup>();
            if (g != null && g.enabled && !g.interactable) return false;
        }
        return true;
    }
}
