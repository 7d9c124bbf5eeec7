/*
 * Checks how traffic vehicles follow, change lanes, react to knocks and get placed again by their
 * pool. TrafficFixture builds a world with a camera and a pool; Place puts a pool vehicle at a
 * lane and z, and World.Frame steps the simulation so that the vehicle's own logic acts. Tests set
 * fields such as changingLines or maximumSpeed directly and then read the state some frames later,
 * so frame counts are part of what is tested. Placement tests also set gameStarted on the shared
 * Vrel_GamePlayHandler.Instance before they step a frame.
 */
using System.Numerics;
using Freewheel.Game.Highway.Play;
using Freewheel.Game.Highway.Road;
using Freewheel.Game.Highway.Traffic;
using Freewheel.Game.Tests.Support;
using Mode = Freewheel.Game.Highway.Play.Vrel_GamePlayHandler.Mode;

namespace Freewheel.Game.Tests.Highway.Traffic;

public class TrafficCarTests
{
    [Fact]
    public void A_vehicle_twelve_metres_behind_another_crawls_until_its_next_speed_up_then_drives_at_four_fifths()
    {
        var traffic = TrafficFixture.Build(Mode.OneWay);
        var leader = traffic.Place(0, lane: 1, z: 62f);
        var follower = traffic.Place(1, lane: 1, z: 50f);
        traffic.World.Frame(3);
        // Both lines are needed: clearing the velocity stops the leader now, and a top speed of 0
        // keeps it from driving off, so the gap stays near 62 - 50 = 12 metres.
        leader.rigid!.Velocity = Vector3.Zero;
        leader.maximumSpeed = 0f;

        traffic.World.Frame(5);
        Assert.InRange(follower.distance, 11.5f, 12.5f);
        // For a top speed of 10 this means a wanted speed between 0.2 and 0.6, a crawl and not a
        // full stop.
        Assert.InRange(follower.desiredSpeed, 0.02f * follower.maximumSpeed, 0.06f * follower.maximumSpeed);
        Assert.True(follower.brakingOn);

        follower.SpeedUp();
        // Moving the follower back 200 metres opens the gap to about 212, so the leader no longer
        // holds it down.
        follower.Transform.Position += new Vector3(0f, 0f, -200f);
        traffic.World.Frame(2);
        // For a top speed of 10 the wanted speed must lie between 7.9 and 8.1.
        Assert.InRange(follower.desiredSpeed, 0.79f * follower.maximumSpeed, 0.81f * follower.maximumSpeed);
    }

    [Fact]
    public void Each_placement_draws_a_top_speed_between_the_templates_and_half_as_much_again_and_clears_the_last_trip()
    {
        var traffic = TrafficFixture.Build(Mode.OneWay);
        var car = traffic.Place(0, lane: 0, z: 50f);
        var speeds = new List<float>();
        for (int i = 0; i < 20; i++)
        {
            // Both fields are spoiled before each message, so the checks after the loop can pass
            // only if the last placement reset them.
            car.immobilized = true;
            car.changingLines = Vrel_TrafficCar.ChangingLines.Left;
            car.GameObject.SendMessage("OnReAligned");
            speeds.Add(car.maximumSpeed);
        }

        // The template's top speed is 10 here, and half as much again makes 15.
        Assert.All(speeds, s => Assert.InRange(s, 10f, 15f));
        // Twenty draws must spread by more than 1, which a fixed top speed could not do.
        Assert.True(speeds.Max() - speeds.Min() > 1f);
        Assert.False(car.immobilized);
        Assert.Equal(Vrel_TrafficCar.ChangingLines.Straight, car.changingLines);
        Assert.Equal(Vrel_TrafficCar.RestingDistance, car.distance);
    }

    [Fact]
    public void A_lane_change_signals_steers_over_to_the_next_lane_and_drives_straight_on_there()
    {
        var traffic = TrafficFixture.Build(Mode.OneWay);
        var car = traffic.Place(0, lane: 1, z: 50f);
        traffic.World.Frame(10);
        car.changingLines = Vrel_TrafficCar.ChangingLines.Right;

        bool signalled = false;
        // The vehicle goes back to Straight by itself when the change is over; the cap of 400
        // frames keeps a change that never ends from hanging the test.
        for (int i = 0; i < 400 && car.changingLines != Vrel_TrafficCar.ChangingLines.Straight; i++)
        {
            traffic.World.Frame();
            // The result is latched over the frames, since the signal is off again by the end. A
            // lit lamp counts only with a positive local x, on the vehicle's right side, so a
            // wrong-side signal does not pass.
            signalled |= car.signalsOn == Vrel_TrafficCar.SignalsOn.Right && car.signalLights.Any(l => l.Transform.LocalPosition.X > 0f && l.Intensity > 0.5f);
        }
        // These frames give the vehicle time to settle on the new lane and turn its nose straight
        // before position and angle are measured.
        traffic.World.Frame(150);

        Assert.True(signalled);
        // It started on lane 1, so one change to the right ends on index 2.
        Assert.Equal(2, car.currentLine);
        Assert.Equal(Vrel_TrafficCar.SignalsOn.Off, car.signalsOn);
        Assert.InRange(car.Transform.Position.X, HighwayRoad.Lanes[2] - 0.6f, HighwayRoad.Lanes[2] + 0.6f);
        Assert.InRange(Platform.Mathematics.Rotations.Angle(car.Transform.Rotation, Quaternion.Identity), 0f, 1f);
    }

