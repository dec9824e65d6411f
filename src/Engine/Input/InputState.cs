using System.Numerics;

namespace Skyline.Engine;

/// <summary>The input of one frame: the primary pointer and the keyboard, sampled once at the start of the frame.</summary>
public sealed class InputState
{
    private readonly HashSet<Key> held = new();
    private readonly HashSet<Key> wentDown = new();
    private readonly HashSet<Key> wentUp = new();

    /// <summary>Pointer position in window pixels, origin at the top left.</summary>
    public Vector2 PointerPosition { get; private set; }
    public bool PointerHeld { get; private set; }
    public bool PointerWentDown { get; private set; }
    public bool PointerWentUp { get; private set; }

    /// <summary>
    /// Set by the UI when a press lands on an interactable element. It holds for the whole press, from the
    /// frame it went down to the frame it came up, so none of that press reaches the game.
    /// </summary>
    public bool PointerConsumedByUi { get; set; }

    public IReadOnlyCollection<Key> HeldKeys => held;
    public IReadOnlyCollection<Key> KeysWentDown => wentDown;
    public IReadOnlyCollection<Key> KeysWentUp => wentUp;

    public bool KeyHeld(Key key) => held.Contains(key);
    public bool KeyWentDown(Key key) => wentDown.Contains(key);
    public bool KeyWentUp(Key key) => wentUp.Contains(key);

    public void SetPointer(Vector2 position, bool isHeld, bool didGoDown, bool didGoUp)
    {
        PointerPosition = position;
        PointerHeld = isHeld;
        PointerWentDown = didGoDown;
        PointerWentUp = didGoUp;
        if (didGoDown || (!isHeld && !didGoUp)) PointerConsumedByUi = false;
    }

    public void ClearKeys()
    {
        held.Clear();
        wentDown.Clear();
        wentUp.Clear();
    }

    public void SetKey(Key key, bool isHeld, bool didGoDown, bool didGoUp)
    {
        if (isHeld) held.Add(key);
        if (didGoDown) wentDown.Add(key);
        if (didGoUp) wentUp.Add(key);
    }
}
