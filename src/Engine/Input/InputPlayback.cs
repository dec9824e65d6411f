namespace Skyline.Engine;

/// <summary>Plays recorded rows back: each frame gets the input of the last row at or before it.</summary>
public sealed class InputPlayback : IInputSource
{
    private readonly IReadOnlyList<InputFrame> rows;
    private int frame;
    private int next;
    private InputFrame? current;

    public InputPlayback(IReadOnlyList<InputFrame> rows) => this.rows = rows;

    public void Sample(InputState state)
    {
        while (next < rows.Count && rows[next].Frame <= frame) current = rows[next++];
        frame++;
        if (current is { } row) row.ApplyTo(state);
        else state.SetPointer(default, false, false, false);
    }
}
