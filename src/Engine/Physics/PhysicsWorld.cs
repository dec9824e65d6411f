using System.Numerics;
using Jitter2;
using Jitter2.Dynamics;

namespace Skyline.Engine.Physics;

/// <summary>
/// The physics system of a running engine, over the Jitter2 library. In each fixed step, after every
/// component's FixedUpdate, it takes up placements made by game code, advances the simulation and delivers
/// collision and trigger callbacks; after the frame's last step it shows dynamic bodies at poses
/// interpolated between the last two steps.
/// </summary>
public sealed class PhysicsWorld : IEngineSystem, IDisposable
{
    private readonly World world = new();
    private readonly List<PhysicsBody> bodies = new();
    private readonly List<Collider> colliders = new();
    private readonly List<BallSocketJoint> joints = new();
    private readonly Dictionary<SceneObject, PhysicsBody> staticHolders = new();
    private readonly Dictionary<Rigidbody, PhysicsBody> parked = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<ulong, ColliderShape> shapes = new();
    private readonly CollisionFilter filter;
    private readonly ContactTracker contacts = new();
    private readonly ContactOrder contactOrder;
    private readonly TriggerTracker triggers = new();
    private readonly PhysicsEventQueue events;
    private readonly RaycastQuery raycasts = new();
    private readonly List<PhysicsBody> showOrder = new();
    private readonly List<Arbiter> doomed = new();
    private readonly List<Collider> found = new();
    private readonly List<ColliderShape> moving = new();

    private PhysicsWorld(EngineRuntime runtime)
    {
        filter = new CollisionFilter(LayerCollisionMatrix);
        contactOrder = new ContactOrder(world, filter, contacts);
        world.BroadPhaseFilter = filter;
        world.NarrowPhaseFilter = contactOrder;
        world.Gravity = Jitter2.LinearMath.JVector.Zero;
        events = new PhysicsEventQueue(runtime);
        LayerCollisionMatrix.PairIgnored += DropDisallowedContacts;
    }

    public Vector3 Gravity { get; set; } = new(0f, -9.81f, 0f);

    public LayerCollisionMatrix LayerCollisionMatrix { get; } = new();

    public LayerNameTable Layers { get; } = new();

    /// <summary>Whether bodies that come to rest stop being simulated until something disturbs them (on by default).</summary>
    public bool AllowSleeping
    {
        get => world.AllowDeactivation;
        set => world.AllowDeactivation = value;
    }

    /// <summary>Whether ray casts hit trigger colliders (they do unless told otherwise).</summary>
    public bool QueriesHitTriggers { get; set; } = true;

    public int BodyCount => bodies.Count;

    /// <summary>Library bodies kept for rigid bodies that are switched off, to be used again when they come back.</summary>
    public int ParkedBodyCount => parked.Count;

    /// <summary>Pairs of colliders touching now.</summary>
    public int TouchingPairCount => contacts.Count;

    /// <summary>Pairs of a trigger and a collider inside it now.</summary>
    public int TriggerPairCount => triggers.Count;

    /// <summary>Adds the physics system to the engine unless it is there already.</summary>
    public static PhysicsWorld Install(EngineRuntime runtime)
    {
        if (runtime.GetSystem<PhysicsWorld>() is { } existing) return existing;
        var created = new PhysicsWorld(runtime);
        runtime.AddSystem(created);
        return created;
    }

    public void IgnoreLayerCollision(int a, int b, bool ignore = true) => LayerCollisionMatrix.IgnoreLayerCollision(a, b, ignore);

    public bool GetIgnoreLayerCollision(int a, int b) => LayerCollisionMatrix.GetIgnoreLayerCollision(a, b);

    /// <summary>Stops (or allows again) contacts and trigger reports between two colliders until either is destroyed.</summary>
    public void IgnoreCollision(Collider a, Collider b, bool ignore = true)
    {
        if (a == b) return;
        filter.Ignore(a.Shape, b.Shape, ignore);
        if (ignore && world.GetArbiter(Math.Min(a.Shape.ShapeId, b.Shape.ShapeId), Math.Max(a.Shape.ShapeId, b.Shape.ShapeId), out var arbiter))
            world.Remove(arbiter);
    }

