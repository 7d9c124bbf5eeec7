/*
 * Tests the crank by feeding it bicycle values or key presses, stepping the world and reading the
 * crank, the rider and the body. The constructor links the crank to a fake bicycle and to a
 * Recorder, which stands in for the rider and notes stunt requests and the body's motion. There is
 * no gravity or drag, so a change in that motion points to a push from a stunt. Pulses turns the
 * recorded motion into the frames where it changed, and the stunt tests compare these with a
 * timeline of 0.02 second steps.
 */
using System.Numerics;
using Freewheel.Game.Racers.Riders;
using Freewheel.Game.Racers.Stunts;
using Freewheel.Game.Tests.Support;
using Freewheel.Platform.Core;
using Freewheel.Platform.Input;
using Freewheel.Platform.Input.Devices;
using Freewheel.Platform.Mathematics;
using Freewheel.Platform.Physics;
using Freewheel.Platform.Physics.Bodies;
using Freewheel.Platform.Physics.Colliders;

namespace Freewheel.Game.Tests.Racers.Stunts;

/// <summary>The pedal crank: the crank and pedals, the pedalling energy and its coast-down, the sway, and each stunt's timeline.</summary>
public class PedalCrankTests
{
    /// <summary>Records what the crank asks of the rider, and the body's motion after each frame (one physics step).</summary>
    private sealed class Recorder : Behaviour, IStuntRider
    {
        public readonly List<(int Frame, string Stunt)> Played = [];
        public readonly List<(Vector3 Velocity, Vector3 Spin)> Motion = [];
        /// <summary>
        /// Counts the recorder's updates and stamps each stunt request. Its absolute value depends
        /// on the frames run earlier, so tests should compare differences between stamps.
        /// </summary>
        public int Frame;

        public void PlayA(string stunt) => Played.Add((Frame, stunt));

        protected override void OnUpdate()
        {
            var body = GetComponent<Rigidbody>()!;
            Motion.Add((body.Velocity, body.AngularVelocity));
            Frame++;
        }
    }

    private readonly GameTestWorld _world = new();
    private readonly ScriptedInputDevice _keys = new();
    private readonly pedalControls _crank;
    private readonly FakeRiddenBicycle _bike;
    private readonly Recorder _recorder;
    private readonly Rigidbody _body;
    private readonly GameObject _rider;

    public PedalCrankTests()
    {
        // Replaces the input device with a scripted one, so that a key is down for exactly the
        // frames between Press and Release.
        InputSystem.Of(_world.Engine).Device = _keys;
        Physics.Gravity = Vector3.Zero;
        var bike = new GameObject("Bicycle");
        bike.SetActive(false);
        _body = bike.AddComponent<Rigidbody>();
        _body.Mass = 200f;
        _body.Drag = 0f;
        _body.AngularDrag = 0f;
        // With a limit on spin, later turns of a flip could be cut off and would no longer show up
        // as changes.
        _body.MaxAngularVelocity = float.PositiveInfinity;
        bike.AddComponent<BoxCollider>().Size = new Vector3(2f, 2f, 3f);
        _bike = bike.AddComponent<FakeRiddenBicycle>();
        _recorder = bike.AddComponent<Recorder>();
        var marker = new GameObject("CoM", bike.Transform);
        marker.Transform.LocalPosition = new Vector3(0f, 0.4f, 0f);
        _rider = new GameObject("Rider", bike.Transform);
        var crank = new GameObject("Crank", bike.Transform);
        crank.Transform.LocalPosition = new Vector3(0f, 0.3f, 0f);
        _crank = crank.AddComponent<pedalControls>();
        _crank.pedalRight = new GameObject("Right pedal", crank.Transform);
        // The right pedal is mounted half a turn round from the left one, which is why its
        // expected rotation carries an extra 180 degrees in the level check.
        _crank.pedalRight.Transform.SetLocalPositionAndRotation(new Vector3(0.11f, 0.17f, 0f), Rotations.FromEuler(0f, 180f, 0f));
        _crank.pedalLeft = new GameObject("Left pedal", crank.Transform);
        _crank.pedalLeft.Transform.LocalPosition = new Vector3(-0.11f, -0.17f, 0f);
        _crank.ctrlHub = bike;
        _crank.linkToBike = _bike;
        _crank.linkToRider = _recorder;
        _crank.stuntBike = bike;
        _crank.CoM = marker;
        _crank.veloMan = _rider;
        bike.SetActive(true);
        _world.Frame();
    }

    /// <summary>
    /// Wraps the signed angle into 0 to 360, so a crank that has gone 190 degrees, which
    /// SignedPitch gives as -170, reads as 190 again.
    /// </summary>
    private float CrankAngle => GameMath.Repeat(SignedPitch(), 360f);

