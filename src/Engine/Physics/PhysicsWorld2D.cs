using System.Numerics;
using System.Runtime.CompilerServices;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Dynamics;
using AetherSettings = nkast.Aether.Physics2D.Settings;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace TavikRide.Engine;

/// <summary>
/// The host's physics world: one library world fed by the scene's bodies and colliders. Before each
/// step it copies code-made changes (moved transforms, new shapes, enabled flags) into the
/// library; after it, it writes bodies back to their transforms and collects the contacts, which
/// <see cref="DispatchContacts"/> then reports to the behaviours. The library's settings are
/// process-wide statics, so physics is stepped from one thread only.
/// </summary>
public sealed class PhysicsWorld2D
{
    readonly World world;
    readonly List<Rigidbody2D> bodies = new();
    readonly List<Collider2D> colliders = new();
    readonly List<Shape> shapeBuffer = new();
    readonly List<Body> builtHidden = new();
    bool teleported;
    readonly ContactTracker contacts = new();
    readonly uint[] ignoredLayers = new uint[32];
    bool attachmentsDirty;
    int nextColliderId;
    double simulatedTime;
    long libraryBytes;

    internal PhysicsWorld2D(SceneWorld scene)
    {
        AetherSettings.ContinuousPhysics = true;
        // Gravity is added per body each step, so that each can scale it.
        world = new World(AVector2.Zero);
        scene.ComponentAdded += OnComponentAdded;
        scene.ComponentRemoved += OnComponentRemoved;
    }

    internal Vector2 Gravity { get; set; } = new(0f, -9.81f);

    /// <summary>
    /// Bytes the library allocated inside its steps since the host was made, so a long ride can
    /// tell the library's garbage from the engine's and the game's.
    /// </summary>
    public long LibraryAllocatedBytes => libraryBytes;

    /// <summary>Share of a physics step elapsed since the last one, for drawing interpolated bodies.</summary>
    internal float InterpolationAlpha
    {
        get
        {
            var host = GameHost.Current;
            // With a fixed step of 0.02, a game time of 1.05 and 1.04 simulated, this gives 0.5.
            // The times are subtracted as doubles before narrowing, and the clamp stops drawing
            // from running past the last pose.
            return host.FixedDeltaTime > 0f ? Mathf.Clamp01((float)((host.GameTime - simulatedTime) / host.FixedDeltaTime)) : 0f;
        }
    }

    /// <summary>Bodies taking part in the simulation, the static bodies of lone colliders included.</summary>
    internal int SimulatedBodyCount
    {
        get
        {
            int n = 0;
            foreach (var b in world.BodyList) if (b.Enabled) n++;
            return n;
        }
    }

    internal void IgnoreLayerCollision(int layer1, int layer2, bool ignore)
    {
        CheckLayer(layer1, nameof(layer1));
        CheckLayer(layer2, nameof(layer2));
        if (ignore)
        {
            ignoredLayers[layer1] |= 1u << layer2;
            ignoredLayers[layer2] |= 1u << layer1;
        }
        else
        {
            ignoredLayers[layer1] &= ~(1u << layer2);
            ignoredLayers[layer2] &= ~(1u << layer1);
        }
        // The masks live on the fixtures, so those already built must be rewritten. Colliders
        // without fixtures pick the table up in Rebuild.
        foreach (var c in colliders) Refilter(c);
    }

    internal bool GetIgnoreLayerCollision(int layer1, int layer2)
    {
        CheckLayer(layer1, nameof(layer1));
        CheckLayer(layer2, nameof(layer2));
        return (ignoredLayers[layer1] & (1u << layer2)) != 0;
    }

    static void CheckLayer(int layer, string name)
    {
        // The cast turns a negative layer into a huge number, so one comparison covers both ends
        // of the range.
        if ((uint)layer > 31) throw new ArgumentOutOfRangeException(name, layer, "Layers are 0 to 31");
    }