    public bool GetIgnoreCollision(Collider a, Collider b) => filter.IsIgnored(a.Shape, b.Shape);

    /// <summary>The closest collider the ray meets within the distance on the masked layers.</summary>
    public bool Raycast(Ray ray, out RaycastHit hit, float maxDistance = float.PositiveInfinity, int layerMask = Physics.AllLayers) =>
        raycasts.Cast(world.DynamicTree, ray, maxDistance, layerMask, QueriesHitTriggers, out hit);

    void IEngineSystem.FixedStep(float step)
    {
        for (var i = 0; i < colliders.Count; i++) Refresh(colliders[i]);
        foreach (var joint in joints)
        {
            if (joint.Constraints is { } constraints) constraints.PrepareStep(joint, step);
            else Connect(joint);
        }
        foreach (var body in bodies)
        {
            if (body.Component is { } rigidbody) rigidbody.BeforeStep(step, Gravity);
            else body.FollowTransform();
        }
        contactOrder.BeginStep();
        world.Step(step, false);
        // Contacts are read before the bodies are settled: bringing a body back onto the plane moves it, which
        // clears the library's cached points, so a contact made in this step would otherwise never be heard of.
        contacts.Collect(world, shapes, events);
        foreach (var body in bodies) body.Component?.AfterStep();
        triggers.Collect(world.DynamicTree, colliders, filter, events);
        events.Deliver();
    }

    void IEngineSystem.AfterFixedSteps(float alpha)
    {
        showOrder.Clear();
        var deepest = 0;
        foreach (var body in bodies)
        {
            body.FollowTransform();
            if (body.Component is not { BodyType: BodyType.Dynamic }) continue;
            body.Depth = DepthOf(body.Owner.Transform);
            deepest = Math.Max(deepest, body.Depth);
            showOrder.Add(body);
        }
        // A parent's new pose moves its children, so shallower bodies are shown first and every version is read after.
        for (var depth = 0; depth <= deepest; depth++)
            foreach (var body in showOrder)
                if (body.Depth == depth) body.ShowInterpolated(alpha);
        foreach (var body in showOrder) body.RecordShown();
    }

    public void Dispose() => world.Dispose();

    internal void Register(Rigidbody rigidbody)
    {
        if (rigidbody.Body is not null) return;
        var motion = Rigidbody.MotionOf(rigidbody.BodyType);
        if (parked.Remove(rigidbody, out var body)) body.Revive(motion);
        else body = new PhysicsBody(world, rigidbody.SceneObject, rigidbody, motion);
        bodies.Add(body);
        rigidbody.Attach(this, body);
        body.RefreshMass();
        found.Clear();
        rigidbody.SceneObject.GetComponentsInChildren(found);
        foreach (var collider in found)
            if (collider.World == this && collider.Shape.Body is not null) Refresh(collider);
    }

    internal void Unregister(Rigidbody rigidbody)
    {
        if (rigidbody.Body is not { } body) return;
        foreach (var joint in joints)
            if (joint.Constraints is { } c && (c.Own == body || c.Connected == body)) Disconnect(joint);
        rigidbody.Detach();
        moving.Clear();
        moving.AddRange(body.Shapes);
        foreach (var shape in moving)
        {
            Detach(shape, notifyBoth: true);
            if (shape.Collider.IsActiveAndEnabled) Attach(shape, BodyAbove(shape.Collider));
        }
        // Pooled shots and effects are switched off and on all through a fight: their library bodies are kept
        // for them rather than made again each time, which is what made firing leave garbage.
        bodies.Remove(body);
        body.Park();
        parked[rigidbody] = body;
    }

    /// <summary>A rigid body destroyed for good gives its kept library body back.</summary>
    internal void Forget(Rigidbody rigidbody)
    {
        if (parked.Remove(rigidbody, out var body)) world.Remove(body.Jitter);
    }

    internal void Register(Collider collider)
    {
        collider.World = this;
        if (collider.Shape.Body is not null) return;
        colliders.Add(collider);
        Attach(collider.Shape, BodyAbove(collider));
    }

