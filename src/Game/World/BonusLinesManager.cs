using System.Collections;
using TavikRide.Engine;

namespace TavikRide.Game;

/// <summary>The height lines in the sky; the bottom one is drawn and fades in and out with the runs.</summary>
public sealed class BonusLinesManager : Behaviour
{
    const float FadeSeconds = 0.5f;

    public static BonusLinesManager instance = null!;

    public Transform? bottomLine;
    public Transform? topLine;
    public Transform? skyLine;
    public SpriteRenderer? bottomLineSprite;
    public Color bottomLineSpriteStartColor;
    public Color bottomLineFadeColor;

    public override void Awake()
    {
        var line = BottomSprite;
        bottomLineSpriteStartColor = line.color;
        var c = line.color;
        c.a = 0f;
        bottomLineFadeColor = c;
        HideRenderer(topLine);
        HideRenderer(skyLine);
        instance = this;
    }

    public override void Start() => BottomSprite.color = bottomLineFadeColor;

    /// <summary>Fades the bottom line in (true) or out (false) over half a second.</summary>
    public void FadeBottomLine(bool inOut) => StartCoroutine(fadeBottomLineAnimation(inOut));

    IEnumerator fadeBottomLineAnimation(bool inOut)
    {
        float t = 0f;
        var a = inOut ? bottomLineFadeColor : bottomLineSpriteStartColor;
        var b = inOut ? bottomLineSpriteStartColor : bottomLineFadeColor;
        var line = BottomSprite;
        while (t <= 1f)
        {
            line.color = Color.Lerp(a, b, t);
            yield return WaitForEndOfFrame.Instance;
            t += Time.deltaTime / FadeSeconds;
        }
    }

    SpriteRenderer BottomSprite => bottomLineSprite ?? throw new InvalidOperationException($"'{name}' has no bottom line sprite");

    static void HideRenderer(Transform? line)
    {
        var r = line?.GetComponent<SpriteRenderer>();
        if (r != null) r.enabled = false;
    }
}
