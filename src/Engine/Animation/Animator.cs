using Brickfire.Engine.Logging;

namespace Brickfire.Engine.Animation;

/// <summary>
/// Plays a controller on the skeleton of its object: keeps the parameter values and, per layer, the
/// current state and its time; each late frame it follows the transitions, advances the times and
/// writes the pose to the bones. A state played by code shows the given time in that frame's pose
/// and runs on from the next. Switched off, it still keeps time when advanced by hand but leaves
/// the bones alone (the ragdoll has them).
/// </summary>
public sealed class Animator : Behaviour
{
    private readonly Dictionary<string, float> _values = new(StringComparer.Ordinal);
    private readonly HashSet<string> _warned = new(StringComparer.Ordinal);
    private readonly SkeletonPose _pose = new();
    private readonly SkeletonPose _fadeFrom = new();
    private AnimatorController? _controller;
    private LayerState[] _layers = [];
    private float _speed = 1f;
    private float _fade = float.PositiveInfinity;

    /// <summary>Seconds over which the pose glides into a new state.</summary>
    public float CrossFadeSeconds { get; set; } = 0.12f;

    /// <summary>Setting one starts every layer at its first state and every parameter at its default.</summary>
    public AnimatorController? Controller
    {
        get => _controller;
        set
        {
            _controller = value;
            _values.Clear();
            _layers = value?.Layers.Select(l => new LayerState(l)).ToArray() ?? [];
            if (value == null) return;
            foreach (var (name, (_, d)) in value.Parameters) _values[name] = d;
        }
    }

    /// <summary>The bones it moves: the skeleton on its own object.</summary>
    public Skeleton? Skeleton => GetComponent<Skeleton>();

    /// <summary>Playback speed of every layer; 0 holds the pose.</summary>
    public float Speed
    {
        get => _speed;
        set => _speed = float.IsFinite(value) ? MathF.Max(0f, value) : 0f;
    }

    public int LayerCount => _layers.Length;

    /// <summary>The pose written last (or that would have been, while switched off).</summary>
    public SkeletonPose Pose => _pose;

    public bool GetBool(string name) => Read(name, AnimatorParameterType.Bool) != 0f;
    public void SetBool(string name, bool value) => Write(name, AnimatorParameterType.Bool, value ? 1f : 0f);

    public int GetInteger(string name) => (int)Read(name, AnimatorParameterType.Int);
    public void SetInteger(string name, int value) => Write(name, AnimatorParameterType.Int, value);

    public float GetFloat(string name) => Read(name, AnimatorParameterType.Float);

    /// <summary>Sets a float; NaN and infinities are refused (logged), so one bad input cannot freeze the pose.</summary>
    public void SetFloat(string name, float value)
    {
        if (!float.IsFinite(value))
        {
            Log.Warning($"Animator '{Name}': {name} = {value} is not a number, ignored");
            return;
        }
        Write(name, AnimatorParameterType.Float, value);
    }

    public bool GetTrigger(string name) => Read(name, AnimatorParameterType.Trigger) != 0f;
    public void SetTrigger(string name) => Write(name, AnimatorParameterType.Trigger, 1f);
    public void ResetTrigger(string name) => Write(name, AnimatorParameterType.Trigger, 0f);

    /// <summary>
    /// Puts a layer into a state at a normalised time (negative infinity: from the start). Layer -1
    /// is the first layer that has the state. An unknown state or layer is logged and ignored.
    /// </summary>
    public void Play(string state, int layer = -1, float normalizedTime = float.NegativeInfinity)
    {
        var index = layer >= 0 ? layer : Array.FindIndex(_layers, l => l.Layer.Find(state) != null);
        if (index < 0 || index >= _layers.Length)
        {
            Log.Warning($"Animator '{Name}': no layer {layer} with a state '{state}'");
            return;
        }
        var l = _layers[index];
        var found = l.Layer.Find(state);
        if (found == null)
        {
            Log.Warning($"Animator '{Name}': layer {index} has no state '{state}'");
            return;
        }
        Enter(l, found, float.IsNegativeInfinity(normalizedTime) || float.IsNaN(normalizedTime) ? 0f : normalizedTime);
        l.PlayedNow = true;
    }

    /// <summary>The layer's current state; an empty state for a layer that does not exist.</summary>
    public AnimatorStateInfo GetCurrentStateInfo(int layer)
    {
        if (layer < 0 || layer >= _layers.Length) return new AnimatorStateInfo("", 0f, 0f, false);
        var l = _layers[layer];
        return new AnimatorStateInfo(l.State.Name, l.Time, l.State.Length, l.State.Loop);
    }

    /// <summary>
    /// Moves every layer on by <paramref name="deltaTime"/> seconds (times the speeds) and works
    /// out the pose; 0 only applies what was set since. Writes the bones while switched on.
    /// </summary>
    public void Advance(float deltaTime)
    {
        if (_controller == null) return; // nothing to play: the bones stay as they are
        if (!float.IsFinite(deltaTime) || deltaTime < 0f) deltaTime = 0f;
        var changed = false;
        foreach (var l in _layers) changed |= Step(l, deltaTime * _speed);
        Evaluate(changed, deltaTime * _speed);
        if (IsActiveAndEnabled) Write();
    }

