using System.Numerics;
using System.Runtime.CompilerServices;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Common;
using nkast.Aether.Physics2D.Dynamics;

namespace TavikRide.Engine;

/// <summary>
/// An open polyline of segments (a chain), one sided in neither direction. Pieces laid end to end
/// are linked with <see cref="SetAdjacent"/> so a body sliding or rolling across the join meets no
/// edge corner: each piece then knows the point before its first and after its last point. Links
/// follow the neighbours: when a linked piece moves or changes, this one updates at the next step.
/// Links are meant for pieces without a <see cref="Rigidbody2D"/>, which sit still between moves.
/// </summary>
public sealed class EdgeCollider2D : Collider2D
{
    System.Numerics.Vector2[] pointsValue = { new(-0.5f, 0f), new(0.5f, 0f) };
    EdgeCollider2D? previous;
    EdgeCollider2D? next;
    // -1 is a missing neighbour's version, so a link never built needs a value of its own:
    // otherwise a piece unlinked from both sides would keep its old ghost points.
    const int NotBuilt = -2;
    int builtPreviousVersion = NotBuilt;
    int builtNextVersion = NotBuilt;

    /// <summary>The polyline in local space, at least two points. Assign a new array to change it.</summary>
    public System.Numerics.Vector2[] points
    {
        get => pointsValue;
        set
        {
            ArgumentNullException.ThrowIfNull(value);
            if (value.Length < 2) throw new ArgumentException("An edge needs at least two points", nameof(points));
            pointsValue = value;
            MarkShapeDirty();
        }
    }

    public EdgeCollider2D? previousPiece => previous;
    public EdgeCollider2D? nextPiece => next;

    /// <summary>
    /// Links this piece to the piece whose last point meets this one's first point, and to the
    /// piece whose first point meets this one's last point (null for an open end). Link both
    /// neighbours from each side: a.SetAdjacent(null, b); b.SetAdjacent(a, null).
    /// </summary>
    public void SetAdjacent(EdgeCollider2D? previousPiece, EdgeCollider2D? nextPiece)
    {
        if (previousPiece == this || nextPiece == this) throw new ArgumentException("A piece cannot be its own neighbour");
        previous = previousPiece;
        next = nextPiece;
        builtPreviousVersion = NotBuilt;
        builtNextVersion = NotBuilt;
    }

    internal override bool DependenciesChanged =>
        (previous != null ? previous.geometryVersion : -1) != builtPreviousVersion
        || (next != null ? next.geometryVersion : -1) != builtNextVersion;

    // The linked neighbours' points are stored in this piece's own space.
    internal override bool DependsOnPose => previous != null || next != null;

    internal override void CreateShapes(in Matrix4x4 toBody, in Matrix4x4 worldToBody, List<Shape> into)
    {
        var v = new Vertices(pointsValue.Length);
        foreach (var p in pointsValue) v.Add(Map(toBody, offset + p).ToAether());
        var chain = new ChainShape(v, false);
        LinkGhosts(chain, worldToBody);
        into.Add(chain);
    }

    // A piece moved to the other end of a strip only changes its ghost points, which no bounding
    // box depends on: they are set on the built chain, so its fixture and proxies are kept.
    internal override bool UpdateLinks(in Matrix4x4 worldToBody, List<Fixture> built)
    {
        if (built.Count != 1 || built[0].Shape is not ChainShape chain) return false;
        LinkGhosts(chain, worldToBody);
        return true;
    }

    void LinkGhosts(ChainShape chain, in Matrix4x4 worldToBody)
    {
        if (previous != null) chain.PrevVertex = Map(worldToBody, previous.WorldPoint(previous.pointsValue.Length - 2)).ToAether();
        else HasPrevVertex(chain) = false;
        if (next != null) chain.NextVertex = Map(worldToBody, next.WorldPoint(1)).ToAether();
        else HasNextVertex(chain) = false;
        builtPreviousVersion = previous != null ? previous.geometryVersion : -1;
        builtNextVersion = next != null ? next.geometryVersion : -1;
    }

    // The library sets these flags with the ghost points and has no way to clear them.
    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "_hasPrevVertex")]
    static extern ref bool HasPrevVertex(ChainShape chain);

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "_hasNextVertex")]
    static extern ref bool HasNextVertex(ChainShape chain);

    System.Numerics.Vector2 WorldPoint(int index) => Map(transform.localToWorldMatrix, offset + pointsValue[index]);

    internal override void AddWorldExtent(in Matrix4x4 toWorld, ref System.Numerics.Vector2 min, ref System.Numerics.Vector2 max)
    {
        foreach (var p in pointsValue) Grow(Map(toWorld, offset + p), ref min, ref max);
    }
}
