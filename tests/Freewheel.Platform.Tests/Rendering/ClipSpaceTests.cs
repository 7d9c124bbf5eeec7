/*
 * Pins down the conventions of the projection: which way is right and up, the range of depth, the
 * winding of front faces, and the round trip between world and screen. The tests place a camera by
 * position, yaw and pitch, then either use its screen conversions or multiply points by its
 * view-projection matrix and divide by W. A sign flipped in one stage of the chain would show up
 * as a mirrored point or a reversed triangle.
 */
using System.Numerics;
using Freewheel.Platform.Core;
using Freewheel.Platform.Mathematics;
using Freewheel.Platform.Rendering;
using Freewheel.Platform.Rendering.Cameras;
using Freewheel.Platform.Rendering.Meshes;
using Freewheel.Platform.Tests.Support;

namespace Freewheel.Platform.Tests.Rendering;

/// <summary>The left-handed world seen through the camera chain the renderer draws with.</summary>
public class ClipSpaceTests
{
    private readonly TestWorld _world = new();

    /// <summary>
    /// Yaw comes before pitch here but after it in the Euler call, so take care not to swap them.
    /// </summary>
    private static Camera CameraAt(Vector3 position, float yaw, float pitch = 0f)
    {
        var camera = new GameObject("camera").AddComponent<Camera>();
        camera.Transform.SetPositionAndRotation(position, Rotations.FromEuler(pitch, yaw, 0f));
        return camera;
    }

    [Theory]
    [InlineData(0f, 1f, 0f, 10f, +1, 0)]    // facing +z: right of it is +x
    [InlineData(0f, -1f, 0f, 10f, -1, 0)]
    [InlineData(0f, 0f, 1f, 10f, 0, +1)]    // above is up on screen
    [InlineData(90f, 10f, 0f, -1f, +1, 0)]  // facing +x: its right is -z
    [InlineData(180f, -1f, 0f, -10f, +1, 0)] // facing -z: its right is -x
    public void A_point_to_the_cameras_right_or_above_shows_right_of_or_above_the_centre(float yaw, float x, float y, float z, int side, int up)
    {
        var camera = CameraAt(Vector3.Zero, yaw);
        var screen = camera.WorldToScreenPoint(new Vector3(x, y, z));
        var (_, _, w, h) = camera.PixelRect;
        // Rounding to three decimals removes float noise, so a point on the centre line gives a
        // sign of exactly 0 instead of a stray 1 or -1.
        Assert.Equal(side, Math.Sign(MathF.Round(screen.X - (w / 2f), 3)));
        Assert.Equal(up, Math.Sign(MathF.Round(screen.Y - (h / 2f), 3)));
        Assert.True(screen.Z > 0f, "A point ahead has a positive depth.");
    }

    /// <summary>
    /// Points exactly on the two clip planes are projected by hand, because only Z divided by W
    /// gives the normalised depth of -1 to 1. The depth in a screen point has another meaning: its
    /// sign tells ahead from behind.
    /// </summary>
    [Fact]
    public void Depth_runs_from_minus_one_at_the_near_plane_to_one_at_the_far_plane()
    {
        var camera = CameraAt(Vector3.Zero, 0f);
        camera.NearClipPlane = 0.5f;
        camera.FarClipPlane = 200f;
        var vp = camera.ViewProjectionMatrix;
        var near = Vector4.Transform(new Vector4(0f, 0f, 0.5f, 1f), vp);
        var far = Vector4.Transform(new Vector4(0f, 0f, 200f, 1f), vp);
        Assert.Equal(-1f, near.Z / near.W, 4);
        Assert.Equal(1f, far.Z / far.W, 4);
        Assert.True(camera.WorldToScreenPoint(new Vector3(0f, 0f, -5f)).Z < 0f, "A point behind has a negative depth.");
    }