    internal void Unregister(Collider collider)
    {
        if (!collider.HasShape || !colliders.Remove(collider)) return;
        if (collider.Shape.Body is not null) Detach(collider.Shape, notifyBoth: false);
    }

    internal void Forget(Collider collider)
    {
        if (collider.HasShape) filter.Forget(collider.Shape);
        if (!staticHolders.TryGetValue(collider.SceneObject, out var holder) || !holder.Parked) return;
        staticHolders.Remove(collider.SceneObject);
        world.Remove(holder.Jitter);
    }

    internal void ColliderChanged(Collider collider)
    {
        if (collider.HasShape && collider.Shape.Body is not null) Refresh(collider);
    }

    internal void Register(BallSocketJoint joint)
    {
        joint.World = this;
        if (joints.Contains(joint)) return;
        joints.Add(joint);
        Connect(joint);
    }

    internal void Unregister(BallSocketJoint joint)
    {
        Disconnect(joint);
        joints.Remove(joint);
    }

    internal void Reconnect(BallSocketJoint joint)
    {
        if (!joints.Contains(joint)) return;
        Disconnect(joint);
        Connect(joint);
    }

    private void Connect(BallSocketJoint joint)
    {
        if (joint.Constraints is not null || joint.GetComponent<Rigidbody>()?.Body is not { } own) return;
        PhysicsBody? connected = null;
        if (joint.ConnectedBody is { } other)
        {
            if (other.Body is null || other.Body == own) return;
            connected = other.Body;
        }
        joint.Constraints = new JointConstraints(world, joint, own, connected);
        foreach (var shape in own.Shapes) DropDisallowedContactsOf(shape);
    }

    private void Disconnect(BallSocketJoint joint)
    {
        joint.Constraints?.Remove(world);
        joint.Constraints = null;
    }

    /// <summary>Keeps a collider on the right body, sized and placed for its transform, with its layer and trigger flag current.</summary>
    private void Refresh(Collider collider)
    {
        var shape = collider.Shape;
        if (shape.Body is null) return;
        var above = BodyAbove(collider);
        var rightBody = above is not null ? shape.Body == above : shape.Body is { Component: null } holder && holder.Owner == collider.SceneObject;
        if (!rightBody)
        {
            Detach(shape, notifyBoth: true);
            Attach(shape, above);
            return;
        }
        if (Fit(shape, shape.Body))
        {
            if (!shape.InRightForm) Reform(shape);
            shape.Proxy.UpdateWorldBoundingBox();
            world.DynamicTree.Update(shape.Proxy);
            shape.Body.RefreshMass();
            shape.Body.Jitter.SetActivationState(true);
        }
        var layer = collider.SceneObject.Layer;
        if (layer == shape.Layer && collider.IsTrigger == shape.IsTrigger) return;
        shape.Layer = layer;
        shape.IsTrigger = collider.IsTrigger;
        DropDisallowedContactsOf(shape);
    }

    private void Attach(ColliderShape shape, PhysicsBody? body)
    {
        body ??= HolderOf(shape.Collider.SceneObject);
        Fit(shape, body);
        shape.Layer = shape.Collider.SceneObject.Layer;
        shape.IsTrigger = shape.Collider.IsTrigger;
        shape.TakeRightForm();
        body.Jitter.AddShape(shape.Proxy, MassInertiaUpdateMode.Preserve);
        body.Shapes.Add(shape);
        shape.Body = body;
        shapes[shape.ShapeId] = shape;
        body.RefreshMass();
        if (body.Component is not null) body.Jitter.SetActivationState(true);
    }

    private void Detach(ColliderShape shape, bool notifyBoth)
    {
        contacts.EndPairsOf(shape, events, notifyBoth);
        triggers.EndPairsOf(shape, events, notifyBoth);
        var body = shape.Body!;
        body.Jitter.RemoveShape(shape.Proxy, MassInertiaUpdateMode.Preserve);
        body.Shapes.Remove(shape);
        shape.Body = null;
        shapes.Remove(shape.ShapeId);
        if (body.Component is null && body.Shapes.Count == 0)
        {
            bodies.Remove(body);
            body.Park();
        }
        else body.RefreshMass();
    }

