/*
 * Checks how the road pool measures its templates, lays out the copies and moves them forward as
 * the camera advances. Pool builds a scene with a main camera and one template per given length,
 * and the tests then set the camera by hand and run a frame to let the pool react. A piece moves
 * once the camera is more than two of its lengths past it, and the jump is its own length times
 * the number of pieces.
 */
using System.Numerics;
using Freewheel.Game.Highway.Road;
using Freewheel.Game.Tests.Support;
using Freewheel.Platform.Core;
using Freewheel.Platform.Rendering.Cameras;
using Freewheel.Platform.Rendering.Drawing;
using Freewheel.Platform.Rendering.Meshes;

namespace Freewheel.Game.Tests.Highway.Road;

public class RoadPoolingTests
{
    /// <summary>A pool of road types of the given asphalt lengths; each type also has scenery off the asphalt layer that reaches further.</summary>
    private static (GameTestWorld World, Vrel_RoadPooling Pool, Camera Camera) Pool(params float[] lengths)
    {
        var world = new GameTestWorld(registerContent: false);
        Vrel_RoadPooling? pool = null;
        Camera? camera = null;
        world.Engine.Scenes.Register("Road test", () =>
        {
            camera = new GameObject("Camera") { Tag = Camera.MainCameraTag }.AddComponent<Camera>();
            pool = new GameObject("Road pool").AddComponent<Vrel_RoadPooling>();
            // The layer setting is a bit mask, hence the shift. The scenery below is not given
            // this layer, which is how the pool can tell it from the asphalt.
            pool.asphaltLayer = 1 << Layers.Track;
            pool.roadAmountInPool = 3;
            for (int i = 0; i < lengths.Length; i++)
            {
                var template = new GameObject("Type " + i) { Layer = Layers.Track };
                template.Transform.Position = new Vector3(3f, 0.5f, -40f);
                template.AddComponent<MeshRenderer>().Mesh = MeshBuilder.Box(new Vector3(14f, 0.1f, lengths[i]));
                var scenery = new GameObject("Scenery", template.Transform);
                // Reaches 30 further than the asphalt, so a pool that measured everything would
                // find 80 for a 50 piece and leave gaps.
                scenery.AddComponent<MeshRenderer>().Mesh = MeshBuilder.Box(new Vector3(40f, 10f, lengths[i] + 30f));
                pool.roadObjects.Add(new Vrel_RoadPooling.RoadObjects { roadObject = template });
            }
        });
        world.Engine.Scenes.Load("Road test");
        world.Frame();
        return (world, pool!, camera!);
    }

    [Fact]
    public void The_pool_measures_each_type_by_its_asphalt_and_lays_the_copies_end_to_end_in_turn()
    {
        var (_, pool, _) = Pool(50f, 30f);

        Assert.Equal([50f, 30f], pool.roadLength);
        Assert.Equal(6, pool.roads.Count);
        Assert.Equal(["Type 0", "Type 1", "Type 0", "Type 1", "Type 0", "Type 1"], pool.roads.Select(r => r.Name));
        // Each step equals the length of the piece before it: -40 + 50 = 10, then 10 + 30 = 40,
        // and so on.
        Assert.Equal([-40f, 10f, 40f, 90f, 120f, 170f], pool.roads.Select(r => r.Transform.Position.Z));
        // The first piece keeps its template's place; the rest line up behind it in the middle of the road.
        Assert.Equal(new Vector3(3f, 0.5f, -40f), pool.roads[0].Transform.Position);
        Assert.All(pool.roads.Skip(1), r => Assert.Equal(new Vector2(0f, 0.5f), new Vector2(r.Transform.Position.X, r.Transform.Position.Y)));
        Assert.All(pool.roadObjects, t => Assert.False(t.roadObject!.ActiveSelf));
        Assert.True(pool.IsUnbroken());
    }

    [Fact]
    public void A_piece_two_of_its_lengths_behind_the_camera_jumps_to_the_front_and_the_road_stays_unbroken_for_kilometres()
    {
        var (world, pool, camera) = Pool(50f, 50f, 50f);
        // Three types with three copies each make nine pieces, and a piece has to jump the whole
        // row to land in front.
        float span = 9 * 50f;

        camera.Transform.Position = new Vector3(0f, 2f, 60f);
        world.Frame();
        // At 60 the camera is exactly 100 past the piece at -40, which is not yet enough; at 60.1
        // the piece moves on by 450.
        Assert.Equal(-40f, pool.roads[0].Transform.Position.Z);
        camera.Transform.Position = new Vector3(0f, 2f, 60.1f);
        world.Frame();
        Assert.Equal(-40f + span, pool.roads[0].Transform.Position.Z);

        // Steps of 7 are much shorter than a piece, so the cover from 50 behind to 300 ahead is
        // checked many times between jumps.
        for (float z = 60f; z < 10_000f; z += 7f)
        {
            camera.Transform.Position = new Vector3(0f, 2f, z);
            world.Frame();
            Assert.True(pool.NearEnd <= z - 50f && pool.FarEnd >= z + 300f, $"at {z} the road runs from {pool.NearEnd} to {pool.FarEnd}");
        }
        Assert.True(pool.IsUnbroken());
        Assert.Equal(9, pool.roads.Count);
    }

    [Fact]
    public void With_types_of_different_lengths_each_piece_still_jumps_by_its_own_length_times_the_pieces()
    {
        var (world, pool, camera) = Pool(50f, 30f);
        float z0 = pool.roads[1].Transform.Position.Z;

        // Just over two lengths of 30 past the second piece, which stands at 10. It moves by 30 ×
        // 6 = 180 to 190, and not by the 240 that the six pieces measure together.
        camera.Transform.Position = new Vector3(0f, 2f, z0 + 60.5f);
        world.Frame();

        Assert.Equal(z0 + (30f * 6), pool.roads[1].Transform.Position.Z);
    }
}
