using System.Numerics;

namespace Skyline.Engine.UI;

/// <summary>Adapts any world-to-screen function (a camera's method, a test's projection) to <see cref="IScreenProjector"/>.</summary>
public sealed class DelegateScreenProjector : IScreenProjector
{
    private readonly Func<Vector3, Vector3> project;

    public DelegateScreenProjector(Func<Vector3, Vector3> project) => this.project = project;

    public Vector3 WorldToScreenPoint(Vector3 world) => project(world);
}
