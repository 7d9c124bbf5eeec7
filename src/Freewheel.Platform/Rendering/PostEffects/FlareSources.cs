using System.Numerics;
using Freewheel.Platform.Mathematics;
using Freewheel.Platform.Rendering.Cameras;
using Freewheel.Platform.Rendering.Lighting;

namespace Freewheel.Platform.Rendering.PostEffects;

/// <summary>A lens flare's source as one camera sees it this frame: where in its view, how far, how strong, what colour.</summary>
public readonly record struct FlareSource(Vector2 Viewport, float ViewDistance, float Strength, Color Color)
{
    /// <summary>The source is infinitely far away (the sun): only the sky can show it.</summary>
    public bool Infinite => ViewDistance <= 0f;
}

/// <summary>
/// Chooses the lens flares a camera draws: sources in front of it and inside its view (or just outside, so a flare
/// fades out at the edge rather than vanishing), shining towards it, not lost in the fog, the strongest first.
/// Whether something hides a source is the renderer's to find out from the picture's depth.
/// </summary>
public static class FlareSources
{
    /// <summary>Flares weaker than this are not drawn.</summary>
    public const float Faintest = 0.02f;

    /// <summary>How far past the view's edge (in viewport fractions) a source still counts.</summary>
    public const float Margin = 0.1f;

    /// <summary>Fills <paramref name="into"/> with the strongest sources, strongest first, and returns how many there are.</summary>
    public static int Choose(IReadOnlyList<LensFlare> flares, Camera camera, RenderEnvironment env, Span<FlareSource> into)
    {
        if (camera.Orthographic || into.IsEmpty) return 0;
        var viewProjection = camera.ViewProjectionMatrix;
        var toCamera = camera.WorldToCameraMatrix;
        var eye = camera.RenderPosition;
        int count = 0;
        for (int i = 0; i < flares.Count; i++)
        {
            var flare = flares[i];
            if (!flare.IsActiveAndEnabled) continue;
            if (See(flare, viewProjection, toCamera, eye, env) is not { } source) continue;
            count = Insert(into, count, source);
        }
        return count;
    }

    private static FlareSource? See(LensFlare flare, in Matrix4x4 viewProjection, in Matrix4x4 toCamera, Vector3 eye, RenderEnvironment env)
    {
        float strength = flare.Brightness;
        var light = flare.GetComponent<Light>();
        if (light is not null) strength *= light.Enabled ? Math.Clamp(light.Intensity, 0f, 1f) : 0f;
        if (strength < Faintest) return null;
        var t = flare.Transform;
        Vector4 clip;
        float distance;
        if (light is { Type: LightType.Directional })
        {
            // Towards the sun: against the way its light travels, a point at infinity.
            var towards = -Vector3.Normalize(Vector3.Transform(Vector3.UnitZ, t.Rotation));
            clip = Vector4.Transform(new Vector4(towards, 0f), viewProjection);
            distance = 0f;
        }
        else
        {
            var position = t.Position;
            distance = Vector3.Transform(position, toCamera).Z;
            if (distance <= 0f) return null;
            float near = distance / flare.Range;
            strength /= 1f + (3f * near * near);
            if (flare.Directed)
            {
                var facing = Vector3.Dot(Vector3.Normalize(Vector3.Transform(Vector3.UnitZ, t.Rotation)), Vectors.NormalizedOrZero(eye - position));
                strength *= facing <= 0f ? 0f : facing * facing;
            }
            if (env.FogEnabled && env.FogEnd > env.FogStart) strength *= Math.Clamp((env.FogEnd - distance) / (env.FogEnd - env.FogStart), 0f, 1f);
            clip = Vector4.Transform(new Vector4(position, 1f), viewProjection);
        }
        if (clip.W <= 1e-6f || strength < Faintest) return null;
        var viewport = new Vector2(((clip.X / clip.W) + 1f) * 0.5f, ((clip.Y / clip.W) + 1f) * 0.5f);
        if (viewport.X < -Margin || viewport.X > 1f + Margin || viewport.Y < -Margin || viewport.Y > 1f + Margin) return null;
        return new FlareSource(viewport, distance, strength, flare.Color);
    }

    /// <summary>Keeps the list strongest first; a full list drops its weakest for a stronger newcomer.</summary>
    private static int Insert(Span<FlareSource> into, int count, in FlareSource source)
    {
        int at = count;
        while (at > 0 && into[at - 1].Strength < source.Strength) at--;
        if (at >= into.Length) return count;
        int last = Math.Min(count, into.Length - 1);
        for (int j = last; j > at; j--) into[j] = into[j - 1];
        into[at] = source;
        return Math.Min(count + 1, into.Length);
    }
}
