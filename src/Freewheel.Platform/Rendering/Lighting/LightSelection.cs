using System.Numerics;
using Freewheel.Platform.Mathematics;
using Freewheel.Platform.Rendering.Cameras;

namespace Freewheel.Platform.Rendering.Lighting;

/// <summary>
/// Chooses the point and spot lights a camera shades with when there are more than the renderer can
/// take: lights that are on, shine on something and reach into the view, those whose reach comes
/// closest to the camera first. Works in a buffer the caller keeps, so choosing allocates nothing.
/// </summary>
public static class LightSelection
{
    /// <summary>Fills <paramref name="chosen"/> with at most its length of lights; returns how many.</summary>
    public static int Choose(IReadOnlyList<Light> lights, Vector3 eye, in Frustum view, Span<Light?> chosen)
    {
        ArgumentNullException.ThrowIfNull(lights);
        Span<float> scores = stackalloc float[chosen.Length];
        int count = 0;
        for (int i = 0; i < lights.Count; i++)
        {
            var light = lights[i];
            if (light.Type == LightType.Directional || light.Intensity <= 0f || light.CullingMask == 0) continue;
            var position = light.Transform.Position;
            var reach = new Bounds(position, new Vector3(light.Range));
            if (!view.Intersects(reach)) continue;
            float score = Vector3.Distance(eye, position) - light.Range;
            // Keep the best ones sorted: insert, dropping the worst when full.
            int at = count;
            while (at > 0 && scores[at - 1] > score) at--;
            if (at >= chosen.Length) continue;
            int last = Math.Min(count, chosen.Length - 1);
            for (int k = last; k > at; k--)
            {
                chosen[k] = chosen[k - 1];
                scores[k] = scores[k - 1];
            }
            chosen[at] = light;
            scores[at] = score;
            if (count < chosen.Length) count++;
        }
        return count;
    }
}
