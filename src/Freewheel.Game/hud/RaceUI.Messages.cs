using Freewheel.Game.Hud.Notices;
using Freewheel.Platform.Loop;
using Freewheel.Platform.Rendering;
using Freewheel.Platform.Sequences;

namespace Freewheel.Game.Hud;

public partial class RaceUI
{
    /// <summary>
    /// Shows a race message for <paramref name="time"/> seconds in <paramref name="c"/>, then fades it out in half a
    /// second. While one is on screen new ones wait, and follow newest first, each for 2 seconds in white.
    /// </summary>
    public void ShowRaceInfo(string info, float time, Color c)
    {
        PlayerNotices.Tell(NoticeKind.Message, info);
        StartSequence(RaceInfo(info, time, c));
    }

    private IEnumerator<Wait> RaceInfo(string info, float time, Color c)
    {
        var line = racingUI.raceInfo;
        if (!line.Live()) yield break;
        if (line.Characters.Length > 0)
        {
            raceInfos.Add(info);
            yield break;
        }
        line.Content = info;
        line.Color = c.WithAlpha(1f);
        yield return Wait.Seconds(time);
        while (line.Color.A > 0f)
        {
            line.Color = line.Color.WithAlpha(line.Color.A - (2f * Time.DeltaTime));
            yield return Wait.Frame;
        }
        line.Content = "";
        CheckRaceInfoList();
    }

    /// <summary>Shows the newest waiting message, if any, for 2 seconds in white.</summary>
    public void CheckRaceInfoList()
    {
        if (raceInfos.Count == 0) return;
        string latest = raceInfos[^1];
        raceInfos.RemoveAt(raceInfos.Count - 1);
        // Told when it was first given; now it only comes out of the queue.
        StartSequence(RaceInfo(latest, 2f, Color.White));
    }

    /// <summary>
    /// The drift-status line for 2 seconds, for the caller to run. Not queued: a new status replaces the text
    /// at once, and an earlier sequence still clears it when its own 2 seconds end.
    /// </summary>
    public IEnumerator<Wait> ShowDriftRaceInfo(string info, Color c)
    {
        PlayerNotices.Tell(NoticeKind.DriftStatus, info);
        var status = driftUI.driftStatus;
        if (!status.Live()) yield break;
        status.Content = info;
        status.Color = c;
        yield return Wait.Seconds(2f);
        status.Content = "";
    }
}
