namespace Skyline.Engine.Tests.Core;

/// <summary>Looks for a recorder further down its tree when it wakes, as components that wire themselves up do.</summary>
internal sealed class ChildFinder : Component
{
    public Recorder? FoundOnAwake { get; private set; }

    protected internal override void Awake() => FoundOnAwake = GetComponentInChildren<Recorder>();
}
