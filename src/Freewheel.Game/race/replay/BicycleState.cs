using System.Numerics;

namespace Freewheel.Game.Race.Replay;

/// <summary>
/// What the player's bicycle adds to its <see cref="VehicleState"/> at one physics step: the two jointed wheel
/// bodies and the parts its controller poses, each in its parent's space.
/// </summary>
public struct BicycleState
{
    public Vector3 FrontWheelPosition;
    public Quaternion FrontWheelRotation;
    public Vector3 RearWheelPosition;
    public Quaternion RearWheelRotation;
    public Quaternion Handlebar;
    public Quaternion Fork;
    public Quaternion FrontWheelPivot;
    public Quaternion FrontWheel;
    public Quaternion Crank;
    public Quaternion Chainring;
    public Quaternion Cog;
    public Vector3 LeftPedal;
    public Vector3 RightPedal;
}
