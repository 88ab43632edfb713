using System.Numerics;
using TavikRide.Engine;

namespace TavikRide.Game;

/// <summary>Sizes a picture to half the screen along the picture's longer side; the fitter keeps its proportions.</summary>
public sealed class ImageScreenFitter : Behaviour
{
    public override void Start()
    {
        var image = SceneObjects.RequireComponent<Image>(gameObject);
        var sprite = image.sprite ?? throw new InvalidOperationException($"\"{name}\" has no picture to fit");
        var fitter = GetComponent<AspectRatioFitter>() ?? gameObject.AddComponent<AspectRatioFitter>();
        // Half the screen in pixels, turned into the canvas's units so other window sizes get half too.
        float pixelsToUnits = 1f / (Canvas.Of(transform)?.scaleFactor ?? 1f);
        var rect = image.rectTransform;
        if (sprite.rect.width > sprite.rect.height)
        {
            fitter.aspectMode = AspectMode.WidthControlsHeight;
            rect.sizeDelta = new Vector2(Screen.width / 2 * pixelsToUnits, rect.sizeDelta.Y);
        }
        else
        {
            fitter.aspectMode = AspectMode.HeightControlsWidth;
            rect.sizeDelta = new Vector2(rect.sizeDelta.X, Screen.height / 2 * pixelsToUnits);
        }
    }
}
