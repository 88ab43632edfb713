using TavikRide.Engine;

namespace TavikRide.Game;

/// <summary>
/// Measures the finger's sideways movement over the shop and the fling it leaves behind. Enabled
/// while the shop shows, it keeps Left and Right for the strip, which the shop steps with them.
/// </summary>
public sealed class ScrollHandler : SingleInstance<ScrollHandler>, IUsesSidewaysKeys
{
    const float PowerDecay = 3f;
    const float PowerFloor = 5f;

    public float previousMousePosition;
    public float newMousePosition;
    public float positionVariation;
    public bool isScrolling;
    public float scrollPower;

    public override void Update()
    {
        if (scrollPower > 0f)
        {
            scrollPower -= PowerDecay;
            if (Mathf.Round(scrollPower) < PowerFloor) scrollPower = 0f;
        }
        else if (scrollPower < 0f)
        {
            scrollPower += PowerDecay;
            if (Mathf.Round(scrollPower) > -PowerFloor) scrollPower = 0f;
        }

        if (Input.GetMouseButton(0))
        {
            newMousePosition = Input.mousePosition.X;
            // A new press starts from rest: the last movement of the previous swipe would jump the strip.
            positionVariation = isScrolling ? newMousePosition - previousMousePosition : 0f;
            if (isScrolling) scrollPower = positionVariation;
            previousMousePosition = newMousePosition;
            isScrolling = true;
        }
        else isScrolling = false;
    }
}
