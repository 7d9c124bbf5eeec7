using Freewheel.Game.Race.Control;
using Freewheel.Platform.Loop;
using Freewheel.Platform.Sequences;

namespace Freewheel.Game.Racers.AI;

public partial class OpponentControl
{
    /// <summary>At or below this speed (the vehicle's unit) the racer counts as stuck.</summary>
    public const float StuckSpeed = 3f;

    /// <summary>Seconds slow with something ahead before backing up, and seconds spent backing up.</summary>
    public const float SecondsBeforeReversing = 3f;

    public const float ReverseSeconds = 3f;

    /// <summary>Seconds a respawned racer passes through the others.</summary>
    public const float RespawnGhostSeconds = 3f;

    /// <summary>
    /// Below this share of the speed it wants the racer makes no headway either: scraping along a wall, or thrown
    /// over the barrier and crawling across the grass beside the road.
    /// </summary>
    public const float HeadwayShare = 1f / 3f;

    /// <summary>
    /// While racing (and not standing with a flat tyre): slow for 3 seconds with something ahead, the rider backs up; slow, or making no headway, for
    /// <see cref="respawnTime"/> seconds (backing up or not), race control puts the racer back on its last path node.
    /// </summary>
    private void CheckIfStuck()
    {
        var race = RaceManager.instance;
        if (!race.Live() || !race.raceStarted || stats is null || stats.finishedRace || stats.knockedOut) return;
        // Standing with a flat tyre is waiting, not being stuck: backing up then would take it over the strip again.
        if (stats.Puncturestatus)
        {
            stuckTimer = 0f;
            return;
        }
        bool slow = currentSpeed <= StuckSpeed;
        if (!slow && currentSpeed >= requiredSpeed * HeadwayShare)
        {
            stuckTimer = 0f;
        }
        else
        {
            stuckTimer += Time.DeltaTime;
            if (slow && stuckTimer >= SecondsBeforeReversing && !reverse && somethingFront) StartSequence(Reverse());
        }
        if (stuckTimer >= respawnTime)
        {
            stuckTimer = 0f;
            race.RespawnRacer(GameObject, stats.lastPassedNode, RespawnGhostSeconds);
        }
    }

    /// <summary>Backs up (brake held, steering mirrored) for about three seconds.</summary>
    private IEnumerator<Wait> Reverse()
    {
        reverse = true;
        while (reverse)
        {
            if (reverseTimer < ReverseSeconds)
            {
                reverseTimer += Time.DeltaTime;
            }
            else
            {
                reverseTimer = 0f;
                reverse = false;
            }
            yield return Wait.Frame;
        }
    }
}
