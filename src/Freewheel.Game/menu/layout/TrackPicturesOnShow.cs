using Freewheel.Game.Content.Pictures;
using Freewheel.Platform.Core;
using Freewheel.Platform.Mathematics;
using Freewheel.Platform.Rendering.Materials;
using Freewheel.Platform.UI.Graphics;

namespace Freewheel.Game.Menu.Layout;

/// <summary>
/// Gives the tracks their pictures the first time the track list shows, not while the menu opens: each track's
/// portrait, rendered from the track itself off the main thread (<see cref="TrackPortraits"/>), and its map drawn
/// from its file meanwhile, so the list never waits. A portrait that is ready replaces the map on the list's card and
/// on the track's details. It sits on the menu's own object, so it goes on while the details show; the track list
/// switches it on when it first shows, and it switches itself off once every portrait is in.
/// </summary>
public sealed class TrackPicturesOnShow : Behaviour
{
    public MenuManager? menu;

    /// <summary>The list's picture of each track, in the menu's track order.</summary>
    public List<Image> pictures = [];

    [NonSerialized]
    private Task<Texture2D?>[] _portraits = [];

    [NonSerialized]
    private bool _waiting;

    protected override void OnEnabled()
    {
        if (menu is null) return;
        if (_portraits.Length != menu.menuTracks.Length) _portraits = new Task<Texture2D?>[menu.menuTracks.Length];
        for (int i = 0; i < menu.menuTracks.Length; i++)
        {
            var track = menu.menuTracks[i];
            if (track.image is null)
            {
                track.image = TrackPictures.Map(track.name);
                float lap = TrackPictures.LapLength(track.name);
                track.trackLength = lap > 0f ? NumberFormat.N0(lap) + " m a lap" : "";
            }
            _portraits[i] ??= TrackPortraits.InBackground(track.name);
            Show(i);
        }
        _waiting = true;
    }

    /// <summary>Whether every portrait has been asked for and come in (or failed).</summary>
    public bool Done => !_waiting && _portraits.Length > 0;

    protected override void OnUpdate()
    {
        if (menu is null) return;
        _waiting = false;
        for (int i = 0; i < _portraits.Length; i++)
        {
            var task = _portraits[i];
            if (task is null) continue;
            if (!task.IsCompleted)
            {
                _waiting = true;
                continue;
            }
            if (task.IsCompletedSuccessfully && task.Result is { } portrait && menu.menuTracks[i].image != portrait)
            {
                menu.menuTracks[i].image = portrait;
                Show(i);
                // The list or the details may be showing this track's map.
                if (menu.state is State.TrackSelect or State.TrackDetails) menu.UpdateUI();
            }
        }
        if (!_waiting) Enabled = false;
    }

    private void Show(int i)
    {
        if (i < pictures.Count && pictures[i].Live()) pictures[i].Texture = menu!.menuTracks[i].image;
    }
}
