using Freewheel.Game.Bicycle.Hazards;
using Freewheel.Game.Bicycle.Manager;
using Freewheel.Game.Hud;
using Freewheel.Game.Race;
using Freewheel.Game.Racers.Vehicle;
using Freewheel.Game.Tests.Support;
using Freewheel.Platform.Core;

namespace Freewheel.Game.Tests.Bicycle.Hazards;

/// <summary>A track's pickups and hazards met in a race: the nitro canister, the spike strips, the confetti, the trophy.</summary>
public class HazardTests
{
    private readonly RiddenRace _race = new RiddenRace("Olympia", RaceType.Circuit, opponents: 1, laps: 3).RunToStart();

    private GameManager Manager => GameManager.instance!;

    private Player_Script Hands => _race.Player.GetComponent<Player_Script>()!;

    private static GameObject Named(string name) => GameObject.Find(name)!;

    /// <summary>
    /// The player's bicycle is put 6 m before <paramref name="road"/>, facing along the road, and rides on through it
    /// until <paramref name="met"/> (at most 1.5 s).
    /// </summary>
    private void RideThrough(Transform road, Func<bool>? met = null)
    {
        _race.Rider.Enabled = false;
        _race.Bike.Transform.SetPositionAndRotation(road.Position - (road.Forward * 6f), road.Rotation);
        _race.Bike.rb!.Velocity = road.Forward * 8f;
        double until = _race.Now + 1.5;
        while (_race.Now < until && !(met?.Invoke() ?? false)) _race.World.Frame();
    }

    [Fact]
    public void A_nitro_canister_fills_the_tank_once_and_comes_back_after_the_next_lap()
    {
        var canister = Named("Nitro canister 1").Transform.GetChild(0).GameObject;
        Assert.True(canister.ActiveSelf);
        Manager.Nitro_value = 40f;

        RideThrough(canister.Transform.Parent!);
        Assert.Equal(300f, Manager.Nitro_value);
        Assert.False(canister.ActiveSelf);

        // Gone for the rest of the lap: riding through again gives nothing.
        Manager.Nitro_value = 40f;
        RideThrough(canister.Transform.Parent!);
        Assert.Equal(40f, Manager.Nitro_value);

        _race.Racers.First(r => !r.IsPlayer).NewLap();
        _race.World.RunGameSeconds(1.9);
        Assert.False(canister.ActiveSelf);
        _race.World.RunGameSeconds(0.2);
        Assert.True(canister.ActiveSelf);
        Hands.EnterTrigger(canister);
        Assert.Equal(300f, Manager.Nitro_value);
    }

    [Fact]
    public void A_spike_strip_punctures_the_tyre_and_the_repair_countdown_ends_the_puncture()
    {
        var strip = Named("Spike strip 1");
        RideThrough(strip.Transform, () => Hands.spikeobject == strip);
        Assert.Equal(strip, Hands.spikeobject);
        var panel = Manager.BicyclePuncturedpanel!;
        var count = panel.GetComponent<BicycleAirRefillingScript>()!.countertext!;

        // The bang, the brake held, the controls gone; the repair panel after 2 s.
        Assert.False(Manager.PlayerControll!.ActiveSelf);
        Assert.Equal(Manager.backward!.direction, Manager.backward.buttonPressed);
        _race.World.RunGameSeconds(1.9);
        Assert.False(panel.ActiveSelf);
        _race.World.RunGameSeconds(0.2);
        Assert.True(panel.ActiveSelf);
        Assert.True(_race.Player.Puncturestatus);
        Assert.Equal("5", count.Content);
        // Cleared away 3 s after it burst the tyre.
        _race.World.RunGameSeconds(1.0);
        Assert.False(strip.ActiveSelf);

        // 5, 5, 4, 3, 2, 1, 0 a second apart; 6 s after the panel appeared the bicycle is ready.
        _race.World.RunGameSeconds(3.0);
        Assert.Equal("2", count.Content);
        _race.World.RunGameSeconds(1.7);
        Assert.True(panel.ActiveSelf);
        // Each second's wait ends on a frame, so the six of them may take a few frames more than 6 s.
        _race.World.RunGameSeconds(0.5);
        Assert.False(panel.ActiveSelf);
        Assert.False(_race.Player.Puncturestatus);
        Assert.True(Manager.PlayerControll.ActiveSelf);
        Assert.Equal(0, Manager.backward.buttonPressed);
    }

    [Fact]
    public void A_computer_racer_on_spikes_stops_with_a_flat_tyre_and_rides_again_seven_seconds_after_its_first_puncture()
    {
        var rival = _race.Racers.First(r => !r.IsPlayer);
        var bicycle = rival.GetComponent<Motorbike_Controller>()!;
        var punct = rival.GetComponent<EnemyBicycle_Punct>()!;
        var strip = Named("Spike strip 2");

        punct.EnterTrigger(strip);
        Assert.False(bicycle.Enabled);
        Assert.True(rival.Puncturestatus);
        Assert.Equal(0f, bicycle.rearWheelCollider!.MotorTorque);
        Assert.True(bicycle.rearWheelCollider.BrakeTorque > 0f);

        _race.World.RunGameSeconds(4);
        punct.EnterTrigger(strip);
        _race.World.RunGameSeconds(3.1);
        Assert.True(bicycle.Enabled);
        Assert.False(rival.Puncturestatus);
    }

    [Fact]
    public void The_confetti_waits_for_the_win_and_the_trophy_shows_once_a_racer_comes_round()
    {
        var trigger = GameObject.Find("Finish confetti")!;
        var guns = trigger.GetComponent<Particleactivator>()!.ConfettiParticle;
        Hands.EnterTrigger(trigger);
        Assert.All(guns, g => Assert.False(g!.ActiveSelf));
        RaceUI.instance!.isgamecomplete = true;
        Hands.EnterTrigger(trigger);
        Assert.All(guns, g => Assert.True(g!.ActiveSelf));

        var cup = Named("Trophy plinth").Transform.GetChild(0).GameObject;
        Assert.False(cup.ActiveSelf);
        Assert.True(_race.RunUntil(() => cup.ActiveSelf, 120), "nobody came round");
        Assert.True(cup.Transform.GetChild(0).GameObject.ActiveSelf);
    }
}
