namespace Freewheel.Game.Race.Simulation;

/// <summary>
/// Runs one whole race on a track without a window, as fast as the machine allows, with the computer riding
/// the player's racer too (see <see cref="SimulatedRace"/>). The same options give the same race.
/// </summary>
public static class RaceSimulation
{
    /// <summary>
    /// Runs the race to its end or its time cap. It takes over the process's game state while it runs (the
    /// settings store, the dice, the analytics sink, the current engine), as the game itself would.
    /// </summary>
    public static SimulationResult Run(SimulationOptions options)
    {
        using var race = SimulatedRace.Start(options);
        while (race.Advance())
        {
        }
        return race.Result();
    }

    /// <summary>
    /// Sets a windowed game up to show the race <see cref="Run"/> would run, the race camera on the player's racer
    /// or on the racer at place <paramref name="follow"/> (see <see cref="SimulatedRace.PrepareToWatch"/>).
    /// </summary>
    public static void PrepareToWatch(Platform.Loop.Engine engine, SimulationOptions options, int follow = 0) =>
        SimulatedRace.PrepareToWatch(engine, options, follow);
}
