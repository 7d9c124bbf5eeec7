using Freewheel.Game.Racers.Riders;
using Freewheel.Platform.Core;
using Freewheel.Platform.Input;
using Freewheel.Platform.Mathematics;
using Freewheel.Platform.Sequences;

namespace Freewheel.Game.Racers.Stunts;

/// <summary>
/// The pedal-crank family's shared part, on the crank (its rotation is the crank's angle). Each physics step, while
/// the rider pedals, the crank turns a quarter of a degree per unit of speed and the pedals turn back by as much so
/// they stay level, the pedalling energy builds up to 10, and the rider sways from side to side with the crank (the
/// centre-of-mass marker swings and the rider rolls with it); without pedalling the crank coasts on what energy is
/// left. Always the rider shifts sideways into the steering. The hold stunt (the slash key) keeps
/// <see cref="stuntIsOn"/> set for half a second. Members say where the speed comes from and how far the sway goes.
/// </summary>
public abstract class PedalCrank : Behaviour
{
    public const float MaxEnergy = 10f;

    public GameObject? pedalLeft;
    public GameObject? pedalRight;

    /// <summary>The object the inputs come from, and the inputs.</summary>
    public GameObject? ctrlHub;

    public IRiderInputs? outsideControls;

    /// <summary>Pedalling energy, 0..10: after a long ride the crank freewheels on for 100 steps.</summary>
    public float energy;

    /// <summary>The centre-of-mass marker: its local x sways with the crank.</summary>
    public GameObject? CoM;

    /// <summary>The rider model's root: it shifts into the steering and rolls with the sway.</summary>
    public GameObject? veloMan;

    /// <summary>The object whose rigid body the stunts push and turn.</summary>
    public GameObject? stuntBike;

    /// <summary>A stunt (or the hold) is on.</summary>
    public bool stuntIsOn;

    /// <summary>A flip or turn is running.</summary>
    public bool inStunt;

    /// <summary>The speed the crank turns with.</summary>
    protected abstract float Speed { get; }

    protected abstract bool Pedalling { get; }

    /// <summary>Degrees of the rider's roll per metre of the marker's sway.</summary>
    protected abstract float RollPerSway { get; }

    /// <summary>The marker's sway from the crank's quaternion x component q: |q| / divisor − offset.</summary>
    protected abstract float SwayDivisor { get; }

    protected abstract float SwayOffset { get; }

    protected override void OnEnabled()
    {
        outsideControls = ctrlHub.Live() ? ctrlHub.GetComponent<IRiderInputs>() : null;
    }

    protected override void OnUpdate()
    {
        if (Input.GetKeyDown(KeyCode.Slash)) StartSequence(StuntHoldForOneSecond());
    }

    protected override void OnFixedStep()
    {
        float s = Speed;
        if (Pedalling)
        {
            Turn(s * 0.25f);
            if (energy < MaxEnergy) energy += 0.01f;
            Sway();
        }
        else
        {
            EnergyWaste(s);
        }
        if (veloMan.Live())
        {
            var t = veloMan.Transform;
            t.LocalPosition = t.LocalPosition with { X = (outsideControls?.Horizontal ?? 0f) / 10f };
        }
    }

    /// <summary>The rider rolls with the marker's sway (while it is small), then the marker follows the crank.</summary>
    private void Sway()
    {
        if (!CoM.Live()) return;
        var marker = CoM.Transform;
        float x = marker.LocalPosition.X;
        if (MathF.Abs(x) < 0.1f && veloMan.Live())
        {
            var e = veloMan.Transform.LocalEulerAngles;
            veloMan.Transform.LocalEulerAngles = e with { Z = x * RollPerSway };
        }
        marker.LocalPosition = marker.LocalPosition with { X = (MathF.Abs(Transform.LocalRotation.X) / SwayDivisor) - SwayOffset };
    }

    /// <summary>Coasting: the crank turns on by the speed less what the energy has lost, while energy lasts.</summary>
    private void EnergyWaste(float s)
    {
        if (energy <= 0f) return;
        Turn((s - (MaxEnergy - energy)) * 0.25f);
        energy -= 0.1f;
    }

    /// <summary>The crank turns about its own x; the pedals turn back about theirs (the right one is mounted facing the other way).</summary>
    private void Turn(float degrees)
    {
        Transform.LocalRotation *= Rotations.AngleAxis(degrees, System.Numerics.Vector3.UnitX);
        if (pedalRight.Live()) pedalRight.Transform.LocalRotation *= Rotations.AngleAxis(degrees, System.Numerics.Vector3.UnitX);
        if (pedalLeft.Live()) pedalLeft.Transform.LocalRotation *= Rotations.AngleAxis(-degrees, System.Numerics.Vector3.UnitX);
    }

    /// <summary>Sets the stunt flag for half a second, then clears it unless a flip or turn is running.</summary>
    public IEnumerator<Wait> StuntHoldForOneSecond()
    {
        stuntIsOn = true;
        yield return Wait.Seconds(0.5f);
        if (!inStunt) stuntIsOn = false;
    }
}
