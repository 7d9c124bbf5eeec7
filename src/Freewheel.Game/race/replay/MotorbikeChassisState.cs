using System.Numerics;

namespace Freewheel.Game.Race.Replay;

/// <summary>The leaning chassis of a racer bicycle at one physics step: its local rotation.</summary>
public struct MotorbikeChassisState
{
    public Quaternion chassisRot;
}