    void OnComponentAdded(Component c)
    {
        if (c is Rigidbody2D rb)
        {
            var t = rb.transform;
            world.Add(rb.body);
            rb.body.Tag = rb;
            // Stays out of the simulation until SyncBodyFromTransform sees that it is wanted.
            rb.body.Enabled = false;
            rb.syncedPosition = t.position;
            rb.syncedRotation = t.rotation;
            rb.body.SetTransform(t.position.XY().ToAether(), AngleOf(t.rotation));
            // Starting with equal previous and current poses keeps the first drawn frames from
            // sliding in from elsewhere.
            rb.previousPosition = rb.position;
            rb.previousRotation = rb.rotation;
            bodies.Add(rb);
            attachmentsDirty = true;
        }
        else if (c is Collider2D col)
        {
            col.id = nextColliderId++;
            colliders.Add(col);
            attachmentsDirty = true;
        }
    }

    void OnComponentRemoved(Component c)
    {
        if (c is Rigidbody2D rb)
        {
            // The colliders may outlive the body. Their fixtures go now, and the next
            // ResolveAttachments finds them another body or leaves them to get their own.
            foreach (var col in colliders)
                if (col.hostBody == rb.body) RemoveFixtures(col);
            world.Remove(rb.body);
            bodies.Remove(rb);
            attachmentsDirty = true;
        }
        else if (c is Collider2D col)
        {
            RemoveFixtures(col);
            if (col.ownBody != null) world.Remove(col.ownBody);
            col.ownBody = null;
            colliders.Remove(col);
        }
    }

    /// <summary>One simulation step of <paramref name="dt"/> seconds, with the syncing on both sides.</summary>
    internal void Step(float dt)
    {
        if (attachmentsDirty) ResolveAttachments();
        foreach (var rb in bodies) SyncBodyFromTransform(rb);
        foreach (var col in colliders) SyncCollider(col);
        foreach (var hidden in builtHidden) hidden.Enabled = false;
        builtHidden.Clear();
        if (teleported)
        {
            teleported = false;
            FindNewContacts(world.ContactManager);
        }
        foreach (var rb in bodies)
            if (rb.inSimulation) PrepareBody(rb, dt);

        long before = GC.GetAllocatedBytesForCurrentThread();
        world.Step(dt);
        libraryBytes += GC.GetAllocatedBytesForCurrentThread() - before;
        simulatedTime += dt;

        foreach (var rb in bodies)
            if (rb.inSimulation) FinishBody(rb);
        contacts.Collect(world);
    }

    /// <summary>Raises the contact and trigger hooks of the last step; the library is unlocked by now.</summary>
    internal void DispatchContacts() => contacts.Dispatch();

    void ResolveAttachments()
    {
        attachmentsDirty = false;
        foreach (var col in colliders)
        {
            var rb = col.gameObject.GetComponentInParent<Rigidbody2D>();
            if (rb == col.attached) continue;
            // Must come before attached changes, because RemoveFixtures marks the mass of the body
            // the collider is leaving as dirty.
            RemoveFixtures(col);
            col.attached = rb;
            if (rb != null && col.ownBody != null)
            {
                world.Remove(col.ownBody);
                col.ownBody = null;
            }
        }
    }

    void SyncBodyFromTransform(Rigidbody2D rb)
    {
        bool want = rb.simulated && rb.isActiveAndEnabled;
        if (want != rb.inSimulation)
        {
            rb.inSimulation = want;
            rb.body.Enabled = want;
        }
        if (!want) return;
        var t = rb.transform;
        var p = t.position;
        var r = t.rotation;
        if (p == rb.syncedPosition && r == rb.syncedRotation) return;
        // Moved by code: the body jumps there, without interpolating across the jump.
        Teleport(rb.body, p.XY().ToAether(), AngleOf(r));
        rb.syncedPosition = p;
        rb.syncedRotation = r;
        rb.previousPosition = rb.position;
        rb.previousRotation = rb.rotation;
    }

