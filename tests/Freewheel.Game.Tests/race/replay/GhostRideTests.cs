/*
 * Rides a real time trial on the Olympia track until a first lap is timed, then checks the ghost
 * that sets off with the player. The ghost must carry the recorded lap, be moved by the recording
 * alone and look different from the player's bicycle. The last checks make sure that creating it
 * has not taken the controls from the player.
 */
using System.Numerics;
using Freewheel.Game.Bicycle.Controller;
using Freewheel.Game.Bicycle.Manager;
using Freewheel.Game.Race;
using Freewheel.Game.Race.Replay;
using Freewheel.Game.Tests.Support;
using Freewheel.Platform.Physics.Bodies;
using Freewheel.Platform.Rendering.Drawing;

namespace Freewheel.Game.Tests.Race.Replay;

public class GhostRideTests
{
    [Fact]
    public void In_a_time_trial_the_ghost_of_the_first_lap_rides_it_again_beside_the_player()
    {
        var race = new RiddenRace("Olympia", RaceType.TimeTrial);
        Assert.True(race.RunUntil(() => race.Player.bestLapCounter > 0f, 200), "no lap was timed");
        var ghost = race.Race.activeGhostCar!;
        Assert.NotNull(ghost);
        var recorder = race.Player.GetComponent<GhostVehicle>()!;
        var lap = ghost.GetComponent<GhostVehicle>()!.vehicleState;
        Assert.Equal(recorder.vehicleStateCache.Count, lap.Count);
        // One frame stands for 0.02 seconds, so a 60-second lap has about 3000; the tolerance of
        // 0.1 seconds is 5 frames.
        Assert.InRange(lap.Count * 0.02f, race.Player.bestLapCounter - 0.1f, race.Player.bestLapCounter + 0.1f);

        race.World.RunGameSeconds(5);
        // Five seconds into the lap, as the player was five seconds into the first one.
        int k = ghost.GetComponent<GhostVehicle>()!.CurrentFrame;
        // Five seconds at 0.02 a frame is frame 250, give or take two.
        Assert.InRange(k, 248, 252);
        Assert.True(Vector3.Distance(ghost.Transform.Position, lap.vehicleState[k].Position) < 0.3f);
        Assert.True(Vector3.Distance(ghost.Transform.Position, race.Player.Transform.Position) < 25f);
        Assert.False(ghost.GetComponent<BicycleController>()!.Enabled);
        // With kinematic bodies and the controller off, neither forces nor steering pull the ghost
        // away from its recorded poses.
        Assert.All(ghost.GetComponentsInChildren<Rigidbody>(), b => Assert.True(b.IsKinematic));
        Assert.All(ghost.GetComponentsInChildren<MeshRenderer>().SelectMany(r => r.SharedMaterials), m => Assert.True(m!.Color.A < 0.5f));
        // The player still rides on the scene's buttons, pedalling.
        Assert.Equal(GameManager.instance!.forward, race.Bike.mobileControls.forward);
        Assert.True(race.Bike.rb!.Velocity.Length() > 5f);
    }
}
