/*
 * Checks that a skinned mesh follows its skeleton, in its vertices and in its bounding box. Arm
 * builds a two-bone figure standing at x = 5, and the tests move a bone and compare. Deformed
 * takes the renderer's skin matrices and runs Skinning.Deform on the processor, which gives
 * positions in the figure's own space, so the 5 m offset doesn't appear in them. WorldBounds, in
 * contrast, includes it.
 */
using System.Numerics;
using Freewheel.Platform.Animation;
using Freewheel.Platform.Core;
using Freewheel.Platform.Mathematics;
using Freewheel.Platform.Rendering;
using Freewheel.Platform.Rendering.Drawing;
using Freewheel.Platform.Rendering.Meshes;
using Freewheel.Platform.Tests.Support;

namespace Freewheel.Platform.Tests.Rendering;

public class SkinnedMeshRendererTests
{
    private readonly TestWorld _world = new();

    /// <summary>A forearm bone 1 m up from the elbow; three vertices: on the elbow, halfway (shared) and at the hand.</summary>
    private static (SkinnedMeshRenderer Renderer, Skeleton Skeleton) Arm()
    {
        var definition = new SkeletonDefinition("Arm");
        definition.Add("Elbow", null, new Vector3(0f, 1f, 0f));
        // The zero offset puts this bone at the elbow itself, so turning it swings the hand about
        // the point (0, 1, 0).
        definition.Add("Forearm", "Elbow", Vector3.Zero);
        var skin = new SkinBuilder(definition);
        var triangle = new Mesh("Triangle")
        {
            Vertices = [new Vector3(0f, 1f, 0f), new Vector3(0f, 1.5f, 0f), new Vector3(0f, 2f, 0f)],
            Normals = [Vector3.UnitZ, Vector3.UnitZ, Vector3.UnitZ],
            Triangles = [0, 1, 2],
        };
        // Bones are numbered in the order they were added: 0 is the elbow, 1 the forearm. By
        // height, the vertex at 1 m follows bone 0, the one at 2 m follows bone 1 and the one at
        // 1.5 m takes half from each.
        skin.Add(triangle, Matrix4x4.Identity, Color.White, v => v.Y < 1.2f ? BoneWeight.Single(0) : v.Y < 1.8f ? BoneWeight.Blend(0, 1, 0.5f) : BoneWeight.Single(1));
        var figure = new GameObject("Figure");
        figure.Transform.Position = new Vector3(5f, 0f, 0f);
        var skeleton = definition.Build(figure);
        var renderer = figure.AddComponent<SkinnedMeshRenderer>();
        renderer.Mesh = skin.Build("Arm");
        renderer.Bones = skeleton.Bones;
        return (renderer, skeleton);
    }

    /// <summary>
    /// The matrices are read when this is called, so a bone must be moved beforehand. Deform also
    /// needs room for normals, which are not returned.
    /// </summary>
    private static Vector3[] Deformed(SkinnedMeshRenderer renderer)
    {
        var matrices = new Matrix4x4[renderer.BoneCount];
        renderer.GetSkinMatrices(matrices);
        var positions = new Vector3[renderer.Mesh!.VertexCount];
        var normals = new Vector3[positions.Length];
        Skinning.Deform(renderer.Mesh, matrices, positions, normals);
        return positions;
    }

    [Fact]
    public void In_the_bind_pose_the_mesh_is_as_it_was_built_wherever_the_figure_stands()
    {
        var (renderer, _) = Arm();
        Assert.Equal([new Vector3(0f, 1f, 0f), new Vector3(0f, 1.5f, 0f), new Vector3(0f, 2f, 0f)], Deformed(renderer), new NearVectors());
        Assert.Null(renderer.Mesh!.FindProblem());
    }

    [Fact]
    public void Vertices_follow_their_bones_and_a_shared_vertex_goes_halfway()
    {
        var (renderer, skeleton) = Arm();
        // The forearm bends forward by 90 degrees about the elbow: the hand goes from (0, 2, 0) to (0, 1, 1).
        skeleton.Bones[1].LocalRotation = Rotations.FromEuler(90f, 0f, 0f);

        var v = Deformed(renderer);

        Assert.Equal(new Vector3(0f, 1f, 0f), v[0], new NearVectors());
        Assert.Equal(new Vector3(0f, 1f, 1f), v[2], new NearVectors());
        // Bone 0 would leave this vertex at (0, 1.5, 0) and bone 1 would carry it to (0, 1, 0.5);
        // equal weights give the middle, (0, 1.25, 0.25).
        Assert.Equal((new Vector3(0f, 1.5f, 0f) + new Vector3(0f, 1f, 0.5f)) * 0.5f, v[1], new NearVectors());
    }

    [Fact]
    public void Its_box_follows_the_bones_padded_and_drawn_where_its_object_is()
    {
        var (renderer, skeleton) = Arm();
        renderer.BoundsPadding = 0.1f;
        // The forearm is a child with no offset, so both bones move to the same point, 3 m up.
        skeleton.Bones[0].LocalPosition = new Vector3(0f, 3f, 0f);

        var box = renderer.WorldBounds;

        Assert.Equal(new Vector3(5f, 3f, 0f), box.Center, new NearVectors());
        // The box encloses the bones' positions and not the vertices: a single point padded by 0.1
        // on each side is 0.2 wide. The padding has to make up for the flesh around the bones.
        Assert.Equal(new Vector3(0.2f, 0.2f, 0.2f), box.Size, new NearVectors());
    }

    [Fact]
    public void A_vertex_weighted_to_a_bone_the_mesh_has_no_bind_pose_for_is_reported()
    {
        var (renderer, _) = Arm();
        var mesh = renderer.Mesh!;
        // Two bones give two bind poses, so 0 and 1 are the valid numbers and 5 is out of range.
        mesh.BoneWeights = [BoneWeight.Single(0), BoneWeight.Single(5), BoneWeight.Single(1)];
        Assert.Contains("beyond its 2 bind poses", mesh.FindProblem());
        mesh.BoneWeights = [BoneWeight.Single(0)];
        Assert.Contains("1 bone weights for 3 vertices", mesh.FindProblem());
    }

    private sealed class NearVectors : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) < 1e-4f;

        /// <summary>
        /// Vectors that count as equal must have equal hashes, and nearness can't be hashed
        /// reliably, so all share one value.
        /// </summary>
        public int GetHashCode(Vector3 v) => 0;
    }
}
