using Jitter2;
using Jitter2.Dynamics;

namespace Skyline.Engine.Physics;

/// <summary>
/// Turns the library's contact pairs into enter and exit callbacks. A pair counts as touching from the step
/// its first contact point appears until the library drops the pair, so a body put to sleep on the ground,
/// or one whose cached points were reset by a placement, does not flicker out and in again.
/// </summary>
internal sealed class ContactTracker
{
    private readonly PairBook book = new(PhysicsEventKind.CollisionExit);

    public int Count => book.Count;

    /// <summary>Whether the two shapes touched at the end of the last step.</summary>
    public bool AreTouching(ulong a, ulong b) => book.Contains(new PairKey(a, b));

    public void Collect(World world, Dictionary<ulong, ColliderShape> shapes, PhysicsEventQueue events)
    {
        book.BeginStep();
        foreach (ref var data in world.RawData.Contacts)
        {
            var key = new PairKey(data.Key.Key1, data.Key.Key2);
            if (book.Touch(key)) continue;
            if ((data.UsageMask & ContactData.MaskContactAll) == 0) continue;
            if (!shapes.TryGetValue(data.Key.Key1, out var a) || !shapes.TryGetValue(data.Key.Key2, out var b)) continue;
            if (a.Body is null || b.Body is null) continue;
            book.Add(key, a, b);
            events.CollisionEnter(a, b, ref data);
        }
        book.EndStale(events);
    }

    /// <summary>Ends every pair of a shape leaving its body; only the other side hears of it unless both stay in the world.</summary>
    public void EndPairsOf(ColliderShape shape, PhysicsEventQueue events, bool notifyBoth) => book.EndPairsOf(shape, events, notifyBoth);
}
