/*
 * Runs one drift race and one circuit race through the simulation, and checks that drift points
 * reach the standings and both reports of the first but stay null, and out of the JSON, in the
 * second.
 */
using Freewheel.Game.Race.Simulation;

namespace Freewheel.Game.Tests.Race.Simulation;

public class DriftStandingsTests
{
    [Fact]
    public void A_simulated_drift_race_gives_the_players_drift_points_and_other_races_give_none()
    {
        var drift = RaceSimulation.Run(SimulationOptions.From("SilverStone", "Drift", 1, 0, "Medium", 2, out _)!);
        var circuit = RaceSimulation.Run(SimulationOptions.From("SilverStone", "Circuit", 1, 1, "Medium", 2, out _)!);

        var player = Assert.Single(drift.Standings);
        Assert.NotNull(player.DriftPoints);
        Assert.Contains("\"driftPoints\":", SimulationReport.Json(drift), StringComparison.Ordinal);
        Assert.Contains("Drift points", SimulationReport.Text(drift), StringComparison.Ordinal);
        Assert.All(circuit.Standings, s => Assert.Null(s.DriftPoints));
        // The key must be missing altogether; writing it with a null value would fail here.
        Assert.DoesNotContain("driftPoints", SimulationReport.Json(circuit), StringComparison.Ordinal);
    }
}
