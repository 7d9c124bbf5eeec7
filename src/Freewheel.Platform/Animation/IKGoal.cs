namespace Freewheel.Platform.Animation;

/// <summary>The four limbs an <see cref="Animator"/> can reach with, by inverse kinematics, to points the game gives it.</summary>
public enum IKGoal
{
    LeftFoot = 0,
    RightFoot = 1,
    LeftHand = 2,
    RightHand = 3,
}
