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
    /// <param name="savedData">The player's saved data to start from; the race plays on a copy and writes nothing back.</param>
    public static SimulationResult Run(SimulationOptions options, Platform.Storage.KeyValueStore? savedData = null)
    {
        using var race = SimulatedRace.Start(options, savedData);
        while (race.Advance())
        {
        }
        return race.Result();
    }

    /// <summary>
    /// Sets a windowed game up to show the race <see cref="Run"/> would run, the race camera on the player's racer
    /// or on the racer at place <paramref name="follow"/> (see <see cref="SimulatedRace.PrepareToWatch"/>).
    /// </summary>
    public static void PrepareToWatch(Platform.Loop.Engine engine, SimulationOptions options, int follow = 0, Platform.Storage.KeyValueStore? savedData = null) =>
        SimulatedRace.PrepareToWatch(engine, options, follow, savedData);
}
