using Skyline.Engine;

namespace Skyline.TestSupport;

/// <summary>Counts the presses the game sees (those the UI did not take).</summary>
public sealed class GamePressCounter : Component
{
    public int Presses { get; private set; }
    public int HeldFrames { get; private set; }
    public int Releases { get; private set; }

    protected override void Update()
    {
        if (Input.PointerWentDown) Presses++;
        if (Input.PointerWentUp) Releases++;
        if (Input.PointerHeld) HeldFrames++;
    }
}
