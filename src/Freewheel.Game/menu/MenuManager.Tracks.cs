/*
 * Handles the track list, the race details and the launch of a race. The race settings live on the
 * chosen MenuTrack itself: the adjusting methods write to it, the details screen shows it and Play
 * stores it, so the edits stay with that track when another is chosen. trackIndex picks the track,
 * while raceTypeIndex and aiDiffIndex are one-based places in the tables below, which SelectTrack
 * lines up with the track before they are adjusted. The button handlers change this state first
 * and then call UpdateUI to redraw.
 */
using Freewheel.Game.Race;
using Freewheel.Game.Services;
using Freewheel.Platform.Diagnostics;
using Freewheel.Platform.Mathematics;
using Freewheel.Platform.Scenes;
using Freewheel.Platform.Sequences;
using Freewheel.Platform.Storage;

namespace Freewheel.Game.Menu;

/// <summary>
/// The track list and the race set up on a track: choosing it, its race type, laps, rivals and their level, and
/// Play, which stores the race preferences, reports the choice and loads the track behind the loading screen.
/// </summary>
public partial class MenuManager
{
    /// <summary>
    /// Names used in the events SelectTrack reports, by track index. The first is spelt differently
    /// from its twin in _playedTrackNames, so merging the two tables would change an event name.
    /// </summary>
    private static readonly string[] _chosenTrackNames = ["SkyMario", "Olympia", "GreenField", "SilverStone"];
    private static readonly string[] _playedTrackNames = ["Skymario", "Olympia", "GreenField", "SilverStone"];

    /// <summary>The race type of each race-type button, 1 to 7, and the marker each lights (−1 none).</summary>
    private static readonly (RaceType Type, int Marker)[] _raceTypeButtons =
    [
        (RaceType.Circuit, 0), (RaceType.LapKnockout, 1), (RaceType.TimeTrial, 2), (RaceType.SpeedTrap, 3),
        (RaceType.Checkpoints, 3), (RaceType.Elimination, 4), (RaceType.Drift, -1),
    ];

    /// <summary>
    /// Parallel to _raceTypeButtons, read at raceTypeIndex - 1. The spellings go into event names
    /// as they stand, and a null (SpeedTrap, Drift) makes Play report no event.
    /// </summary>
    private static readonly string?[] _playedRaceTypeNames = ["Circuit", "LapKnockout", "TimeTrial", null, "CheckPoint", "Elemination", null];

    /// <summary>
    /// The order sets what one step of AdjustAiDifficulty means; aiDiffIndex is the place here plus
    /// one.
    /// </summary>
    private static readonly AiDifficulty[] _levels = [AiDifficulty.Custom, AiDifficulty.Easy, AiDifficulty.Meduim, AiDifficulty.Hard];

    /// <summary>
    /// The unsigned cast turns a negative index into a huge number, so one comparison rejects both
    /// ends; an empty list also gives null.
    /// </summary>
    public MenuTrack? ChosenTrack => (uint)trackIndex < (uint)menuTracks.Length ? menuTracks[trackIndex] : null;

    /// <summary>The third and fourth tracks may have been bought in the meantime; the chosen track's card is ringed.</summary>
    public void CycleTracks()
    {
        for (int i = 2; i < 4 && i < menuTracks.Length; i++)
        {
            // This only ever unlocks: a missing or different stored value leaves the track as it
            // was.
            if (SettingsStore.GetInt(SettingsKeys.Unlocked(menuTracks[i].name)) == 1) menuTracks[i].unlocked = true;
        }
        for (int i = 0; i < Trackbtns.Length; i++) Marker(Trackbtns[i], i == trackIndex);
        UpdateUI();
    }

    /// <summary>
    /// The index is stored unchecked; one outside the list rings no card and makes ChosenTrack
    /// null.
    /// </summary>
    public void SelectTrackIndex(int trackindex)
    {
        ButtonSFX();
        trackIndex = trackindex;
        foreach (var button in Trackbtns) Marker(button, false);
        if ((uint)trackindex < (uint)Trackbtns.Length) Marker(Trackbtns[trackindex], true);
        UpdateUI();
    }

