/*
 * Rebuilds, from the current object tree, the per-canvas lists that drawing, pointer hits and
 * widget updates read. Layout picks and sorts the root canvases, finds the modal floor, then
 * starts Visit at each root. Visit goes depth first, computing a parent's rectangle before its
 * children's and passing group settings down by value, so one branch cannot affect its siblings. A
 * nested canvas gets no lists here: its content goes to the root's.
 */
using Freewheel.Platform.Core;
using Freewheel.Platform.UI.Graphics;
using Freewheel.Platform.UI.Layout;
using Freewheel.Platform.UI.Typography;
using Freewheel.Platform.UI.Widgets;

namespace Freewheel.Platform.UI;

public sealed partial class UiSystem
{
    /// <summary>What a branch of the tree inherits from the canvas groups above it.</summary>
    private readonly record struct Inherited(float Alpha, bool Interactable, bool BlocksRaycasts);

    /// <summary>Lays out every canvas and collects what it draws and what can be selected, in hierarchy order.</summary>
    internal void Layout()
    {
        _roots.Clear();
        foreach (var canvas in _canvases)
        {
            if (canvas.IsRoot) _roots.Add(canvas);
        }
        // Sorting comes before the modal search because ModalFloor is an index into the sorted
        // list.
        SortRoots();
        ModalFloor = 0;
        // Searching from the top finds the front modal canvas first. With modal canvases at 1 and
        // 3 of five, the floor is 3, so canvases 3 and 4 take input.
        for (int c = _roots.Count - 1; c >= 0; c--)
        {
            if (!_roots[c].Modal) continue;
            ModalFloor = c;
            break;
        }
        var metrics = FontMetrics;
        foreach (var canvas in _roots)
        {
            // Both lists are refilled by Visit; without clearing, each layout would add the same
            // widgets again.
            canvas._graphics.Clear();
            canvas._selectables.Clear();
            var rect = RectTransform.Of(canvas.GameObject);
            rect.ComputeAsRoot(canvas.CanvasSize, canvas.ScaleFactor);
            Visit(canvas.GameObject, rect, new Inherited(1f, true, true), canvas, metrics);
        }
    }

    private static void Visit(GameObject go, RectTransform rect, Inherited inherited, Canvas canvas, IFontMetrics metrics)
    {
        StackLayout? stack = null;
        var components = go._components;
        // Groups are read in a pass of their own, so a group also covers graphics and widgets that
        // stand before it in the component list.
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is CanvasGroup { Enabled: true } group)
            {
                // A child can only tighten what it inherits: alpha 0.5 inside alpha 0.5 gives
                // 0.25, and a branch made non-interactable above stays so below.
                inherited = new Inherited(
                    inherited.Alpha * Math.Clamp(group.Alpha, 0f, 1f),
                    inherited.Interactable && group.Interactable,
                    inherited.BlocksRaycasts && group.BlocksRaycasts);
            }
        }
        for (int i = 0; i < components.Count; i++)
        {
            switch (components[i])
            {
                case Graphic { Enabled: true } graphic:
                    graphic._rect = rect;
                    graphic._screenRect = rect.ToScreen(rect._local);
                    graphic._groupAlpha = inherited.Alpha;
                    graphic._blocksRaycasts = inherited.BlocksRaycasts;
                    if (graphic is Text text) text.EnsureLayout(metrics);
                    // Parents are added before children and earlier siblings before later ones.
                    // Raycast reads this list backwards to find the topmost graphic, so the order
                    // must hold.
                    canvas._graphics.Add(graphic);
                    break;
                case Selectable { IsActiveAndEnabled: true } selectable:
                    selectable._groupInteractable = inherited.Interactable;
                    selectable._screenRect = rect.ToScreen(rect._local);
                    selectable._canvas = canvas;
                    canvas._selectables.Add(selectable);
                    break;
                case StackLayout { Enabled: true } s:
                    stack = s;
                    break;
            }
        }

        var children = go.Transform.ChildList;
        float offset = 0f;
        for (int i = 0; i < children.Count; i++)
        {
            var child = children[i].GameObject;
            // An inactive child drops out with its whole branch and takes no room in a stack.
            if (!child.ActiveInHierarchy) continue;
            var childRect = child.GetComponent<RectTransform>();
            if (childRect is null)
            {
                // Objects without a rectangle group their children in the parent's rectangle.
                Visit(child, rect, inherited, canvas, metrics);
                continue;
            }
            // The stack places the child before Compute works out its rectangle, and returns the
            // offset at which the next child goes. Children without a rectangle leave the offset
            // as it was.
            if (stack is not null) offset = stack.Arrange(childRect, offset);
            childRect.Compute(rect._local, rect._origin, rect._scale);
            Visit(child, childRect, inherited, canvas, metrics);
        }
    }

    /// <summary>By sort order, then by the order canvases appeared; insertion sort keeps it stable and allocation-free.</summary>
    private void SortRoots()
    {
        // Everything before i is already in order; larger items shift up one place until the gap
        // fits this one.
        for (int i = 1; i < _roots.Count; i++)
        {
            var item = _roots[i];
            int j = i - 1;
            while (j >= 0 && Before(item, _roots[j]))
            {
                _roots[j + 1] = _roots[j];
                j--;
            }
            _roots[j + 1] = item;
        }
    }

    /// <summary>
    /// The serial given in AddCanvas breaks ties, so of two canvases with equal sort order the one
    /// added later is drawn in front.
    /// </summary>
    private static bool Before(Canvas a, Canvas b) => a.SortOrder != b.SortOrder ? a.SortOrder < b.SortOrder : a._order < b._order;
}
