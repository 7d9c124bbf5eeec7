using Freewheel.Game.Race;
using Freewheel.Platform.Core;
using Freewheel.Platform.Scenes;
using Freewheel.Platform.Storage;
using Freewheel.Platform.UI.Typography;

namespace Freewheel.Game.Menu;

/// <summary>
/// The menu scene's race set-up until the full menu arrives: it starts from the last race the player set up
/// (the stored race preferences), lets each choice be stepped through, and on play stores the preferences the way
/// the menu does and opens the track.
/// </summary>
public class StandInMenu : Behaviour
{
    /// <summary>The race being set up.</summary>
    public RaceChoice choice = new(RaceChoice.Tracks[0], RaceType.Circuit, RaceChoice.DefaultLaps, RaceChoice.DefaultOpponents, AiDifficulty.Meduim, RaceChoice.Bicycles[0]);

    public Text? trackText;
    public Text? raceTypeText;
    public Text? lapsText;
    public Text? opponentsText;
    public Text? levelText;
    public Text? bicycleText;
    public Text? bestTimeText;

    /// <summary>Shown while the track opens.</summary>
    public GameObject? loadingPanel;

    public Text? loadingText;

    protected override void OnCreated()
    {
        choice = LastRace();
        Refresh();
    }

    /// <summary>The race set up last time, as far as the store and the launched track's index remember it.</summary>
    public static RaceChoice LastRace()
    {
        var tracks = RaceChoice.Tracks;
        string track = (uint)MenuManager.TrackIndex < (uint)tracks.Count ? tracks[MenuManager.TrackIndex] : tracks[0];
        var type = RaceTypeNames.TryParse(SettingsStore.GetString(SettingsKeys.RaceType), out var stored) ? stored : RaceType.Circuit;
        string levelText = SettingsStore.GetString(SettingsKeys.AiDifficulty);
        var level = levelText == AiDifficultyNames.Custom ? AiDifficulty.Custom
            : AiDifficultyNames.TryParse(levelText, out var parsed) ? parsed : AiDifficulty.Meduim;
        string bicycle = SettingsStore.GetString(SettingsKeys.PlayerVehicle);
        if (!RaceChoice.Bicycles.Contains(bicycle)) bicycle = RaceChoice.Bicycles[0];
        int laps = Math.Clamp(SettingsStore.GetInt(SettingsKeys.Laps, RaceChoice.DefaultLaps), 1, RaceChoice.MaxLaps);
        int opponents = Math.Clamp(SettingsStore.GetInt(SettingsKeys.Opponents, RaceChoice.DefaultOpponents), 0, RaceChoice.MaxOpponents);
        return new RaceChoice(track, type, laps, opponents, level, bicycle);
    }

    public void StepTrack(int step) => Set(choice with { Track = Step(RaceChoice.Tracks, choice.Track, step) });

    public void StepRaceType(int step) => Set(choice with { RaceType = Step(RaceChoice.RaceTypes, choice.RaceType, step) });

    public void StepLevel(int step) => Set(choice with { Difficulty = Step(RaceChoice.Levels, choice.Difficulty, step) });

    public void StepBicycle(int step) => Set(choice with { Bicycle = Step(RaceChoice.Bicycles, choice.Bicycle, step) });

    public void AdjustLaps(int step) => Set(choice with { Laps = Math.Clamp(choice.Laps + step, 1, RaceChoice.MaxLaps) });

    public void AdjustOpponents(int step) => Set(choice with { Opponents = Math.Clamp(choice.Opponents + step, 0, RaceChoice.MaxOpponents) });

    /// <summary>Stores the race and opens its track.</summary>
    public void Play()
    {
        RacePreferences.Store(choice);
        if (loadingPanel.Live()) loadingPanel.SetActive(true);
        if (loadingText.Live()) loadingText.Content = "Loading " + choice.Track + "...";
        SceneManager.LoadScene(choice.Track);
    }

    private void Set(RaceChoice next)
    {
        choice = next;
        Refresh();
    }

    private void Refresh()
    {
        Write(trackText, choice.Track);
        Write(raceTypeText, choice.RaceType.ToString());
        Write(lapsText, choice.Laps.ToString(System.Globalization.CultureInfo.InvariantCulture));
        Write(opponentsText, choice.Opponents.ToString(System.Globalization.CultureInfo.InvariantCulture));
        Write(levelText, RaceChoice.LevelName(choice.Difficulty));
        Write(bicycleText, choice.Bicycle);
        var best = SettingsKeys.BestTime(choice.Track);
        Write(bestTimeText, "Best lap  " + (SettingsStore.HasKey(best) ? SettingsStore.GetString(best) : "--:--:--"));
    }

    private static void Write(Text? text, string content)
    {
        if (text.Live()) text.Content = content;
    }

    /// <summary>The entry <paramref name="step"/> places on from <paramref name="current"/>, round the list.</summary>
    private static T Step<T>(IReadOnlyList<T> list, T current, int step)
    {
        int at = 0;
        for (int i = 0; i < list.Count; i++)
        {
            if (EqualityComparer<T>.Default.Equals(list[i], current)) at = i;
        }
        return list[(((at + step) % list.Count) + list.Count) % list.Count];
    }
}
