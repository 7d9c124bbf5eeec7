/*
 * Checks the speed, gear and nitro readouts, the dial's needle and the world-space texts against
 * two kinds of vehicle controller. Most tests load the scene, attach a switched-off controller to
 * the player, write the values it should report and step a frame for the UI to pick them up. The
 * needle is tested twice over: as an angle, which takes the new value at once, and as drawn dots,
 * which follow it over several frames.
 */
using System.Numerics;
using Freewheel.Game.Bicycle.Controller;
using Freewheel.Game.Racers.Vehicle;
using Freewheel.Game.Tests.Support;
using Freewheel.Platform.Core;
using Freewheel.Platform.Physics.Bodies;
using Freewheel.Platform.Rendering.WorldText;
using Freewheel.Platform.UI;

namespace Freewheel.Game.Tests.Hud;

public class VehicleReadoutTests
{
    private readonly RaceTestScene _scene = new();

    /// <summary>A racer bicycle controller on the player, switched off so the test sets what it reads.</summary>
    private Motorbike_Controller RacerController(float speed, int gear, float nitro, SpeedUnit unit = SpeedUnit.MPH)
    {
        // Needs the player, so the scene must be loaded before this is called.
        var controller = _scene.Player.GameObject.AddComponent<Motorbike_Controller>();
        controller.Enabled = false;
        controller.currentSpeed = speed;
        controller.currentGear = gear;
        controller.nitroCapacity = nitro;
        controller._speedUnit = unit;
        return controller;
    }

    /// <summary>
    /// The expected angle is -20 + speed / 60 * 240: a speed of 30 gives 100, and 500 is held at
    /// the end of the sweep, 220. The unit is only a label, so 30 stays 30 in KPH.
    /// </summary>
    [Theory]
    [InlineData(0f, SpeedUnit.MPH, "0 MPH", -20f)]
    [InlineData(30f, SpeedUnit.KPH, "30 KPH", 100f)]
    [InlineData(500f, SpeedUnit.MPH, "500 MPH", 220f)]
    public void A_racer_bicycle_shows_its_speed_and_unit_gear_and_nitro_and_turns_the_needle(float speed, SpeedUnit unit, string text, float needle)
    {
        var scene = _scene.Load();
        RacerController(speed, 4, 0.25f, unit);
        scene.World.Frame();
        var v = scene.UI.vehicleUI;
        Assert.Equal(text, v.currentSpeed!.Content);
        Assert.Equal("4", v.currentGear!.Content);
        Assert.Equal(0.25f, v.nitroBar!.FillAmount, 3);
        // The race screen's dial reads 0 to 60 across the needle's sweep from -20 to 220 degrees.
        Assert.Equal(needle, v.needleRotation, 2);
        // The dial turns against the sign of the Z angle, and Euler angles are compared within 0
        // to 360: a needle at 100 reads as 260, and one at -20 as 20.
        Assert.Equal(Platform.Mathematics.GameMath.Repeat(-needle, 360f), v.needle!.Transform.LocalEulerAngles.Z, 1);
    }

    [Fact]
    public void The_drawn_needle_sweeps_to_a_new_speed_instead_of_jumping()
    {
        var scene = _scene.Load();
        var controller = RacerController(0f, 1, 1f);
        // Lets the drawn needle come to rest at zero, so that movement measured later comes from
        // the speed change alone.
        scene.World.Frame(3);
        var needle = scene.UI.vehicleUI.needle!.GetComponent<Freewheel.Game.Hud.Widgets.SpeedNeedle>()!;
        // The last dot is the drawn end of the needle, which is what the player sees; the
        // transform's angle does not show the sweep.
        Vector2 Tip() => needle.dots[^1].AnchoredPosition;
        var before = Tip();

        controller.currentSpeed = 60f;
        scene.World.Frame();
        // After one frame the transform already has its new angle, so the place where the tip must
        // end up can be worked out from it.
        var final = Freewheel.Game.Hud.Widgets.SpeedNeedle.Direction(needle.Transform.LocalEulerAngles.Z) * needle.outerRadius;
        var first = Tip();
        Assert.True(Vector2.Distance(first, before) > 1f, "the needle did not start to move");
        // Together the two limits demand a needle on its way: more than 1 from where it began and
        // still more than 20 from its goal.
        Assert.True(Vector2.Distance(first, final) > 20f, "the needle jumped to the new speed in one frame");
        scene.World.Frame(50);
        Assert.True(Vector2.Distance(Tip(), final) < 0.5f, "the needle never reached the new speed");
    }

    [Fact]
    public void The_players_bicycle_shows_whole_miles_per_hour_a_gear_from_its_top_speed_and_the_game_managers_nitro()
    {
        var scene = _scene.Load();
        var bicycle = scene.Player.GameObject.AddComponent<BicycleController>();
        bicycle.Enabled = false;
        bicycle.topSpeed = 16f;
        // The speed is read from this body's velocity. Gravity is off so that a physics step does
        // not add a fall to the 8.1.
        var body = new GameObject("Frame body").AddComponent<Rigidbody>();
        body.UseGravity = false;
        body.Velocity = new Vector3(0f, 0f, 8.1f);
        bicycle.rb = body;
        // A value of 75 is expected to fill a quarter of the bar, not three quarters, whereas the
        // racer controller's nitroCapacity goes to the bar unchanged.
        scene.Game.Nitro_value = 75f;
        scene.World.Frame();

        var v = scene.UI.vehicleUI;
        // 8.1 m/s is 18.1 mph, shown whole; half the top speed is the fourth of six gears.
        Assert.Equal("18 MPH", v.currentSpeed!.Content);
        Assert.Equal("4", v.currentGear!.Content);
        Assert.Equal(0.25f, v.nitroBar!.FillAmount, 3);
    }

    [Theory]
    [InlineData(true, "42 MPH", "5")]
    [InlineData(false, "", "")]
    public void The_world_space_speed_and_gear_texts_are_found_by_name_even_when_made_later_unless_nobody_watches(bool seen, string speedText, string gearText)
    {
        var scene = _scene.Load();
        // Set before the first frame, so that the unwatched case never gets to look for the texts.
        UiSystem.Of(scene.World.Engine).IsSeen = seen;
        RacerController(42f, 5, 1f);
        // These frames make the first search miss, which is what puts the later, spaced-out search
        // to the test.
        scene.World.Frame(3);
        Assert.Null(scene.UI.vehicleUI.speedText3D);

        // The texts are matched by object name, so these two names have to stay as the UI spells
        // them.
        var speed = new GameObject("3DSpeedText").AddComponent<TextMesh>();
        var gear = new GameObject("3DGearText").AddComponent<TextMesh>();
        // A miss is looked for again only every so often (half a second at 60 frames a second); a simulated
        // race, which nobody sees, does not walk its scene for them.
        scene.World.Frame(30);
        Assert.Equal(speedText, speed.Text);
        Assert.Equal(gearText, gear.Text);
    }

    [Fact]
    public void Without_a_vehicle_controller_the_needle_rests_at_its_lowest_angle_and_the_texts_stay()
    {
        var scene = _scene.Load();
        scene.World.Frame();
        var v = scene.UI.vehicleUI;
        // Empty, not "0 MPH": having no controller is different from standing still.
        Assert.Equal("", v.currentSpeed!.Content);
        Assert.Equal(v.minNeedleAngle, v.needleRotation);
    }
}