    /// <summary>Twice the signed area of a projected triangle in clip space, y up: negative when clockwise.</summary>
    private static float ScreenWinding(Camera camera, Vector3 a, Vector3 b, Vector3 c)
    {
        var vp = camera.ViewProjectionMatrix;
        // Projects a world point and does the perspective divide. It suits points ahead of the
        // camera, where W is positive.
        Vector2 P(Vector3 p)
        {
            var clip = Vector4.Transform(new Vector4(p, 1f), vp);
            return new Vector2(clip.X / clip.W, clip.Y / clip.W);
        }
        var (pa, pb, pc) = (P(a), P(b), P(c));
        // The cross product of the edges a to b and a to c. For (0,0), (0,1), (1,0), which runs
        // clockwise with y up, it gives 0·0 - 1·1 = -1.
        return ((pb.X - pa.X) * (pc.Y - pa.Y)) - ((pc.X - pa.X) * (pb.Y - pa.Y));
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(90f)]
    [InlineData(215f)]
    public void Faces_built_to_face_the_camera_stay_clockwise_on_screen_and_their_backs_anticlockwise(float yaw)
    {
        // A box seen from outside: every face turned towards the camera is a front face.
        var camera = CameraAt(Vector3.Zero, yaw, pitch: 20f);
        var box = MeshBuilder.Box(Vector3.One);
        // The box is moved along the view direction but not rotated, so each yaw shows it from
        // another side.
        var offset = camera.Transform.Forward * 6f;
        var tris = box.Triangles;
        int facing = 0;
        for (int t = 0; t < tris.Length; t += 3)
        {
            var a = box.Vertices[tris[t]] + offset;
            var b = box.Vertices[tris[t + 1]] + offset;
            var c = box.Vertices[tris[t + 2]] + offset;
            // The normal of the first corner stands for the whole triangle, which works because a
            // box face is flat.
            var normal = box.Normals![tris[t]];
            // Compares with the direction from the face to the camera, not with the camera's
            // forward, since under perspective a face's visibility depends on where it stands.
            bool towardsCamera = Vector3.Dot(normal, camera.Transform.Position - a) > 0f;
            float winding = ScreenWinding(camera, a, b, c);
            if (towardsCamera)
            {
                facing++;
                Assert.True(winding < 0f, $"Front face {t / 3} should be clockwise on screen.");
            }
            else
            {
                Assert.True(winding > 0f, $"Back face {t / 3} should be anticlockwise on screen.");
            }
        }
        // From outside, one to three faces of a box can be seen, at two triangles each. The lower
        // bound also stops the test from passing when no front face was met.
        Assert.InRange(facing, 2, 6);
    }

    /// <summary>
    /// The cases with a smaller viewport fail if its offset or size is left out of either direction
    /// of the conversion.
    /// </summary>
    [Theory]
    [InlineData(false, 0f, 0f, 1f, 1f)]
    [InlineData(true, 0f, 0f, 1f, 1f)]
    [InlineData(false, 0.75f, 0.7f, 0.25f, 0.3f)]
    [InlineData(true, 0.75f, 0.7f, 0.25f, 0.3f)]
    public void The_ray_through_a_points_screen_position_passes_through_the_point(bool orthographic, float x, float y, float w, float h)
    {
        var camera = CameraAt(new Vector3(3f, 8f, -12f), 25f, pitch: 30f);
        camera.Orthographic = orthographic;
        camera.OrthographicSize = 12f;
        camera.Rect = new ViewportRect(x, y, w, h);
        var point = new Vector3(1.5f, 0.5f, 4f);
        var screen = camera.WorldToScreenPoint(point);
        var ray = camera.ScreenPointToRay(screen);
        // Projects the point onto the ray and takes the nearest spot on it. This relies on the
        // ray's direction having unit length.
        var closest = ray.GetPoint(Vector3.Dot(point - ray.Origin, ray.Direction));
        Approx.Equal(point, closest, 1e-3f);
        // The screen point still carries its depth in Z, which is what lets a single world point
        // be recovered from it.
        Approx.Equal(point, camera.ScreenToWorldPoint(screen), 1e-2f);
    }
}