    /// <summary>The chosen track's details, its race settings starting from what the track shows.</summary>
    public void SelectTrack()
    {
        ButtonSFX();
        if (ChosenTrack is { unlocked: false } locked)
        {
            Log.Warning($"The track '{locked.name}' is locked: buy it before racing on it.");
            return;
        }
        state = State.TrackDetails;
        if (ChosenTrack is { } track)
        {
            // FindIndex gives -1 for a type not in the table, so the result is 0 for none and
            // otherwise the button number: TimeTrial, at place 2, becomes 3. The level below works
            // the same way.
            raceTypeIndex = Array.FindIndex(_raceTypeButtons, b => b.Type == track.raceType) + 1;
            aiDiffIndex = Array.IndexOf(_levels, track.aiDifficulty) + 1;
        }
        if ((uint)trackIndex < (uint)_chosenTrackNames.Length)
        {
            string name = _chosenTrackNames[trackIndex];
            Analytics.ProgressionEvent(ProgressionStatus.Start, "Mode MultiPlayer Track " + name + " selected");
            Analytics.NamedEvent("MP_" + name + "_selected");
        }
        UpdateUI();
    }

    /// <summary>
    /// Here val is the button's number, not a step as in the other adjusting methods. Button 5
    /// picks Checkpoints and lights marker 3, which SpeedTrap shares; Drift's -1 fails the unsigned
    /// check and lights none. raceTypes must be at least 1, or Math.Clamp throws.
    /// </summary>
    public void AdjustRaceType(int val)
    {
        ButtonSFX();
        raceTypeIndex = Math.Clamp(val, 1, Math.Min(raceTypes, _raceTypeButtons.Length));
        foreach (var button in Rcetypebtn) Marker(button, false);
        var (type, marker) = _raceTypeButtons[raceTypeIndex - 1];
        if (ChosenTrack is { } track) track.raceType = type;
        if ((uint)marker < (uint)Rcetypebtn.Length) Marker(Rcetypebtn[marker], true);
        UpdateUI();
    }

    public void AdjustLaps(int val)
    {
        ButtonSFX();
        if (ChosenTrack is { } track) track.laps = Math.Clamp(track.laps + val, 1, RaceChoice.MaxLaps);
        UpdateUI();
    }

    /// <summary>
    /// Zero rivals is allowed, and steps past maxOpponents stop there.
    /// </summary>
    public void AdjustAiCount(int val)
    {
        ButtonSFX();
        if (ChosenTrack is { } track) track.aiCount = Math.Clamp(track.aiCount + val, 0, maxOpponents);
        UpdateUI();
    }

    public void AdjustAiDifficulty(int val)
    {
        ButtonSFX();
        // Steps stop at the ends instead of wrapping: from 4 (Hard), +1 stays at 4. An index of 0,
        // left by an unlisted level, is brought back into range here.
        aiDiffIndex = Math.Clamp(aiDiffIndex + val, 1, _levels.Length);
        if (ChosenTrack is { } track) track.aiDifficulty = _levels[aiDiffIndex - 1];
        UpdateUI();
    }

    /// <summary>Stores the chosen track's race as the race preferences, reports it, and loads the track behind the loading screen.</summary>
    public void Play()
    {
        var track = ChosenTrack;
        if (track is null) return;
        if (!track.unlocked)
        {
            Log.Warning($"The track '{track.name}' is locked: buy it before racing on it.");
            return;
        }
        ButtonSFX();
        state = State.Loading;
        if (loadingText.Live()) loadingText.Content = "LOADING " + track.name.ToUpperInvariant();
        UpdateUI();
        // The preferences and TrackIndex are written before the load starts, so they are in place
        // when the new scene begins.
        SettingsStore.SetString(SettingsKeys.RaceType, track.raceType.ToString());
        SettingsStore.SetString(SettingsKeys.AiDifficulty, AiDifficultyNames.ToText(track.aiDifficulty));
        SettingsStore.SetInt(SettingsKeys.Opponents, track.aiCount);
        SettingsStore.SetInt(SettingsKeys.Laps, track.laps);
        // Reports only when both indices have a name: track 1 with race type 3 sends
        // "MP_Olympia_TimeTrial_Selected". A raceTypeIndex of 0 wraps to a huge number and is
        // skipped.
        if ((uint)trackIndex < (uint)_playedTrackNames.Length && (uint)(raceTypeIndex - 1) < (uint)_playedRaceTypeNames.Length && _playedRaceTypeNames[raceTypeIndex - 1] is { } typeName)
        {
            string name = _playedTrackNames[trackIndex];
            Analytics.ProgressionEvent(ProgressionStatus.Start, "Mode MultiPlayer Track " + name + " RaceType " + typeName + " Selected");
            Analytics.NamedEvent("MP_" + name + "_" + typeName + "_Selected");
        }
        TrackIndex = trackIndex;
        SettingsStore.SetInt(SettingsKeys.SelectedTrack, trackIndex);
        StartSequence(LoadScene(track.sceneName));
    }

