using System.Numerics;
using Freewheel.Platform.Core;
using Freewheel.Platform.Display;

namespace Freewheel.Platform.Rendering.Cameras;

/// <summary>
/// A view of the scene from its object's pose, looking along its forward axis. Enabled cameras are all
/// drawn each frame, in order of <see cref="Depth"/>, each into its <see cref="Rect"/> of the screen and
/// showing only the layers in its <see cref="CullingMask"/>. Screen points are in pixels from the
/// bottom-left corner of the screen, with z the distance in front of the camera.
/// </summary>
public sealed class Camera : Component
{
    public const string MainCameraTag = "MainCamera";

    private float _fieldOfView = 60f;
    private float _near = 0.3f;
    private float _far = 1000f;

    /// <summary>Vertical field of view in degrees, 1..179.</summary>
    public float FieldOfView
    {
        get => _fieldOfView;
        set => _fieldOfView = Math.Clamp(value, 1f, 179f);
    }

    public float NearClipPlane
    {
        get => _near;
        set => _near = MathF.Max(0.001f, value);
    }

    public float FarClipPlane
    {
        get => _far;
        set => _far = MathF.Max(_near + 0.01f, value);
    }

    /// <summary>Drawing order: cameras with a lower depth are drawn first, so a higher one draws over them.</summary>
    public float Depth { get; set; }

    public ViewportRect Rect { get; set; } = ViewportRect.Full;

    /// <summary>The layers this camera shows (bits of <see cref="Layers"/>).</summary>
    public int CullingMask { get; set; } = Layers.All;

    public CameraClearFlags ClearFlags { get; set; } = CameraClearFlags.Skybox;

    public Color BackgroundColor { get; set; } = new(0.19f, 0.3f, 0.47f);

    public bool Orthographic { get; set; }

    /// <summary>Half the view's height in metres when orthographic.</summary>
    public float OrthographicSize { get; set; } = 5f;

    /// <summary>The enabled camera tagged "MainCamera", else the first enabled camera, else null.</summary>
    public static Camera? Main
    {
        get
        {
            var cameras = RenderWorld.Current.Cameras;
            foreach (var c in cameras)
            {
                if (c.GameObject.CompareTag(MainCameraTag)) return c;
            }
            return cameras.Count > 0 ? cameras[0] : null;
        }
    }

    public static IReadOnlyList<Camera> AllCameras => RenderWorld.Current.Cameras;

    /// <summary>The viewport in pixels of the current screen, from its bottom-left corner.</summary>
    public (int X, int Y, int Width, int Height) PixelRect => Rect.ToPixels(Screen.Width, Screen.Height);

    /// <summary>Width over height of the viewport.</summary>
    public float Aspect
    {
        get
        {
            var (_, _, w, h) = PixelRect;
            return w > 0 && h > 0 ? w / (float)h : Screen.Width / (float)Screen.Height;
        }
    }

    /// <summary>The drawn position of the camera (its pose as the renderer sees it).</summary>
    public Vector3 RenderPosition => RenderPose().Translation;

    /// <summary>World to the camera's own left-handed space (x right, y up, z ahead).</summary>
    public Matrix4x4 WorldToCameraMatrix
    {
        get
        {
            var pose = RenderPose();
            return Matrix4x4.Decompose(pose, out _, out var rotation, out var position)
                ? Matrix4x4.CreateTranslation(-position) * Matrix4x4.CreateFromQuaternion(Quaternion.Inverse(rotation))
                : Matrix4x4.CreateTranslation(-pose.Translation);
        }
    }

    /// <summary>The projection of the camera's mirrored view into clip space (see <see cref="ClipSpace"/>).</summary>
    public Matrix4x4 ProjectionMatrix => Orthographic
        ? ClipSpace.Orthographic(OrthographicSize, Aspect, _near, _far)
        : ClipSpace.Perspective(_fieldOfView, Aspect, _near, _far);

    public Matrix4x4 ViewProjectionMatrix => ClipSpace.ViewProjection(WorldToCameraMatrix, ProjectionMatrix);

    /// <summary>A world point in screen pixels (bottom-left origin); z is its distance ahead of the camera, negative behind.</summary>
    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        var v = WorldToViewportPoint(world);
        var (x, y, w, h) = PixelRect;
        return new Vector3(x + (v.X * w), y + (v.Y * h), v.Z);
    }

    /// <summary>A world point in viewport fractions: (0, 0) bottom-left, (1, 1) top-right; z as for screen points.</summary>
    public Vector3 WorldToViewportPoint(Vector3 world)
    {
        var clip = Vector4.Transform(new Vector4(world, 1f), ViewProjectionMatrix);
        float depth = Vector3.Transform(world, WorldToCameraMatrix).Z;
        float w = MathF.Abs(clip.W) > 1e-12f ? clip.W : 1e-12f;
        return new Vector3(((clip.X / w) + 1f) * 0.5f, ((clip.Y / w) + 1f) * 0.5f, depth);
    }

    /// <summary>The ray from the camera through a screen pixel (bottom-left origin).</summary>
    public Ray ScreenPointToRay(Vector3 screen)
    {
        var (x, y, w, h) = PixelRect;
        float nx = (((screen.X - x) / Math.Max(1, w)) * 2f) - 1f;
        float ny = (((screen.Y - y) / Math.Max(1, h)) * 2f) - 1f;
        if (!Matrix4x4.Invert(ViewProjectionMatrix, out var inverse)) return new Ray(RenderPosition, Transform.Forward);
        var near = Unproject(new Vector4(nx, ny, -1f, 1f), inverse);
        var far = Unproject(new Vector4(nx, ny, 1f, 1f), inverse);
        return new Ray(near, Vector3.Normalize(far - near));
    }

    /// <summary>The world point at a screen pixel, <paramref name="screen"/>.Z metres ahead of the camera.</summary>
    public Vector3 ScreenToWorldPoint(Vector3 screen)
    {
        var ray = ScreenPointToRay(screen);
        var forward = Vector3.Normalize(Vector3.TransformNormal(Vector3.UnitZ, CameraToWorldRotation()));
        float along = Vector3.Dot(ray.Direction, forward);
        var origin = Orthographic ? ray.Origin - (forward * Vector3.Dot(ray.Origin - RenderPosition, forward)) : RenderPosition;
        return origin + (ray.Direction * (screen.Z / MathF.Max(1e-6f, along)));
    }

    private Matrix4x4 CameraToWorldRotation() => Matrix4x4.Invert(WorldToCameraMatrix, out var m) ? m : Matrix4x4.Identity;

    private static Vector3 Unproject(Vector4 clip, in Matrix4x4 inverse)
    {
        var p = Vector4.Transform(clip, inverse);
        return new Vector3(p.X, p.Y, p.Z) / p.W;
    }

    private Matrix4x4 RenderPose() => RenderWorld.Current.PoseSource.WorldMatrix(Transform);

    internal override void RunEnabled() => RenderWorld.Current.Add(this);

    internal override void RunDisabled() => RenderWorld.Current.Remove(this);
}
