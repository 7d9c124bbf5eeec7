/*
 * Opens real track scenes in a test world and probes them with rays, rolling balls and the
 * engine's camera and race state. A test begins with Open, which registers the content, loads the
 * scene, runs three frames and keeps the world in _world for tests that must run it further.
 * Expected places come from the TrackLayout that Open returns, so the built scene is compared with
 * the track's own data and not with fixed coordinates. Down turns a place along the line into a
 * ray hit, and SurfaceOf turns that hit into a surface name.
 */
using System.Numerics;
using Freewheel.Game.Content;
using Freewheel.Game.Content.Sounds;
using Freewheel.Game.Race;
using Freewheel.Game.Race.Cameras;
using Freewheel.Game.Race.Control;
using Freewheel.Game.Race.Tracks;
using Freewheel.Game.Race.Tracks.Geometry;
using Freewheel.Game.Race.Tracks.Layout;
using Freewheel.Game.Race.Tracks.Spline;
using Freewheel.Game.Tests.Support;
using Freewheel.Platform.Audio;
using Freewheel.Platform.Content;
using Freewheel.Platform.Core;
using Freewheel.Platform.Diagnostics;
using Freewheel.Platform.Physics;
using Freewheel.Platform.Physics.Bodies;
using Freewheel.Platform.Physics.Colliders;
using Freewheel.Platform.Physics.Queries;
using Freewheel.Platform.Scenes;

namespace Freewheel.Game.Tests.Race.Tracks;

/// <summary>The game's track scenes as a rider meets them: the surfaces under the wheels, the walls the sensors see, the views.</summary>
public class TrackSceneTests
{
    public static TheoryData<string> Tracks => new(TrackLibrary.Names);

    /// <summary>
    /// The expected verge is written by hand for each track, so a track given another verge surface
    /// needs its row changed, and a new track is not covered by the surface test until it has a
    /// row.
    /// </summary>
    public static TheoryData<string, string> VergeSurfaces => new()
    {
        { "Skymario", SurfaceMaterials.Verge },
        { "Olympia", SurfaceMaterials.Road },
        { "GreenField", SurfaceMaterials.Verge },
        { "SilverStone", SurfaceMaterials.OffRoad },
    };

    /// <summary>
    /// Null until Open has run; the tests that read it with ! depend on calling Open first.
    /// </summary>
    private GameTestWorld? _world;

    /// <summary>Opens a track scene without racers and lets the physics take in its colliders.</summary>
    private TrackLayout Open(string name)
    {
        // The game's content but the player's bicycles, so race set-up has no bicycle to give the player.
        _world = new GameTestWorld(registerContent: false);
        // With registerContent false these pieces are registered by hand, ahead of LoadScene, so
        // that the scene can find them as it loads.
        _world.Engine.Resources.Register(RacerNames.ResourcePath, () => new TextAsset(RacerNames.ResourcePath, RacerNames.Text));
        GameSounds.Register(_world.Engine);
        TrackScenes.Register(_world.Engine);
        SceneManager.LoadScene(name);
        _world.Frame(3);
        return TrackLibrary.Load(name).Layout!;
    }

    /// <summary>
    /// The ray starts 3 m above the road line and is 10 m long, so it finds surfaces from 3 m above
    /// that line to 7 m below it. A positive lateral is to the right of the centre; a miss fails
    /// the test at once, and what only serves the message.
    /// </summary>
    private static RaycastHit Down(RouteFrame frame, float lateral, string what)
    {
        Assert.True(Physics.Raycast(frame.Across(lateral) + (Vector3.UnitY * 3f), -Vector3.UnitY, out var hit, 10f), $"nothing solid under {what} at {frame.Distance:0} m");
        return hit;
    }

    /// <summary>
    /// A collider without a material reads as "(none)", so a comparison fails with a readable name.
    /// </summary>
    private static string SurfaceOf(RaycastHit hit) => hit.Collider.Material?.Name ?? "(none)";

