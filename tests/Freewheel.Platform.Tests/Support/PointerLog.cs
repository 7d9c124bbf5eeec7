/*
 * Records pointer events as \"name.event\" lines, such as \"ok.down\", so a test can check which
 * objects were reached and in what order. Several logs given the same list interleave their lines
 * in the order the events arrive.
 */
using Freewheel.Platform.Core;
using Freewheel.Platform.UI.Events;

namespace Freewheel.Platform.Tests.Support;

/// <summary>Writes every pointer event its object receives, prefixed by the object's name, into a shared journal.</summary>
internal sealed class PointerLog : Component,
    IPointerEnterHandler, IPointerExitHandler, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler, IDragHandler
{
    /// <summary>
    /// Set by the test after adding the component; while it is null, events are dropped silently.
    /// </summary>
    public List<string>? Journal { get; set; }

    private void Write(string what) => Journal?.Add($"{Name}.{what}");

    public void OnPointerEnter(PointerEventData eventData) => Write("enter");

    public void OnPointerExit(PointerEventData eventData) => Write("exit");

    public void OnPointerDown(PointerEventData eventData) => Write("down");

    public void OnPointerUp(PointerEventData eventData) => Write("up");

    public void OnPointerClick(PointerEventData eventData) => Write("click");

    public void OnDrag(PointerEventData eventData) => Write("drag");
}
