using System.Numerics;

namespace Skyline.Engine;

/// <summary>The input of one frame as a recording keeps it: from <see cref="Frame"/> on, until the next row.</summary>
public sealed record InputFrame(int Frame, Vector2 Pointer, bool Held, bool Down, bool Up, Key[] KeysHeld, Key[] KeysDown, Key[] KeysUp)
{
    public static InputFrame Of(int frame, InputState state) => new(frame, state.PointerPosition, state.PointerHeld, state.PointerWentDown,
        state.PointerWentUp, Sorted(state.HeldKeys), Sorted(state.KeysWentDown), Sorted(state.KeysWentUp));

    /// <summary>Whether two rows hold the same input, whatever their frames.</summary>
    public bool SameInput(InputFrame other) => Pointer == other.Pointer && Held == other.Held && Down == other.Down && Up == other.Up &&
        KeysHeld.SequenceEqual(other.KeysHeld) && KeysDown.SequenceEqual(other.KeysDown) && KeysUp.SequenceEqual(other.KeysUp);

    public void ApplyTo(InputState state)
    {
        state.SetPointer(Pointer, Held, Down, Up);
        state.ClearKeys();
        foreach (var key in KeysHeld) state.SetKey(key, true, false, false);
        foreach (var key in KeysDown) state.SetKey(key, KeysHeld.Contains(key), true, false);
        foreach (var key in KeysUp) state.SetKey(key, false, false, true);
    }

    private static Key[] Sorted(IReadOnlyCollection<Key> keys)
    {
        var array = keys.ToArray();
        Array.Sort(array);
        return array;
    }
}
