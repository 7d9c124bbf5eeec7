/*
 * Tests the player's bicycles inside the systems that use them: race set-up, the game manager's
 * button relays, a real track scene and the switch between player and computer control. Some tests
 * load a scene and let the race spawn the bicycle, while others instantiate or replace it by hand
 * to provoke a fault. The engine log is part of the result, as several tests require a certain
 * message or the absence of warnings and errors.
 */
using Freewheel.Game.Bicycle.Content;
using Freewheel.Game.Bicycle.Controller;
using Freewheel.Game.Bicycle.Controls;
using Freewheel.Game.Bicycle.Manager;
using Freewheel.Game.Bicycle.Riding;
using Freewheel.Game.Race.Control;
using Freewheel.Game.Race.Progress;
using Freewheel.Game.Tests.Support;
using Freewheel.Platform.Core;
using Freewheel.Platform.Diagnostics;
using Freewheel.Platform.Physics.Bodies;
using Freewheel.Platform.Rendering.Cameras;
using Freewheel.Platform.Rendering.Drawing;
using Freewheel.Platform.Rendering.Effects;
using Freewheel.Platform.Scenes;

namespace Freewheel.Game.Tests.Bicycle.Content;

/// <summary>The player's bicycles as race control spawns them, and as a track scene races them.</summary>
public class TemplateAndRaceTests
{
    public static TheoryData<string> Bicycles => new(PlayerBicycles.Names);

    [Theory]
    [MemberData(nameof(Bicycles))]
    public void Race_set_up_finds_on_each_bicycle_what_it_hands_to_the_race_interface(string name)
    {
        // Authoring puts the bicycle on the race controller as its player car, and Load then sets
        // the race up with it.
        var scene = new RaceTestScene { Opponents = 0, Authoring = race => race.playerCar = PlayerBicycles.Load(name) };
        scene.Load();
        var player = scene.Race.player!;
        var ui = scene.UI;

        // Race control gives the spawned bicycle its plain name. A bare Instantiate leaves
        // "(Clone)" on it, as the message in the next test shows.
        Assert.Equal(name, player.Name);
        Assert.True(player.CompareTag(Tags.Player));
        Assert.NotNull(player.GetComponent<Rigidbody>());
        Assert.Same(scene.Player, player.GetComponent<Statistics>());
        Assert.Same(player, scene.Game.MyPlayer);
        Assert.All(new[] { ui.Camera1, ui.Camera2, ui.Camera3 }, c => Assert.NotNull(c!.GetComponent<Camera>()));
        // Just the third camera is on at the start; two active at once would mean the views
        // compete.
        Assert.Equal([false, false, true], new[] { ui.Camera1!.ActiveSelf, ui.Camera2!.ActiveSelf, ui.Camera3!.ActiveSelf });
        // The race interface has taken the readout from the bicycle's position panel (7/0/0) into its position card.
        Assert.Equal("Position text", ui.Positiontextcustom!.Name);
        // The child indices here and below are a contract with the code that looks parts up by
        // position, so inserting or reordering children in a template breaks these lookups.
        Assert.Equal(0, player.Transform.GetChild(7).GetChild(0).ChildCount);
        Assert.NotNull(player.Transform.GetChild(1).GetComponent<ParticleSystem>());
        // The particle object is present but switched off until something turns it on.
        Assert.False(player.Transform.GetChild(1).GameObject.ActiveSelf);
        Assert.NotEmpty(player.Transform.GetChild(3).GetComponentsInChildren<MeshRenderer>());
        Assert.True(player.GetComponent<BicycleController>()!.Enabled);
        Assert.DoesNotContain(Log.Entries, e => e.Level == LogLevel.Error);
    }

    [Fact]
    public void A_bicycle_without_its_wheels_says_what_it_lacks_and_stands_still()
    {
        var world = new GameTestWorld();
        var template = PlayerBicycles.Load(PlayerBicycles.Default)!;
        var bike = EngineObject.Instantiate(template);
        // Removed at once and before the first frame, so the controller starts up with the wheel
        // already missing.
        EngineObject.DestroyImmediate(bike.Transform.GetChild(BicycleTemplate.FrontWheelChild).GameObject);
        world.Frame(3);
        // The controller switches itself off instead of failing on the missing wheel in each step.
        Assert.False(bike.GetComponent<BicycleController>()!.Enabled);
        Assert.Contains(Log.Entries, e => e.Level == LogLevel.Error && e.Message.Contains("'Road(Clone)' lacks the front physics wheel", StringComparison.Ordinal));
    }

