using System.Globalization;
using System.Numerics;
using Freewheel.Game.Hud;
using Freewheel.Game.Race.Cameras;
using Freewheel.Game.Race.Control;
using Freewheel.Game.Race.Progress;
using Freewheel.Platform.Core;
using Freewheel.Platform.Loop;
using Freewheel.Platform.Mathematics;
using Freewheel.Platform.Rendering;
using Freewheel.Platform.Rendering.WorldText;
using Freewheel.Platform.UI;

namespace Freewheel.Game.Race.Markers;

/// <summary>
/// A floating name tag over a computer racer: its place, name and distance, shown while racing when the racer is
/// near and in front of the player (by default only for the racer directly ahead of the player). It is small and
/// see-through, fades out over the far half of <see cref="visibleDistance"/>, and gives way wherever it would sit
/// under a card of the race's interface, so it never shows through one.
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

    /// <summary>How opaque the tag is close up.</summary>
    public float nearOpacity = 0.85f;

    /// <summary>Canvas units kept between the tag and the interface's cards.</summary>
    public float hudMargin = 10f;

    private Statistics? _playerStats;

    [NonSerialized]
    private float _opacity;

    [NonSerialized]
    private readonly List<(TextMesh Text, Color Colour)> _colours = [];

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
        // A race nobody watches (the simulator) shows no tags.
        if (!player.Live() || !target.Live() || !UiSystem.Of(Engine.Current).IsSeen) return;
        bool shown = ShouldShow();
        if (shown) Display();
        var race = RaceManager.instance;
        // Not through the intro: its cameras frame the grid, not the racer ahead.
        bool racing = shown && race.Live() && race._raceState == RaceState.Racing && race.raceStarted;
        float opacity = racing && !UnderHud() ? DistanceFade() : 0f;
        // Quick, so a tag gives way to a card at once, yet without a flicker at the card's edge.
        _opacity = GameMath.MoveTowards(_opacity, opacity, 6f * Time.UnscaledDeltaTime);
        if (!racing) _opacity = 0f;
        ShowParts(racing && _opacity > 0.01f);
        Tint(_opacity);
    }

    /// <summary>Full over the near half of the visible distance, falling to nothing at its end.</summary>
    private float DistanceFade()
    {
        float d = Vector3.Distance(target!.Transform.Position, player!.Transform.Position);
        return nearOpacity * GameMath.Clamp01((visibleDistance - d) / (visibleDistance * 0.5f));
    }

    /// <summary>Whether the tag, seen through the race camera, would sit on or beside one of the interface's cards.</summary>
    private bool UnderHud()
    {
        var ui = RaceUI.instance;
        var cameras = CameraManager.instance;
        if (!ui.Live() || !cameras.Live() || !cameras.playerCamera.Live() || !cameras.playerCamera.IsActiveAndEnabled) return false;
        var view = cameras.playerCamera;
        var top = view.WorldToScreenPoint(Transform.Position + (Transform.Up * 0.7f));
        var bottom = view.WorldToScreenPoint(Transform.Position);
        if (top.Z <= 0f || bottom.Z <= 0f) return false;
        // About a metre across at the tag's distance.
        float halfWidth = MathF.Abs(top.Y - bottom.Y) * 0.8f;
        return ui.CoversScreen(new Vector2(top.X, top.Y), new Vector2(bottom.X, bottom.Y), halfWidth + (hudMargin * ui.ScaleFactor));
    }

    /// <summary>Each line keeps its own colour; the tag's opacity scales its alpha.</summary>
    private void Tint(float opacity)
    {
        if (_colours.Count == 0)
        {
            foreach (var text in new[] { racerPosition, racerName, racerDistance })
            {
                if (text.Live()) _colours.Add((text, text.Color));
            }
        }
        foreach (var (text, colour) in _colours)
        {
            if (text.Live()) text.Color = colour.WithAlpha(colour.A * opacity);
        }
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