    [Fact]
    public void On_the_last_lane_a_change_to_the_right_goes_straight_on_without_a_signal()
    {
        var traffic = TrafficFixture.Build(Mode.OneWay);
        var car = traffic.Place(0, lane: 3, z: 50f);
        car.changingLines = Vrel_TrafficCar.ChangingLines.Right;

        traffic.World.Frame(20);

        Assert.Equal(Vrel_TrafficCar.ChangingLines.Straight, car.changingLines);
        Assert.Equal(Vrel_TrafficCar.SignalsOn.Off, car.signalsOn);
        Assert.Equal(3, car.currentLine);
        // The tolerance is a centimetre, against 0.6 after a real lane change, so even the start
        // of a swerve would fail.
        Assert.InRange(car.Transform.Position.X, HighwayRoad.Lanes[3] - 0.01f, HighwayRoad.Lanes[3] + 0.01f);
    }

    [Fact]
    public void In_the_two_way_mode_a_vehicle_never_changes_lanes_or_turns()
    {
        var traffic = TrafficFixture.Build(Mode.TwoWay);
        var car = traffic.Place(0, lane: 0, z: 80f, facingBack: true);

        car.ChangeLines();
        traffic.World.Frame(200);

        // The request made by ChangeLines is still pending after 200 frames, which shows that it
        // was made and not acted upon, rather than never made.
        Assert.NotEqual(Vrel_TrafficCar.ChangingLines.Straight, car.changingLines);
        Assert.InRange(car.Transform.Position.X, HighwayRoad.Lanes[0] - 0.01f, HighwayRoad.Lanes[0] + 0.01f);
        Assert.True(car.rigid!.Velocity.Z < -5f, $"it drives towards the rider ({car.rigid.Velocity.Z})");
        // Facing back is a half turn about the vertical axis, so the heading is compared with 180
        // degrees and not with identity.
        Assert.InRange(Platform.Mathematics.Rotations.Angle(car.Transform.Rotation, Platform.Mathematics.Rotations.AngleAxis(180f, Vector3.UnitY)), 0f, 0.5f);
    }

    [Fact]
    public void A_knock_in_the_first_half_second_after_placement_is_shrugged_off_and_a_later_one_stops_it_with_hazards()
    {
        var traffic = TrafficFixture.Build(Mode.OneWay);
        var car = traffic.Place(0, lane: 1, z: 50f);
        // The centres are 4.4 metres apart, which is less than the two vehicles need, so physics
        // has to part them in the first frames.
        var overlapped = traffic.Place(1, lane: 1, z: 54.4f);
        overlapped.maximumSpeed = 0f;
        traffic.World.Frame(10);
        // They were placed overlapping and have been pushed apart, yet neither counts the knock.
        Assert.True(overlapped.Transform.Position.Z - car.Transform.Position.Z > 4.55f);
        Assert.False(car.immobilized);
        Assert.False(overlapped.immobilized);

        var again = traffic.Place(2, lane: 2, z: 90f);
        // Forty frames take this vehicle past its half second of grace, so that the next knock
        // counts.
        traffic.World.Frame(40);
        // Placed from the vehicle's present position, because it has driven on from z 90 during
        // those frames.
        var blocker = traffic.Place(3, lane: 2, z: again.Transform.Position.Z + 4.4f);
        blocker.maximumSpeed = 0f;
        traffic.World.Frame(30);

        Assert.True(again.immobilized);
        Assert.Equal(Vrel_TrafficCar.SignalsOn.All, again.signalsOn);
        // Being immobilized does not stop it on the spot; it gets 300 frames to roll out before
        // its speed is checked.
        traffic.World.Frame(300);
        Assert.InRange(again.rigid!.Velocity.Length(), 0f, 0.3f);
    }