    [Theory]
    [MemberData(nameof(VergeSurfaces))]
    public void Each_part_of_the_track_is_solid_with_its_surface_named_for_the_wheels(string name, string verge)
    {
        var layout = Open(name);
        var line = layout.Line;
        float vergeWidth = layout.Track.VergeWidth;

        foreach (var slot in layout.GridSlots)
        {
            // The slot is projected onto the line and the ray cast from there, so the height check
            // below also shows that the slot stands within 5 cm of the solid road.
            var hit = Down(line.FrameAt(line.Nearest(slot.Position).Distance), line.Nearest(slot.Position).Lateral, "a grid slot");
            Assert.Equal(SurfaceMaterials.Road, SurfaceOf(hit));
            Assert.Equal(Layers.Track, hit.Collider.GameObject.Layer);
            Assert.InRange(hit.Point.Y - slot.Position.Y, -0.05f, 0.05f);
        }

        // The grid stands on a straight: no kerbs there.
        var straight = line.FrameAt(-TrackLayout.GridLength(layout.Track.Grid) * 0.5f);
        // Both sides are probed. With a 12 m road and a 4 m verge the rays fall 6 + 2 = 8 m from
        // the centre, mid-verge, and 6 + 4 + 8 = 18 m out, past the barrier.
        foreach (float side in new[] { -1f, 1f })
        {
            Assert.Equal(verge, SurfaceOf(Down(straight, side * ((straight.Width * 0.5f) + (vergeWidth * 0.5f)), "the verge")));
            var ground = Down(straight, side * ((straight.Width * 0.5f) + vergeWidth + 8f), "the ground beyond the barrier");
            Assert.Equal(SurfaceMaterials.OffRoad, SurfaceOf(ground));
        }

        var samples = line.Samples.ToArray();
        // The sign of the curvature gives the inner side of the bend. Asking for a kerb 4 m
        // further on as well keeps the probe off the last metres of a kerb. FindIndex gives -1
        // when nothing fits, so the check that follows must come before the array is indexed.
        int kerbed = Array.FindIndex(samples, f => RoadBuilder.HasKerb(f, MathF.Sign(f.Curvature)) && RoadBuilder.HasKerb(line.FrameAt(f.Distance + 4f), MathF.Sign(f.Curvature)));
        Assert.True(kerbed >= 0, "the track has no kerbed bend");
        var bend = samples[kerbed];
        Assert.Equal(SurfaceMaterials.Kerb, SurfaceOf(Down(bend, MathF.Sign(bend.Curvature) * ((bend.Width * 0.5f) + 0.4f), "the kerb inside a bend")));

        foreach (var jump in layout.Track.Jumps)
        {
            // One metre short of the jump's end, where the ramp is near its full height: a jump at
            // 300 m that is 6 m long is probed at 305 m. A hit no higher than half the jump would
            // mean the ray had reached the road beneath.
            var nearLip = line.FrameAt(jump.At + jump.Length - 1f);
            var hit = Down(nearLip, 0f, "a jump");
            Assert.Equal(SurfaceMaterials.Road, SurfaceOf(hit));
            Assert.True(hit.Point.Y - nearLip.Position.Y > jump.Height * 0.5f, "the ramp is not solid");
        }
    }

    [Theory]
    [MemberData(nameof(Tracks))]
    public void All_round_the_lap_a_wheel_meets_the_road_surface_itself(string name)
    {
        var layout = Open(name);
        var jumps = layout.Track.Jumps;
        foreach (var f in layout.Line.Samples)
        {
            // Ramps, with a metre to spare at both ends, are left out because they rise above the
            // line by more than the 5 cm allowed below.
            if (jumps.Any(j => f.Distance >= j.At - 1f && f.Distance <= j.At + j.Length + 1f)) continue;
            // Across the asphalt, short of the kerbs that begin just inside its edges.
            float reach = (f.Width * 0.5f) - 1f;
            // Five probes across the road: a 12 m width gives a reach of 5 m and laterals of -5,
            // -2.5, 0, 2.5 and 5. The extra 0.01 keeps rounding in the repeated sum from dropping
            // the last one.
            for (float lateral = -reach; lateral <= reach + 0.01f; lateral += reach / 2f)
            {
                var hit = Down(f, lateral, "the road");
                Assert.True(SurfaceOf(hit) == SurfaceMaterials.Road && MathF.Abs(hit.Point.Y - f.Across(lateral).Y) < 0.05f, $"at {f.Distance:0} m, {lateral:0.0} m from the centre, a wheel meets {SurfaceOf(hit)} {hit.Point.Y - f.Across(lateral).Y:0.00} m off the road");
            }
        }
    }

