using Freewheel.Game.Hud.Notices;
using Freewheel.Game.Race;
using Freewheel.Game.Race.Control;
using Freewheel.Game.Race.Progress;
using Freewheel.Game.Race.Ranking;
using Freewheel.Platform.Rendering;
using Freewheel.Platform.UI.Graphics;
using Freewheel.Platform.UI.Typography;

namespace Freewheel.Game.Hud;

public partial class RaceUI
{
    private static readonly Color KnockedOutName = new(1f, 0f, 0f, 1f);
    private static readonly Color KnockedOutPosition = new(0.5f, 0.5f, 0.5f, 1f);
    private static readonly Color GridPlayer = new(0f, 1f, 0f, 1f);

    /// <summary>Every grid row from the ranking: place, rider and bicycle, the player's in green.</summary>
    public void ShowStartingGrid()
    {
        var ranking = RankManager.instance;
        if (startingGrid.Count == 0 || !ranking.Live()) return;
        for (int i = 0; i < ranking.totalRacers && i < startingGrid.Count; i++)
        {
            var stats = RacerAt(ranking, i);
            if (stats is null) return;
            var row = startingGrid[i];
            var colour = stats.IsPlayer ? GridPlayer : Color.White;
            Paint(row.position, colour);
            Paint(row.name, colour);
            Paint(row.vehicleName, colour);
            if (row.position.Live()) _line.Start("").Add(stats.rank).WriteTo(row.position);
            SetText(row.name, stats.racerDetails.racerName);
            SetText(row.vehicleName, stats.racerDetails.vehicleName);
        }
    }

    /// <summary>
    /// The live standings in place order: names (with the summed trap speeds in a speed-trap race), flat tyres,
    /// and knocked-out racers in red. The place numbers stay as the rows were numbered.
    /// </summary>
    public void ShowInRaceStandings()
    {
        var ranking = RankManager.instance;
        var race = RaceManager.instance;
        var rows = racingUI.inRaceStandings;
        if (rows.Count == 0 || !ranking.Live() || ranking.totalRacers < 2) return;
        bool speedTrap = race.Live() && race._raceType == RaceType.SpeedTrap;
        for (int i = 0; i < ranking.totalRacers && i < rows.Count; i++)
        {
            var stats = RacerAt(ranking, i);
            if (stats is null) return;
            var row = rows[i];
            WriteRacerName(row.name, stats, speedTrap ? ranking.racerRanks[i].speedRecord : null);
            if (row.puncturedimage.Live() && row.puncturedimage.ActiveSelf != stats.Puncturestatus) row.puncturedimage.SetActive(stats.Puncturestatus);
            if (stats.knockedOut)
            {
                Paint(row.namebg, KnockedOutName);
                Paint(row.posbg, KnockedOutPosition);
            }
            else if (stats.IsPlayer)
            {
                Paint(row.namebg, racingUI.NameBgColorHighlter);
                Paint(row.posbg, racingUI.NameBgColorHighlter);
            }
            else
            {
                Paint(row.namebg, racingUI.NameBgColor);
                Paint(row.posbg, Color.Black);
            }
            var textColour = stats.IsPlayer ? Color.White : racingUI.normalColor;
            Paint(row.position, textColour);
            Paint(row.name, textColour);
        }
    }

    private const string WrongWayText = "Wrong Way!";

    /// <summary>The player was last told it rides the wrong way, and has not turned round since.</summary>
    [NonSerialized]
    private bool _toldWrongWay;

    /// <summary>"Wrong Way!" and its sign while the player rides against the track, with the buzzer repeating.</summary>
    public void WrongwayUI()
    {
        if (!player.Live()) return;
        bool wrong = player.goingWrongway;
        if (wrong && !_toldWrongWay) PlayerNotices.Tell(NoticeKind.WrongWay, WrongWayText);
        _toldWrongWay = wrong;
        if (racingUI.wrongwayText.Live()) racingUI.wrongwayText.Content = wrong ? WrongWayText : "";
        var sign = racingUI.wrongwayImage;
        if (!sign.Live()) return;
        if (sign.Enabled != wrong) sign.Enabled = wrong;
        if (wrong && buzzersound.Live() && !buzzersound.IsPlaying) buzzersound.PlayOneShot(buzzerclip);
    }

    /// <summary>The statistics of the racer in place <paramref name="place"/> + 1, or null when the ranking has none there.</summary>
    private static Statistics? RacerAt(RankManager ranking, int place)
    {
        if (place >= ranking.racerRanks.Count) return null;
        var racer = ranking.racerRanks[place].racer;
        return racer.Live() ? racer.GetComponent<Statistics>() : null;
    }

    /// <summary>The rider's name; in a speed-trap race followed by the summed trap speeds: "Ana [84.5 mph]".</summary>
    private void WriteRacerName(Text? text, Statistics stats, float? speedRecord)
    {
        if (!text.Live()) return;
        if (speedRecord is not { } speed)
        {
            text.Content = stats.racerDetails.racerName;
            return;
        }
        _line.Start(stats.racerDetails.racerName).Add(" [").Add(speed).Add(" mph]").WriteTo(text);
    }

    private static void Paint(Graphic? graphic, Color colour)
    {
        if (graphic.Live() && graphic.Color != colour) graphic.Color = colour;
    }
}
