using System.Numerics;
using Freewheel.Platform.Core;
using Freewheel.Platform.Mathematics;
using Freewheel.Platform.Physics;
using Freewheel.Platform.Physics.Queries;
using Freewheel.Platform.Rendering;

namespace Freewheel.Game.Content.Shadows;

/// <summary>
/// Keeps a bicycle's shadow patches on the ground under it, whatever it leans or pitches: the footprint along its
/// heading, the cast patch stretched away from the sun as far as a rider's shadow reaches at the sun's height. In
/// the air the patches stay on the ground below; with no ground within a few metres they go. Only at levels without
/// a shadow map, where the patches are drawn.
/// </summary>
public class GroundShadow : Behaviour
{
    /// <summary>The rider's height that the cast patch's length is worked out from, metres.</summary>
    public float casterHeight = 1.6f;

    /// <summary>The cast patch reaches no further than this, metres (a low sun would stretch it across the road).</summary>
    public float longestCast = 3.5f;

    public Transform? footprint;
    public Transform? cast;

    private const float Lift = 0.03f;
    private const float Reach = 4f;

    protected override void OnLateUpdate()
    {
        if (QualitySettings.Shadows == ShadowMode.Map || Transform.Parent is not { } bicycle) return;
        var from = bicycle.Position + (Vector3.UnitY * 1f);
        bool ground = Physics.Raycast(from, -Vector3.UnitY, out var hit, Reach, 1 << Layers.Track, QueryTriggerInteraction.Ignore);
        SetShown(ground);
        if (!ground) return;

        var up = hit.Normal;
        var heading = Rotations.FromEuler(0f, bicycle.EulerAngles.Y, 0f);
        var tilt = Rotations.FromToRotation(Vector3.UnitY, up);
        Transform.Position = hit.Point + (up * Lift);
        if (footprint is not null) footprint.Rotation = tilt * heading;
        if (cast is not null) PlaceCast(cast, tilt);
    }

    /// <summary>From the bicycle's middle away from the sun: half its length beyond the middle, rotated to point that way.</summary>
    private void PlaceCast(Transform patch, Quaternion tilt)
    {
        var sun = RenderSettings.Sun;
        var light = sun.Live() ? sun.Transform.Forward : RenderEnvironment.DefaultSunDirection;
        var along = new Vector3(light.X, 0f, light.Z);
        float flat = along.Length();
        if (flat < 1e-3f || light.Y >= -1e-3f)
        {
            patch.GameObject.SetActive(false);
            return;
        }
        along /= flat;
        float length = MathF.Min(casterHeight * flat / -light.Y, longestCast);
        patch.GameObject.SetActive(true);
        patch.Rotation = tilt * Rotations.LookRotation(along);
        patch.LocalScale = new Vector3(1f, 1f, length);
        patch.Position = Transform.Position + (Vector3.Transform(along, tilt) * (length * 0.5f));
    }

    private void SetShown(bool shown)
    {
        if (footprint is not null && footprint.GameObject.ActiveSelf != shown) footprint.GameObject.SetActive(shown);
        if (!shown && cast is not null && cast.GameObject.ActiveSelf) cast.GameObject.SetActive(false);
    }
}
