namespace Brickfire.Engine.Animation;

/// <summary>One layer of a controller: its states (the first is where it starts) and the transitions between them.</summary>
public sealed class AnimatorLayer
{
    private readonly List<AnimatorState> _states = new();
    private readonly List<AnimatorTransition> _transitions = new();

    internal AnimatorLayer(string name) => Name = name;

    public string Name { get; }

    public IReadOnlyList<AnimatorState> States => _states;

    public IReadOnlyList<AnimatorTransition> Transitions => _transitions;

    public AnimatorState DefaultState => _states.Count > 0 ? _states[0] : throw new InvalidOperationException($"layer '{Name}' has no state");

    public AnimatorState? Find(string name) => _states.Find(s => s.Name == name);

    public AnimatorLayer AddState(AnimatorState state)
    {
        if (!(state.Length >= 0) || !float.IsFinite(state.Length))
            throw new ArgumentOutOfRangeException(nameof(state), state.Length, $"state '{state.Name}' needs a length of 0 or more seconds");
        if (Find(state.Name) != null) throw new ArgumentException($"layer '{Name}' already has a state '{state.Name}'", nameof(state));
        _states.Add(state);
        return this;
    }

    /// <summary>Adds a transition; the states it names must exist by the time it is added.</summary>
    public AnimatorLayer AddTransition(string? from, string to, float? exitTime, params AnimatorCondition[] conditions)
    {
        if (from != null && Find(from) == null) throw new ArgumentException($"layer '{Name}' has no state '{from}'", nameof(from));
        if (Find(to) == null) throw new ArgumentException($"layer '{Name}' has no state '{to}'", nameof(to));
        _transitions.Add(new AnimatorTransition(from, to, exitTime, conditions));
        return this;
    }
}
