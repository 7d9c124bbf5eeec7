using Freewheel.Platform.Core;
using Freewheel.Platform.Diagnostics;

namespace Freewheel.Platform.Animation;

/// <summary>
/// Plays an <see cref="AnimatorController"/> on the <see cref="Skeleton"/> of its object (or of a child): every frame,
/// after the after-update hooks, each layer takes the first transition whose conditions hold, its states advance by
/// the frame time times <see cref="Speed"/>, and the layers' poses are written to the bones. Game code then sets the
/// inverse-kinematics goals in its <c>OnIKPass</c>, and the goals are solved (after that pass) on the pose.
/// </summary>
public sealed partial class Animator : Component
{
    public AnimatorController? Controller { get; set; }

    /// <summary>The skeleton it poses; found on its object or below it when not given.</summary>
    public Skeleton? Skeleton { get; set; }

    /// <summary>Playback speed of every layer; 0 holds the pose.</summary>
    public float Speed { get; set; } = 1f;

    /// <summary>Plays on real time, so it goes on while the game is paused or slowed.</summary>
    public bool UseRealTime { get; set; }

    [NonSerialized] private AnimatorController? _built;
    [NonSerialized] private Skeleton? _builtSkeleton;
    [NonSerialized] private float[] _parameters = [];
    [NonSerialized] private LayerPlayback[] _layers = [];
    [NonSerialized] private MotionSampler? _sampler;
    [NonSerialized] private Pose? _pose;
    [NonSerialized] private Dictionary<string, int>? _parameterIndex;
    [NonSerialized] private HashSet<string>? _warned;

    public int LayerCount => Ready() ? _layers.Length : 0;

    internal override void RunEnabled() => AnimationSystem.Current.Add(this);

    internal override void RunDisabled() => AnimationSystem.Current.Remove(this);

    /// <summary>Sets the controller up for the skeleton on first use, and again when either changes.</summary>
    private bool Ready()
    {
        Skeleton ??= GameObjectUnchecked?.GetComponentInChildren<Skeleton>(includeInactive: true);
        if (Controller is null || Skeleton?.Definition is null) return false;
        if (_built == Controller && _builtSkeleton == Skeleton) return true;
        var c = Controller;
        _parameters = new float[c.Parameters.Count];
        _parameterIndex = new Dictionary<string, int>(StringComparer.Ordinal);
        for (int i = 0; i < _parameters.Length; i++)
        {
            _parameters[i] = c.Parameters[i].DefaultValue;
            _parameterIndex[c.Parameters[i].Name] = i;
        }
        _layers = new LayerPlayback[c.Layers.Count];
        for (int i = 0; i < _layers.Length; i++) _layers[i] = new LayerPlayback { From = -1, Weight = c.Layers[i].DefaultWeight };
        _sampler = new MotionSampler(Skeleton.Definition, c, _parameters);
        _pose = new Pose(Skeleton.Definition.BoneCount);
        _built = c;
        _builtSkeleton = Skeleton;
        return true;
    }

    /// <summary>Runs the layers' transitions, advances their states by <paramref name="deltaTime"/> and poses the bones.</summary>
    internal void Evaluate(float deltaTime)
    {
        if (!Ready()) return;
        float dt = deltaTime * Speed;
        var layers = _built!.Layers;
        for (int l = 0; l < _layers.Length; l++)
        {
            ref var p = ref _layers[l];
            if (layers[l].States.Count == 0) continue;
            TakeTransition(layers[l], ref p);
            Advance(layers[l], ref p, dt);
        }
        PoseBones();
        ClearGoals();
    }

    private void PoseBones()
    {
        var sampler = _sampler!;
        var pose = _pose!;
        var layers = _built!.Layers;
        pose.SetBind(_builtSkeleton!.Definition!);
        for (int l = 0; l < _layers.Length; l++)
        {
            var p = _layers[l];
            float weight = l == 0 ? 1f : p.Weight;
            if (weight <= 0f || layers[l].States.Count == 0) continue;
            var states = layers[l].States;
            var layerPose = sampler.Rent();
            layerPose.CopyFrom(pose);
            sampler.Sample(states[p.State].Motion, p.Time, layerPose);
            if (p.InTransition)
            {
                var from = sampler.Rent();
                from.CopyFrom(pose);
                sampler.Sample(states[p.From].Motion, p.FromTime, from);
                from.BlendTowards(layerPose, p.Duration > 0f ? p.Elapsed / p.Duration : 1f);
                layerPose.CopyFrom(from);
                sampler.Return(1);
            }
            pose.BlendTowards(layerPose, weight);
            sampler.Return(1);
        }
        var bones = _builtSkeleton!.Bones;
        for (int i = 0; i < bones.Length && i < pose.Rotations.Length; i++) bones[i].SetLocalPositionAndRotation(pose.Positions[i], pose.Rotations[i]);
    }

    private void Advance(AnimatorLayer layer, ref LayerPlayback p, float dt)
    {
        var states = layer.States;
        p.Time += dt * StateSpeed(states[p.State]) / _sampler!.Length(states[p.State].Motion);
        if (!p.InTransition) return;
        p.FromTime += dt * StateSpeed(states[p.From]) / _sampler.Length(states[p.From].Motion);
        p.Elapsed += MathF.Abs(dt);
        if (p.Elapsed >= p.Duration) p.From = -1;
    }

    private float StateSpeed(AnimatorState state)
    {
        float speed = state.Speed;
        if (state.SpeedParameter is { } name && _parameterIndex!.TryGetValue(name, out int i)) speed *= _parameters[i];
        return speed;
    }

