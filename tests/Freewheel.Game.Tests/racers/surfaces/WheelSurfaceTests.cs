/*
 * Rolls a real bicycle over different grounds and checks what its rear wheel does there:
 * particles, skid marks and sound. Rolling sets the scene up in order, with the surface list and
 * the ground before the bicycle, and returns once the wheels have caught up with the road. The
 * tests then roll on or brake, and read the Wheels component on the rear wheel collider. The
 * terrain test builds its own scene because it needs layers on the ground before the surfaces are
 * built.
 */
using System.Numerics;
using Freewheel.Game.Race.Tracks;
using Freewheel.Game.Race.Tracks.Geometry;
using Freewheel.Game.Racers.Content;
using Freewheel.Game.Racers.Surfaces;
using Freewheel.Game.Racers.Vehicle;
using Freewheel.Game.Tests.Support;
using Freewheel.Platform.Core;
using Freewheel.Platform.Physics.Bodies;
using Freewheel.Platform.Rendering.Effects;

namespace Freewheel.Game.Tests.Racers.Surfaces;

public class WheelSurfaceTests
{
    private readonly RacerRig _rig = new();

    /// <summary>A bicycle rolling at about 10 m/s over ground of one surface, with the game's surface list in the scene.</summary>
    private Motorbike_Controller Rolling(string surface)
    {
        // The surface list has to exist before the bicycle, whose wheels get copies of the
        // particles belonging to it.
        RacerSurfaces.Build();
        RacerRig.Ground(surface);
        var bicycle = RacerRig.Bicycle(new Vector3(0f, 0.05f, 0f));
        // Half a second lets the bicycle settle on its wheels before it is given its speed. The
        // motor input then keeps it rolling.
        _rig.Seconds(0.5f);
        bicycle.GetComponent<Rigidbody>()!.Velocity = new Vector3(0f, 0f, 10f);
        bicycle.motorInput = 0.6f;
        // The heavy wheels take a while to spin up to the road's speed; until then they slip.
        _rig.Seconds(2f);
        return bicycle;
    }

    /// <summary>
    /// Fails with a null reference if the bicycle has no rear wheel collider, so a broken rig shows
    /// up here at once.
    /// </summary>
    private static Wheels Rear(Motorbike_Controller bicycle) => bicycle.rearWheelCollider!.GetComponent<Wheels>()!;

    [Fact]
    public void Off_the_road_a_wheel_throws_up_dust_and_rumbles()
    {
        var bicycle = Rolling(SurfaceMaterials.OffRoad);

        _rig.Seconds(0.5f);

        var wheel = Rear(bicycle);
        Assert.Equal(SurfaceMaterials.OffRoad, wheel.currentPhysicMaterial!.Name);
        Assert.True(wheel.particleToEmit!.ParticleCount > 0);
        Assert.Equal("Dust(Clone)", wheel.particleToEmit.Name);
        Assert.True(wheel.skidAudioSource!.IsPlaying);
        Assert.Same(OffRoadRumble.Clip, wheel.skidAudioSource.Clip);
    }

    [Fact]
    public void Rolling_on_the_road_without_skidding_leaves_nothing_and_is_silent()
    {
        var bicycle = Rolling(SurfaceMaterials.Road);
        var wheel = Rear(bicycle);
        var marks = EngineObject.FindObjectOfType<SkidmarkStrip>();
        // Wheels that slipped while spinning up may already have left marks, so the test compares
        // the count before and after instead of expecting zero. If no strip exists, both counts
        // are 0.
        int marked = marks?.LiveCount ?? 0;

        _rig.Seconds(3f);

        Assert.False(wheel.shouldEmit);
        // Three seconds also give any smoke from the spin-up time to die away before the count
        // must be 0.
        Assert.Equal(0, wheel.particleToEmit!.ParticleCount);
        Assert.False(wheel.skidAudioSource!.IsPlaying);
        Assert.Equal(marked, marks?.LiveCount ?? 0);
    }

    [Theory]
    [InlineData(SurfaceMaterials.Road, true)]
    [InlineData(SurfaceMaterials.Verge, false)]
    public void A_locked_wheel_marks_the_road_but_not_the_verge(string surface, bool marked)
    {
        var bicycle = Rolling(surface);
        bicycle.motorInput = 0f;
        // Full brake without motor input makes the wheel slide. It must emit on both surfaces, so
        // the difference between road and verge lies in the marks alone.
        bicycle.brakeInput = 1f;

        _rig.Seconds(0.5f);

        Assert.True(Rear(bicycle).shouldEmit);
        int marks = EngineObject.FindObjectOfType<SkidmarkStrip>()?.LiveCount ?? 0;
        Assert.Equal(marked, marks > 0);
    }

    [Fact]
    public void Each_surfaces_particles_are_copied_onto_the_wheel_once()
    {
        var bicycle = Rolling(SurfaceMaterials.Road);

        var names = Rear(bicycle).wheelParticleChildren;

        // The bicycle stands on road, yet copies for the other surfaces are there too. Comparing
        // the whole list checks order and number, so a second copy of any of them would fail.
        Assert.Equal(["Tyre smoke(Clone)", "Grit(Clone)", "Dust(Clone)", "Grass clippings(Clone)"], names);
    }

    [Theory]
    [InlineData(0.9f, "Lush grass", "Grass clippings(Clone)")]
    [InlineData(0.1f, "Dry grass", "Dust(Clone)")]
    public void On_a_terrain_the_strongest_layer_under_the_wheel_decides_its_effects(float lush, string layer, string particles)
    {
        var ground = RacerRig.Ground(SurfaceMaterials.OffRoad);
        // Two layers over the ground's 400 m: lush rising from west to east, dry falling.
        float[] mix = [0f, 1f, 0f, 1f, 1f, 0f, 1f, 0f];
        ground.GameObject.AddComponent<Terrain>().terrainData = new TerrainData(new System.Numerics.Vector2(-200f, -200f), 400f, 1, 1, [TerrainBuilder.LushGrass, TerrainBuilder.DryGrass], mix);
        RacerSurfaces.Build();
        // Turns the wanted share of lush grass into a place: 0.9 gives X 160 and 0.1 gives X -160.
        // The bicycle rolls along Z, so the mix under its wheels stays about the same.
        var bicycle = RacerRig.Bicycle(new Vector3((lush * 400f) - 200f, 0.05f, 0f));
        _rig.Seconds(0.5f);
        bicycle.GetComponent<Rigidbody>()!.Velocity = new Vector3(0f, 0f, 10f);
        bicycle.motorInput = 0.6f;
        _rig.Seconds(1f);

        var wheel = Rear(bicycle);
        // The ground's own material is the same in both cases, so the different particles can be
        // traced to the terrain layer. The rumble is shared by both layers.
        Assert.Equal(layer, wheel.currentTexture);
        Assert.Equal(particles, wheel.particleToEmit!.Name);
        Assert.True(wheel.particleToEmit.ParticleCount > 0);
        Assert.Same(OffRoadRumble.Clip, wheel.skidAudioSource!.Clip);
    }
}
