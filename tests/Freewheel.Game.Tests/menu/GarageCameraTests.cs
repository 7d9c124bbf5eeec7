/*
 * Feeds simulated wheel, touch, key and mouse input to the garage and reads back the camera's
 * orbit and the stand's rotation. InGarage opens the vehicle screen and returns the rig with the
 * orbit component of the main camera. Input only takes effect when frames run, so each simulated
 * move is followed by one or more frames before anything is asserted.
 */
using System.Numerics;
using Freewheel.Game.Menu;
using Freewheel.Game.Menu.Backdrop;
using Freewheel.Game.Tests.Support;
using Freewheel.Platform.Input;
using Freewheel.Platform.Rendering.Cameras;

namespace Freewheel.Game.Tests.Menu;

/// <summary>The garage's camera orbiting the stand, and the bicycle turned by hand.</summary>
public class GarageCameraTests
{
    /// <summary>
    /// The three frames come before the check that the orbit is enabled, which the tests rely on to
    /// have their input followed.
    /// </summary>
    private static (MenuRig Rig, MenuCamera Orbit) InGarage()
    {
        var rig = new MenuRig();
        rig.Menu.VehicleSelect();
        rig.Frames(3);
        var orbit = Camera.Main!.GetComponent<MenuCamera>()!;
        Assert.True(orbit.Enabled);
        return (rig, orbit);
    }

    [Theory]
    [InlineData(40f, 0.5f)]
    [InlineData(-40f, 15f)]
    public void The_wheel_zooms_no_further_than_the_limits(float notches, float limit)
    {
        var (rig, orbit) = InGarage();
        for (int i = 0; i < 60; i++)
        {
            // The notches are spread over 60 frames, about 0.67 in each. Positive scrolling closes
            // in on 0.5 and negative backs off to 15.
            rig.Keys.Scroll(notches / 60f);
            rig.Frames();
        }
        Assert.Equal(limit, orbit.newDistance);
        // newDistance is the wanted distance and stops exactly at the limit, while distance
        // follows it gradually. Hence the long run of frames and the tolerance of 0.05.
        rig.World.Frame(1500);
        Assert.InRange(orbit.distance, orbit.distanceMin, orbit.distanceMax);
        Assert.Equal(limit, orbit.distance, 0.05f);
        Assert.True(Camera.Main!.Transform.Position.Y >= MenuCamera.GroundClearance - 1e-4f);
    }

    [Fact]
    public void A_drag_outside_the_interface_and_the_keys_turn_the_camera_and_the_pitch_stays_within_its_limits()
    {
        var (rig, orbit) = InGarage();
        float yaw = orbit.velX;
        rig.Keys.TouchDown(0, new Vector2(200, 500));
        rig.Frames();
        for (int i = 1; i <= 10; i++)
        {
            // Ten steps move the touch 100 pixels across and take its Y from 500 down to 300. That
            // is enough to turn the wanted yaw by more than 100 and to push the pitch against its
            // upper limit.
            rig.Keys.TouchMove(0, new Vector2(200 + (i * 10), 500 - (i * 20)));
            rig.Frames();
        }
        rig.Keys.TouchUp(0);
        rig.Frames();
        Assert.True(orbit.velX > yaw + 100f, $"The drag turned the wanted yaw from {yaw} to {orbit.velX}.");
        Assert.Equal(orbit.yMaxLimit, orbit.velY);

        float dragged = orbit.velX;
        rig.Keys.Press(KeyCode.D);
        rig.Keys.Press(KeyCode.S);
        // At 0.02 seconds a frame, 100 frames are 2 seconds, which gives the expected turn of
        // KeyTurnSpeed * 2. D lowers the yaw and S lowers the pitch, the latter either by over 100
        // or down to its lower limit.
        rig.World.Frame(100);
        rig.Keys.Release(KeyCode.D);
        rig.Keys.Release(KeyCode.S);
        Assert.Equal(dragged - (MenuCamera.KeyTurnSpeed * 2f), orbit.velX, 2f);
        Assert.True(orbit.velY < orbit.yMaxLimit - 100f || orbit.velY == orbit.yMinLimit);
        Assert.Equal(State.VehicleSelect, rig.Menu.state);
    }

    [Theory]
    [InlineData(0.8f, -1f)]
    [InlineData(0.2f, 1f)]
    public void A_press_on_the_bicycle_stops_the_stand_a_drag_turns_it_and_letting_go_sets_it_turning_toward_that_side(float releaseAcross, float direction)
    {
        var (rig, _) = InGarage();
        var m = rig.Menu;
        rig.World.Frame(200);
        var camera = Camera.Main!;
        // The screen point is worked out once and reused for the press, so the camera gets 200
        // frames beforehand to come to rest.
        var onBicycle = camera.WorldToScreenPoint(MenuBackdrop.GarageTarget);
        var stand = m.RotatryPlatform!.Transform;

        rig.Keys.MoveMouse(new Vector2(onBicycle.X, onBicycle.Y));
        rig.Keys.PressMouse();
        rig.Frames();
        Assert.True(m.raycastTarget);
        Assert.False(m.autoRotateVehicles);
        float before = stand.EulerAngles.Y;
        rig.Keys.MoveMouse(new Vector2(onBicycle.X + 30f, onBicycle.Y));
        rig.Frames();
        // Moving 30 pixels right turns the stand by about -30 degrees. DeltaAngle takes the
        // shortest way round, so crossing from 0 to 360 does not spoil the comparison.
        Assert.Equal(-30f, Platform.Mathematics.GameMath.DeltaAngle(before, stand.EulerAngles.Y), 1f);

        var (left, _, width, _) = camera.PixelRect;
        // The side is judged within the camera's own pixel rectangle: 0.8 of its width gives
        // direction -1 and 0.2 gives 1. The pointer moves there a frame before the button is let
        // go.
        rig.Keys.MoveMouse(new Vector2(left + (releaseAcross * width), onBicycle.Y));
        rig.Frames();
        rig.Keys.ReleaseMouse();
        rig.Frames();
        Assert.False(m.raycastTarget);
        Assert.True(m.autoRotateVehicles);
        Assert.Equal(direction, m.rotateDir);
    }
}
