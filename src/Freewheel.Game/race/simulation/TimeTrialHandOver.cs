using Freewheel.Game.Race.Control;
using Freewheel.Platform.Core;
using Freewheel.Platform.Physics.Bodies;
using Freewheel.Platform.Sequences;

namespace Freewheel.Game.Race.Simulation;

/// <summary>
/// Stands in for the race start sequence, which the track scenes do not carry yet. A time trial has no countdown
/// to give the player's bicycle back to the physics after race set-up froze it on its start line; the start
/// sequence does that at its hand-over, eight seconds of real time after the track opens, and so does this.
/// </summary>
internal sealed class TimeTrialHandOver : Behaviour
{
    public const float Seconds = 8f;

    protected override void OnStart() => StartSequence(HandOver());

    private static IEnumerator<Wait> HandOver()
    {
        yield return Wait.RealSeconds(Seconds);
        var race = RaceManager.instance;
        if (!race.Live() || race._raceType != RaceType.TimeTrial || !race.player.Live()) yield break;
        var body = race.player.GetComponent<Rigidbody>();
        if (body is not null) body.IsKinematic = false;
    }
}
