using System.Numerics;
using Freewheel.Game.Bicycle.Controller;
using Freewheel.Platform.Animation.Rigging;
using Freewheel.Platform.Core;
using Freewheel.Platform.Loop;
using Freewheel.Platform.Mathematics;

namespace Freewheel.Game.Bicycle.Rider;

/// <summary>
/// Moves the rider's hip, chest and head targets every frame so the body sways with the pedalling, leans into bends
/// and up and down slopes, soaks up bumps and landings, crouches and springs for a bunny hop, keeps still in the air,
/// and looks around a little; the constraint weights follow how far the ride has picked up. It reads the bicycle and
/// writes nothing to it.
/// </summary>
public partial class ProceduralIKHandler : Behaviour
{
    /// <summary>Clamp ranges (min, max) of the chest, hip and head constraint weights.</summary>
    public Vector2 chestIKRange = new(0.1f, 0.8f);

    public Vector2 hipIKRange = new(0.1f, 0.7f);
    public Vector2 headIKRange = new(0f, 0.85f);

    /// <summary>Hip bob per unit of sway (adapted to the slope), roll and side shift; chest bob, side shift and yaw.</summary>
    public float hipVerticalOscillation = 10f;

    public float hipMovementAggression = 10f;
    public float hipHorizontalCounterRotation = 10f;
    public float chestVerticalOscillation = 15f;
    public float chestHorizontalCounterRotation = 15f;
    public float chestMovementAggression = 8f;

    /// <summary>How far the body moves sideways on a leaning bicycle.</summary>
    public float centered = 0.15f;

    public NoiseProperties noiseProperties = new();
    public BodyDampingProperties bodyDampingProperties = new();

    public BicycleController? bicycleController;
    public CyclistAnimController? cyclistAnimController;
    public GameObject? hipIKTarget;
    public GameObject? chestIKTarget;
    public GameObject? headIKTarget;
    public TwoBoneIKConstraint? chestRange;
    public MultiParentConstraint? hipRange;
    public MultiAimConstraint? headRange;

    public float hVOsc;
    public float hHCOsc;
    public float cHCOsc;
    public float cVOsc;
    public Vector3 hipOffset;
    public Vector3 chestOffset;
    public Vector3 headOffset;
    public float perlinNoise;
    public float animatedNoise;
    public float snapTime;
    public float randomTime;
    public int returnToOrg;
    public float yCurrentPosChest;
    public float yLastPosChest;
    public float yDampChestCurrent;
    public float yDampChest;
    public float yCurrentPosHip;
    public float yLastPosHip;
    public float yDampHipCurrent;
    public float yDampHip;
    public float xCycleAngle;
    public float initialHipVerticalOscillation;
    public float turnAngleX;
    public float distanceToAlignmentX;
    public float turnAngleZ;
    public float distanceToAlignmentZ;
    public float initialChestRotationX;
    public float initialHipRotationX;
    public float bunnyHopCounterWeight;
    public float delayBunnyHopCounterWeight;
    public Vector3 stuntModeBody;
    public Vector3 stuntModeRotation;
    public Vector3 stuntModeHead;
    public Vector3 impactDirection;

    /// <summary>The landing jolt's smoothing velocity.</summary>
    public Vector3 velocity;

    /// <summary>Its own dice, so the look-around never changes the race's draws.</summary>
    [NonSerialized] private readonly GameRandom _dice = new(2025);

    protected override void OnStart()
    {
        bicycleController = Transform.Root.GameObject.GetComponent<BicycleController>();
        cyclistAnimController = GetComponent<CyclistAnimController>();
        hipIKTarget = hipRange is { Sources.Count: > 0 } ? hipRange.Sources[0].Transform?.GameObject : null;
        chestIKTarget = chestRange?.Target?.GameObject;
        headIKTarget = headRange is { Sources.Count: > 0 } ? headRange.Sources[0].Transform?.GameObject : null;
        if (hipIKTarget.Live()) hipOffset = hipIKTarget.Transform.LocalPosition;
        if (chestIKTarget.Live()) chestOffset = chestIKTarget.Transform.LocalPosition;
        if (headIKTarget.Live()) headOffset = headIKTarget.Transform.LocalPosition;
        initialHipVerticalOscillation = hipVerticalOscillation;
        if (chestIKTarget.Live()) initialChestRotationX = chestIKTarget.Transform.EulerAngles.X;
        if (hipIKTarget.Live()) initialHipRotationX = hipIKTarget.Transform.EulerAngles.X;
    }