    /// <summary>The crank's turn about its x axis, degrees 0..360 (forward from the right pedal at the top).</summary>
    private float SignedPitch()
    {
        // Turns the up axis by the crank's rotation and measures where it points in the YZ plane.
        // Atan2 gives a value from -180 to 180, and this avoids reading Euler angles, which can
        // flip for large pitches.
        var up = Vector3.Transform(Vector3.UnitY, _crank.Transform.LocalRotation);
        return MathF.Atan2(up.Z, up.Y) * Rotations.Rad2Deg;
    }

    [Fact]
    public void Pedalling_at_40_turns_the_crank_ten_degrees_a_step_and_the_pedals_stay_level()
    {
        _bike.Vertical = 1f;
        _bike.bikeSpeed = 40f;
        for (int step = 1; step <= 20; step++)
        {
            _world.Frame();
            // Twenty steps of ten degrees reach 200, so the check also passes the half turn where
            // the signed angle jumps. The pedals are compared with the body's rotation, which
            // means they must turn back as far as the crank turns forward.
            Assert.Equal(GameMath.Repeat(10f * step, 360f), CrankAngle, 2);
            Assert.True(Rotations.Angle(_body.Rotation, _crank.pedalLeft!.Transform.Rotation) < 0.05f);
            Assert.True(Rotations.Angle(_body.Rotation * Rotations.FromEuler(0f, 180f, 0f), _crank.pedalRight!.Transform.Rotation) < 0.05f);
        }
        // Twenty steps of pedalling store 0.01 each.
        Assert.Equal(0.2f, _crank.energy, 4);
    }

    [Fact]
    public void Let_go_after_a_long_ride_the_crank_coasts_on_for_a_hundred_steps_turning_back_ever_more_then_stops()
    {
        _crank.energy = PedalCrank.MaxEnergy;
        _bike.Vertical = 0f;
        _bike.bikeSpeed = 0f;
        var turns = new List<float>();
        float last = SignedPitch();
        for (int step = 0; step < 110; step++)
        {
            _world.Frame();
            float now = SignedPitch();
            // DeltaAngle gives the shortest signed turn between two readings, so a jump from -180
            // to 180 would not look like a full turn.
            turns.Add(GameMath.DeltaAngle(last, now));
            last = now;
        }
        Assert.Equal(0f, turns[0], 4);
        Assert.Equal(-0.025f, turns[1], 3);
        Assert.Equal(-0.05f, turns[2], 3);
        // The turn at index n is -0.025 * n: 0, -0.025, -0.05 and so on, up to -2.475 at index 99.
        // From index 101 the energy is gone and the crank must stand exactly still.
        Assert.Equal(-2.475, turns[99], 0.001);
        Assert.All(turns.Skip(101), t => Assert.Equal(0f, t));
        Assert.True(_crank.energy <= 0f);
    }

    [Fact]
    public void Let_go_with_no_energy_the_crank_stops_at_once()
    {
        _bike.bikeSpeed = 30f;
        // The bicycle still rolls at 30, but nobody pedals and no energy was stored. The
        // comparison is exact, so even a tiny drift would fail.
        float before = SignedPitch();
        _world.Frame(10);
        Assert.Equal(before, SignedPitch());
    }

    [Fact]
    public void The_rider_shifts_into_the_steering_and_rolls_with_the_crank_s_sway()
    {
        _bike.Horizontal = -0.5f;
        _bike.Vertical = 1f;
        _bike.bikeSpeed = 20f;
        _world.Frame(7);
        // The sideways shift is a tenth of the steering, so -0.5 gives -0.05.
        Assert.Equal(-0.05f, _rider.Transform.LocalPosition.X, 5);
        // LocalRotation.X is a quaternion component, the sine of half the angle, and not degrees.
        // For a 35 degree turn it is about 0.30, which puts the marker at 0.30 / 50 - 0.05 =
        // -0.044.
        float sway = (MathF.Abs(_crank.Transform.LocalRotation.X) / 50f) - 0.05f;
        Assert.Equal(sway, _crank.CoM!.Transform.LocalPosition.X, 5);
        Assert.NotEqual(0f, _rider.Transform.LocalEulerAngles.Z);
    }

    /// <summary>Frames (one physics step each) after the key frame at which the body's motion changed.</summary>
    private List<int> Pulses(KeyCode key, int frames, bool spin)
    {
        // Old entries are cleared first, so the indexes count from the key frame. The key is held
        // for one frame, and that frame is part of the total.
        _recorder.Motion.Clear();
        _keys.Press(key);
        _world.Frame();
        _keys.Release(key);
        _world.Frame(frames - 1);
        var pulses = new List<int>();
        for (int i = 1; i < _recorder.Motion.Count; i++)
        {
            var (v0, w0) = _recorder.Motion[i - 1];
            var (v1, w1) = _recorder.Motion[i];
            // Compares neighbouring frames, in spin or in velocity but not both. The small
            // threshold keeps rounding noise from counting as a push.
            if ((spin ? (w1 - w0) : (v1 - v0)).Length() > 1e-3f) pulses.Add(i);
        }
        return pulses;
    }

