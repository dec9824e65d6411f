namespace Skyline.Engine.Tests.Core;

/// <summary>Writes every callback it receives into a shared list as "label.Callback".</summary>
internal class Recorder : Component
{
    public List<string> Calls { get; set; } = new();

    /// <summary>The name written before each callback; the object's name when not set.</summary>
    public string? Label { get; set; }

    /// <summary>Also write the per-frame callbacks (off for tests about activation, where they would drown the rest).</summary>
    public bool RecordFrames { get; set; }

    public Action<Recorder>? OnUpdate { get; set; }

    private string Name => Label ?? SceneObject.Name;

    protected internal override void Awake() => Calls.Add($"{Name}.Awake");
    protected internal override void OnEnable() => Calls.Add($"{Name}.OnEnable");
    protected internal override void Start() => Calls.Add($"{Name}.Start");
    protected internal override void OnDisable() => Calls.Add($"{Name}.OnDisable");
    protected internal override void OnDestroy() => Calls.Add($"{Name}.OnDestroy");

    protected internal override void FixedUpdate()
    {
        if (RecordFrames) Calls.Add($"{Name}.FixedUpdate");
    }

    protected internal override void Update()
    {
        if (RecordFrames) Calls.Add($"{Name}.Update");
        OnUpdate?.Invoke(this);
    }

    protected internal override void LateUpdate()
    {
        if (RecordFrames) Calls.Add($"{Name}.LateUpdate");
    }
}
