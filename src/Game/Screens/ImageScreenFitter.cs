using System.Numerics;
using TavikRide.Engine;

namespace TavikRide.Game;

/// <summary>
/// Sizes a picture to half the screen along the picture's longer side, but no larger than half
/// the area the screens are laid out for; the fitter keeps its proportions.
/// </summary>
public sealed class ImageScreenFitter : Behaviour
{
    public override void Start()
    {
        var image = SceneObjects.RequireComponent<Image>(gameObject);
        var sprite = image.sprite ?? throw new InvalidOperationException($"\"{name}\" has no picture to fit");
        var fitter = GetComponent<AspectRatioFitter>() ?? gameObject.AddComponent<AspectRatioFitter>();
        // Half the screen in pixels, turned into the canvas's units so other window sizes get half too.
        // A wide window's half width would spread the picture over the texts laid out under it.
        var canvas = Canvas.Of(transform);
        float pixelsToUnits = 1f / (canvas?.scaleFactor ?? 1f);
        var most = canvas == null ? new Vector2(float.PositiveInfinity) : canvas.referenceResolution / 2f;
        var rect = image.rectTransform;
        if (sprite.rect.width > sprite.rect.height)
        {
            fitter.aspectMode = AspectMode.WidthControlsHeight;
            rect.sizeDelta = new Vector2(Mathf.Min(Screen.width / 2 * pixelsToUnits, most.X), rect.sizeDelta.Y);
        }
        else
        {
            fitter.aspectMode = AspectMode.HeightControlsWidth;
            rect.sizeDelta = new Vector2(rect.sizeDelta.X, Mathf.Min(Screen.height / 2 * pixelsToUnits, most.Y));
        }
    }
}