    protected internal override void OnEnable() => _fade = float.PositiveInfinity; // back from the ragdoll: no glide

    protected internal override void LateUpdate() => Advance(Engine.Time.DeltaTime);

    private bool Step(LayerState l, float dt)
    {
        if (l.PlayedNow) l.PlayedNow = false;
        else if (l.State.Length > 0f) l.Time += dt * StateSpeed(l.State) / l.State.Length;
        else l.Time = 1f;

        if (FindTransition(l) is { } t)
        {
            Consume(t);
            Enter(l, l.Layer.Find(t.To)!, 0f);
        }
        else if (!l.State.Loop && l.Time >= 1f)
        {
            if (l.State.Next != null && l.Layer.Find(l.State.Next) is { } next) Enter(l, next, 0f);
            else l.Time = 1f;
        }
        return l.Switched;
    }

    private float StateSpeed(AnimatorState state) =>
        state.SpeedParameter is { } p && _values.TryGetValue(p, out var v) ? MathF.Max(0f, v) : 1f;

    private AnimatorTransition? FindTransition(LayerState l)
    {
        var transitions = l.Layer.Transitions;
        for (var i = 0; i < transitions.Count; i++)
        {
            var t = transitions[i];
            if (t.From != null && t.From != l.State.Name) continue;
            if (t.ExitTime is { } exit && l.Time < exit) continue;
            var holds = true;
            var usesTrigger = false;
            for (var j = 0; j < t.Conditions.Count; j++)
            {
                holds &= Holds(t.Conditions[j]);
                usesTrigger |= IsTrigger(t.Conditions[j].Parameter);
            }
            // Only a trigger restarts the state a transition leads to.
            if (holds && (t.To != l.State.Name || usesTrigger)) return t;
        }
        return null;
    }

    private bool Holds(AnimatorCondition c)
    {
        var v = _values.TryGetValue(c.Parameter, out var value) ? value : 0f;
        return c.Mode switch
        {
            AnimatorConditionMode.If => v != 0f,
            AnimatorConditionMode.IfNot => v == 0f,
            AnimatorConditionMode.Greater => v > c.Threshold,
            AnimatorConditionMode.Less => v < c.Threshold,
            AnimatorConditionMode.Equals => v == c.Threshold,
            AnimatorConditionMode.NotEqual => v != c.Threshold,
            _ => false,
        };
    }

    private bool IsTrigger(string parameter) =>
        _controller != null && _controller.Parameters.TryGetValue(parameter, out var p) && p.Type == AnimatorParameterType.Trigger;

    private void Consume(AnimatorTransition t)
    {
        foreach (var c in t.Conditions)
            if (IsTrigger(c.Parameter)) _values[c.Parameter] = 0f;
    }

    private static void Enter(LayerState l, AnimatorState state, float time)
    {
        if (!ReferenceEquals(l.State, state)) l.Switched = true;
        l.State = state;
        l.Time = time;
    }

    private void Evaluate(bool changed, float dt)
    {
        if (changed)
        {
            _fadeFrom.CopyFrom(_pose);
            _fade = 0f;
        }
        else _fade += dt;

        _pose.Reset();
        foreach (var l in _layers)
        {
            l.Switched = false;
            l.State.Pose?.Invoke(this, new AnimatorStateInfo(l.State.Name, l.Time, l.State.Length, l.State.Loop), _pose);
        }
        if (CrossFadeSeconds > 0f && _fade < CrossFadeSeconds) _pose.BlendFrom(_fadeFrom, _fade / CrossFadeSeconds);
    }

    private void Write()
    {
        if (Skeleton is not { } skeleton) return;
        for (var i = 0; i < Skeleton.BoneCount; i++)
        {
            var bone = (Bone)i;
            if (skeleton[bone] is not { } t) continue;
            t.LocalRotation = _pose.Rotation(bone);
            t.LocalPosition = skeleton.RestPosition(bone) + _pose.Offset(bone);
        }
    }

    private float Read(string name, AnimatorParameterType type) =>
        Known(name, type) && _values.TryGetValue(name, out var v) ? v : 0f;

    private void Write(string name, AnimatorParameterType type, float value)
    {
        if (Known(name, type)) _values[name] = value;
    }

    // A name the controller does not define (or of another kind) is a slip worth one warning.
    private bool Known(string name, AnimatorParameterType type)
    {
        if (_controller != null && _controller.Parameters.TryGetValue(name, out var p) && p.Type == type) return true;
        if (_warned.Add(name)) Log.Warning($"Animator '{Name}': no {type.ToString().ToLowerInvariant()} parameter '{name}'");
        return false;
    }

    private sealed class LayerState(AnimatorLayer layer)
    {
        public AnimatorLayer Layer { get; } = layer;
        public AnimatorState State { get; set; } = layer.DefaultState;
        public float Time { get; set; }
        public bool PlayedNow { get; set; }
        public bool Switched { get; set; }
    }
}
