using System.Numerics;

namespace Skyline.Engine.Animation;

/// <summary>
/// Plays a controller's states on the jointed figure under its object: triggers move between states with a blend,
/// rig layers lay weighted poses over the clip. Joints are the figure's objects found by name. It poses the figure
/// once a frame after every update, so followers and cameras in their late updates see the new pose.
/// </summary>
public sealed class Animator : Component
{
    private readonly List<string> pendingTriggers = new();
    private readonly List<RigLayer> rigs = new();
    private readonly List<FigureJoint> joints = new();
    private readonly Dictionary<string, FigureJoint?> jointsByName = new(StringComparer.Ordinal);
    private AnimatorController? controller;
    private AnimatorState? state;
    private float blendLength;
    private float blendTime;

    /// <summary>A new controller starts from its default state at the next posing.</summary>
    public AnimatorController? Controller
    {
        get => controller;
        set
        {
            controller = value;
            state = null;
            pendingTriggers.Clear();
        }
    }

    /// <summary>Playback rate of every state (1 normal, 0 frozen).</summary>
    public float Speed { get; set; } = 1f;

    public string? CurrentState => state?.Name;

    /// <summary>Seconds of clip time played in the current state.</summary>
    public float StateTime { get; private set; }

    /// <summary>The trigger set most recently, whether or not it has been taken yet.</summary>
    public string? LastTrigger { get; private set; }

    public void SetTrigger(string trigger)
    {
        LastTrigger = trigger;
        if (!pendingTriggers.Contains(trigger)) pendingTriggers.Add(trigger);
    }

    public void ResetTrigger(string trigger) => pendingTriggers.Remove(trigger);

    public bool IsTriggerSet(string trigger) => pendingTriggers.Contains(trigger);

    public RigLayer AddRig(string name)
    {
        var rig = new RigLayer(name);
        rigs.Add(rig);
        return rig;
    }

    protected internal override void OnEnable() => AnimationSystem.Install(SceneObject.Runtime).Register(this);

    protected internal override void OnDisable() => AnimationSystem.Install(SceneObject.Runtime).Unregister(this);

    /// <summary>Takes at most one waiting trigger, plays the clip on and poses the figure.</summary>
    internal void Evaluate(float deltaTime)
    {
        if (controller is null) return;
        if (state is null)
        {
            BindJoints(controller);
            Enter(controller.State(controller.DefaultState), 0f);
        }
        TakeTrigger(controller);
        var step = deltaTime * Speed * state!.Speed;
        StateTime += step;
        blendTime += step;
        if (!state.Clip.Loop && state.Next is { } next && StateTime >= state.Clip.Length) Enter(controller.State(next), state.NextBlend);
        Pose();
    }

    private void TakeTrigger(AnimatorController from)
    {
        for (var i = 0; i < pendingTriggers.Count; i++)
        {
            if (!from.TryGetTransition(pendingTriggers[i], out var transition)) continue;
            pendingTriggers.RemoveAt(i);
            Enter(from.State(transition.State), transition.Blend);
            return;
        }
    }

    private void Enter(AnimatorState next, float blend)
    {
        foreach (var joint in joints) joint.BlendFrom = joint.Transform.LocalRotation;
        state = next;
        StateTime = 0f;
        blendTime = 0f;
        blendLength = blend;
    }

    private void Pose()
    {
        var fade = blendLength > 0f ? Math.Clamp(blendTime / blendLength, 0f, 1f) : 1f;
        fade = fade * fade * (3f - 2f * fade);
        foreach (var joint in joints)
        {
            var rotation = state!.Clip.TrySample(joint.Name, StateTime, out var sampled) ? joint.Rest * sampled : joint.Rest;
            if (fade < 1f) rotation = Quaternion.Slerp(joint.BlendFrom, rotation, fade);
            foreach (var rig in rigs)
                if (rig.Weight > 0f && rig.Pose.TryGet(joint.Name, out var laid))
                    rotation = Quaternion.Slerp(rotation, joint.Rest * laid, rig.Weight);
            joint.Transform.LocalRotation = rotation;
        }
    }

    private void BindJoints(AnimatorController source)
    {
        foreach (var s in source.States)
            foreach (var name in s.Clip.Joints)
                Bind(name);
    }

    /// <summary>Makes a joint known to the animator (a rig may name joints no clip moves).</summary>
    public void Bind(string jointName)
    {
        if (jointsByName.ContainsKey(jointName)) return;
        var found = Transform.Find(jointName);
        var joint = found is null ? null : new FigureJoint(jointName, found);
        jointsByName[jointName] = joint;
        if (joint is not null) joints.Add(joint);
    }

    private sealed class FigureJoint
    {
        public FigureJoint(string name, Transform transform)
        {
            Name = name;
            Transform = transform;
            Rest = transform.LocalRotation;
            BlendFrom = Rest;
        }

        public string Name { get; }
        public Transform Transform { get; }
        public Quaternion Rest { get; }
        public Quaternion BlendFrom { get; set; }
    }
}