    void SyncCollider(Collider2D col)
    {
        Body host;
        bool moved = false;
        // A collider on a body follows that body's pose, which its own transform's version does not show.
        bool posed = col.attached != null;
        bool want = col.isActiveAndEnabled;
        if (col.attached != null)
        {
            want &= col.attached.inSimulation;
            if (!want)
            {
                RemoveFixtures(col);
                return;
            }
            host = col.attached.body;
        }
        else
        {
            // A hidden collider gets its body and shapes too, disabled, so showing it (a coin
            // cluster put in the air) only enables them instead of building them mid-ride.
            col.ownBody ??= CreateOwnBody(col);
            host = col.ownBody;
            if (!want && col.fixtures.Count == 0)
            {
                // Built on the enabled body and disabled only once every collider is synced, the
                // hidden shapes are all in the broadphase together for a moment: its tree grows
                // now, with the scene, to hold them all shown later, instead of mid-ride.
                host.Enabled = true;
                Rebuild(col, host, ColliderToBody(col));
                builtHidden.Add(host);
                return;
            }
            if (host.Enabled != want) host.Enabled = want;
            if (!want) return;
            var t = col.transform;
            if (t.worldVersion != col.syncedTransformVersion)
            {
                posed = true;
                col.syncedTransformVersion = t.worldVersion;
                var p = t.position;
                var r = t.rotation;
                if (p != col.syncedPosition || r != col.syncedRotation)
                {
                    Teleport(host, p.XY().ToAether(), AngleOf(r));
                    col.syncedPosition = p;
                    col.syncedRotation = r;
                    col.geometryVersion++;
                    moved = true;
                }
            }
        }

        bool reshaped = col.shapeDirty || col.fixtures.Count == 0 || col.hostBody != host;
        // A lone collider whose transform has not changed keeps the shape it was built with.
        var toBody = col.builtToBody;
        if (reshaped || posed)
        {
            toBody = ColliderToBody(col);
            reshaped |= !Near(toBody, col.builtToBody);
        }
        bool relink = col.DependenciesChanged || (moved && col.DependsOnPose);
        // Only the ghost points change: the fixtures keep their proxies, so relinking a strip
        // costs the broadphase nothing (the order contacts are met in may differ from a rebuild).
        if (reshaped || (relink && !col.UpdateLinks(WorldToBody(host), col.fixtures)))
        {
            Rebuild(col, host, toBody);
            if (reshaped) col.geometryVersion++;
            return;
        }
        if (col.builtLayer != col.gameObject.layer) Refilter(col);
        if (col.appliedFriction != col.friction || col.appliedBounciness != col.bounciness) ApplySurface(col);
    }

    Body CreateOwnBody(Collider2D col)
    {
        var t = col.transform;
        // Recording the pose used for the new body keeps SyncCollider from taking it for a move
        // straight away.
        col.syncedPosition = t.position;
        col.syncedRotation = t.rotation;
        var body = world.CreateBody(t.position.XY().ToAether(), AngleOf(t.rotation), BodyType.Static);
        body.Tag = col;
        return body;
    }

    // The library looks for the new contacts of every body put somewhere by hand; those of all
    // the bodies the sync moves (the camera's, the pop-up's, a turned ball) are looked for once.
    void Teleport(Body body, AVector2 position, float angle)
    {
        body.SetTransformIgnoreContacts(ref position, angle);
        teleported = true;
    }

    // What the library's own teleport calls after each move; it is not public.
    [UnsafeAccessor(UnsafeAccessorKind.Method, Name = "FindNewContacts")]
    static extern void FindNewContacts(ContactManager manager);

    static Matrix4x4 ColliderToBody(Collider2D col)
    {
        var t = col.transform;
        // Here the body already carries the collider's position and rotation, so only the scale
        // has to go into the shape.
        if (col.attached == null || col.attached.gameObject == col.gameObject)
        {
            var s = t.lossyScale;
            return Matrix4x4.CreateScale(s.X, s.Y, 1f);
        }
        var bt = col.attached.transform;
        var bp = bt.position;
        // The body pose leaves out scale, so the child's full world scale ends up in the shape.
        // With an unrotated body at (10, 0), a child at (12, 1) gets the offset (2, 1).
        var bodyPose = Matrix4x4.CreateRotationZ(AngleOf(bt.rotation)) * Matrix4x4.CreateTranslation(bp.X, bp.Y, 0f);
        Matrix4x4.Invert(bodyPose, out var worldToBody);
        return t.localToWorldMatrix * worldToBody;
    }

