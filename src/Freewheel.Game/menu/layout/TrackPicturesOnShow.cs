using Freewheel.Game.Content.Pictures;
using Freewheel.Platform.Core;
using Freewheel.Platform.Mathematics;
using Freewheel.Platform.UI.Graphics;

namespace Freewheel.Game.Menu.Layout;

/// <summary>
/// Draws the tracks' maps the first time the track list shows, not while the menu opens: each map is drawn from
/// its track's file, and the menu's first frame should not wait for four of them.
/// </summary>
public sealed class TrackPicturesOnShow : Behaviour
{
    public MenuManager? menu;

    /// <summary>The list's picture of each track, in the menu's track order.</summary>
    public List<Image> pictures = [];

    protected override void OnEnabled()
    {
        if (menu is null) return;
        for (int i = 0; i < menu.menuTracks.Length; i++)
        {
            var track = menu.menuTracks[i];
            if (track.image is null)
            {
                track.image = TrackPictures.Map(track.name);
                float lap = TrackPictures.LapLength(track.name);
                track.trackLength = lap > 0f ? NumberFormat.N0(lap) + " m a lap" : "";
            }
            if (i < pictures.Count && pictures[i].Live()) pictures[i].Texture = track.image;
        }
    }
}
