using Freewheel.Game.Race.Drivers;
using Freewheel.Game.Racers.AI;
using Freewheel.Platform.Core;

namespace Freewheel.Game.Race.Simulation;

/// <summary>
/// The player's hands in a simulated race. Race control hands the player's racer back and forth between the
/// player and the computer (a time trial gives it to the player at the line); while it is the player's, these
/// hands let the racer's computer rider go on riding it. Runs before the rider in each step.
/// </summary>
[ExecutionOrder(-100)]
internal sealed class SimulatedPlayerHands : Behaviour, IHumanDriver
{
    [NonSerialized]
    private OpponentControl? _rider;

    protected override void OnCreated() => _rider = GetComponent<OpponentControl>();

    protected override void OnFixedStep() => KeepRiding();

    protected override void OnUpdate() => KeepRiding();

    private void KeepRiding()
    {
        if (_rider is not null && !_rider.Enabled) _rider.Enabled = true;
    }
}
