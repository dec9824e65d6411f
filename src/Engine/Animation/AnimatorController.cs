namespace Skyline.Engine.Animation;

/// <summary>
/// The states of a figure and the triggers that move between them. One controller can be shared by every figure of
/// a kind; each <see cref="Animator"/> keeps its own current state.
/// </summary>
public sealed class AnimatorController
{
    private readonly Dictionary<string, AnimatorState> states = new(StringComparer.Ordinal);
    private readonly Dictionary<string, AnimatorTransition> transitions = new(StringComparer.Ordinal);

    public AnimatorController(AnimatorState defaultState)
    {
        DefaultState = defaultState.Name;
        AddState(defaultState);
    }

    public string DefaultState { get; }

    public IEnumerable<AnimatorState> States => states.Values;

    public IEnumerable<string> Triggers => transitions.Keys;

    public AnimatorController AddState(AnimatorState state)
    {
        states[state.Name] = state;
        return this;
    }

    /// <summary>The trigger leads to the state from wherever the figure is.</summary>
    public AnimatorController AddTrigger(string trigger, string state, float blend = 0.15f)
    {
        if (!states.ContainsKey(state)) throw new ArgumentException($"No state named '{state}'.", nameof(state));
        transitions[trigger] = new AnimatorTransition(trigger, state, blend);
        return this;
    }

    public AnimatorState State(string name) =>
        states.TryGetValue(name, out var state) ? state : throw new ArgumentException($"No state named '{name}'.", nameof(name));

    public bool TryGetTransition(string trigger, out AnimatorTransition transition) => transitions.TryGetValue(trigger, out transition!);
}
