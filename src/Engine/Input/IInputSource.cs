namespace Skyline.Engine;

/// <summary>Where a frame's input comes from: the window's devices or a test script.</summary>
public interface IInputSource
{
    void Sample(InputState state);
}
