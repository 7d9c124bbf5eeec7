using System.Numerics;
using Freewheel.Game.Bicycle.Hazards;
using Freewheel.Platform.Core;
using Freewheel.Platform.Mathematics;
using Freewheel.Platform.Physics.Colliders;

namespace Freewheel.Game.Racers.AI;

public partial class OpponentControl
{
    /// <summary>
    /// The chance, each lap, that the rider notices a spike strip coming up (set by the level): one noticed is
    /// ridden round on its free side, one not noticed is ridden at as if it were not there.
    /// </summary>
    public float spikeNoticeChance = 0.8f;

    /// <summary>Metres ahead at which a strip is seen (and the chance of noticing it drawn), and metres kept from its edge.</summary>
    public float spikeLookAhead = 30f;

    public float spikeClearance = 1.5f;

    /// <summary>Metres ahead of the rider it aims along the clear line beside a strip.</summary>
    public float spikeAimAhead = 10f;

    /// <summary>How many times harder the bars are turned while riding round a strip.</summary>
    public float spikeSteer = 2f;

    /// <summary>The track's spike strips, found when the rider starts, with their half widths and half depths.</summary>
    [NonSerialized]
    private Transform[] _strips = [];

    [NonSerialized]
    private Vector2[] _stripHalfSizes = [];

    /// <summary>For each strip, the lap on which the rider last looked at it, and whether it noticed it then.</summary>
    [NonSerialized]
    private int[] _stripLap = [];

    [NonSerialized]
    private bool[] _stripNoticed = [];

    /// <summary>The strip being ridden round (-1 for none) and the side it is passed on (−1 its left, 1 its right).</summary>
    [NonSerialized]
    private int _dodging = -1;

    [NonSerialized]
    private float _dodgeSide;

    /// <summary>The strip the rider is riding round, or null.</summary>
    public Transform? DodgedStrip => _dodging >= 0 ? _strips[_dodging] : null;

    private void FindSpikeStrips()
    {
        var found = GameObject.FindGameObjectsWithTag(HazardTags.Spikes).FindAll(s => s.GetComponent<BoxCollider>() is not null);
        _strips = new Transform[found.Count];
        _stripHalfSizes = new Vector2[found.Count];
        _stripLap = new int[found.Count];
        _stripNoticed = new bool[found.Count];
        for (int i = 0; i < found.Count; i++)
        {
            var volume = found[i].GetComponent<BoxCollider>()!;
            _strips[i] = found[i].Transform;
            _stripHalfSizes[i] = new Vector2(volume.Size.X, volume.Size.Z) * 0.5f;
            _stripLap[i] = int.MinValue;
        }
        _dodging = -1;
    }

    /// <summary>
    /// Where to aim instead of <paramref name="planned"/> to keep off a noticed strip ahead: a point along the line
    /// <see cref="spikeClearance"/> beyond its edge, on the side the route lies (the road left free), a little
    /// ahead of the rider. Only a strip the rider's line would cross is ridden round, and it is ridden round
    /// until passed, or the rider would swing back onto it as soon as its line looked clear.
    /// </summary>
    private Vector3 AroundSpikes(Vector3 planned, Vector3 route)
    {
        if (_strips.Length == 0) return planned;
        var at = Transform.Position;
        if (_dodging >= 0 && !StillDodging(at)) _dodging = -1;
        if (_dodging < 0) _dodging = StripInTheWay(at, planned, route);
        if (_dodging < 0) return planned;
        var strip = _strips[_dodging];
        float edge = _stripHalfSizes[_dodging].X + spikeClearance;
        var along = Along(strip);
        return strip.Position + (strip.Right * (_dodgeSide * edge)) + (along * (spikeAimAhead - Ahead(_dodging, at)));
    }

