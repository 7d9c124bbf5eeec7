/*
 * Collects the parameters and layers an animator plays, in the order they are added, and holds no
 * playback state, so several animators can share it. A parameter's place in its list is its slot
 * in each Animator's value array. An Animator sizes its arrays from these lists on first use and
 * keeps them until its controller or skeleton changes, so add parameters and layers before that.
 */
namespace Freewheel.Platform.Animation;

/// <summary>
/// What an <see cref="Animator"/> plays, an asset made in code and shared by every figure that uses it: the
/// parameters (floats, bools, triggers) and the layers of states and transitions.
/// </summary>
public sealed class AnimatorController
{
    private readonly List<AnimatorParameter> _parameters = [];
    private readonly List<AnimatorLayer> _layers = [];

    public AnimatorController(string name) => Name = name;

    public string Name { get; }

    public IReadOnlyList<AnimatorParameter> Parameters => _parameters;

    public IReadOnlyList<AnimatorLayer> Layers => _layers;

    public AnimatorController Float(string name, float value = 0f) => Parameter(name, ParameterKind.Float, value);

    /// <summary>
    /// A bool is kept as 1 or 0, so one float array can hold every kind of parameter.
    /// </summary>
    public AnimatorController Bool(string name, bool value = false) => Parameter(name, ParameterKind.Bool, value ? 1f : 0f);

    public AnimatorController Trigger(string name) => Parameter(name, ParameterKind.Trigger, 0f);

    public AnimatorLayer AddLayer(string name, float weight = 1f)
    {
        var layer = new AnimatorLayer(name, weight);
        _layers.Add(layer);
        return layer;
    }

    public int ParameterIndex(string name)
    {
        for (int i = 0; i < _parameters.Count; i++)
        {
            if (_parameters[i].Name == name) return i;
        }
        return -1;
    }

    /// <summary>Every clip the controller can play, each once.</summary>
    public IEnumerable<AnimationClip> Clips()
    {
        var seen = new HashSet<AnimationClip>();
        foreach (var layer in _layers)
        {
            foreach (var state in layer.States)
            {
                foreach (var clip in ClipsOf(state.Motion))
                {
                    if (seen.Add(clip)) yield return clip;
                }
            }
        }
    }

    /// <summary>
    /// Goes down through nested trees; a state without a motion yields nothing.
    /// </summary>
    private static IEnumerable<AnimationClip> ClipsOf(Motion? motion)
    {
        switch (motion)
        {
            case AnimationClip clip:
                yield return clip;
                break;
            case BlendTree tree:
                foreach (var (_, child) in tree.Children)
                {
                    foreach (var clip in ClipsOf(child)) yield return clip;
                }
                break;
        }
    }

    private AnimatorController Parameter(string name, ParameterKind kind, float value)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        // Names must be unique: with a duplicate, ParameterIndex would find the first slot while
        // the Animator's name table would hold the last, so blend trees and conditions would read
        // different values.
        if (ParameterIndex(name) >= 0) throw new ArgumentException($"The controller '{Name}' already has a parameter '{name}'.", nameof(name));
        _parameters.Add(new AnimatorParameter(name, kind, value));
        return this;
    }
}