    [Theory]
    [MemberData(nameof(Tracks))]
    public void A_body_dropped_on_the_grid_comes_to_rest_on_the_road_and_one_sliding_sideways_stops_at_the_barrier(string name)
    {
        var layout = Open(name);
        var slot = layout.GridSlots[0];
        var frame = layout.Line.FrameAt(layout.Line.Nearest(slot.Position).Distance);
        var dropped = Ball("dropped", slot.Position + (Vector3.UnitY * 2f), Vector3.Zero);
        // Starts 0.6 m up, so the ball of 0.5 m radius clears the road by 10 cm. At 12 m/s it
        // could cover 36 m in the three seconds, far enough to pass the barrier if nothing stopped
        // it.
        var thrown = Ball("thrown", frame.Across(0f, 0.6f), frame.LevelRight * 12f);
        _world!.RunGameSeconds(3);

        Assert.InRange(dropped.Position.Y - slot.Position.Y, 0.4f, 0.6f);
        float wall = (frame.Width * 0.5f) + layout.Track.VergeWidth;
        var at = layout.Line.Nearest(thrown.Position);
        Assert.InRange(at.Lateral, 0f, wall);
        Assert.True(at.Height > 0f, $"the thrown ball fell through, {at.Height:0.0} m below the road");
    }

    private static Rigidbody Ball(string name, Vector3 at, Vector3 velocity)
    {
        var ball = new GameObject(name);
        ball.Transform.Position = at;
        // The resting height expected of the dropped ball, 0.4 to 0.6 m above the slot, follows
        // from this radius: its centre settles half a metre up.
        ball.AddComponent<SphereCollider>().Radius = 0.5f;
        var body = ball.AddComponent<Rigidbody>();
        body.Mass = 80f;
        body.Velocity = velocity;
        return body;
    }

    [Theory]
    [MemberData(nameof(Tracks))]
    public void A_riders_sensors_look_through_the_track_triggers_and_see_the_barriers(string name)
    {
        var layout = Open(name);
        var line = layout.Line;
        var front = layout.GridSlots[0];
        var at = line.Nearest(front.Position);
        var frame = line.FrameAt(at.Distance);
        var eye = front.Position + (frame.Up * 0.8f);

        // Ahead lie the finish line and the first marker volumes: nothing there stops a ray.
        Assert.False(Physics.Raycast(eye, frame.Forward, 5f + layout.Track.Grid.FrontRowBehind), "a ray along the grid hits something before the line");
        foreach (float side in new[] { -1f, 1f })
        {
            Assert.True(Physics.Raycast(eye, frame.Right * side, out var hit, 30f));
            Assert.Equal(Layers.Default, hit.Collider.GameObject.Layer);
            Assert.Equal(SurfaceMaterials.Barrier, SurfaceOf(hit));
            float wallFromCentre = (frame.Width * 0.5f) + layout.Track.VergeWidth;
            // A slot off the centre is nearer to one wall: with the wall 10 m from the centre and
            // a lateral of 2, the right ray should run 8 m and the left one 12 m. The hit may come
            // up to 1 m sooner, but no later.
            Assert.InRange(hit.Distance, wallFromCentre - (side * at.Lateral) - 1f, wallFromCentre - (side * at.Lateral));
        }
    }

    [Theory]
    [MemberData(nameof(Tracks))]
    public void Without_racers_the_track_opens_on_the_grid_camera_and_reports_only_the_missing_bicycle(string name)
    {
        Open(name);
        _world!.Frame(10);

        var cameras = CameraManager.instance!;
        Assert.True(cameras.startingGridCamera!.Enabled);
        Assert.False(cameras.playerCamera!.Enabled || cameras.cinematicCamera!.Enabled || cameras.minimapCamera!.Enabled);
        Assert.Single(EngineObject.FindObjectsOfType<AudioListener>());
        Assert.Equal(RaceState.StartingGrid, RaceManager.instance!._raceState);
        var problems = Log.Entries.Where(e => e.Level != LogLevel.Info).Select(e => e.Message);
        // Open leaves the bicycle out on purpose, so this one message is expected; any further
        // entry that is not Info fails the test.
        Assert.Equal(["Please add a player vehicle!"], problems);
    }
}
