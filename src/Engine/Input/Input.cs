using System.Numerics;

namespace Skyline.Engine;

/// <summary>Game-facing input: a press the UI consumed does not show here at all, from going down to coming up.</summary>
public static class Input
{
    public static InputState State => EngineRuntime.Require().Input;

    public static Vector2 PointerPosition => State.PointerPosition;

    public static bool PointerWentDown => State.PointerWentDown && !State.PointerConsumedByUi;

    public static bool PointerWentUp => State.PointerWentUp && !State.PointerConsumedByUi;

    public static bool PointerHeld => State.PointerHeld && !State.PointerConsumedByUi;

    public static bool GetKeyDown(Key key) => State.KeyWentDown(key);

    public static bool GetKey(Key key) => State.KeyHeld(key);

    public static bool GetKeyUp(Key key) => State.KeyWentUp(key);
}
