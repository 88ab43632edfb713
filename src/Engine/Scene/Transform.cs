using System.Numerics;

namespace TavikRide.Engine;

/// <summary>
/// Position, rotation and scale of an object, relative to its parent, and its children in order.
/// The world matrix, rotation and scale are kept until this transform or one above it changes.
/// </summary>
public class Transform : Component
{
    Transform? parentTransform;
    internal readonly List<Transform> children = new();
    Vector3 localPos;
    Quaternion localRot = Quaternion.Identity;
    Vector3 localScl = Vector3.One;

    // A stale transform's descendants are all stale too, so marking can stop at a stale one.
    bool worldStale = true;
    /// <summary>
    /// Tracked apart from worldStale so that the matrix is inverted only when InverseTransformPoint
    /// needs it, once per refresh.
    /// </summary>
    bool inverseStale = true;
    Matrix4x4 world;
    Matrix4x4 worldInverse;
    Quaternion worldRot;
    Vector3 worldScl;

    /// <summary>
    /// Counts the times the world pose went stale: equal counts mean nothing here or above has
    /// moved, turned or scaled since, so a reader that keeps a copy can skip comparing it.
    /// </summary>
    internal int worldVersion;

    public Transform? parent
    {
        get => parentTransform;
        set => SetParent(value, true);
    }

    public int childCount => children.Count;
    public Transform GetChild(int index) => children[index];
    public Transform root => parentTransform == null ? this : parentTransform.root;

    public int GetSiblingIndex() => parentTransform == null
        ? GameHost.Current.World.RootIndex(gameObject)
        : parentTransform.children.IndexOf(this);

    public void SetSiblingIndex(int index)
    {
        if (parentTransform == null) return;
        var list = parentTransform.children;
        list.Remove(this);
        list.Insert(Math.Clamp(index, 0, list.Count), this);
        GameObject.structureVersion++;
    }

    public void SetParent(Transform? newParent) => SetParent(newParent, true);

    public void SetParent(Transform? newParent, bool worldPositionStays)
    {
        if (newParent == parentTransform) return;
        for (var p = newParent; p != null; p = p.parentTransform)
            if (p == this) throw new InvalidOperationException($"{name} cannot become a child of its own descendant");

        Vector3 wp = position;
        Quaternion wr = rotation;
        Vector3 ws = lossyScale;

        if (parentTransform != null) parentTransform.children.Remove(this);
        else GameHost.Current.World.RemoveRoot(gameObject);
        parentTransform = newParent;
        if (newParent != null) newParent.children.Add(this);
        else GameHost.Current.World.AddRoot(gameObject);
        GameObject.structureVersion++;
        MarkWorldStale();

        if (worldPositionStays)
        {
            position = wp;
            rotation = wr;
            Vector3 ps = newParent?.lossyScale ?? Vector3.One;
            localScale = new Vector3(Div(ws.X, ps.X), Div(ws.Y, ps.Y), Div(ws.Z, ps.Z));
        }
        gameObject.RefreshActive();
    }

    /// <summary>
    /// A parent flattened to zero on an axis gives local scale 0 there rather than infinity or NaN.
    /// </summary>
    static float Div(float a, float b) => b == 0f ? 0f : a / b;

    /// <summary>Finds a descendant by a slash-separated path of child names, without allocating: a part shown for the first time mid-ride looks others up so in its Start.</summary>
    public Transform? Find(string path)
    {
        Transform current = this;
        foreach (var range in path.AsSpan().Split('/'))
        {
            var part = path.AsSpan(range);
            Transform? next = null;
            var kids = current.children;
            for (int i = 0; i < kids.Count; i++)
                if (part.SequenceEqual(kids[i].gameObject.name)) { next = kids[i]; break; }
            if (next == null) return null;
            current = next;
        }
        return current;
    }

    public Vector3 localPosition
    {
        get => localPos;
        set
        {
            if (localPos == value) return;
            localPos = value;
            MarkWorldStale();
        }
    }

    public Quaternion localRotation
    {
        get => localRot;
        set
        {
            // Normalised before the comparison, so a scaled copy of the same rotation is normally
            // seen as no change.
            var q = Quaternion.Normalize(value);
            if (localRot == q) return;
            localRot = q;
            MarkWorldStale();
        }
    }

    public Vector3 localScale
    {
        get => localScl;
        set
        {
            if (localScl == value) return;
            localScl = value;
            MarkWorldStale();
        }
    }

    public Vector3 localEulerAngles
    {
        get => VectorMath.ToEuler(localRot);
        set => localRotation = VectorMath.Euler(value);
    }

    public Vector3 eulerAngles
    {
        get => VectorMath.ToEuler(rotation);
        set => rotation = VectorMath.Euler(value);
    }

    public Matrix4x4 localToWorldMatrix
    {
        get
        {
            RefreshWorld();
            return world;
        }
    }