    /// <summary>Loads a scene in the background, the loading bar and the bicycle on its slider following the progress.</summary>
    public IEnumerator<Wait> LoadScene(string scene_name)
    {
        async = SceneManager.LoadSceneAsync(scene_name);
        // Runs once a frame until the load is done; a null load ends the sequence at once.
        while (async is { IsDone: false })
        {
            if (loadingBar is not null)
            {
                loadingBar.FillAmount = async.Progress;
                // The bicycle moves only when there is a loading bar too.
                if (LodaingSliderbicycle is not null) LodaingSliderbicycle.Value = async.Progress;
            }
            yield return Wait.Frame;
        }
    }

    private void RefreshTrackList()
    {
        // Switched on only while neither running nor done, so later redraws do not start it again.
        if (trackPictures is { Enabled: false, Done: false }) trackPictures.Enabled = true;
        if (menuTracks.Length > 3)
        {
            if (SettingsStore.GetInt(SettingsKeys.Unlocked(menuTracks[2].name)) == 1) SetShown(Greenfieldbuybtn, false);
            if (SettingsStore.GetInt(SettingsKeys.Unlocked(menuTracks[3].name)) == 1) SetShown(Silvermapbuybtn, false);
        }
        for (int i = 0; i < trackPadlocks.Length && i < menuTracks.Length; i++) trackPadlocks[i].SetActive(!menuTracks[i].unlocked);
        var track = ChosenTrack;
        // With no chosen track this is false, so the screen looks as it does for a locked one: buy
        // button shown, race button hidden.
        bool open = track is { unlocked: true };
        if (locked.Live()) locked.Enabled = !open;
        SetShown(raceButton?.GameObject, open);
        SetShown(buyTrackButton?.GameObject, !open);
        if (track is not null && buyTrackButton.Live() && buyTrackButton.GetComponentInChildren<Platform.UI.Typography.Text>() is { } label) label.Content = "BUY FOR " + NumberFormat.N0(track.price);
    }

    /// <summary>
    /// Without a chosen track the old texts stay.
    /// </summary>
    private void RefreshTrackDetails()
    {
        if (ChosenTrack is not { } track) return;
        if (mapimagemine.Live()) mapimagemine.Texture = track.image;
        if (trackName.Live()) trackName.Content = track.name.ToUpperInvariant();
        if (trackLength.Live()) trackLength.Content = track.trackLength;
        if (raceType.Live()) raceType.Content = track.raceType.ToString();
        if (lapCount.Live()) lapCount.Content = track.laps.ToString(System.Globalization.CultureInfo.InvariantCulture);
        if (aiCount.Live()) aiCount.Content = track.aiCount.ToString(System.Globalization.CultureInfo.InvariantCulture);
        if (aiDifficulty.Live()) aiDifficulty.Content = AiDifficultyNames.ToText(track.aiDifficulty);
        // Best times are kept by scene name, not by the displayed name or list place.
        var best = SettingsKeys.BestTime(track.sceneName);
        if (bestTime.Live()) bestTime.Content = SettingsStore.HasKey(best) ? StoredBest(best) : "--:--:--";
    }

    /// <summary>
    /// Falls back to the same blank time when the key exists but its text cannot be read.
    /// </summary>
    private static string StoredBest(string key) => SettingsStore.TryGetString(key, out var text) ? text : "--:--:--";

    /// <summary>
    /// The mark is the button's first child, so the order of children matters; a button without
    /// children is left alone.
    /// </summary>
    private static void Marker(Platform.Core.GameObject button, bool shown)
    {
        if (button.Transform.ChildCount > 0) button.Transform.GetChild(0).GameObject.SetActive(shown);
    }
}
