/*
 * Buffers physics callbacks during a step and hands them to components once the world calls
 * Deliver. Raising methods append events to a pending list; a collision also appends its contact
 * points to a shared buffer, which its two events address by start and count. Delivery walks the
 * list in order, gathers the receiving components for each event and calls them one by one. Both
 * lists are emptied together afterwards, since the indexes mean nothing without the points.
 */
using System.Numerics;
using Jitter2.Dynamics;

namespace Skyline.Engine.Physics;

/// <summary>
/// Collision and trigger callbacks waiting for the end of the physics step. Events raised while delivering
/// (a callback that switches a collider off) are delivered in the same pass.
/// </summary>
internal sealed class PhysicsEventQueue
{
    private readonly EngineRuntime runtime;
    private readonly List<PhysicsEvent> pending = new();
    private readonly List<ContactPoint> points = new();
    private readonly List<Component> receivers = new();
    /// <summary>
    /// One instance is refilled for each collision event and shared by its receivers, so a callback
    /// should copy what it wants to keep.
    /// </summary>
    private readonly Collision collision = new();
    private bool delivering;

    public PhysicsEventQueue(EngineRuntime runtime) => this.runtime = runtime;

    public int Count => pending.Count;

    /// <summary>Both colliders hear of the new contact; the library's normals push the second one.</summary>
    public void CollisionEnter(ColliderShape a, ColliderShape b, ref ContactData data)
    {
        // With 5 points already buffered and two slots in use, first is 5 and count is 2, and both
        // events read points 5 and 6.
        var first = points.Count;
        var body1 = data.Body1.Data.Position;
        var body2 = data.Body2.Data.Position;
        AddPoint(ref data.Contact0, data.UsageMask & ContactData.MaskContact0, body1, body2);
        AddPoint(ref data.Contact1, data.UsageMask & ContactData.MaskContact1, body1, body2);
        AddPoint(ref data.Contact2, data.UsageMask & ContactData.MaskContact2, body1, body2);
        AddPoint(ref data.Contact3, data.UsageMask & ContactData.MaskContact3, body1, body2);
        var count = points.Count - first;
        // The step has already changed the bodies' velocities, so the impact speed comes from
        // those saved before it. Each side gets the other's velocity minus its own: if A moves at
        // 3 and B rests, A hears -3 and B hears 3.
        var velocityA = a.Body!.VelocityBeforeStep;
        var velocityB = b.Body!.VelocityBeforeStep;
        pending.Add(new PhysicsEvent(PhysicsEventKind.CollisionEnter, a.Collider, a.Body.Owner, b.Collider, velocityB - velocityA, first, count, true));
        pending.Add(new PhysicsEvent(PhysicsEventKind.CollisionEnter, b.Collider, b.Body.Owner, a.Collider, velocityA - velocityB, first, count, false));
    }

    /// <summary>
    /// The owner is passed in because the pair book recorded it when the contact began; the shape's
    /// body may differ by now.
    /// </summary>
    public void Parted(PhysicsEventKind kind, ColliderShape self, SceneObject bodyOwner, ColliderShape other) =>
        pending.Add(new PhysicsEvent(kind, self.Collider, bodyOwner, other.Collider, Vector3.Zero, 0, 0, false));

    public void TriggerEnter(ColliderShape self, ColliderShape other) =>
        pending.Add(new PhysicsEvent(PhysicsEventKind.TriggerEnter, self.Collider, self.Body!.Owner, other.Collider, Vector3.Zero, 0, 0, false));

    public void Deliver()
    {
        // A nested call returns at once; the outer loop reaches whatever was added.
        if (delivering) return;
        delivering = true;
        try
        {
            // Count is read again on each turn, so events appended by callbacks are reached; a
            // foreach would throw when the list grew.
            for (var i = 0; i < pending.Count; i++) DeliverOne(pending[i]);
        }
        finally
        {
            pending.Clear();
            points.Clear();
            delivering = false;
        }
    }

    private void AddPoint(ref ContactData.Contact contact, uint used, Jitter2.LinearMath.JVector body1, Jitter2.LinearMath.JVector body2)
    {
        if (used == 0) return;
        // Contact positions are offsets from the body positions, so adding those gives world
        // points.
        var onFirst = (body1 + contact.RelativePosition1).ToNumerics();
        var onSecond = (body2 + contact.RelativePosition2).ToNumerics();
        var normal = contact.Normal.ToNumerics();
        points.Add(new ContactPoint((onFirst + onSecond) * 0.5f, normal, Vector3.Dot(onSecond - onFirst, normal)));
    }

    private void DeliverOne(in PhysicsEvent e)
    {
        receivers.Clear();
        Collect(e.Self.SceneObject);
        // A collider on a child object also reports to its body's object; when both are the same,
        // collecting twice would call each component twice.
        if (e.BodyOwner != e.Self.SceneObject) Collect(e.BodyOwner);
        if (receivers.Count == 0) return;
        if (e.Kind is PhysicsEventKind.CollisionEnter or PhysicsEventKind.CollisionExit)
        {
            collision.Reset(e.Other, e.RelativeVelocity);
            for (var i = 0; i < e.ContactCount; i++)
            {
                var p = points[e.FirstContact + i];
                collision.ContactBuffer.Add(e.FlipNormals ? p with { Normal = -p.Normal } : p);
            }
        }
        foreach (var receiver in receivers)
        {
            // Checked again here because an earlier receiver may have destroyed or disabled this
            // one.
            if (receiver.IsDestroyed || !receiver.IsActiveAndEnabled) continue;
            try
            {
                switch (e.Kind)
                {
                    case PhysicsEventKind.CollisionEnter: receiver.OnCollisionEnter(collision); break;
                    case PhysicsEventKind.CollisionExit: receiver.OnCollisionExit(collision); break;
                    case PhysicsEventKind.TriggerEnter: receiver.OnTriggerEnter(e.Other); break;
                    case PhysicsEventKind.TriggerExit: receiver.OnTriggerExit(e.Other); break;
                }
            }
            catch (Exception ex)
            {
                // A throwing callback is reported and the remaining receivers still get the event.
                runtime.ReportError($"{receiver.GetType().Name}.On{e.Kind} on '{receiver.SceneObject.Name}'", ex);
            }
        }
    }

    private void Collect(SceneObject obj)
    {
        if (obj.IsDestroyed || !obj.ActiveInHierarchy) return;
        var components = obj.Components;
        // Copying into receivers lets callbacks add or remove components without disturbing the
        // delivery loop.
        for (var i = 0; i < components.Count; i++)
            if (components[i].Awoken) receivers.Add(components[i]);
    }
}