    [Fact]
    public void Relays_to_a_player_without_a_bicycle_controller_warn_once_and_do_nothing()
    {
        var world = new GameTestWorld();
        var manager = PlayerBicycleRig.Build();
        // Replaces the rig's bicycle before the first frame with an object that has no controller.
        manager.MyPlayer = new GameObject("Not a bicycle");
        world.Frame();
        manager.sprintdown();
        manager.bnhopcaller();
        manager.isbreakpressDown();
        // Three relays are called but one warning is expected, so the manager has to remember that
        // it has already warned.
        Assert.Single(Log.Entries, e => e.Level == LogLevel.Warning && e.Message.Contains("no bicycle controller", StringComparison.Ordinal));
    }

    [Fact]
    public void On_a_track_opened_directly_the_road_bicycle_waits_for_the_start_signal_then_rides_on_its_buttons()
    {
        var world = new GameTestWorld();
        SceneManager.LoadScene("Olympia");
        world.Frame(3);
        var manager = GameManager.instance!;
        var bike = manager.MyPlayer!.GetComponent<BicycleController>()!;
        Assert.Equal(PlayerBicycles.Default, manager.MyPlayer.Name);
        Assert.False(bike.controllable);
        Assert.False(manager.PlayerControll!.ActiveSelf);
        // Held from before the start and never let go. It must have no effect while the bicycle
        // waits, and it is what moves the bicycle once the race begins.
        manager.forward!.Hold();
        world.RunGameSeconds(3);
        // While waiting the body is kinematic, so neither gravity nor a push can move it off its
        // grid slot.
        Assert.True(bike.rb!.IsKinematic);
        Assert.True(bike.rb.Velocity.Length() < 0.1f);

        // Waits on the race's own flag for at most 20 seconds of game time, so the test does not
        // depend on the exact length of the countdown.
        world.Host.RunUntil(() => RaceManager.instance!.raceStarted, 20);
        world.RunGameSeconds(3);
        Assert.True(bike.controllable);
        Assert.False(bike.rb.IsKinematic);
        Assert.True(manager.PlayerControll.ActiveSelf);
        Assert.InRange(bike.rb.Velocity.Length(), 7f, 12f);
        Assert.DoesNotContain(Log.Entries, e => e.Level is LogLevel.Warning or LogLevel.Error);
    }

    [Fact]
    public void Handed_to_the_computer_the_bicycle_reads_its_own_buttons_and_the_player_s_presses_no_longer_reach_it()
    {
        var scene = new RaceTestScene { Opponents = 0, Authoring = race => race.playerCar = PlayerBicycles.Load(PlayerBicycles.Default) };
        scene.Load();
        var bike = scene.Race.player!.GetComponent<BicycleController>()!;
        var own = bike.GetComponent<BicycleRacerVehicle>()!.ownButtons;
        // The manager needs its buttons before the mode changes, because returning to the player
        // hands these same ones to the bicycle.
        var sceneButtons = RidingButtons(scene.Game);

        scene.Player.AIMode();
        Assert.Same(own.forward, bike.mobileControls.forward);
        Assert.NotSame(sceneButtons.forward, bike.mobileControls.forward);

        // Pressed just before the hand-over, so that a held computer button exists for the switch
        // to release.
        own.forward!.Hold();
        scene.Player.PlayerMode();
        Assert.Same(sceneButtons.forward, bike.mobileControls.forward);
        // Nothing the computer held stays held.
        Assert.Equal(0, own.forward.buttonPressed);
    }

    /// <summary>The test scene's manager has no touch panel; give it buttons, as a race scene's has.</summary>
    private static MobileControls RidingButtons(GameManager manager)
    {
        var holder = new GameObject("Buttons");
        var buttons = new MobileControls();
        var made = new MobileButtonHandler[8];
        // All eight handlers sit on one object; they are told apart by reference and not by name
        // or place.
        for (int i = 0; i < made.Length; i++) made[i] = holder.AddComponent<MobileButtonHandler>();
        // The order must match the two assignments to the manager below: index 0 is forward in
        // both, and so on. The tests compare handlers by reference, so a mismatch would make them
        // fail or check the wrong button.
        buttons.Use(made[0], made[1], made[2], made[3], made[4], made[5], made[6], made[7]);
        (manager.forward, manager.backward, manager.left, manager.right) = (made[0], made[1], made[2], made[3]);
        (manager.sprint, manager.bHop, manager.FrontFlip, manager.BackFlip) = (made[4], made[5], made[6], made[7]);
        return buttons;
    }
}
