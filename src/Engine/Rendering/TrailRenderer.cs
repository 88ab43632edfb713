using System.Numerics;

namespace TavikRide.Engine;

/// <summary>
/// A ribbon behind a moving object: after each frame's movement it records the object's world
/// position, and forgets points older than <see cref="time"/> game seconds. Width and colour run
/// from the start values at the newest point to the end values at the oldest possible age.
/// Points live in a fixed ring; when it is full the oldest point gives way.
/// </summary>
public sealed class TrailRenderer : Renderer
{
    public const int Capacity = 512;

    readonly TrailPoint[] ring = new TrailPoint[Capacity];
    int head;
    int count;

    /// <summary>Seconds a point lives.</summary>
    public float time { get; set; } = 5f;
    public float startWidth { get; set; } = 1f;
    public float endWidth { get; set; }
    public Color startColor { get; set; } = Color.white;
    public Color endColor { get; set; } = new(1f, 1f, 1f, 0f);
    /// <summary>How far the object must move before a new point is recorded.</summary>
    public float minVertexDistance { get; set; } = 0.1f;
    /// <summary>While false, no new points are added; the old ones still fade away.</summary>
    public bool emitting { get; set; } = true;

    public int positionCount => count;

    internal override bool hasContent => count >= 2;

    /// <summary>Point i, oldest first.</summary>
    public TrailPoint GetPoint(int index)
    {
        if ((uint)index >= (uint)count) throw new ArgumentOutOfRangeException(nameof(index), $"trail has {count} points");
        return ring[(head + index) % Capacity];
    }

    public Vector3 GetPosition(int index) => GetPoint(index).position;

    /// <summary>Age of point i as a fraction of <see cref="time"/>: 0 just recorded, 1 about to vanish.</summary>
    public float AgeFraction(int index) => time <= 0f ? 1f : Mathf.Clamp01((Time.time - GetPoint(index).time) / time);

    public float WidthAt(int index) => Mathf.Lerp(startWidth, endWidth, AgeFraction(index));
    public Color ColorAt(int index) => Color.Lerp(startColor, endColor, AgeFraction(index));

    public void Clear()
    {
        head = 0;
        count = 0;
    }

    // A trail that was hidden would otherwise draw a streak from where it was to where it is.
    public override void OnEnable() => Clear();

    public override void LateUpdate()
    {
        float now = Time.time;
        while (count > 0 && now - ring[head].time > time)
        {
            head = (head + 1) % Capacity;
            count--;
        }
        if (!emitting) return;
        var p = transform.position;
        if (count > 0 && Vector3.Distance(ring[(head + count - 1) % Capacity].position, p) < minVertexDistance) return;
        if (count == Capacity)
        {
            head = (head + 1) % Capacity;
            count--;
        }
        ring[(head + count) % Capacity] = new TrailPoint(p, now);
        count++;
    }

    /// <summary>The box around the points, widened by half the widest width.</summary>
    public override Bounds bounds
    {
        get
        {
            if (count == 0) return new Bounds(transform.position, Vector3.Zero);
            var min = ring[head].position;
            var max = min;
            for (int i = 1; i < count; i++)
            {
                var p = ring[(head + i) % Capacity].position;
                min = Vector3.Min(min, p);
                max = Vector3.Max(max, p);
            }
            float pad = MathF.Max(startWidth, endWidth) / 2f;
            var grow = new Vector3(pad, pad, 0f);
            return new Bounds((min + max) / 2f, max - min + grow * 2f);
        }
    }
}
