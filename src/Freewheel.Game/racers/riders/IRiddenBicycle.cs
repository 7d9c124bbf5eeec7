using System.Numerics;

namespace Freewheel.Game.Racers.Riders;

/// <summary>What a rider script reads of the bicycle it sits on: whether it is down, whether it is in reverse, its speed.</summary>
public interface IRiddenBicycle
{
    /// <summary>The bicycle is down; the rider leaves it as a ragdoll.</summary>
    bool crashed { get; set; }

    bool isReverseOn { get; }

    /// <summary>km/h, to one decimal.</summary>
    float bikeSpeed { get; }

    /// <summary>The velocity a thrown rider leaves the bicycle with: the bicycle's just before it was stopped.</summary>
    Vector3 ThrowVelocity { get; }
}
