using System.Globalization;
using System.Numerics;
using Freewheel.Game.Race.Control;
using Freewheel.Game.Race.Progress;
using Freewheel.Platform.Core;
using Freewheel.Platform.Rendering.WorldText;

namespace Freewheel.Game.Race.Markers;

/// <summary>
/// A floating name tag over a computer racer: its place, name and distance, shown while racing when the racer is
/// near and in front of the player (by default only for the racer directly ahead of the player).
/// </summary>
public class RacerName : Behaviour
{
    public DisplayMode displayMode = DisplayMode.OnlyRankAhead;
    public GameObject? target;
    public Statistics? target_stats;
    public TextMesh? racerPosition;
    public TextMesh? racerName;
    public TextMesh? racerDistance;
    public Vector3 positionOffset = new(0f, 1.5f, 0.5f);

    /// <summary>Metres from the player beyond which the tag is hidden.</summary>
    public float visibleDistance = 30;

    /// <summary>The object tagged "Player".</summary>
    public GameObject? player;

    private Statistics? _playerStats;

    /// <summary>Puts the tag above its racer, facing the racer's way, and makes it ride along.</summary>
    public void Initialize()
    {
        if (!target.Live()) return;
        Transform.SetPositionAndRotation(target.Transform.LocalPosition + positionOffset, target.Transform.Rotation);
        Transform.SetParent(target.Transform, worldPositionStays: true);
        target_stats = target.GetComponent<Statistics>();
        player = GameObject.FindWithTag(Tags.Player);
        _playerStats = player?.GetComponent<Statistics>();
    }

    protected override void OnUpdate()
    {
        if (!player.Live() || !target.Live()) return;
        bool shown = ShouldShow();
        if (shown) Display();
        var race = RaceManager.instance;
        ShowParts(shown && race.Live() && race._raceState == RaceState.Racing);
    }

    /// <summary>Near enough, not behind the player, and (unless always shown) the racer just ahead of the player.</summary>
    private bool ShouldShow()
    {
        var racerAt = target!.Transform.Position;
        if (Vector3.Distance(racerAt, player!.Transform.Position) > visibleDistance) return false;
        bool playerIsAhead = player.Transform.InverseTransformPoint(racerAt).Z < 0f;
        if (playerIsAhead) return false;
        if (displayMode == DisplayMode.AlwaysDisplay) return true;
        return target_stats.Live() && _playerStats.Live() && target_stats.rank == _playerStats.rank - 1;
    }

    /// <summary>Writes the racer's place, name and whole metres to the player ("12M").</summary>
    public void Display()
    {
        Span<char> text = stackalloc char[16];
        if (racerPosition.Live() && target_stats.Live() && target_stats.rank.TryFormat(text, out int n, default, CultureInfo.InvariantCulture))
        {
            racerPosition.SetText(text[..n]);
        }
        if (racerName.Live() && target_stats.Live()) racerName.Text = target_stats.racerDetails.racerName;
        if (racerDistance.Live() && player.Live() && target.Live())
        {
            int metres = (int)Vector3.Distance(target.Transform.Position, player.Transform.Position);
            if (metres.TryFormat(text, out int m, default, CultureInfo.InvariantCulture))
            {
                text[m] = 'M';
                racerDistance.SetText(text[..(m + 1)]);
            }
        }
    }

    private void ShowParts(bool visible)
    {
        for (int i = 0; i < Transform.ChildCount; i++)
        {
            var part = Transform.GetChild(i).GameObject;
            if (part.ActiveSelf != visible) part.SetActive(visible);
        }
    }
}