    public Vector3 position
    {
        // Needs only the parent's matrix, so this transform's own cached values may stay stale.
        get => parentTransform == null ? localPos : parentTransform.TransformPoint(localPos);
        set => localPosition = parentTransform == null ? value : parentTransform.InverseTransformPoint(value);
    }

    public Quaternion rotation
    {
        get
        {
            RefreshWorld();
            return worldRot;
        }
        // World rotation is parent * local, so the parent's inverse goes on the left to leave the
        // local part.
        set => localRotation = parentTransform == null ? value : Quaternion.Inverse(parentTransform.rotation) * value;
    }

    /// <summary>World scale, ignoring skew, as the product of the scales up the chain.</summary>
    public Vector3 lossyScale
    {
        get
        {
            RefreshWorld();
            return worldScl;
        }
    }

    void MarkWorldStale()
    {
        // Already stale: nobody has read the pose since the last count, so it needs no new one.
        if (worldStale) return;
        worldStale = true;
        worldVersion++;
        for (int i = 0; i < children.Count; i++) children[i].MarkWorldStale();
    }

    void RefreshWorld()
    {
        if (!worldStale) return;
        // Row vectors apply the leftmost matrix first: scale, rotate, translate, then the parent.
        // A child at x = 1 under an unrotated parent at x = 5 with scale 2 lands at 1 * 2 + 5 = 7.
        var local = Matrix4x4.CreateScale(localScl) * Matrix4x4.CreateFromQuaternion(localRot) * Matrix4x4.CreateTranslation(localPos);
        if (parentTransform == null)
        {
            world = local;
            worldRot = localRot;
            worldScl = localScl;
        }
        else
        {
            // Refreshing upwards first keeps the rule MarkWorldStale relies on: a fresh transform
            // never sits below a stale one.
            parentTransform.RefreshWorld();
            world = local * parentTransform.world;
            worldRot = Quaternion.Normalize(parentTransform.worldRot * localRot);
            worldScl = localScl * parentTransform.worldScl;
        }
        worldStale = false;
        inverseStale = true;
    }

    public Vector3 right
    {
        get => Vector3.Transform(Vector3.UnitX, rotation);
        set => rotation = FromToRotation(Vector3.UnitX, value);
    }

    public Vector3 up
    {
        get => Vector3.Transform(Vector3.UnitY, rotation);
        set => rotation = FromToRotation(Vector3.UnitY, value);
    }

    public Vector3 forward => Vector3.Transform(Vector3.UnitZ, rotation);

    public Vector3 TransformPoint(Vector3 p) => Vector3.Transform(p, localToWorldMatrix);

    public Vector3 InverseTransformPoint(Vector3 p)
    {
        RefreshWorld();
        if (inverseStale)
        {
            Matrix4x4.Invert(world, out worldInverse);
            inverseStale = false;
        }
        return Vector3.Transform(p, worldInverse);
    }

    /// <summary>
    /// 2D look-at: turns about z so that the local down axis points at the target. An unrotated
    /// child's right axis is then the tangent, pointing forward when the target lies below.
    /// </summary>
    public void LookAt2D(Vector3 target)
    {
        Vector3 d = target - position;
        // With the target at the same x and y there is no direction to face, so the rotation
        // stays.
        if (d.X == 0f && d.Y == 0f) return;
        // The 90 degrees make up for measuring from the down axis: a target straight below gives
        // -90 + 90 = 0, and one to the right gives 90.
        float angle = MathF.Atan2(d.Y, d.X) * Mathf.Rad2Deg + 90f;
        rotation = VectorMath.Euler(0f, 0f, angle);
    }

    /// <summary>
    /// Turns about z only, from the x and y parts. Setting up to (1, 0, 0) gives 0 - 90 = -90
    /// degrees.
    /// </summary>
    static Quaternion FromToRotation(Vector3 from, Vector3 to)
    {
        to = to.Normalized();
        float angle = MathF.Atan2(to.Y, to.X) - MathF.Atan2(from.Y, from.X);
        return Quaternion.CreateFromAxisAngle(Vector3.UnitZ, angle);
    }

    internal void DetachFromParentForDestroy()
    {
        parentTransform?.children.Remove(this);
        parentTransform = null;
        GameObject.structureVersion++;
        MarkWorldStale();
    }

    /// <summary>Takes over the place of another transform (used when a rect transform replaces a plain one).</summary>
    internal void TakeOver(Transform old)
    {
        localPos = old.localPos;
        localRot = old.localRot;
        localScl = old.localScl;
        parentTransform = old.parentTransform;
        if (parentTransform != null)
        {
            int i = parentTransform.children.IndexOf(old);
            parentTransform.children[i] = this;
        }
        children.AddRange(old.children);
        foreach (var c in children)
        {
            c.parentTransform = this;
            c.MarkWorldStale();
        }
        old.children.Clear();
        old.parentTransform = null;
        GameObject.structureVersion++;
        old.MarkWorldStale();
    }
}
