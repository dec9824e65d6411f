/*
 * Turns callbacks into lists that tests read after a run, in the order the callbacks arrived.
 * Entries are added and never cleared, so counts cover the recorder's whole life.
 */
using System.Numerics;
using Skyline.Engine.Physics;

namespace Skyline.Engine.Tests.Physics;

/// <summary>Writes down every collision and trigger callback its object receives.</summary>
internal sealed class ContactRecorder : Component
{
    public List<(string Other, ContactPoint[] Contacts, Vector3 RelativeVelocity)> Enters { get; } = new();
    public List<string> Exits { get; } = new();
    public List<string> TriggerEnters { get; } = new();
    public List<string> TriggerExits { get; } = new();

    /// <summary>
    /// Contacts go into a fresh array and the other object is kept by name, so an entry stays
    /// readable after the callback ends or that object is destroyed.
    /// </summary>
    protected internal override void OnCollisionEnter(Collision collision) =>
        Enters.Add((collision.SceneObject.Name, collision.Contacts.ToArray(), collision.RelativeVelocity));

    protected internal override void OnCollisionExit(Collision collision) => Exits.Add(collision.SceneObject.Name);

    protected internal override void OnTriggerEnter(Collider other) => TriggerEnters.Add(other.SceneObject.Name);

    protected internal override void OnTriggerExit(Collider other) => TriggerExits.Add(other.SceneObject.Name);
}
