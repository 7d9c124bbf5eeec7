using Freewheel.Game.Bicycle.Manager;
using Freewheel.Game.Hud;
using Freewheel.Game.Race.Cameras;
using Freewheel.Game.Race.Drivers;
using Freewheel.Game.Race.Drift;
using Freewheel.Game.Race.Progress;
using Freewheel.Game.Race.Ranking;
using Freewheel.Game.Race.Replay;
using Freewheel.Game.Racers.AI;
using Freewheel.Game.Racers.Vehicle;
using Freewheel.Platform.Core;
using Freewheel.Platform.Diagnostics;
using Freewheel.Platform.Mathematics;
using Freewheel.Platform.UI.Typography;

namespace Freewheel.Game.Race.Control;

public partial class RaceManager
{
    /// <summary>Builds the grid, puts the player and the computer racers on it, then starts the countdown or the grid screen.</summary>
    public void SpawnRacers()
    {
        if (!playerCar.Live())
        {
            Log.Error("Please add a player vehicle!");
            return;
        }

        spawnpoints.Clear();
        foreach (var slot in Descendants(spawnpointContainer, "grid container")) spawnpoints.Add(slot.GameObject);
        if (spawnpoints.Count == 0)
        {
            Log.Error("The track has no grid slots below its grid container; no racer can start.");
            return;
        }

        totalRacers = SetValue(totalRacers, spawnpoints.Count);
        playerStartRank = SetValue(playerStartRank, totalRacers);
        totalLaps = Math.Clamp(totalLaps, 1, 1000);
        // The last slot is never drawn for the player.
        if (_playerSpawnPosition == PlayerSpawnPosition.Randomized) playerStartRank = Rand.Range(1, totalRacers);
        if (opponentCars.Count < totalRacers - 1)
        {
            _aiSpawnType = AISpawnType.Randomized;
            allowDuplicateRacers = true;
        }

        for (int i = 0; i < totalRacers; i++)
        {
            if (i != playerStartRank - 1)
            {
                if (opponentCars.Count > 0) SpawnOpponent(spawnpoints[i]);
            }
            else
            {
                SpawnPlayer(spawnpoints[i]);
            }
        }

        if (RankManager.instance.Live()) RankManager.instance.RefreshRacerCount();
        if (RaceUI.instance.Live()) RaceUI.instance.RefreshInRaceStandings();
        SetRacerPreferences();

        if (showStartingGrid)
        {
            // The grid screen starts the countdown when the player is ready.
            if (CameraManager.instance.Live()) CameraManager.instance.ActivateStartingGridCamera();
        }
        else
        {
            StartSequence(Countdown(countdownDelay));
        }
    }

    private void SpawnOpponent(GameObject slot)
    {
        // Templates drawn at random and used again each get a random row of the speed table, so they differ.
        var row = _aiSpawnType == AISpawnType.Randomized && allowDuplicateRacers ? PickSpeedRow() : null;
        int k = _aiSpawnType == AISpawnType.Order ? 0 : Rand.Range(0, opponentCars.Count);
        var template = opponentCars[k];
        if (!allowDuplicateRacers) opponentCars.RemoveAt(k);
        if (!template.Live())
        {
            Log.Error($"Opponent template {k} of the race controller is missing; its grid slot stays empty.");
            return;
        }
        var racer = Instantiate(template, slot.Transform.Position, slot.Transform.Rotation);
        if (row is null) return;
        var bicycle = racer.GetComponent<Motorbike_Controller>();
        if (bicycle is null) return;
        bicycle.engineTorque = row.EngineTorque;
        bicycle.topSpeed = row.TopSpeed;
    }

    /// <summary>A uniformly drawn row of the speed table on the race controller's object; none without a table.</summary>
    private Bicycle_AISpecs? PickSpeedRow()
    {
        var table = GetComponent<AI_SpeedController>();
        if (table is null || table.AllBicycle_AISpecs.Length == 0) return null;
        var row = table.AllBicycle_AISpecs[Rand.Range(0, table.AllBicycle_AISpecs.Length)];
        if (row is null || !float.IsFinite(row.EngineTorque) || row.EngineTorque < 0f || !float.IsFinite(row.TopSpeed) || row.TopSpeed <= 0f)
        {
            Log.Warning("A row of the speed table has no usable torque and top speed; the racer keeps its own.");
            return null;
        }
        return row;
    }

    private void SpawnPlayer(GameObject slot)
    {
        var start = slot.Transform;
        if (_raceType == RaceType.TimeTrial)
        {
            if (timeTrialStartPoint.Live()) start = timeTrialStartPoint.Transform;
            else Log.Warning("The track has no time-trial start point; the player starts on the grid.");
        }
        player = Instantiate(playerCar!, start.Position, start.Rotation);
        // The computer rider that takes the player's bicycle (after a knock-out, on a time trial's run-up) rides at the race's level.
        player.GetComponent<IAIDriver>()?.SetDifficulty(aiDifficulty);
        if (GameManager.instance.Live()) GameManager.instance.MyPlayer = player;
        Invoke(nameof(kinematic_myplayer), 1f);
        HandIntroCamerasToRaceUI(player);

        if (_raceType == RaceType.TimeTrial)
        {
            player.AddComponent<TimeTrialConfig>();
            if (enableGhostVehicle) player.AddComponent<GhostVehicle>();
        }
        if (_raceType == RaceType.Drift && player.GetComponent<DriftPointController>() is null) player.AddComponent<DriftPointController>();
    }

    /// <summary>The player's bicycle carries the three intro cameras (children 4, 5, 6) and its position text (child 7/0/0).</summary>
    private static void HandIntroCamerasToRaceUI(GameObject bicycle)
    {
        var ui = RaceUI.instance;
        if (!ui.Live()) return;
        ui.Camera1 = Child(bicycle.Transform, 4);
        ui.Camera2 = Child(bicycle.Transform, 5);
        ui.Camera3 = Child(bicycle.Transform, 6);
        var holder = Child(bicycle.Transform, 7);
        var canvas = holder.Live() ? Child(holder.Transform, 0) : null;
        var readout = canvas.Live() ? Child(canvas.Transform, 0) : null;
        ui.Positiontextcustom = readout?.GetComponent<Text>();
        if (readout.Live() && ui.Positiontextcustom is null) Log.Warning($"The player's bicycle '{bicycle.Name}' has no position text at child 7/0/0.");
    }

    private static GameObject? Child(Transform parent, int index)
    {
        if (index < parent.ChildCount) return parent.GetChild(index).GameObject;
        Log.Warning($"The player's bicycle '{parent.Root.Name}' has no child {index} below '{parent.Name}'; the race interface goes without it.");
        return null;
    }

    /// <summary><paramref name="otherVal"/> when <paramref name="val"/> is above it, otherwise <paramref name="val"/> but at least 1.</summary>
    public static int SetValue(int val, int otherVal) => val > otherVal ? otherVal : Math.Max(val, 1);

    /// <summary>Removes every occurrence of <paramref name="toRemove"/>; an empty text removes nothing.</summary>
    public static string ReplaceString(string stringValue, string toRemove) =>
        string.IsNullOrEmpty(toRemove) ? stringValue : stringValue.Replace(toRemove, "", StringComparison.Ordinal);
}
