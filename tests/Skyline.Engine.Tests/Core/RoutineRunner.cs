namespace Skyline.Engine.Tests.Core;

/// <summary>A bare component to own routines started by a test.</summary>
internal sealed class RoutineRunner : Component
{
}
