using Freewheel.Game.Race.Control;
using Freewheel.Platform.Core;
using Freewheel.Platform.UI.Typography;

namespace Freewheel.Game.Hud;

public partial class RaceUI
{
    /// <summary>The results' and knocked-out panel's replay buttons, shown when there is a recorded race to watch.</summary>
    public List<GameObject> replayButtons = [];

    /// <summary>The replay panel's clock ("00:41:20 / 02:58:40") and speed, and the racer the camera follows.</summary>
    public Text? replayTime;

    public Text? replayWatched;

    /// <summary>The label of the pause button, "PAUSE" or "PLAY".</summary>
    public Text? replayPauseLabel;

    /// <summary>The race's replay manager, on the race controller's object; none in a race without one.</summary>
    public static IReplayControls? Replay => RaceManager.instance.Live() ? RaceManager.instance.GetComponent<IReplayControls>() : null;

    /// <summary>The results' replay button.</summary>
    public void ViewReplay() => Replay?.ViewReplay();

    private void ShowReplayButtons()
    {
        bool can = Replay is { CanView: true };
        foreach (var button in replayButtons) SetShown(button, can);
    }

    /// <summary>The replay panel: its progress bar, clock, speed, pause label and the racer followed.</summary>
    public void ShowReplayUI()
    {
        var replay = Replay;
        if (replay is null) return;
        if (progressBar.Live()) progressBar.FillAmount = replay.ReplayPercent;
        if (replayTime.Live())
        {
            _line.Start("").AddTime(replay.CurrentSeconds).Add(" / ").AddTime(replay.TotalSeconds);
            if (replay.PlaybackSpeed is not (0 or 1)) _line.Add("   x").Add(replay.PlaybackSpeed);
            _line.WriteTo(replayTime);
        }
        if (replayPauseLabel.Live()) replayPauseLabel.SetContent(replay.IsPaused ? "PLAY" : "PAUSE");
        if (replayWatched.Live()) replayWatched.SetContent(replay.WatchedName);
    }
}
