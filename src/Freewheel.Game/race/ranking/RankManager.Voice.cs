using Freewheel.Game.Hud;
using Freewheel.Game.Hud.Notices;
using Freewheel.Platform.Mathematics;

namespace Freewheel.Game.Race.Ranking;

public partial class RankManager
{
    /// <summary>The place-change voice is armed: the first change (the player's first place) stays silent.</summary>
    public bool firsttimenoway;

    /// <summary>The player's place in the previous frame.</summary>
    public int lastrank;

    /// <summary>The player's place this frame.</summary>
    public int currentrank;

    /// <summary>A voice cue when the player loses or gains a place, unless one is still speaking.</summary>
    private void PlaceChangeVoice()
    {
        var ui = RaceUI.instance;
        if (!ui.Live() || !ui.player.Live()) return;
        currentrank = ui.player.rank;
        var voice = ui.nowayvoice;
        bool speaking = voice is not null && voice.IsPlaying;
        if (currentrank != lastrank && !speaking)
        {
            if (!firsttimenoway)
            {
                firsttimenoway = true;
            }
            else if (voice is not null)
            {
                bool lost = currentrank > lastrank;
                var clip = lost ? LosingClip(ui) : ui.GettingPosition;
                if (clip is not null)
                {
                    voice.PlayOneShot(clip);
                    if (PlayerNotices.Listening) PlayerNotices.Tell(NoticeKind.Voice, (lost ? "Place lost: " : "Place gained: ") + currentrank.ToString(System.Globalization.CultureInfo.InvariantCulture) + PlaceTexts.Suffix(currentrank).TrimStart());
                }
            }
        }
        lastrank = currentrank;
    }

    /// <summary>One of the first two losing-a-place clips, at random.</summary>
    private static Platform.Audio.AudioClip? LosingClip(RaceUI ui)
    {
        int count = Math.Min(ui.losingPosition.Length, 2);
        return count == 0 ? null : ui.losingPosition[Rand.Range(0, count)];
    }
}
