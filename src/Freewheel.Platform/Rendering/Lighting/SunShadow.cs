using System.Numerics;
using Freewheel.Platform.Mathematics;
using Freewheel.Platform.Rendering.Cameras;

namespace Freewheel.Platform.Rendering.Lighting;

/// <summary>
/// The sun's view for its shadow map: an orthographic box along the sunlight over the ground in front of the camera,
/// from a little behind it to <c>distance</c> ahead. The box moves in whole shadow-map pixels, so shadows stand still
/// on the ground while the camera glides instead of crawling at their edges.
/// </summary>
public readonly struct SunShadow
{
    /// <summary>Metres along the sunlight from the box's middle to its ends: tall casters up the light are caught.</summary>
    public const float DepthReach = 150f;

    /// <summary>Share of the box that lies behind the camera, where the chase view still sees the rider's shadow.</summary>
    private const float Behind = 0.12f;

    private SunShadow(Matrix4x4 viewProjection, Vector3 focus, float radius, float texel)
    {
        ViewProjection = viewProjection;
        Focus = focus;
        Radius = radius;
        TexelSize = texel;
    }

    /// <summary>World to the shadow map's clip space (x, y and depth in -1..1).</summary>
    public Matrix4x4 ViewProjection { get; }

    /// <summary>The middle of the box on the ground plane of the camera.</summary>
    public Vector3 Focus { get; }

    /// <summary>Half the box's width, metres.</summary>
    public float Radius { get; }

    /// <summary>Metres of ground one shadow-map pixel covers.</summary>
    public float TexelSize { get; }

    /// <param name="eye">The camera's position.</param>
    /// <param name="forward">The way it looks; only its heading counts.</param>
    /// <param name="sunDirection">The way the sunlight travels.</param>
    /// <param name="distance">How far ahead shadows reach, metres.</param>
    /// <param name="mapSize">Pixels along each side of the map.</param>
    public static SunShadow Around(Vector3 eye, Vector3 forward, Vector3 sunDirection, float distance, int mapSize)
    {
        var heading = new Vector3(forward.X, 0f, forward.Z);
        heading = heading.LengthSquared() > 1e-8f ? Vector3.Normalize(heading) : Vector3.UnitZ;
        float radius = MathF.Max(distance, 1f) * 0.5f;
        var focus = eye + (heading * (radius * (1f - (2f * Behind))));

        var light = Vector3.Normalize(sunDirection);
        // Any up that is not along the light; a sun straight overhead takes north.
        var up = MathF.Abs(light.Y) > 0.99f ? Vector3.UnitZ : Vector3.UnitY;
        var rotation = Rotations.LookRotation(light, up);
        var toLight = Quaternion.Inverse(rotation);

        // Snap the focus to whole pixels across the light's view.
        float texel = 2f * radius / Math.Max(mapSize, 1);
        var across = Vector3.Transform(focus, toLight);
        var snapped = new Vector3(MathF.Round(across.X / texel) * texel, MathF.Round(across.Y / texel) * texel, across.Z);
        focus += Vector3.Transform(snapped - across, rotation);

        var origin = focus - (light * DepthReach);
        var view = Matrix4x4.CreateTranslation(-origin) * Matrix4x4.CreateFromQuaternion(toLight);
        var projection = ClipSpace.Orthographic(radius, 1f, 0f, 2f * DepthReach);
        return new SunShadow(ClipSpace.ViewProjection(view, projection), focus, radius, texel);
    }
}
