namespace Freewheel.Platform.Animation;

/// <summary>
/// One layer of an <see cref="AnimatorController"/>: its states (the first added is where it starts), the
/// transitions between them, and its weight at start. Each layer's pose goes over the layers before it by its
/// weight (the first layer's weight is always 1); bones its clips leave out keep the pose beneath.
/// </summary>
public sealed class AnimatorLayer
{
    private readonly List<AnimatorState> _states = [];
    private readonly List<AnimatorTransition> _transitions = [];

    internal AnimatorLayer(string name, float defaultWeight)
    {
        Name = name;
        DefaultWeight = defaultWeight;
    }

    public string Name { get; }

    public float DefaultWeight { get; }

    public IReadOnlyList<AnimatorState> States => _states;

    public IReadOnlyList<AnimatorTransition> Transitions => _transitions;

    public AnimatorState AddState(string name, Motion? motion = null, float speed = 1f)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        if (FindState(name) is not null) throw new ArgumentException($"The layer '{Name}' already has a state '{name}'.", nameof(name));
        var state = new AnimatorState(name, motion, _states.Count) { Speed = speed };
        _states.Add(state);
        return state;
    }

    /// <summary>A transition from <paramref name="from"/> (null: from any other state) to <paramref name="to"/>.</summary>
    public AnimatorTransition AddTransition(AnimatorState? from, AnimatorState to, float duration)
    {
        ArgumentNullException.ThrowIfNull(to);
        var transition = new AnimatorTransition(from, to, duration);
        _transitions.Add(transition);
        return transition;
    }

    public AnimatorState? FindState(string name)
    {
        foreach (var s in _states)
        {
            if (s.Name == name) return s;
        }
        return null;
    }
}