    protected override void OnUpdate()
    {
        var b = bicycleController;
        if (b is null || !hipIKTarget.Live() || !chestIKTarget.Live() || !headIKTarget.Live()) return;
        float dt = Time.DeltaTime;
        Weights(b);
        Noise(dt);
        BodyDamping(b, dt);
        Alignment(b);
        AirBlend(b, dt);
        Chest(b);
        Hip(b);
        Head(b, dt);
        PitchAdaptiveBob(b);
        HopCounterWeight(b, dt);
    }

    /// <summary>Step 1: the chest and hip weights follow the ride's pick-up, the head's the speed, each in its range.</summary>
    private void Weights(BicycleController b)
    {
        if (chestRange is not null) chestRange.Weight = Math.Clamp(b.pickUpSpeed, chestIKRange.X, chestIKRange.Y);
        if (hipRange is not null) hipRange.Weight = Math.Clamp(b.pickUpSpeed, hipIKRange.X, hipIKRange.Y);
        if (headRange is not null) headRange.Weight = Math.Clamp(cyclistAnimController?.speed ?? 0f, headIKRange.X, headIKRange.Y);
    }

    /// <summary>Step 2: the noise eases towards a random offset and back to nothing on successive snaps, at random times.</summary>
    private void Noise(float dt)
    {
        var n = noiseProperties;
        if (!n.useNoise) return;
        animatedNoise = GameMath.Lerp(animatedNoise, perlinNoise, dt * 5f);
        snapTime += dt;
        if (snapTime <= randomTime) return;
        randomTime = _dice.Range(1f / n.speedScale, 1.1f);
        returnToOrg += 1;
        perlinNoise = returnToOrg % 2 == 0 ? (n.noiseRange * PerlinNoise.Sample(Time.GameTime * 10f, 0f)) - (0.5f * n.noiseRange) : 0f;
        snapTime = 0f;
    }

    /// <summary>Step 3: the chest soaks up the fork's rise and fall, the hip the chainring's, each within ±5 mm; a hard landing's jolt settles.</summary>
    private void BodyDamping(BicycleController b, float dt)
    {
        var d = bodyDampingProperties;
        if (!d.useBodyDamping) return;
        var fork = b.cycleGeometry.lowerFork;
        if (fork.Live())
        {
            float y = fork.Transform.Position.Y;
            yDampChestCurrent = yLastPosChest - y;
            yCurrentPosChest = yLastPosChest = y;
            yDampChest = Math.Clamp(GameMath.Lerp(yDampChest, yDampChestCurrent, dt * d.chestDampTime), -0.005f, 0.005f);
        }
        var gear = b.cycleGeometry.rGear;
        if (gear.Live())
        {
            float y = gear.Transform.Position.Y;
            yDampHipCurrent = yLastPosHip - y;
            yCurrentPosHip = yLastPosHip = y;
            yDampHip = Math.Clamp(GameMath.Lerp(yDampHip, yDampHipCurrent, dt * d.hipDampTime), -0.005f, 0.005f);
        }
        impactDirection = Vectors.SmoothDamp(impactDirection, -0.1f * b.deceleration, ref velocity, d.impactDamping, dt);
    }

    /// <summary>Step 4: the body moves sideways with the bicycle's roll and forward or back with its pitch.</summary>
    private void Alignment(BicycleController b)
    {
        var e = b.Transform.EulerAngles;
        turnAngleZ = e.Z > 180f ? e.Z - 360f : e.Z;
        distanceToAlignmentZ = MathF.Tan(turnAngleZ * Rotations.Deg2Rad) * 1.2f;
        turnAngleX = e.X > 180f ? e.X - 360f : e.X;
        distanceToAlignmentX = Math.Clamp(MathF.Tan(turnAngleX * Rotations.Deg2Rad) * 0.1f, -1f, 1f);
    }

    /// <summary>Step 5: in the air the body stops shifting and the chest and hip keep their rotation.</summary>
    private void AirBlend(BicycleController b, float dt)
    {
        stuntModeBody = Vectors.Lerp(stuntModeBody, Vector3.One * (b.isAirborne ? 0f : 1f), dt * 5f);
        stuntModeRotation = Vectors.Lerp(stuntModeRotation, Vector3.One * (b.isAirborne ? 1.5f : 0f), dt * 5f);
    }
}
