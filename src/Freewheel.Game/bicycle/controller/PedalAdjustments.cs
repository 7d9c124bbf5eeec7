using System.Numerics;

namespace Freewheel.Game.Bicycle.Controller;

/// <summary>Where the pedals sit on the crank and how fast the crank follows the rear wheel.</summary>
[Serializable]
public class PedalAdjustments
{
    /// <summary>Crank arm length, metres.</summary>
    public float crankRadius;

    /// <summary>Local positions of the pedals at the crank's centre.</summary>
    public Vector3 lPedalOffset;

    public Vector3 rPedalOffset;

    /// <summary>Crank gain: how far the crank turns per degree the rear wheel turns.</summary>
    public float pedalingSpeed;
}
