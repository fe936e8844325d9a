using Inkblade.Engine.Core;
using Inkblade.Engine.Scene;

namespace Inkblade.Engine.Animation;

/// <summary>
/// Plays a controller's states on an <see cref="IAnimatable"/>: each frame it takes the first transition that holds,
/// or else moves the state's clip on in game time. It raises enter and exit callbacks, the states' behaviours, and a
/// clip-end event each time a clip plays through (every loop of a looping one, once for the others).
/// </summary>
public sealed class Animator : Component
{
    private readonly Dictionary<string, bool> _values = new(StringComparer.Ordinal);
    private StateBehaviour[][] _behaviours = [];
    private AnimatorController? _controller;
    private int _state = -1;
    private float _time;
    private float _length;
    private int _ends;

    /// <summary>Runs with the state's name when it is entered.</summary>
    public Action<string>? onStateEnter;

    /// <summary>Runs with the state's name when it is left.</summary>
    public Action<string>? onStateExit;

    /// <summary>Runs with the state's name each time its clip plays through.</summary>
    public Action<string>? onClipEnd;

    public AnimatorController? Controller
    {
        get => _controller;
        set
        {
            _controller = value;
            Bind();
        }
    }

    /// <summary>What is animated; the node's own <see cref="IAnimatable"/> component when not set.</summary>
    public IAnimatable? Target
    {
        get => _target;
        set
        {
            _target = value;
            if (_controller != null && _state >= 0)
            {
                _length = value?.Length(_controller.States[_state].Clip) ?? 0;
                Sample(_controller.States[_state]);
            }
        }
    }

    private IAnimatable? _target;

    /// <summary>Multiplies every state's speed.</summary>
    public float Speed { get; set; } = 1f;

    public string CurrentState => _controller != null && _state >= 0 ? _controller.States[_state].Name : "";

    /// <summary>Play-throughs of the current state's clip (1 = one).</summary>
    public float NormalizedTime => _length > 0 ? _time / _length : 0;

    public bool IsInState(string name) => CurrentState == name;

    public bool GetBool(string name) => _values.TryGetValue(name, out var v) && v;

    public void SetBool(string name, bool value)
    {
        if (!_values.ContainsKey(name))
        {
            Log.Warn($"animator on '{Node.Path}' has no parameter '{name}'");
            return;
        }
        _values[name] = value;
    }

    /// <summary>Puts every parameter back to its default and starts again from the default state at once.</summary>
    public void Rebind()
    {
        if (_controller == null)
        {
            return;
        }
        foreach (var (name, value) in _controller.Parameters)
        {
            _values[name] = value;
        }
        if (_controller.States.Count > 0)
        {
            Enter(0);
        }
    }

    protected override void Awake() => Target = _target ?? Node.GetComponent<IAnimatable>();

    protected override void Start()
    {
        if (_controller is { States.Count: > 0 } && _state < 0)
        {
            Enter(0);
        }
    }

    protected override void Update()
    {
        if (_controller == null || _state < 0)
        {
            return;
        }
        var next = FindTransition();
        if (next >= 0)
        {
            Exit();
            Enter(next);
            return;
        }
        var def = _controller.States[_state];
        _time += GameTime.DeltaTime * def.Speed * Speed;
        Sample(def);
        if (_length > 0)
        {
            var ends = (int)MathF.Floor(_time / _length);
            if (!def.Loop)
            {
                ends = Math.Min(ends, 1);
            }
            for (; _ends < ends; _ends++)
            {
                onClipEnd?.Invoke(def.Name);
            }
        }
        var behaviours = _behaviours[_state];
        for (var i = 0; i < behaviours.Length; i++)
        {
            behaviours[i].OnStateUpdate(this, NormalizedTime);
        }
    }

    private void Bind()
    {
        _values.Clear();
        _state = -1;
        if (_controller == null)
        {
            _behaviours = [];
            return;
        }
        _behaviours = new StateBehaviour[_controller.States.Count][];
        for (var i = 0; i < _behaviours.Length; i++)
        {
            var kinds = _controller.States[i].Behaviours;
            _behaviours[i] = new StateBehaviour[kinds.Count];
            for (var k = 0; k < kinds.Count; k++)
            {
                _behaviours[i][k] = kinds[k]();
            }
        }
        foreach (var (name, value) in _controller.Parameters)
        {
            _values[name] = value;
        }
    }

    private int FindTransition()
    {
        var transitions = _controller!.Transitions;
        var current = _controller.States[_state].Name;
        // Transitions from any state win over those of the current one, as in the order of the rules.
        for (var pass = 0; pass < 2; pass++)
        {
            for (var i = 0; i < transitions.Count; i++)
            {
                var t = transitions[i];
                var fromAny = t.From == null;
                if (fromAny != (pass == 0) || (!fromAny && t.From != current) || (fromAny && t.To == current))
                {
                    continue;
                }
                if (t.ExitTime is { } exit && NormalizedTime < exit)
                {
                    continue;
                }
                if (Holds(t))
                {
                    return IndexOf(t.To);
                }
            }
        }
        return -1;
    }

    private bool Holds(AnimatorTransition t)
    {
        var conditions = t.Conditions;
        for (var c = 0; c < conditions.Count; c++)
        {
            if (GetBool(conditions[c].Parameter) != conditions[c].Value)
            {
                return false;
            }
        }
        return true;
    }

    private int IndexOf(string state)
    {
        var states = _controller!.States;
        for (var i = 0; i < states.Count; i++)
        {
            if (states[i].Name == state)
            {
                return i;
            }
        }
        return -1;
    }

    private void Exit()
    {
        var name = CurrentState;
        var behaviours = _behaviours[_state];
        for (var i = 0; i < behaviours.Length; i++)
        {
            behaviours[i].OnStateExit(this);
        }
        onStateExit?.Invoke(name);
    }

    private void Enter(int state)
    {
        _state = state;
        _time = 0;
        _ends = 0;
        var def = _controller!.States[state];
        _length = _target?.Length(def.Clip) ?? 0;
        Sample(def);
        onStateEnter?.Invoke(def.Name);
        var behaviours = _behaviours[state];
        for (var i = 0; i < behaviours.Length; i++)
        {
            behaviours[i].OnStateEnter(this);
        }
    }

    private void Sample(AnimatorStateDef def)
    {
        var t = _length <= 0 ? 0 : def.Loop ? _time % _length : Math.Min(_time, _length);
        _target?.Play(def.Clip, t);
    }
}
