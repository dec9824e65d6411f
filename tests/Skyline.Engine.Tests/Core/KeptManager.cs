namespace Skyline.Engine.Tests.Core;

/// <summary>A singleton kept across scene loads.</summary>
internal sealed class KeptManager : Singleton<KeptManager>
{
    public int Starts { get; private set; }

    protected override bool PersistAcrossLoads => true;

    protected internal override void Start() => Starts++;
}
