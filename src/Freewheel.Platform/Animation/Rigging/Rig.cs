using Freewheel.Platform.Core;

namespace Freewheel.Platform.Animation.Rigging;

/// <summary>
/// A set of constraints solved together every frame after the animation: the <see cref="RigConstraint"/>s on this
/// object and below it, in hierarchy order (so a chest moved by one constraint carries the arms the next one bends),
/// each at its weight times <see cref="Weight"/>.
/// </summary>
public sealed class Rig : Component
{
    private float _weight = 1f;

    [NonSerialized] private readonly List<RigConstraint> _constraints = [];
    [NonSerialized] private bool _collected;

    public float Weight
    {
        get => _weight;
        set => _weight = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>The constraints it solves, gathered when it is first solved (again after <see cref="Rebuild"/>).</summary>
    public IReadOnlyList<RigConstraint> Constraints
    {
        get
        {
            Collect();
            return _constraints;
        }
    }

    /// <summary>Gathers the constraints again at the next solve: call after adding or removing one.</summary>
    public void Rebuild() => _collected = false;

    internal override void RunEnabled() => AnimationSystem.Current.Add(this);

    internal override void RunDisabled() => AnimationSystem.Current.Remove(this);

    internal void Solve()
    {
        if (_weight <= 0f) return;
        Collect();
        for (int i = 0; i < _constraints.Count; i++)
        {
            var c = _constraints[i];
            if (!c.Enabled || !c.GameObject.ActiveInHierarchy) continue;
            float w = c.Weight * _weight;
            if (w > 0f) c.Solve(w);
        }
    }

    private void Collect()
    {
        if (_collected) return;
        _constraints.Clear();
        GameObject.GetComponentsInChildren(_constraints, includeInactive: true);
        _collected = true;
    }
}
