using System.Numerics;
using Freewheel.Game.Racers.Content;
using Freewheel.Game.Racers.Riders;
using Freewheel.Platform.Animation;
using Freewheel.Platform.Core;
using Freewheel.Platform.Physics;
using Freewheel.Platform.Physics.Bodies;
using Freewheel.Platform.Physics.Colliders;

namespace Freewheel.Game.Tests.Support;

/// <summary>What a rider script reads of its bicycle, set by the test: crash, reverse, speed and the inputs.</summary>
internal sealed class FakeRiddenBicycle : Behaviour, IRiddenBicycle, IRiderInputs
{
    public bool crashed { get; set; }

    public bool isReverseOn { get; set; }

    public float bikeSpeed { get; set; }

    public Vector3 ThrowVelocity { get; set; }

    public float Horizontal { get; set; }

    public float Vertical { get; set; }

    public float HorizontalMassShift { get; set; }

    public float VerticalMassShift { get; set; }

    public bool restartBike { get; set; }
}

/// <summary>
/// A computer racer's rider on a bare body floating without gravity (so its speed is what the test gives it), with
/// a fake bicycle for its crash status and inputs, and a ragdoll template.
/// </summary>
internal sealed class RiderRigFixture
{
    public RiderRigFixture()
    {
        World = new GameTestWorld();
        Physics.Gravity = Vector3.Zero;
        // Put together switched off, so the rider script takes its bicycle when it is switched on, as a copy of a template does.
        Bike = new GameObject("Racer");
        Bike.SetActive(false);
        Body = Bike.AddComponent<Rigidbody>();
        Body.Drag = 0f;
        Bike.AddComponent<SphereCollider>().Radius = 0.3f;
        Status = Bike.AddComponent<FakeRiddenBicycle>();
        var look = BicycleDesigns.Strada.Rider;
        var size = new RiderSize(0.95f, 0.6f);
        var parts = RiderBuilder.Build(Bike.Transform, "Rider", look, size, RacerRiderController.For(RiderClips.For(45f)), RiderBuilder.Kit());
        Animator = parts.Animator!;
        Skeleton = parts.Skeleton;
        Rider = parts.Rider.AddComponent<biker_logic_mecanim1>();
        Rider.bikeRideOn = Bike;
        Rider.parentobject = Bike;
        Rider.ragDoll = RiderRagdoll.Build(Bike.Transform, look, size, RiderBuilder.Kit());
        Bike.SetActive(true);
        World.Frame();
    }

    public GameTestWorld World { get; }

    public GameObject Bike { get; }

    public Rigidbody Body { get; }

    public FakeRiddenBicycle Status { get; }

    public biker_logic_mecanim1 Rider { get; }

    public Animator Animator { get; }

    public Skeleton Skeleton { get; }

    /// <summary>The body rolls forward at this many km/h.</summary>
    public void Speed(float kmh) => Body.Velocity = new Vector3(0f, 0f, kmh / 3.6f);

    public void Frames(int count = 1) => World.Frame(count);
}