    /// <summary>
    /// The number is the camera's z minus the vehicle's. Rows come in pairs around each limit:
    /// exactly 15 behind or 325 ahead leaves the vehicle alone, and 0.2 further has it placed
    /// again.
    /// </summary>
    [Theory]
    [InlineData(15f, false)]
    [InlineData(15.2f, true)]
    [InlineData(-325f, false)]
    [InlineData(-325.2f, true)]
    public void The_pool_places_a_vehicle_again_only_once_it_is_more_than_15_behind_or_325_ahead(float cameraPastCar, bool placedAgain)
    {
        var traffic = TrafficFixture.Build(Mode.OneWay, saloons: 1);
        var car = traffic.Place(0, lane: 1, z: 500f);
        car.maximumSpeed = 0f;
        // Kinematic and with no top speed, the vehicle cannot drift, so the unmoved case can be
        // compared with exactly 500.
        car.rigid!.IsKinematic = true;
        traffic.Camera.Transform.Position = new Vector3(0f, 3f, 500f + cameraPastCar);
        Vrel_GamePlayHandler.Instance!.gameStarted = true;

        traffic.World.Frame();

        // A new place is 100 to 300 metres ahead of the camera. With 15.2 the camera stands at
        // 515.2, so the vehicle must land between 615.2 and 815.2.
        if (placedAgain) Assert.InRange(car.Transform.Position.Z, 500f + cameraPastCar + 100f, 500f + cameraPastCar + 300f);
        else Assert.Equal(500f, car.Transform.Position.Z);
    }

    [Fact]
    public void Vehicles_placed_are_never_on_another_ones_look_ahead_and_two_way_lanes_left_of_the_middle_face_the_rider()
    {
        var traffic = TrafficFixture.Build(Mode.TwoWay, saloons: 12);
        Vrel_GamePlayHandler.Instance!.gameStarted = true;
        traffic.World.Frame();

        var pool = traffic.Pool;
        foreach (var car in pool._trafficCars.Where(c => c.GameObject.ActiveSelf))
        {
            bool oncoming = car.Transform.Position.X <= 0f;
            // Comparing two booleans tests both directions: vehicles at x of 0 or less must face
            // down the z axis, and those to the right must not.
            Assert.Equal(oncoming, Vector3.Dot(car.Transform.Forward, Vector3.UnitZ) < -0.99f);
            Assert.False(pool.CheckIfClipping(car.triggerCollider!), $"{car.Name} overlaps another vehicle it should have waited hidden behind");
        }
        // Without these two checks the loop would also pass if one side of the road, or all of it,
        // were empty.
        Assert.Contains(pool._trafficCars, c => c.GameObject.ActiveSelf && c.Transform.Position.X <= 0f);
        Assert.Contains(pool._trafficCars, c => c.GameObject.ActiveSelf && c.Transform.Position.X > 0f);
    }

    [Fact]
    public void A_vehicle_that_would_land_on_another_stays_hidden_where_it_was_put_and_is_never_shown_meanwhile()
    {
        var traffic = TrafficFixture.Build(Mode.OneWay, saloons: 2);
        var blocker = traffic.Place(0, lane: 1, z: 200f);
        // A look-ahead as long as the whole placing range: every place ahead is taken.
        blocker.triggerCollider!.Size = new Vector3(40f, 10f, 600f);
        var hidden = traffic.Pool._trafficCars[1];
        // Adding the component to an active object may already count as an enabling, so the object
        // is hidden and the count set back to 0 before the pool is tried.
        var shown = hidden.GameObject.AddComponent<EnabledCounter>();
        hidden.GameObject.SetActive(false);
        shown.Count = 0;

        // Tried twice, since a vehicle that finds no room must stay hidden on repeated attempts as
        // well.
        traffic.Pool.ReAlignTraffic(hidden);
        traffic.Pool.ReAlignTraffic(hidden);

        Assert.False(hidden.GameObject.ActiveSelf);
        Assert.Equal(0, shown.Count);
        // Though hidden, it was still moved into the placing range, 100 to 300 metres ahead of the
        // camera.
        Assert.InRange(hidden.Transform.Position.Z, traffic.Camera.Transform.Position.Z + 100f, traffic.Camera.Transform.Position.Z + 300f);
        // Shrinking the look-ahead frees the road, so the same call now succeeds and the vehicle
        // is enabled exactly once.
        blocker.triggerCollider.Size = new Vector3(0.1f, 0.1f, 0.1f);
        traffic.Pool.ReAlignTraffic(hidden);
        Assert.True(hidden.GameObject.ActiveSelf);
        Assert.Equal(1, shown.Count);
    }

    private sealed class EnabledCounter : Platform.Core.Behaviour
    {
        /// <summary>
        /// Catches a vehicle shown and hidden again within one call, which reading ActiveSelf
        /// afterwards would miss.
        /// </summary>
        public int Count;

        protected override void OnEnabled() => Count++;
    }
}
