using System.Numerics;

namespace TavikRide.Engine;

/// <summary>
/// Samples clips onto one object tree frame after frame and keeps what it looked up: the part at
/// each curve's path and the renderer or graphic a colour curve paints, for as long as nothing in
/// the scene is renamed, reparented or gains or loses a component. A turn already standing where
/// the curve puts it is not worked out again.
/// </summary>
internal sealed class ClipSampler
{
    AnimationClip? clip;
    Transform? root;
    int boundStructure;
    int boundCurves;
    Transform?[] targets = [];
    SpriteRenderer?[] sprites = [];
    Graphic?[] graphics = [];
    // The z angle each turning curve last wrote and the rotation that gave, NaN before the first.
    float[] turnedTo = [];
    Quaternion[] turns = [];

    /// <summary>Writes the clip's values at a local time into the tree under root.</summary>
    public void Sample(AnimationClip clip, Transform root, float localTime)
    {
        if (!IsBound(clip, root)) Bind(clip, root);
        var bindings = clip.curves;
        for (int i = 0; i < bindings.Count; i++)
        {
            var target = targets[i];
            if (target == null) continue;
            var b = bindings[i];
            // A part already holding a curve's one value (a coin's full height and colour) needs nothing.
            if (b.curve.isConstant && Holds(i, target, b.property, b.curve[0].value)) continue;
            float value = b.curve.Evaluate(localTime);
            switch (b.property)
            {
                case AnimationProperty.LocalEulerAnglesZ: Turn(i, target, value); break;
                case AnimationProperty.ColorR or AnimationProperty.ColorG or AnimationProperty.ColorB or AnimationProperty.ColorA: Paint(i, b.property, value); break;
                case AnimationProperty.Active:
                    target.gameObject.SetActive(value > 0.5f);
                    // Shown or hidden, a part's hooks may have changed the tree the rest is found in.
                    if (!IsBound(clip, root)) Bind(clip, root);
                    break;
                default: AnimationPath.Apply(target, b.property, value); break;
            }
        }
    }

    bool IsBound(AnimationClip clip, Transform root) =>
        ReferenceEquals(clip, this.clip) && root == this.root && boundStructure == GameObject.structureVersion && boundCurves == clip.curveVersion;

    void Bind(AnimationClip clip, Transform root)
    {
        this.clip = clip;
        this.root = root;
        boundStructure = GameObject.structureVersion;
        boundCurves = clip.curveVersion;
        var bindings = clip.curves;
        int n = bindings.Count;
        Reserve(n);
        Array.Fill(turnedTo, float.NaN, 0, n);
        // Curves of one part usually follow each other: its path is looked up once for them.
        string? resolvedPath = null;
        Transform? target = null;
        for (int i = 0; i < n; i++)
        {
            var b = bindings[i];
            if (!ReferenceEquals(b.path, resolvedPath))
            {
                target = AnimationPath.Resolve(root, b.path);
                resolvedPath = b.path;
            }
            targets[i] = target;
            // Colour curves drive the part's sprite renderer, else its interface graphic.
            sprites[i] = target?.gameObject.GetComponent<SpriteRenderer>();
            graphics[i] = sprites[i] == null ? target?.gameObject.GetComponent<Graphic>() : null;
        }
    }

    /// <summary>Makes room for clips of this many curves; grown only, so switching clips makes no new arrays.</summary>
    public void Reserve(int curves)
    {
        if (targets.Length >= curves) return;
        targets = new Transform?[curves];
        sprites = new SpriteRenderer?[curves];
        graphics = new Graphic?[curves];
        turnedTo = new float[curves];
        turns = new Quaternion[curves];
    }

    void Turn(int i, Transform target, float degrees)
    {
        if (degrees == turnedTo[i] && target.localRotation == turns[i]) return;
        AnimationPath.Apply(target, AnimationProperty.LocalEulerAnglesZ, degrees);
        turnedTo[i] = degrees;
        turns[i] = target.localRotation;
    }

    bool Holds(int i, Transform target, AnimationProperty property, float value) => property switch
    {
        AnimationProperty.LocalPositionX => target.localPosition.X == value,
        AnimationProperty.LocalPositionY => target.localPosition.Y == value,
        AnimationProperty.LocalPositionZ => target.localPosition.Z == value,
        AnimationProperty.LocalScaleX => target.localScale.X == value,
        AnimationProperty.LocalScaleY => target.localScale.Y == value,
        AnimationProperty.LocalEulerAnglesZ => value == turnedTo[i] && target.localRotation == turns[i],
        AnimationProperty.Active => target.gameObject.activeSelf == value > 0.5f,
        _ => Channel(sprites[i] != null ? sprites[i]!.color : graphics[i]?.color ?? default, property) == value
            || (sprites[i] == null && graphics[i] == null),
    };

    static float Channel(Color c, AnimationProperty channel) => channel switch
    {
        AnimationProperty.ColorR => c.r,
        AnimationProperty.ColorG => c.g,
        AnimationProperty.ColorB => c.b,
        _ => c.a,
    };

    void Paint(int i, AnimationProperty channel, float value)
    {
        var sprite = sprites[i];
        if (sprite != null) sprite.color = WithChannel(sprite.color, channel, value);
        else if (graphics[i] is { } graphic) graphic.color = WithChannel(graphic.color, channel, value);
    }

    static Color WithChannel(Color c, AnimationProperty channel, float value)
    {
        switch (channel)
        {
            case AnimationProperty.ColorR: c.r = value; break;
            case AnimationProperty.ColorG: c.g = value; break;
            case AnimationProperty.ColorB: c.b = value; break;
            default: c.a = value; break;
        }
        return c;
    }
}
