using System.Numerics;
using Freewheel.Game.Race.Progress;
using Freewheel.Game.Race.Ranking;
using Freewheel.Platform.Core;
using Freewheel.Platform.Loop;
using Freewheel.Platform.Mathematics;
using Freewheel.Platform.Rendering.Cameras;

namespace Freewheel.Game.Bicycle.Start;

/// <summary>
/// One intro camera's slow move: from one pose to another over <see cref="seconds"/> of real time (the intro runs on
/// real time), eased at both ends, starting again each time the camera comes on. Poses are in the frame of the
/// bicycle the camera rides with, its position and heading only (x right, y up, z ahead), so the bicycle's lean
/// never tilts the picture. With <see cref="frameGrid"/> the shot looks at the middle of the racers and stands back,
/// along the direction its poses give, just far enough to keep every one of them inside <see cref="safeArea"/>.
/// </summary>
public class IntroShot : Behaviour
{
    private const float RiderHeight = 1.7f;
    private const float NearestFraming = 4f;
    private const float FarthestFraming = 250f;

    public Vector3 fromPosition;
    public Vector3 toPosition;
    public Vector3 fromLookAt;
    public Vector3 toLookAt;
    public float seconds = 3f;
    public bool frameGrid;

    /// <summary>Where on the screen the racers must stay (viewport x and y from, x and y to): clear of the minimap and the edges.</summary>
    public Vector4 safeArea = new(0.05f, 0.1f, 0.95f, 0.64f);

    [NonSerialized]
    private float _time;

    [NonSerialized]
    private Camera? _camera;

    protected override void OnEnabled()
    {
        _time = 0f;
        Place();
    }

    protected override void OnLateUpdate()
    {
        _time += Time.UnscaledDeltaTime;
        Place();
    }

    private void Place()
    {
        var bicycle = Transform.Parent;
        if (bicycle is null) return;
        float t = GameMath.Clamp01(seconds > 0f ? _time / seconds : 1f);
        t = t * t * (3f - (2f * t));
        var heading = Rotations.FromEuler(0f, bicycle.EulerAngles.Y, 0f);
        var origin = bicycle.Position;
        var at = origin + Vector3.Transform(Vector3.Lerp(fromPosition, toPosition, t), heading);
        var lookAt = origin + Vector3.Transform(Vector3.Lerp(fromLookAt, toLookAt, t), heading);
        if (frameGrid && RankManager.instance.Live() && RankManager.instance.racerStats.Count > 1)
        {
            FrameGrid(RankManager.instance, at - lookAt);
            return;
        }
        Transform.Position = at;
        Transform.LookAt(lookAt);
    }

    /// <summary>Looks at the racers' middle from <paramref name="away"/>'s direction, as close as keeps them all in the safe area.</summary>
    private void FrameGrid(RankManager ranking, Vector3 away)
    {
        var racers = ranking.racerStats;
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        foreach (var racer in racers)
        {
            if (!racer.Live()) continue;
            min = Vector3.Min(min, racer.Transform.Position);
            max = Vector3.Max(max, racer.Transform.Position + new Vector3(0f, RiderHeight, 0f));
        }
        var centre = (min + max) * 0.5f;
        var direction = Vector3.Normalize(away);
        _camera ??= GetComponent<Camera>();
        // Step back until everyone fits: a handful of projections of a handful of racers.
        for (float distance = NearestFraming; distance < FarthestFraming; distance *= 1.08f)
        {
            Transform.Position = centre + (direction * distance);
            Transform.LookAt(centre);
            if (_camera is null || AllInside(racers)) return;
        }
    }

    private bool AllInside(List<ProgressTracker> racers)
    {
        foreach (var racer in racers)
        {
            if (!racer.Live()) continue;
            var foot = racer.Transform.Position;
            if (!Inside(foot) || !Inside(foot + new Vector3(0f, RiderHeight, 0f))) return false;
        }
        return true;
    }

    private bool Inside(Vector3 world)
    {
        var p = _camera!.WorldToViewportPoint(world);
        return p.Z > 0f && p.X >= safeArea.X && p.X <= safeArea.Z && p.Y >= safeArea.Y && p.Y <= safeArea.W;
    }
}
