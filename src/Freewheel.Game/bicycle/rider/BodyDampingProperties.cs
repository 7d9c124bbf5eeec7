namespace Freewheel.Game.Bicycle.Rider;

/// <summary>How the rider's body soaks up bumps (by the fork's and the chainring's movement) and the jolt of a landing.</summary>
[Serializable]
public class BodyDampingProperties
{
    public bool useBodyDamping = true;
    public float chestDampAmount = 1f;
    public float chestDampTime = 10f;
    public float hipDampAmount = 1f;
    public float hipDampTime = 10f;

    /// <summary>Degrees the chest curls forward per metre of its damped bob.</summary>
    public float chestCurveIn = 200f;

    /// <summary>How far a landing's jolt pushes the targets.</summary>
    public float impactIntensity = 0.05f;

    /// <summary>Seconds the jolt takes to settle.</summary>
    public float impactDamping = 0.15f;
}