    static bool Near(in Matrix4x4 a, in Matrix4x4 b)
    {
        // The matrix of a child collider is worked out anew from moving poses at each step, and
        // without a tolerance rounding alone would cause rebuilds.
        const float e = 1e-5f;
        return MathF.Abs(a.M11 - b.M11) < e && MathF.Abs(a.M12 - b.M12) < e
            && MathF.Abs(a.M21 - b.M21) < e && MathF.Abs(a.M22 - b.M22) < e
            && MathF.Abs(a.M41 - b.M41) < e && MathF.Abs(a.M42 - b.M42) < e;
    }

    void Rebuild(Collider2D col, Body host, in Matrix4x4 toBody)
    {
        RemoveFixtures(col);
        shapeBuffer.Clear();
        col.CreateShapes(toBody, WorldToBody(host), shapeBuffer);
        foreach (var shape in shapeBuffer)
        {
            var f = host.CreateFixture(shape);
            // ContactTracker casts this tag back to find the collider, so a fixture must not go
            // without it.
            f.Tag = col;
            f.IsSensor = col.isTrigger;
            col.fixtures.Add(f);
        }
        shapeBuffer.Clear();
        Refilter(col);
        ApplySurface(col);
        // Set after RemoveFixtures, which clears it.
        col.hostBody = host;
        col.builtToBody = toBody;
        col.shapeDirty = false;
        if (col.attached != null) col.attached.massDirty = true;
    }

    /// <summary>
    /// Undoes the pose in reverse, position first and then rotation: for a body at (10, 0) turned
    /// by 90 degrees, the world point (10, 2) becomes (2, 0).
    /// </summary>
    static Matrix4x4 WorldToBody(Body host) =>
        Matrix4x4.CreateTranslation(-host.Position.X, -host.Position.Y, 0f) * Matrix4x4.CreateRotationZ(-host.Rotation);

    static void ApplySurface(Collider2D col)
    {
        // The applied values are kept because a shared material can change without notice;
        // SyncCollider compares them at each step.
        col.appliedFriction = col.friction;
        col.appliedBounciness = col.bounciness;
        foreach (var f in col.fixtures)
        {
            f.Friction = col.appliedFriction;
            f.Restitution = col.appliedBounciness;
        }
    }

    /// <summary>Layers map one to one onto the library's collision categories; its setters refilter contacts.</summary>
    void Refilter(Collider2D col)
    {
        // Layer 3 becomes category bit 8, and if it ignores layer 5, its mask has every bit but
        // 32. Masking with 31 keeps the table index in range.
        int layer = col.gameObject.layer & 31;
        col.builtLayer = layer;
        var category = (Category)(1 << layer);
        var collidesWith = (Category)(int)~ignoredLayers[layer];
        foreach (var f in col.fixtures)
        {
            f.CollisionCategories = category;
            f.CollidesWith = collidesWith;
        }
    }

    void RemoveFixtures(Collider2D col)
    {
        if (col.fixtures.Count == 0) return;
        foreach (var f in col.fixtures) f.Body?.Remove(f);
        col.fixtures.Clear();
        col.hostBody = null;
        if (col.attached != null) col.attached.massDirty = true;
    }

