using Freewheel.Game.Race.Drift;
using Freewheel.Platform.Mathematics;

namespace Freewheel.Game.Bicycle.Controller;

public partial class BicycleController
{
    /// <summary>
    /// The rear wheel's slip angle (radians, smoothed) at which the bicycle counts as drifting: a braking slide into
    /// a bend reaches it, riding a bend cleanly mostly does not.
    /// </summary>
    public const float DriftSlip = 0.03f;

    /// <summary>Seconds over which the slip is smoothed, so a slide is one drift rather than a flicker of steps.</summary>
    public const float DriftSlipSmoothing = 0.1f;

    /// <summary>The rear wheel's sideways slip, radians, smoothed over <see cref="DriftSlipSmoothing"/>; 0 in the air.</summary>
    public float rearSlip;

    /// <summary>The drift scoring of a drift race, found on the bicycle at start; none in other races.</summary>
    [NonSerialized]
    private DriftPointController? _driftPoints;

    /// <summary>
    /// The rear wheel's slip angle: how far its motion points away from the frame's heading. A drift race's scoring
    /// hears whether it is past <see cref="DriftSlip"/>.
    /// </summary>
    private void MeasureRearSlip(float dt)
    {
        float slip = 0f;
        if (isGrounded)
        {
            var local = Transform.InverseTransformDirection(rWheelRb!.Velocity);
            slip = MathF.Atan2(MathF.Abs(local.X), MathF.Max(MathF.Abs(local.Z), 1e-3f));
        }
        rearSlip = GameMath.Lerp(rearSlip, slip, 1f - MathF.Exp(-dt / DriftSlipSmoothing));
        if (_driftPoints is not null) _driftPoints.drifting = rearSlip >= DriftSlip;
    }
}
