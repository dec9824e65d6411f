namespace Skyline.Engine.Animation;

/// <summary>Poses every enabled animator once a frame, after all frame updates, in scaled time (slow motion slows the figures too).</summary>
public sealed class AnimationSystem : IEngineSystem
{
    private readonly List<Animator> animators = new();

    public static AnimationSystem Install(EngineRuntime runtime)
    {
        if (runtime.GetSystem<AnimationSystem>() is { } installed) return installed;
        var system = new AnimationSystem();
        runtime.AddSystem(system);
        return system;
    }

    internal void Register(Animator animator)
    {
        if (!animators.Contains(animator)) animators.Add(animator);
    }

    internal void Unregister(Animator animator) => animators.Remove(animator);

    public void AfterUpdate()
    {
        var delta = Time.DeltaTime;
        for (var i = 0; i < animators.Count; i++) animators[i].Evaluate(delta);
    }
}
