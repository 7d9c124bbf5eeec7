/*
 * Loads the rider ground and, after 150 frames for the racers to get going, checks how they ride.
 * The first test reads the stunt racer's speed, path and lean, then taps a key and expects the
 * crank and the rider's animator to be in the flip together. The second plays one stunt on the
 * other active riders and records, through Note, the largest gap at each hand and foot over 90
 * frames.
 */
using System.Numerics;
using Freewheel.Game.Racers.Riders;
using Freewheel.Game.Racers.Stunts;
using Freewheel.Game.Tests.Support;
using Freewheel.Platform.Animation;
using Freewheel.Platform.Core;
using Freewheel.Platform.Input;
using Freewheel.Platform.Input.Devices;
using Freewheel.Platform.Physics.Bodies;
using Freewheel.Platform.Scenes;
using Ground = Freewheel.Game.Content.RiderGround.RiderGround;

namespace Freewheel.Game.Tests.Content;

/// <summary>The rider ground as the window opens it: the stunt racer rides its circle and its stunt keys work.</summary>
public class RiderGroundTests
{
    [Fact]
    public void The_stunt_racer_rides_its_circle_with_the_template_rider_leaning_into_it_and_the_six_stunt_crank_and_the_back_flip_key_starts_its_flip_and_the_rider_s()
    {
        var world = new GameTestWorld();
        var keys = new ScriptedInputDevice();
        InputSystem.Of(world.Engine).Device = keys;
        SceneManager.LoadScene(Ground.Name);
        world.Frame(150);
        var racer = GameObject.Find("Stunt racer")!;
        var crank = racer.GetComponentInChildren<pedalControls>()!;
        var rider = racer.GetComponentInChildren<biker_logic_mecanim>()!;
        // The stunt racer uses the components without the 1 suffix; finding either suffixed one
        // here would mean that it carries the wrong set.
        Assert.Null(racer.GetComponentInChildren<pedalControls1>());
        Assert.Null(racer.GetComponentInChildren<biker_logic_mecanim1>());
        // The template rider leans with the hub's steering round the circle, and the animator has it.
        Assert.True(MathF.Abs(rider.bikerLeanAngle) > 0.05f, $"lean {rider.bikerLeanAngle}");
        Assert.Equal(rider.bikerLeanAngle, rider.myAnimator!.GetFloat("lean"), 4);
        // Metres per second times 3.6 gives km/h, so the range is about 2.8 to 8.3 m/s.
        Assert.InRange(racer.GetComponent<Rigidbody>()!.Velocity.Length() * 3.6f, 10f, 30f);
        Assert.InRange(Vector3.Distance(racer.Transform.Position with { Y = 0f }, Ground.StuntCentre), 10f, 18f);
        Assert.Equal(0f, rider.myAnimator.GetLayerWeight(RacerRiderController.SlowLayer));

        // The key stays down for a whole frame, so that the input is read as pressed before the
        // release.
        keys.Press(KeyCode.N);
        world.Frame();
        keys.Release(KeyCode.N);
        world.Frame(10);
        Assert.True(crank.inStunt);
        Assert.Equal("backflip360", rider.myAnimator.GetCurrentStateName(RacerRiderController.StuntLayer));
    }

    [Theory]
    [InlineData("(riding on)")]
    [InlineData("bannyhope")]
    [InlineData("manual")]
    [InlineData("backflip360")]
    [InlineData("rightflip180")]
    public void Through_each_stunt_s_animation_every_racer_s_hands_stay_on_the_bar_and_feet_on_the_pedals_within_3_cm(string stunt)
    {
        var world = new GameTestWorld();
        SceneManager.LoadScene(Ground.Name);
        world.Frame(150);
        // The stunt racer is left out, as are riders in inactive objects; the list is fixed before
        // the loop, so each frame measures the same riders.
        var riders = EngineObject.FindObjectsOfType<biker_logic_mecanim1>().Where(r => r.Transform.Root.GameObject.Name != "Stunt racer" && r.GameObject.ActiveInHierarchy).ToList();
        foreach (var r in riders) r.PlayA(stunt);
        var worst = new Dictionary<string, float>();
        for (int frame = 0; frame < 90; frame++)
        {
            world.Frame();
            foreach (var r in riders)
            {
                var skeleton = r.GetComponent<Skeleton>()!;
                string name = r.Transform.Root.GameObject.Name;
                Note(worst, name + " right hand", skeleton.Bone("rHand")!, r.IK_rightHandTarget!);
                Note(worst, name + " left hand", skeleton.Bone("lHand")!, r.IK_leftHandTarget!);
                Note(worst, name + " right foot", skeleton.Bone("rFoot")!, r.IK_rightLegTarget!);
                Note(worst, name + " left foot", skeleton.Bone("lFoot")!, r.IK_leftLegTarget!);
            }
        }
        // Keys join racer and limb, so a failure names the limb that strayed and by how much.
        Assert.All(worst, w => Assert.True(w.Value < 0.03f, $"{w.Key} {w.Value * 100f:0.0} cm off its hold"));
    }

    /// <summary>
    /// A first reading has no entry and counts from 0, and later ones can only raise the value:
    /// 0.01, 0.02, 0.015 leaves 0.02.
    /// </summary>
    private static void Note(Dictionary<string, float> worst, string what, Transform bone, GameObject hold) =>
        worst[what] = MathF.Max(worst.GetValueOrDefault(what), Vector3.Distance(bone.Position, hold.Transform.Position));
}