    /// <summary>
    /// Riding round a strip, the bars turn <see cref="spikeSteer"/> times harder, and a swerve from another racer
    /// that would push the rider onto the strip is left out (in a bunch, edging away from the racer ahead would
    /// otherwise carry it over the spikes it has seen), unless that racer is within <see cref="followGap"/> ahead:
    /// riding into it would be worse than the spikes.
    /// </summary>
    private float DodgeSteer()
    {
        var towardsStrip = _strips[_dodging].Right * -_dodgeSide;
        bool onto = avoidanceSteer != 0f && MathF.Sign(avoidanceSteer) == MathF.Sign(Vector3.Dot(towardsStrip, Transform.Right));
        if (onto && aheadDistance > followGap) avoidanceSteer = 0f;
        return spikeSteer;
    }

    /// <summary>The strip ridden round is still there, not yet passed (its back edge and a metre), noticed on this lap, and the rider still heads along the road.</summary>
    private bool StillDodging(Vector3 at)
    {
        float ahead = Ahead(_dodging, at);
        return _strips[_dodging].GameObject.ActiveInHierarchy && AlongTheRoad(_strips[_dodging]) && ahead >= -_stripHalfSizes[_dodging].Y - 1f && ahead <= spikeLookAhead && _stripLap[_dodging] == stats!.lap;
    }

    /// <summary>The first noticed strip within sight that the line from the rider to <paramref name="planned"/> crosses, or -1.</summary>
    private int StripInTheWay(Vector3 at, Vector3 planned, Vector3 route)
    {
        int lap = stats!.lap;
        for (int i = 0; i < _strips.Length; i++)
        {
            var strip = _strips[i];
            if (!strip.Live() || !strip.GameObject.ActiveInHierarchy || !AlongTheRoad(strip)) continue;
            float ahead = Ahead(i, at);
            if (ahead <= 0f || ahead > spikeLookAhead) continue;
            if (_stripLap[i] != lap)
            {
                _stripLap[i] = lap;
                // Drawn even when certain, so the dice fall the same way whatever the chance.
                float draw = Rand.Value;
                _stripNoticed[i] = draw < spikeNoticeChance || spikeNoticeChance >= 1f;
            }
            if (!_stripNoticed[i]) continue;
            var right = strip.Right;
            float riderAcross = Vector3.Dot(at - strip.Position, right);
            float plannedAcross = Vector3.Dot(planned - strip.Position, right);
            float plannedBeyond = -Ahead(i, planned);
            // Where the line crosses the strip; an aimed point short of the strip is where the rider will be there.
            float crossing = plannedBeyond > 0f ? riderAcross + ((plannedAcross - riderAcross) * (ahead / (ahead + plannedBeyond))) : plannedAcross;
            float edge = _stripHalfSizes[i].X + spikeClearance;
            if (MathF.Abs(crossing) >= edge && MathF.Abs(riderAcross) >= edge) continue;
            float routeAcross = Vector3.Dot(route - strip.Position, right);
            _dodgeSide = MathF.Abs(routeAcross) > 0.3f ? MathF.Sign(routeAcross) : riderAcross >= 0f ? 1f : -1f;
            return i;
        }
        return -1;
    }

    /// <summary>
    /// The rider heads along the road (within 60 degrees, either way), where a line beside a strip means something;
    /// one turned across it (spun round by a flat tyre) rides back to the route first.
    /// </summary>
    private bool AlongTheRoad(Transform strip) => MathF.Abs(Vector3.Dot(strip.Forward, Transform.Forward)) >= RoadHeading;

    private const float RoadHeading = 0.5f;

    /// <summary>Metres from <paramref name="point"/> ahead to strip <paramref name="i"/>, along the way the rider rides it.</summary>
    private float Ahead(int i, Vector3 point) => Vector3.Dot(_strips[i].Position - point, Along(_strips[i]));

    /// <summary>The strip's own axis along the road, turned the way the rider is heading.</summary>
    private Vector3 Along(Transform strip) => Vector3.Dot(strip.Forward, Transform.Forward) >= 0f ? strip.Forward : -strip.Forward;
}
