using System.Numerics;
using Freewheel.Platform.Mathematics;

namespace Freewheel.Platform.Animation;

public sealed partial class Animator
{
    /// <summary>The head turns no further than this from where the animation points it, degrees.</summary>
    public const float LookAtLimit = 80f;

    [NonSerialized] private readonly Goal[] _goals = new Goal[4];
    [NonSerialized] private Vector3 _lookAt;
    [NonSerialized] private float _lookAtWeight;

    /// <summary>Where a limb reaches, in world space, from the next inverse-kinematics pass on.</summary>
    public void SetIKPosition(IKGoal goal, Vector3 position) => _goals[(int)goal].Position = position;

    public void SetIKRotation(IKGoal goal, Quaternion rotation) => _goals[(int)goal].Rotation = rotation;

    /// <summary>0 leaves the limb as animated, 1 puts its end on the goal; set again every pass (each pass starts at 0).</summary>
    public void SetIKPositionWeight(IKGoal goal, float weight) => _goals[(int)goal].PositionWeight = Math.Clamp(weight, 0f, 1f);

    public void SetIKRotationWeight(IKGoal goal, float weight) => _goals[(int)goal].RotationWeight = Math.Clamp(weight, 0f, 1f);

    public float GetIKPositionWeight(IKGoal goal) => _goals[(int)goal].PositionWeight;

    public void SetLookAtPosition(Vector3 position) => _lookAt = position;

    /// <summary>How far the head turns to the look-at point, 0..1; set again every pass.</summary>
    public void SetLookAtWeight(float weight) => _lookAtWeight = Math.Clamp(weight, 0f, 1f);

    /// <summary>How far the head turns to the look-at point, 0..1.</summary>
    public float LookAtWeight => _lookAtWeight;

    private void ClearGoals()
    {
        for (int i = 0; i < _goals.Length; i++)
        {
            _goals[i].PositionWeight = 0f;
            _goals[i].RotationWeight = 0f;
        }
        _lookAtWeight = 0f;
    }

    /// <summary>After the game's inverse-kinematics pass: the limbs reach their goals and the head looks.</summary>
    internal void SolveGoals()
    {
        if (_builtSkeleton?.Definition is not { } definition) return;
        var bones = _builtSkeleton.Bones;
        for (int g = 0; g < _goals.Length; g++)
        {
            var goal = _goals[g];
            var limb = definition.Limb((IKGoal)g);
            if (!limb.Exists || (goal.PositionWeight <= 0f && goal.RotationWeight <= 0f)) continue;
            var end = bones[limb.End];
            if (goal.PositionWeight > 0f)
            {
                var target = Vector3.Lerp(end.Position, goal.Position, goal.PositionWeight);
                // The animated bend is the hint: a knee keeps bending forward, an elbow outward.
                TwoBoneIK.Solve(bones[limb.Upper], bones[limb.Lower], end, target);
            }
            if (goal.RotationWeight > 0f) end.Rotation = Rotations.Slerp(end.Rotation, goal.Rotation, goal.RotationWeight);
        }
        if (_lookAtWeight > 0f && definition.Head >= 0) LookAt(bones[definition.Head]);
    }

    private void LookAt(Core.Transform head)
    {
        var to = _lookAt - head.Position;
        if (to.LengthSquared() < 1e-8f) return;
        var forward = head.Forward;
        var turn = Rotations.FromToRotation(forward, Vector3.Normalize(to));
        float angle = Rotations.Angle(Quaternion.Identity, turn);
        if (angle > LookAtLimit) turn = Rotations.Slerp(Quaternion.Identity, turn, LookAtLimit / angle);
        head.Rotation = Rotations.Slerp(Quaternion.Identity, turn, _lookAtWeight) * head.Rotation;
    }

    private struct Goal
    {
        public Vector3 Position;
        public Quaternion Rotation;
        public float PositionWeight;
        public float RotationWeight;
    }
}
