using System.Numerics;

namespace Freewheel.Game.Race.Tracks.Format;

/// <summary>
/// A track as its data file describes it, checked field by field. Distances along the lap ("at", "from",
/// "to") are metres along the centre line from the finish line, which sits on the first control point;
/// negative values count back from the line. <see cref="CheckpointStartTime"/> is the clock a checkpoint race
/// starts with.
/// </summary>
public sealed record TrackDefinition(
    string Name,
    string FileName,
    TrackSurfaces Surfaces,
    float VergeWidth,
    float PathNodeSpacing,
    IReadOnlyList<ControlPoint> ControlPoints,
    GridSpec Grid,
    float TimeTrialStartBehind,
    IReadOnlyList<CheckpointSpec> Checkpoints,
    float CheckpointStartTime,
    IReadOnlyList<ZoneSpec> BrakeZones,
    IReadOnlyList<ZoneSpec> NitroTriggers,
    IReadOnlyList<BarrierSpec> Barriers,
    IReadOnlyList<JumpSpec> Jumps,
    IReadOnlyList<SpikeStripSpec> SpikeStrips,
    IReadOnlyList<PickupSpec> NitroPickups,
    ScenerySpec Scenery,
    CameraSpots Cameras,
    EnvironmentSpec Environment);

/// <summary>A point the centre line passes through: position (y is the road's height), road width, banking in degrees into the bend.</summary>
public readonly record struct ControlPoint(Vector3 Position, float Width, float Banking);

public readonly record struct TrackSurfaces(SurfaceKind Road, SurfaceKind Verge, SurfaceKind Offroad);

/// <summary>The starting grid: slots in two staggered columns behind the line, slot 1 in front.</summary>
public readonly record struct GridSpec(int Slots, float FrontRowBehind, float RowSpacing, Side PoleSide);

public readonly record struct CheckpointSpec(float At, CheckpointType Type, float TimeToAdd);

/// <summary>A stretch of road from <see cref="At"/> for <see cref="Length"/> metres; brake zones carry the speed racers slow to.</summary>
public readonly record struct ZoneSpec(float At, float Length, float TargetSpeed);

/// <summary>A barrier from one distance to another; <see cref="WholeLap"/> as its end closes it round the lap.</summary>
public readonly record struct BarrierSpec(float From, float To, Side Side, BarrierKind Kind)
{
    public const float WholeLap = float.MaxValue;
}

/// <summary>A kicker ramp across the road: it rises to <see cref="Height"/> over <see cref="Length"/> metres and drops away at its lip.</summary>
public readonly record struct JumpSpec(float At, float Length, float Height);

/// <summary>
/// A strip of spikes lying across part of the road: its middle <see cref="Offset"/> metres right of the centre line
/// (negative: left), <see cref="Width"/> metres across.
/// </summary>
public readonly record struct SpikeStripSpec(float At, float Offset, float Width);

/// <summary>A pickup standing on the road, <see cref="Offset"/> metres right of the centre line (negative: left).</summary>
public readonly record struct PickupSpec(float At, float Offset);

/// <summary>A place beside the road: how far along the lap, which side and how far from the centre line.</summary>
public readonly record struct Placement(float At, Side Side, float Distance);

public sealed record ScenerySpec(
    int Seed,
    IReadOnlyList<TreeClusterSpec> Trees,
    IReadOnlyList<StandSpec> Stands,
    IReadOnlyList<BuildingSpec> Buildings,
    HillsSpec Hills);

/// <summary>Trees scattered over a band beside the road, <see cref="Depth"/> metres deep, from its near edge outwards.</summary>
public readonly record struct TreeClusterSpec(Placement Place, float Length, float Depth, int Count, TreeKind Kind);

public readonly record struct StandSpec(Placement Place, float Length, int Rows);

public readonly record struct BuildingSpec(Placement Place, float Width, float Depth, float Height, BuildingKind Kind);

/// <summary>A ring of hills around the track, beyond the terrain's edge.</summary>
public readonly record struct HillsSpec(int Count, float Distance, float Height, bool Snow);

/// <summary>A camera beside the road at a height, looking at a point of the lap.</summary>
public readonly record struct CameraSpot(Placement Place, float Height, float LookAt);

/// <summary>The starting-grid camera looks at the middle of the grid; the cinematic one at its own point.</summary>
public readonly record struct CameraSpots(CameraSpot Grid, CameraSpot Cinematic);

/// <summary>Colours are linear 0..1 RGB; the sun's direction is given by its elevation and compass azimuth in degrees.</summary>
public readonly record struct EnvironmentSpec(
    Vector3 Sky,
    Vector3 Horizon,
    Vector3 Fog,
    float FogStart,
    float FogEnd,
    Vector3 Sun,
    float SunElevation,
    float SunAzimuth,
    Vector3 Ambient,
    Vector3 Grass,
    float Undulation);
