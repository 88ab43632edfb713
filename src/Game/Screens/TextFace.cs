using TavikRide.Engine;

namespace TavikRide.Game;

/// <summary>
/// Shows its parent's text in its own colour, a little up and left of it: drawn over the parent,
/// it leaves the parent showing as a shadow, so the words read on bright clouds and dark skies alike.
/// </summary>
public sealed class TextFace : Behaviour
{
    Text face = null!;
    Text shadow = null!;

    public override void Start()
    {
        face = GetComponent<Text>() ?? throw new InvalidOperationException($"'{name}' has no text to show");
        shadow = transform.parent?.GetComponent<Text>() ?? throw new InvalidOperationException($"'{name}' has no parent text to follow");
    }

    public override void LateUpdate() => face.CopyText(shadow);
}
