/*
 * Gives the spawned racers their names, tags and map pointers; SpawnRacers calls
 * SetRacerPreferences once the grid is filled. The opponents' names come from a shared pool,
 * opponentNamesList, which LoadRacerNames fills and GiveOpponentName empties one draw at a time.
 * Tags and pointers are copies of templates, tied to their racer through target.
 */
using Freewheel.Game.Race.Drivers;
using Freewheel.Game.Race.Markers;
using Freewheel.Game.Race.Progress;
using Freewheel.Platform.Content;
using Freewheel.Platform.Core;
using Freewheel.Platform.Diagnostics;
using Freewheel.Platform.Mathematics;

namespace Freewheel.Game.Race.Control;

public partial class RaceManager
{
    public const string RacerNamesResource = "RacerNames";

    /// <summary>Names the racers, gives them name tags and map pointers, and sets the computer racers' level.</summary>
    public void SetRacerPreferences()
    {
        var racers = FindObjectsOfType<Statistics>();
        // A list that already holds names is used as it is; the resource is read only when the
        // list is empty.
        if (opponentNamesList.Count == 0) LoadRacerNames();
        foreach (var racer in racers)
        {
            var go = racer.GameObject;
            // A copy named "Bike(Clone)" becomes "Bike".
            go.Name = ReplaceString(go.Name, "(Clone)");
            if (go.CompareTag(Tags.Player))
            {
                // Fills in only an empty name, so one set beforehand survives.
                if (assignPlayerName && string.IsNullOrEmpty(racer.racerDetails.racerName)) racer.racerDetails.racerName = playerName;
                if (showRacerPointers && playerPointer.Live()) AttachPointer(playerPointer, go);
                // The player gets no tag or drawn name, and SpawnPlayer has already set the level
                // of its computer rider.
                continue;
            }
            if (assignAiRacerNames) GiveOpponentName(racer);
            if (showRacerNames && racerName.Live()) AttachNameTag(go);
            if (showRacerPointers && opponentPointer.Live()) AttachPointer(opponentPointer, go);
            racer.GetComponent<IAIDriver>()?.SetDifficulty(aiDifficulty);
        }
    }

    /// <summary>Fills <see cref="opponentNamesList"/> with the lines of the "RacerNames" text, in order.</summary>
    public void LoadRacerNames()
    {
        opponentNames = Resources.Load<TextAsset>(RacerNamesResource);
        if (opponentNames is null)
        {
            Log.Error("Names not found! Please add a .txt file named 'RacerNames' with a list of names to /Resources folder.");
            // The list stays empty, so GiveOpponentName leaves the racers their template names.
            return;
        }
        nameReader = new StringReader(opponentNames.Text);
        while (nameReader.ReadLine() is { } line)
        {
            // A blank line would make a racer without a name.
            if (!string.IsNullOrWhiteSpace(line)) opponentNamesList.Add(line);
        }
        nameReader.Dispose();
        nameReader = null;
    }

    private void GiveOpponentName(Statistics racer)
    {
        if (opponentNamesList.Count == 0)
        {
            // More computer racers than names: this one keeps the name its template carries.
            Log.Warning($"No racer name is left for '{racer.Name}'; it keeps its own name.");
            return;
        }
        // The upper bound is exclusive: with three names left, k is 0, 1 or 2.
        int k = Rand.Range(0, opponentNamesList.Count);
        racer.racerDetails.racerName = opponentNamesList[k];
        // Taking the entry out keeps it from being drawn again; a name listed twice can still go
        // to two racers.
        opponentNamesList.RemoveAt(k);
    }

    private void AttachNameTag(GameObject racer)
    {
        var tag = Instantiate(racerName!).GetComponent<RacerName>();
        if (tag is null)
        {
            Log.Error($"The name tag template '{racerName!.Name}' has no RacerName component.");
            return;
        }
        // The target is set before Initialize runs, so the tag already knows its racer there.
        tag.target = racer;
        tag.Initialize();
    }

    private static void AttachPointer(GameObject template, GameObject racer)
    {
        var pointer = Instantiate(template).GetComponent<RacerPointer>();
        if (pointer is null)
        {
            Log.Error($"The map pointer template '{template.Name}' has no RacerPointer component.");
            return;
        }
        pointer.target = racer;
    }
}
