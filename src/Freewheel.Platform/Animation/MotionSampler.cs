/*
 * Turns a motion and a normalised time into bone positions and rotations, written over the pose
 * the caller passes in. The constructor binds clips and trees; Sample then recurses through trees
 * down to clips, while Length and Dominant weigh the same children without posing anything.
 * Animator borrows poses from the same pool around its calls to Sample, so Rent and Return must
 * nest like a stack.
 */
using Freewheel.Platform.Diagnostics;

namespace Freewheel.Platform.Animation;

/// <summary>
/// Samples clips and blend trees into poses for one animator: each clip's curves are tied to bone indices once, each
/// tree to its parameter once, and the poses a blend needs come from a pool that grows only to the deepest blend it
/// has met, so a steady frame allocates nothing.
/// </summary>
internal sealed class MotionSampler
{
    /// <summary>A clip shorter than this (a pose) counts as this long, so its state's time still moves.</summary>
    private const float MinLength = 1f;

    private readonly SkeletonDefinition _skeleton;
    private readonly Dictionary<AnimationClip, int[]> _bindings = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<BlendTree, int> _treeParameters = new(ReferenceEqualityComparer.Instance);
    private readonly List<Pose> _pool = [];
    /// <summary>
    /// The animator's own array, not a copy, so a value set there counts at the next call.
    /// </summary>
    private readonly float[] _parameters;
    /// <summary>
    /// Poses below this index are in use; the one at it is next out.
    /// </summary>
    private int _rented;

    public MotionSampler(SkeletonDefinition skeleton, AnimatorController controller, float[] parameters)
    {
        _skeleton = skeleton;
        _parameters = parameters;
        foreach (var clip in controller.Clips()) Bind(clip);
        foreach (var layer in controller.Layers)
        {
            foreach (var state in layer.States) BindTrees(state.Motion, controller);
        }
    }

    /// <summary>Seconds one pass of the motion takes at the parameters now.</summary>
    public float Length(Motion? motion)
    {
        switch (motion)
        {
            case AnimationClip clip:
                // Only a clip under a thousandth of a second counts as 1 s; one of 0.5 s keeps its
                // length. Animator divides by the result, so it must not be zero.
                return clip.Length < 1e-3f ? MinLength : clip.Length;
            case BlendTree tree when tree.Children.Count > 0:
                Span<float> weights = stackalloc float[tree.Children.Count];
                tree.Weights(Value(tree), weights);
                float length = 0f;
                for (int i = 0; i < weights.Length; i++)
                {
                    // A mean by weight: shares of 0.25 and 0.75 for clips 1.2 s and 0.8 s long
                    // give 0.3 + 0.6 = 0.9 s.
                    if (weights[i] > 0f) length += weights[i] * Length(tree.Children[i].Motion);
                }
                return length;
            default:
                return MinLength;
        }
    }

    /// <summary>The clip that weighs most in the motion now; null for none.</summary>
    public AnimationClip? Dominant(Motion? motion)
    {
        if (motion is AnimationClip clip) return clip;
        if (motion is not BlendTree tree || tree.Children.Count == 0) return null;
        Span<float> weights = stackalloc float[tree.Children.Count];
        tree.Weights(Value(tree), weights);
        int best = 0;
        for (int i = 1; i < weights.Length; i++)
        {
            // On a tie the earlier child stays.
            if (weights[i] > weights[best]) best = i;
        }
        return Dominant(tree.Children[best].Motion);
    }

    /// <summary>Poses <paramref name="into"/> (which holds the pose beneath) by the motion at a normalised time.</summary>
    public void Sample(Motion? motion, float normalizedTime, Pose into)
    {
        switch (motion)
        {
            case AnimationClip clip:
                SampleClip(clip, normalizedTime, into);
                break;
            case BlendTree tree:
                SampleTree(tree, normalizedTime, into);
                break;
        }
    }