    /// <summary>
    /// Swaps a shape that came to or left its body's origin for the other form. The library keys contacts by its
    /// shapes, so the shape's pairs part now and meet again in the next step, as they would across a detach.
    /// </summary>
    private void Reform(ColliderShape shape)
    {
        var body = shape.Body!;
        contacts.EndPairsOf(shape, events, notifyBoth: true);
        triggers.EndPairsOf(shape, events, notifyBoth: true);
        body.Jitter.RemoveShape(shape.Proxy, MassInertiaUpdateMode.Preserve);
        shapes.Remove(shape.ShapeId);
        shape.TakeRightForm();
        body.Jitter.AddShape(shape.Proxy, MassInertiaUpdateMode.Preserve);
        shapes[shape.ShapeId] = shape;
    }

    /// <summary>Sizes and places a shape in its body's frame from the collider's transform; true when anything changed.</summary>
    private static bool Fit(ColliderShape shape, PhysicsBody body)
    {
        var collider = shape.Collider;
        var t = collider.Transform;
        var scale = t.LossyScale;
        var resized = collider.Resize(shape.Primitive, scale);
        Vector3 offset;
        Quaternion rotation;
        if (body.Owner == collider.SceneObject)
        {
            offset = collider.Center * scale;
            rotation = collider.PrimitiveRotation;
        }
        else
        {
            var bodyTransform = body.Owner.Transform;
            var toBody = Quaternion.Conjugate(bodyTransform.Rotation);
            offset = Vector3.Transform(t.TransformPoint(collider.Center) - bodyTransform.Position, toBody);
            rotation = Quaternion.Normalize(toBody * t.Rotation * collider.PrimitiveRotation);
        }
        return shape.Place(offset, rotation) | resized;
    }

    private PhysicsBody HolderOf(SceneObject owner)
    {
        if (staticHolders.TryGetValue(owner, out var holder))
        {
            if (!holder.Parked) return holder;
            holder.Revive(MotionType.Static);
            bodies.Add(holder);
            return holder;
        }
        holder = new PhysicsBody(world, owner, null, MotionType.Static);
        staticHolders.Add(owner, holder);
        bodies.Add(holder);
        return holder;
    }

    /// <summary>The body of the nearest rigid body in the world on the collider's object or up its parents.</summary>
    private static PhysicsBody? BodyAbove(Collider collider)
    {
        for (var t = collider.Transform; t is not null; t = t.Parent)
        {
            // By index: this runs for every collider in every step and must not allocate an enumerator.
            var components = t.SceneObject.Components;
            for (var i = 0; i < components.Count; i++)
                if (components[i] is Rigidbody { Body: { } body }) return body;
        }
        return null;
    }

    private static int DepthOf(Transform t)
    {
        var depth = 0;
        for (var p = t.Parent; p is not null; p = p.Parent) depth++;
        return depth;
    }

    /// <summary>Contacts the library already made stay until the bodies part, so a pair newly refused is dropped at once.</summary>
    private void DropDisallowedContactsOf(ColliderShape shape)
    {
        if (shape.Body is not { } body) return;
        doomed.Clear();
        foreach (var arbiter in body.Jitter.Contacts)
        {
            var key = arbiter.Handle.Data.Key;
            var otherId = key.Key1 == shape.ShapeId ? key.Key2 : key.Key2 == shape.ShapeId ? key.Key1 : 0;
            if (otherId == 0 || !shapes.TryGetValue(otherId, out var other)) continue;
            if (!filter.AllowsContact(shape, other)) doomed.Add(arbiter);
        }
        foreach (var arbiter in doomed) world.Remove(arbiter);
    }

    private void DropDisallowedContacts()
    {
        doomed.Clear();
        foreach (ref var data in world.RawData.Contacts)
        {
            if (!shapes.TryGetValue(data.Key.Key1, out var a) || !shapes.TryGetValue(data.Key.Key2, out var b) || filter.AllowsContact(a, b)) continue;
            if (world.GetArbiter(data.Key.Key1, data.Key.Key2, out var arbiter)) doomed.Add(arbiter);
        }
        foreach (var arbiter in doomed) world.Remove(arbiter);
    }
}
