using System.Collections;
using System.Numerics;
using TavikRide.Engine;

namespace TavikRide.Game;

/// <summary>
/// Scrolls a row of equally spaced item buttons sideways under the finger: follows the drag, lets
/// the row be pulled a little past its ends, throws it on release and settles it on an element.
/// Element i rests at x = -(distanceBetweenElements × i). Left and Right step the row, so they do
/// not move the keys' focus while it shows.
/// </summary>
public sealed class MenuScroller : Behaviour, IUsesSidewaysKeys
{
    const float DragGain = -400f;
    const float FlingGain = 50f;
    const float FlingDecay = 10f;
    const float FreeThrow = 150f;
    const float StartElasticity = 5f;
    const float SnapElasticity = 5f / 3f;
    const float ElasticPull = 5f;
    const float PullInside = 10f;

    public float maxXposition = -500f;
    bool holding;
    float yPositionScroll;
    float yScreen;
    float xScreen;
    float yPositionPercentageToScroll = 75f;
    float xDragPercentageToStartScroll = 2f;
    public float ElasticOffset = 100f;
    float currentMagnitude;
    float minXPosition;
    public bool isElasticScroll = true;
    bool outOfBounds;
    float distanceBetweenElements;
    int elementsNumber;
    public int nearestElement;
    public bool isOnItemElement;
    public bool stopAtMenuElement = true;

    RectTransform row = null!;
    Coroutine? release;

    /// <summary>The fling strength the drag has gathered so far.</summary>
    public float flingStrength => currentMagnitude;

    public void SetScrollSize(float dist, int numb)
    {
        distanceBetweenElements = dist;
        elementsNumber = numb;
        maxXposition = -(numb * dist - dist);
    }

    public override void Awake()
    {
        if (!isElasticScroll) ElasticOffset = 0f;
        row = (RectTransform)transform;
        yScreen = Screen.height;
        xScreen = Screen.width;
        yPositionScroll = yScreen / 100f * yPositionPercentageToScroll;
        minXPosition = row.anchoredPosition.X;
        if (stopAtMenuElement && elementsNumber == 0) Debug.Log("Remember to use the void set scroll size if you want to stop at element");
    }

    public override void Update()
    {
        float x = row.anchoredPosition.X;
        isOnItemElement = MathF.Abs(x) == MathF.Abs(distanceBetweenElements * nearestElement);
        if (currentMagnitude != 0f) currentMagnitude = Mathf.Lerp(currentMagnitude, 0f, Time.deltaTime * FlingDecay);
        HandlePress();
        HandleSteps();
        ElasticPullBack();
        if (elementsNumber != 0 && stopAtMenuElement)
            nearestElement = (int)MathF.Abs(Mathf.Round(row.anchoredPosition.X / distanceBetweenElements));
    }

    /// <summary>
    /// A release while the row is hidden (BACK closes the menu on its click) never reaches it, so a
    /// hidden or disabled row lets go: otherwise it would still hold when shown again, deaf to the
    /// wheel and the arrow keys until dragged.
    /// </summary>
    public override void OnDisable() => holding = false;

    void HandlePress()
    {
        if (Input.GetMouseButton(0) && !holding && Input.mousePosition.Y < yPositionScroll)
        {
            StopAllCoroutines();
            release = null;
            holding = true;
            StartCoroutine(Hold());
        }
        if (Input.GetMouseButtonUp(0))
        {
            holding = false;
            StartRelease(null);
        }
    }

    /// <summary>The wheel and the arrow keys step one element at a time, as a short flick would.</summary>
    void HandleSteps()
    {
        if (holding || !stopAtMenuElement || elementsNumber == 0) return;
        int step = RowSteps.ThisFrame();
        if (step == 0) return;
        int target = Mathf.Clamp(nearestElement + step, 0, elementsNumber - 1);
        StopAllCoroutines();
        release = null;
        currentMagnitude = 0f;
        StartRelease(target);
    }

    // A sequence that goes on holding the row at its target never ends by itself, so a newer one
    // takes over: otherwise every tap above the drag zone would leave one more running for good.
    void StartRelease(int? element)
    {
        if (release != null) StopCoroutine(release);
        release = StartCoroutine(Release(element));
    }

    /// <summary>Puts the row at rest on an element at once, as the menus open on the item in use.</summary>
    public void RestOn(int element)
    {
        SetX(-(distanceBetweenElements * element));
        nearestElement = element;
    }

    void SetX(float x) => row.anchoredPosition = new Vector2(x, row.anchoredPosition.Y);

    IEnumerator Hold()
    {
        float startX = Input.mousePosition.X;
        float threshold = xScreen / 100f * xDragPercentageToStartScroll;
        float dragPosition = row.anchoredPosition.X;
        while (holding)
        {
            var previousPosition = Input.mousePosition;
            float previousX = previousPosition.X;
            float dragDistance = MathF.Abs(startX - Input.mousePosition.X);
            yield return WaitForEndOfFrame.Instance;
            if (dragDistance < threshold) continue;
            float pointerX = Input.mousePosition.X;
            dragPosition += (previousX - pointerX) / xScreen * DragGain;
            dragPosition = Mathf.Clamp(dragPosition, maxXposition - ElasticOffset, minXPosition + ElasticOffset);
            SetX(dragPosition);
            float movement = pointerX - previousPosition.X;
            currentMagnitude += movement / xScreen * FlingGain;
            if ((currentMagnitude > 0f && movement < 0f) || (currentMagnitude < 0f && movement > 0f)) currentMagnitude = 0f;
        }
    }

    /// <summary>Throws and settles the row; an element given aims at that element whatever the fling.</summary>
    IEnumerator Release(int? element)
    {
        float elasticity = StartElasticity;
        float startX = row.anchoredPosition.X;
        float targetX = startX + currentMagnitude * FreeThrow;
        float t = 0f;
        float easeTime = elasticity;
        if (stopAtMenuElement)
        {
            elasticity = SnapElasticity;
            targetX = -(distanceBetweenElements * (element ?? nearestElement + FlingStep(currentMagnitude)));
        }
        currentMagnitude = 0f;
        while (t <= 1f && !outOfBounds)
        {
            yield return WaitForEndOfFrame.Instance;
            t += Time.deltaTime / elasticity;
            elasticity += t;
            float x = Mathf.Lerp(startX, targetX, t * easeTime);
            SetX(Mathf.Clamp(x, maxXposition, minXPosition));
        }
    }

    /// <summary>Elements a release moves on by: 0, 1, 2 or 4 against the sign of the fling.</summary>
    static int FlingStep(float magnitude)
    {
        float size = MathF.Abs(magnitude);
        if (size < 1f) return 0;
        int step = magnitude >= 0f ? -1 : 1;
        if (size > 5f) step *= 2;
        if (size > 15f) step *= 2;
        return step;
    }

    void ElasticPullBack()
    {
        float x = row.anchoredPosition.X;
        float pullTarget;
        if (x > minXPosition) pullTarget = minXPosition - PullInside;
        else if (x < maxXposition) pullTarget = maxXposition + PullInside;
        else
        {
            // Back inside after an overshoot: rest on the end element itself, where the menus can
            // show its message and select button, not a few units short of it.
            if (outOfBounds && !holding) SetX(x > (minXPosition + maxXposition) / 2f ? minXPosition : maxXposition);
            outOfBounds = false;
            return;
        }
        currentMagnitude = 0f;
        float newX = Mathf.Lerp(x, pullTarget, Time.deltaTime * ElasticPull);
        outOfBounds = true;
        if (!holding) SetX(newX);
    }
}
