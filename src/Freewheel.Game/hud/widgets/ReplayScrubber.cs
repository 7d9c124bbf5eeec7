using Freewheel.Platform.Core;
using Freewheel.Platform.UI.Events;
using Freewheel.Platform.UI.Layout;

namespace Freewheel.Game.Hud.Widgets;

/// <summary>The replay's progress bar as a scrubber: pressing or dragging along it jumps the replay to that point of the race.</summary>
public sealed class ReplayScrubber : Behaviour, IPointerDownHandler, IDragHandler
{
    public void OnPointerDown(PointerEventData eventData) => SeekTo(eventData);

    public void OnDrag(PointerEventData eventData) => SeekTo(eventData);

    private void SeekTo(PointerEventData eventData)
    {
        var rect = GetComponent<RectTransform>();
        if (rect is null) return;
        RaceUI.Replay?.SeekFraction(Math.Clamp(rect.NormalizedPoint(eventData.Position).X, 0f, 1f));
    }
}