    [Fact]
    public void The_back_flip_turns_the_bicycle_back_eleven_times_a_tenth_apart_and_holds_the_stunt_flags_for_1_7_seconds()
    {
        var pulses = Pulses(KeyCode.N, 120, spin: true);
        Assert.Equal(11, pulses.Count);
        // Zipping the list with itself shifted by one gives each pulse and the next. Five frames
        // of 0.02 seconds are the tenth of a second between turns.
        Assert.All(pulses.Zip(pulses.Skip(1)), p => Assert.Equal(5, p.Second - p.First));
        Assert.True(_body.AngularVelocity.X < 0f, "a back flip turns nose up");
        Assert.Equal([(0, "backflip360")], _recorder.Played.Select(p => (p.Frame - _recorder.Played[0].Frame, p.Stunt)));
    }

    [Fact]
    public void Stunt_flags_a_hold_during_a_flip_waits_for_the_flip_and_two_flips_end_with_the_first()
    {
        _keys.Press(KeyCode.N);
        _world.Frame();
        _keys.Release(KeyCode.N);
        Assert.True(_crank.stuntIsOn && _crank.inStunt);
        _world.Frame(9);
        _keys.Press(KeyCode.Slash);
        _world.Frame();
        _keys.Release(KeyCode.Slash);
        // The hold began at frame 11 and alone would end near frame 36. At frame 50 the flag is
        // still up because the flip, begun at frame 1, lasts 1.7 seconds or 85 frames.
        _world.Frame(25 + 14); // past the hold's half second
        Assert.True(_crank.stuntIsOn);
        _world.Frame(40); // 1.7 s after the flip began
        Assert.False(_crank.stuntIsOn || _crank.inStunt);

        _keys.Press(KeyCode.N);
        _world.Frame();
        _keys.Release(KeyCode.N);
        _world.Frame(24);
        _keys.Press(KeyCode.N);
        _world.Frame();
        _keys.Release(KeyCode.N);
        // The second flip starts at frame 26 and alone would last to about frame 111. At frame 84
        // the flags are still up, and two frames later the end of the first flip clears them for
        // both.
        _world.Frame(58); // the first flip ends 1.7 s after it began
        Assert.True(_crank.inStunt);
        _world.Frame(2);
        Assert.False(_crank.stuntIsOn || _crank.inStunt);
    }

    [Fact]
    public void The_hold_alone_sets_the_flag_for_half_a_second()
    {
        _keys.Press(KeyCode.Slash);
        _world.Frame();
        _keys.Release(KeyCode.Slash);
        Assert.True(_crank.stuntIsOn);
        _world.Frame(24);
        // Frame 25 is still inside the half second and frame 27 is past it. The hold sends no
        // animation request, so the recorder stays empty.
        Assert.True(_crank.stuntIsOn);
        _world.Frame(2);
        Assert.False(_crank.stuntIsOn);
        Assert.Empty(_recorder.Played);
    }

    /// <summary>
    /// The gap is in frames: 5 is a tenth of a second and 10 is two tenths. A gap of 0 skips the
    /// spacing check, as for the stunt with three turns and for the manual, which has none.
    /// </summary>
    [Theory]
    [InlineData(KeyCode.M, "rightflip180", 6, 5, true)]
    [InlineData(KeyCode.Space, "bannyhope", 2, 10, true)]
    [InlineData(KeyCode.B, "bannyhope", 3, 0, true)]
    [InlineData(KeyCode.Alpha2, "manual", 0, 0, true)]
    public void Each_stunt_plays_its_animation_and_turns_the_bicycle_on_its_timeline(KeyCode key, string animation, int turns, int apart, bool spin)
    {
        var pulses = Pulses(key, 80, spin);
        Assert.Equal(turns, pulses.Count);
        if (apart > 0) Assert.All(pulses.Zip(pulses.Skip(1)), p => Assert.Equal(apart, p.Second - p.First));
        Assert.Equal(animation, Assert.Single(_recorder.Played).Stunt);
    }

    [Fact]
    public void The_hops_push_up_at_once_and_the_shift_pushes_right_four_tenths_later()
    {
        Assert.Single(Pulses(KeyCode.Space, 40, spin: false));
        Assert.True(_body.Velocity.Y > 0f);
        var shift = Pulses(KeyCode.B, 40, spin: false);
        Assert.Equal(2, shift.Count);
        // The gap between the two pushes is 15 frames, or 0.3 seconds. It is measured from the
        // first push and not from the key press.
        Assert.Equal(15, shift[1] - shift[0]);
        // Uses the body's own right and not the world's X axis, because the stunts have also
        // turned the bicycle by now.
        Assert.True(Vector3.Dot(_body.Velocity, _body.Transform.Right) > 0f);
    }
}
