namespace Skyline.Engine.Tests.Core;

/// <summary>A singleton that lives in one scene; it counts what the engine asks of it.</summary>
internal sealed class LevelManager : Singleton<LevelManager>
{
    public int Wakes { get; private set; }
    public int Starts { get; private set; }
    public int Updates { get; private set; }

    protected override void OnSingletonAwake() => Wakes++;

    protected internal override void Start() => Starts++;

    protected internal override void Update() => Updates++;
}
