using System.Numerics;

namespace Skyline.Engine;

/// <summary>
/// Input for the headless host. Presses and releases are queued and each takes effect on the next sampled
/// frame, so a tap is a went-down frame followed by a went-up frame, exactly as a person's quick tap.
/// </summary>
public sealed class ScriptedInput : IInputSource
{
    private readonly Queue<Action> pending = new();
    private readonly HashSet<Key> keysHeld = new();
    private readonly HashSet<Key> keysDown = new();
    private readonly HashSet<Key> keysUp = new();
    private Vector2 position;
    private bool held;
    private bool down;
    private bool up;

    public void PointerDown(Vector2 at) => pending.Enqueue(() => { position = at; held = true; down = true; });

    public void PointerMove(Vector2 to) => pending.Enqueue(() => position = to);

    public void PointerUp() => pending.Enqueue(() => { held = false; up = true; });

    public void KeyDown(Key key) => pending.Enqueue(() => { keysHeld.Add(key); keysDown.Add(key); });

    public void KeyUp(Key key) => pending.Enqueue(() => { keysHeld.Remove(key); keysUp.Add(key); });

    public bool HasPending => pending.Count > 0;

    /// <summary>Applies the queued events up to and including the next press or release, one transition per frame.</summary>
    public void Sample(InputState state)
    {
        down = up = false;
        keysDown.Clear();
        keysUp.Clear();
        while (pending.Count > 0)
        {
            pending.Dequeue()();
            if (down || up || keysDown.Count > 0 || keysUp.Count > 0) break;
        }
        state.SetPointer(position, held, down, up);
        state.ClearKeys();
        foreach (var k in keysHeld) state.SetKey(k, true, keysDown.Contains(k), false);
        foreach (var k in keysDown) state.SetKey(k, keysHeld.Contains(k), true, false);
        foreach (var k in keysUp) state.SetKey(k, false, false, true);
    }
}
