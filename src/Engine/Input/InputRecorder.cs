namespace Skyline.Engine;

/// <summary>Passes another source's input on and keeps a row for every frame whose input differs from the frame
/// before: every press, release, move and key, with the frame it fell in.</summary>
public sealed class InputRecorder : IInputSource
{
    private readonly IInputSource inner;
    private int frame;

    public InputRecorder(IInputSource inner) => this.inner = inner;

    public List<InputFrame> Rows { get; } = new();

    /// <summary>The frames sampled so far.</summary>
    public int Frames => frame;

    public void Sample(InputState state)
    {
        inner.Sample(state);
        var row = InputFrame.Of(frame++, state);
        if (Rows.Count == 0 || !Rows[^1].SameInput(row)) Rows.Add(row);
    }
}
