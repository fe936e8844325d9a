namespace Inkblade.Engine.Animation;

/// <summary>A state of a controller: a clip played at a speed, once or looping, with its behaviour kinds.</summary>
public sealed class AnimatorStateDef(string name, string clip, bool loop, float speed)
{
    internal readonly List<Func<StateBehaviour>> Behaviours = [];

    public string Name { get; } = name;

    public string Clip { get; } = clip;

    public bool Loop { get; } = loop;

    public float Speed { get; } = speed;

    /// <summary>Gives every animator that uses the controller its own behaviour of this kind in the state.</summary>
    public AnimatorStateDef AddBehaviour<T>() where T : StateBehaviour, new()
    {
        Behaviours.Add(static () => new T());
        return this;
    }
}

/// <summary>
/// A move from one state (any state when <see cref="From"/> is null) to another, taken when every condition on the
/// boolean parameters holds and, with an exit time, once the state has played that far (1 = one play-through).
/// </summary>
public sealed class AnimatorTransition(string? from, string to, (string Parameter, bool Value)[] conditions,
    float? exitTime)
{
    public string? From { get; } = from;

    public string To { get; } = to;

    public IReadOnlyList<(string Parameter, bool Value)> Conditions { get; } = conditions;

    public float? ExitTime { get; } = exitTime;
}

/// <summary>
/// The states, transitions and boolean parameters of an animator, as data shared by every animator that uses it.
/// The first state added is the default one. Transitions are tried in the order added, from any state first.
/// </summary>
public sealed class AnimatorController
{
    private readonly List<AnimatorStateDef> _states = [];
    private readonly List<AnimatorTransition> _transitions = [];
    private readonly Dictionary<string, bool> _parameters = new(StringComparer.Ordinal);

    public IReadOnlyList<AnimatorStateDef> States => _states;

    public IReadOnlyList<AnimatorTransition> Transitions => _transitions;

    public IReadOnlyDictionary<string, bool> Parameters => _parameters;

    public AnimatorController Bool(string name, bool defaultValue = false)
    {
        _parameters[name] = defaultValue;
        return this;
    }

    public AnimatorStateDef State(string name, string clip, bool loop = false, float speed = 1f)
    {
        if (_states.Exists(s => s.Name == name))
        {
            throw new ArgumentException($"state '{name}' is defined twice", nameof(name));
        }
        var state = new AnimatorStateDef(name, clip, loop, speed);
        _states.Add(state);
        return state;
    }

    /// <summary>A transition; conditions are written "Param" (must be true) or "!Param" (must be false).</summary>
    public AnimatorController Transition(string? from, string to, float? exitTime = null, params string[] when)
    {
        var conditions = new (string, bool)[when.Length];
        for (var i = 0; i < when.Length; i++)
        {
            var negated = when[i].StartsWith('!');
            var name = negated ? when[i][1..] : when[i];
            if (!_parameters.ContainsKey(name))
            {
                throw new ArgumentException($"transition to '{to}' reads unknown parameter '{name}'", nameof(when));
            }
            conditions[i] = (name, !negated);
        }
        if (!_states.Exists(s => s.Name == to) || (from != null && !_states.Exists(s => s.Name == from)))
        {
            throw new ArgumentException($"transition '{from ?? "any"}' → '{to}' names an unknown state", nameof(to));
        }
        _transitions.Add(new AnimatorTransition(from, to, conditions, exitTime));
        return this;
    }
}