    private void SampleClip(AnimationClip clip, float normalizedTime, Pose into)
    {
        if (!_bindings.TryGetValue(clip, out var bones)) bones = Bind(clip);
        // A looping clip wraps, below zero too: in a 2 s clip, 2.25 gives 0.5 s and −0.25 gives
        // 1.5 s. Other clips hold their end poses.
        float time = clip.Loop
            ? (normalizedTime - MathF.Floor(normalizedTime)) * clip.Length
            : Math.Clamp(normalizedTime, 0f, 1f) * clip.Length;
        var curves = clip.Curves;
        var defs = _skeleton.Bones;
        for (int c = 0; c < curves.Count; c++)
        {
            int b = bones[c];
            if (b < 0) continue;
            var curve = curves[c];
            // Starts from the bind pose, not from what the pose held, so a curve replaces what
            // lies beneath.
            if (curve.IsRotation) into.Rotations[b] = defs[b].LocalRotation * curve.SampleRotation(time, clip.Length, clip.Loop);
            else into.Positions[b] = defs[b].LocalPosition + curve.SamplePosition(time, clip.Length, clip.Loop);
        }
    }

    private void SampleTree(BlendTree tree, float normalizedTime, Pose into)
    {
        int n = tree.Children.Count;
        if (n == 0) return;
        Span<float> weights = stackalloc float[n];
        tree.Weights(Value(tree), weights);
        // The first weighted child is written straight into the target, so the pose beneath is
        // saved for later children to start from.
        var beneath = Rent();
        beneath.CopyFrom(into);
        var part = Rent();
        float total = 0f;
        for (int i = 0; i < n; i++)
        {
            float w = weights[i];
            if (w <= 0f) continue;
            if (total == 0f)
            {
                Sample(tree.Children[i].Motion, normalizedTime, into);
            }
            else
            {
                part.CopyFrom(beneath);
                Sample(tree.Children[i].Motion, normalizedTime, part);
                // Keeps a running average: after a child of 0.25, one of 0.75 blends in by 0.75 /
                // 1.
                into.BlendTowards(part, w / (total + w));
            }
            total += w;
        }
        Return(2);
    }

    /// <summary>
    /// A tree whose parameter is missing reads 0.
    /// </summary>
    private float Value(BlendTree tree) => _treeParameters.TryGetValue(tree, out int p) && p >= 0 ? _parameters[p] : 0f;

    private int[] Bind(AnimationClip clip)
    {
        var curves = clip.Curves;
        var bones = new int[curves.Count];
        for (int c = 0; c < curves.Count; c++)
        {
            // A missing bone keeps its negative entry, so the array stays in step with the clip's
            // curves.
            bones[c] = _skeleton.IndexOf(curves[c].Bone);
            if (bones[c] < 0) Log.Warning($"The clip '{clip.Name}' moves '{curves[c].Bone}', which the skeleton '{_skeleton.Name}' lacks; that curve is left out.");
        }
        _bindings[clip] = bones;
        return bones;
    }

    private void BindTrees(Motion? motion, AnimatorController controller)
    {
        // A tree met before has had its children bound too.
        if (motion is not BlendTree tree || _treeParameters.ContainsKey(tree)) return;
        int p = controller.ParameterIndex(tree.Parameter);
        if (p < 0) Log.Warning($"The blend tree '{tree.Name}' follows '{tree.Parameter}', which the controller '{controller.Name}' lacks; it stays at its first motion.");
        _treeParameters[tree] = p;
        foreach (var (_, child) in tree.Children) BindTrees(child, controller);
    }

    public Pose Rent()
    {
        // A pooled pose still holds its last user's values, so fill it before sampling into it.
        if (_rented == _pool.Count) _pool.Add(new Pose(_skeleton.BoneCount));
        return _pool[_rented++];
    }

    /// <summary>
    /// Gives back the latest rented; return no more than were taken, or a pose still in use is
    /// handed out again.
    /// </summary>
    public void Return(int count) => _rented -= count;
}
