using System.Numerics;

namespace TavikRide.Engine;

/// <summary>Position, rotation and scale of an object, relative to its parent, and its children in order.</summary>
public class Transform : Component
{
    Transform? parentTransform;
    internal readonly List<Transform> children = new();
    Vector3 localPos;
    Quaternion localRot = Quaternion.Identity;
    Vector3 localScl = Vector3.One;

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
    }

    public void SetParent(Transform? newParent) => SetParent(newParent, true);

    public void SetParent(Transform? newParent, bool worldPositionStays)
    {
        if (newParent == parentTransform) return;
        for (var p = newParent; p != null; p = p.parentTransform)
            if (p == this) throw new InvalidOperationException($"{name} cannot become a child of its own descendant");

        bool wasActive = gameObject.activeInHierarchy;
        Vector3 wp = position;
        Quaternion wr = rotation;
        Vector3 ws = lossyScale;

        if (parentTransform != null) parentTransform.children.Remove(this);
        else GameHost.Current.World.RemoveRoot(gameObject);
        parentTransform = newParent;
        if (newParent != null) newParent.children.Add(this);
        else GameHost.Current.World.AddRoot(gameObject);

        if (worldPositionStays)
        {
            position = wp;
            rotation = wr;
            Vector3 ps = newParent?.lossyScale ?? Vector3.One;
            localScl = new Vector3(Div(ws.X, ps.X), Div(ws.Y, ps.Y), Div(ws.Z, ps.Z));
        }
        gameObject.OnHierarchyActiveMaybeChanged(wasActive);
    }

    static float Div(float a, float b) => b == 0f ? 0f : a / b;

    /// <summary>Finds a descendant by a slash-separated path of child names.</summary>
    public Transform? Find(string path)
    {
        Transform? current = this;
        foreach (var part in path.Split('/'))
        {
            Transform? next = null;
            foreach (var c in current!.children)
                if (c.gameObject.name == part) { next = c; break; }
            if (next == null) return null;
            current = next;
        }
        return current;
    }

    public Vector3 localPosition { get => localPos; set => localPos = value; }
    public Quaternion localRotation { get => localRot; set => localRot = Quaternion.Normalize(value); }
    public Vector3 localScale { get => localScl; set => localScl = value; }

    public Vector3 localEulerAngles
    {
        get => VectorMath.ToEuler(localRot);
        set => localRot = VectorMath.Euler(value);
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
            var local = Matrix4x4.CreateScale(localScl) * Matrix4x4.CreateFromQuaternion(localRot) * Matrix4x4.CreateTranslation(localPos);
            return parentTransform == null ? local : local * parentTransform.localToWorldMatrix;
        }
    }

    public Vector3 position
    {
        get => parentTransform == null ? localPos : parentTransform.TransformPoint(localPos);
        set => localPos = parentTransform == null ? value : parentTransform.InverseTransformPoint(value);
    }

    public Quaternion rotation
    {
        get => parentTransform == null ? localRot : Quaternion.Normalize(parentTransform.rotation * localRot);
        set => localRot = parentTransform == null
            ? Quaternion.Normalize(value)
            : Quaternion.Normalize(Quaternion.Inverse(parentTransform.rotation) * value);
    }

    /// <summary>World scale, ignoring skew, as the product of the scales up the chain.</summary>
    public Vector3 lossyScale => parentTransform == null ? localScl : localScl * parentTransform.lossyScale;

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
        Matrix4x4.Invert(localToWorldMatrix, out var inv);
        return Vector3.Transform(p, inv);
    }

    /// <summary>
    /// 2D look-at: turns about z so that the local down axis points at the target. An unrotated
    /// child's right axis is then the tangent, pointing forward when the target lies below.
    /// </summary>
    public void LookAt2D(Vector3 target)
    {
        Vector3 d = target - position;
        if (d.X == 0f && d.Y == 0f) return;
        float angle = MathF.Atan2(d.Y, d.X) * Mathf.Rad2Deg + 90f;
        rotation = VectorMath.Euler(0f, 0f, angle);
    }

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
        foreach (var c in children) c.parentTransform = this;
        old.children.Clear();
        old.parentTransform = null;
    }
}