    void PrepareBody(Rigidbody2D rb, float dt)
    {
        var body = rb.body;
        // Goes first, since the gravity force below is scaled by the body's mass.
        if (rb.massDirty) ApplyMass(rb);
        if (rb.moveTarget is Vector2 target)
        {
            rb.moveTarget = null;
            if (rb.bodyType == RigidbodyType2D.Kinematic)
            {
                rb.restoreVelocity = rb.velocity;
                // Moves by velocity, so the body sweeps to the target and pushes what it meets:
                // 0.1 units in a 0.02 step needs a speed of 5. FinishBody puts the old velocity
                // back.
                rb.velocity = (target - rb.position) / dt;
            }
            else body.SetTransform(target.ToAether(), body.Rotation);
        }
        // Taken after a move request, so a body that jumped is interpolated from its target and
        // not across the jump.
        rb.stepStartPosition = rb.position;
        rb.stepStartRotation = rb.rotation;
        rb.stepStartVelocity = rb.velocity;
        if (rb.bodyType != RigidbodyType2D.Dynamic) return;
        // Multiplying by mass makes the fall independent of it: at a scale of 0.5, any mass
        // accelerates at half of Gravity.
        if (rb.gravityScale != 0f) body.ApplyForce((Gravity * (body.Mass * rb.gravityScale)).ToAether());
        ZeroFrozenVelocity(rb);
    }

    void FinishBody(Rigidbody2D rb)
    {
        rb.previousPosition = rb.stepStartPosition;
        rb.previousRotation = rb.stepStartRotation;
        if (rb.bodyType == RigidbodyType2D.Static) return;
        if (rb.restoreVelocity is Vector2 v)
        {
            rb.restoreVelocity = null;
            rb.velocity = v;
        }
        var frozen = rb.constraints;
        if ((frozen & RigidbodyConstraints2D.FreezePosition) != 0 && rb.bodyType == RigidbodyType2D.Dynamic)
        {
            var p = rb.position;
            // Gravity and contacts can still push a frozen axis during the step, so it is put back
            // to its starting value. With X frozen, going from (1, 5) to (1.2, 4.8) ends at (1,
            // 4.8).
            var held = new Vector2(
                (frozen & RigidbodyConstraints2D.FreezePositionX) != 0 ? rb.stepStartPosition.X : p.X,
                (frozen & RigidbodyConstraints2D.FreezePositionY) != 0 ? rb.stepStartPosition.Y : p.Y);
            if (held != p) rb.body.SetTransform(held.ToAether(), rb.body.Rotation);
            ZeroFrozenVelocity(rb);
        }
        var t = rb.transform;
        var pos = rb.position;
        // The simulation is flat, so the transform keeps its own z.
        t.position = new Vector3(pos.X, pos.Y, t.position.Z);
        t.rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, rb.body.Rotation);
        // Read back from the transform, because the next step compares exactly with what it
        // returns; any difference would count as a move by code.
        rb.syncedPosition = t.position;
        rb.syncedRotation = t.rotation;
    }

    static void ZeroFrozenVelocity(Rigidbody2D rb)
    {
        var frozen = rb.constraints;
        if ((frozen & RigidbodyConstraints2D.FreezePosition) == 0) return;
        var v = rb.velocity;
        if ((frozen & RigidbodyConstraints2D.FreezePositionX) != 0) v.X = 0f;
        if ((frozen & RigidbodyConstraints2D.FreezePositionY) != 0) v.Y = 0f;
        rb.velocity = v;
    }

    static void ApplyMass(Rigidbody2D rb)
    {
        rb.massDirty = false;
        if (rb.bodyType != RigidbodyType2D.Dynamic) return;
        var body = rb.body;
        body.ResetMassData();
        float shapeMass = body.Mass;
        float shapeInertia = body.Inertia;
        body.Mass = rb.mass;
        // The shapes give the inertia for their own mass, so it is scaled to the wanted one: shape
        // mass 4 with inertia 2 becomes inertia 5 at mass 10. The guard avoids dividing by zero.
        if (shapeMass > 0f && !body.FixedRotation) body.Inertia = shapeInertia * rb.mass / shapeMass;
    }

    /// <summary>The z angle in radians of a rotation about z.</summary>
    static float AngleOf(Quaternion q) => 2f * MathF.Atan2(q.Z, q.W);
}
