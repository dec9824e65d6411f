/*
 * Selects the resume pass and the readiness test for a waiting routine.
 */
namespace Skyline.Engine;

internal enum RoutineWait
{
    NextFrame,
    GameSeconds,
    RealSeconds,
    EndOfFrame,
    Condition,
    Routine,
}