    /// <summary>Outside a blend, the first transition that may be taken: from any state first, then from this one.</summary>
    private void TakeTransition(AnimatorLayer layer, ref LayerPlayback p)
    {
        if (p.InTransition) return;
        var transitions = layer.Transitions;
        for (int pass = 0; pass < 2; pass++)
        {
            for (int i = 0; i < transitions.Count; i++)
            {
                var t = transitions[i];
                bool fromAny = t.From is null;
                if (fromAny != (pass == 0)) continue;
                if (fromAny ? t.To.Index == p.State : t.From!.Index != p.State) continue;
                if (!CanTake(t, p.Time)) continue;
                ConsumeTriggers(t);
                p.From = t.Duration > 0f ? p.State : -1;
                p.FromTime = p.Time;
                p.State = t.To.Index;
                p.Time = 0f;
                p.Elapsed = 0f;
                p.Duration = t.Duration;
                return;
            }
        }
    }

    private bool CanTake(AnimatorTransition t, float time)
    {
        if (t.ExitTime is null && t.Conditions.Count == 0) return false;
        if (t.ExitTime is { } exit && time < exit) return false;
        var conditions = t.Conditions;
        for (int k = 0; k < conditions.Count; k++)
        {
            var c = conditions[k];
            if (!_parameterIndex!.TryGetValue(c.Parameter, out int i)) return false;
            float v = _parameters[i];
            bool holds = c.Mode switch
            {
                ConditionMode.Greater => v > c.Threshold,
                ConditionMode.Less => v < c.Threshold,
                ConditionMode.If => v != 0f,
                _ => v == 0f,
            };
            if (!holds) return false;
        }
        return true;
    }

    private void ConsumeTriggers(AnimatorTransition t)
    {
        var parameters = _built!.Parameters;
        var conditions = t.Conditions;
        for (int k = 0; k < conditions.Count; k++)
        {
            if (_parameterIndex!.TryGetValue(conditions[k].Parameter, out int i) && parameters[i].Kind == ParameterKind.Trigger) _parameters[i] = 0f;
        }
    }

    /// <summary>Jumps at once to a state (no blend) on the first layer that has it, or on the layer given.</summary>
    public void Play(string state, int layer = -1, float normalizedTime = 0f)
    {
        if (!FindState(state, layer, out int l, out int s)) return;
        ref var p = ref _layers[l];
        p.State = s;
        p.Time = normalizedTime;
        p.From = -1;
    }

    /// <summary>Blends to a state over <paramref name="duration"/> seconds, on the first layer that has it or the one given.</summary>
    public void CrossFade(string state, float duration, int layer = -1)
    {
        if (!FindState(state, layer, out int l, out int s)) return;
        ref var p = ref _layers[l];
        if (p.State == s && !p.InTransition) return;
        p.From = duration > 0f ? p.State : -1;
        p.FromTime = p.Time;
        p.State = s;
        p.Time = 0f;
        p.Elapsed = 0f;
        p.Duration = duration;
    }

    private bool FindState(string state, int layer, out int l, out int s)
    {
        l = s = -1;
        if (!Ready()) return false;
        var layers = _built!.Layers;
        for (int i = 0; i < layers.Count; i++)
        {
            if (layer >= 0 && i != layer) continue;
            var found = layers[i].FindState(state);
            if (found is null) continue;
            l = i;
            s = found.Index;
            return true;
        }
        WarnOnce(state, $"The animator of '{GameObjectUnchecked?.Name}' has no state '{state}' to play.");
        return false;
    }

    /// <summary>The layer's state (the one being left, during a blend), or "" when the layer does not exist.</summary>
    public string GetCurrentStateName(int layer)
    {
        if (!Ready() || (uint)layer >= (uint)_layers.Length) return "";
        var p = _layers[layer];
        return _built!.Layers[layer].States[p.InTransition ? p.From : p.State].Name;
    }

    /// <summary>The name of the clip that weighs most in the layer's state (the one being left, during a blend), or "".</summary>
    public string GetCurrentClipName(int layer)
    {
        if (!Ready() || (uint)layer >= (uint)_layers.Length || _built!.Layers[layer].States.Count == 0) return "";
        var p = _layers[layer];
        var state = _built.Layers[layer].States[p.InTransition ? p.From : p.State];
        return _sampler!.Dominant(state.Motion)?.Name ?? "";
    }

    /// <summary>Normalised time of the layer's state: 1 is one pass of its motion.</summary>
    public float GetNormalizedTime(int layer) => Ready() && (uint)layer < (uint)_layers.Length ? _layers[layer].Time : 0f;

    public bool IsInTransition(int layer) => Ready() && (uint)layer < (uint)_layers.Length && _layers[layer].InTransition;

    public float GetLayerWeight(int layer) => Ready() && (uint)layer < (uint)_layers.Length ? _layers[layer].Weight : 0f;

    /// <summary>Sets a layer's weight, 0..1 (the first layer always counts in full).</summary>
    public void SetLayerWeight(int layer, float weight)
    {
        if (!Ready() || (uint)layer >= (uint)_layers.Length)
        {
            WarnOnce("layer " + layer, $"The animator of '{GameObjectUnchecked?.Name}' has no layer {layer}.");
            return;
        }
        _layers[layer].Weight = Math.Clamp(weight, 0f, 1f);
    }

    private void WarnOnce(string key, string message)
    {
        _warned ??= [];
        if (_warned.Add(key)) Log.Warning(message);
    }
}
