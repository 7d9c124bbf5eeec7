using Freewheel.Platform.UI.Events;

namespace Freewheel.Platform.UI.Widgets;

/// <summary>A piece of an open drop-down's list: a row (picks its option), the list (scrolls) or the blocker behind it (closes the list).</summary>
internal sealed class DropdownPart : Core.Component, IPointerEnterHandler, IPointerClickHandler, IScrollHandler
{
    public const int Blocker = -1;
    public const int List = -2;

    public Dropdown? Owner { get; private set; }

    public int Index { get; private set; } = List;

    public void Set(Dropdown owner, int index)
    {
        Owner = owner;
        Index = index;
    }

    public void OnPointerEnter(PointerEventData eventData)
    {
        if (Index >= 0) Owner?.Highlight(Index);
    }

    public void OnPointerClick(PointerEventData eventData)
    {
        if (Owner is null) return;
        if (Index >= 0) Owner.Pick(Index);
        else if (Index == Blocker) Owner.Hide();
    }

    public void OnScroll(PointerEventData eventData) => Owner?.ScrollBy(eventData.ScrollDelta.Y > 0 ? -1 : 1);
}
