using System.Numerics;
using Freewheel.Platform.Core;
using Freewheel.Platform.UI.Graphics;
using Freewheel.Platform.UI.Layout;
using Freewheel.Platform.UI.Typography;

namespace Freewheel.Game.Hud.Widgets;

/// <summary>
/// A card of text rows that closes up round the rows that have something to say: a row whose texts are all empty
/// takes no room, the card fits what is left, and a card with nothing to say is not drawn. A circuit shows only
/// its lap, a time trial its lap and four clocks two to a row, in the same card.
/// </summary>
public sealed class LineStack : Behaviour
{
    /// <summary>The texts, top to bottom; each keeps its own height and horizontal placement.</summary>
    public List<Text> lines = [];

    /// <summary>The row of each text in <see cref="lines"/>, in order (texts of one row sit side by side); none: a row each.</summary>
    public List<int> rows = [];

    public float padding = 8f;
    public float spacing = 2f;

    [NonSerialized]
    private RectTransform? _rect;

    [NonSerialized]
    private Image? _background;

    protected override void OnLateUpdate()
    {
        _rect ??= RectTransform.Of(GameObject);
        _background ??= GetComponent<Image>();
        float y = -padding;
        bool any = false;
        for (int first = 0; first < lines.Count;)
        {
            int end = first + 1;
            while (end < lines.Count && RowOf(end) == RowOf(first)) end++;
            float height = 0f;
            for (int i = first; i < end; i++)
            {
                if (lines[i].Live() && lines[i].Characters.Length > 0) height = Math.Max(height, lines[i].RectTransform.SizeDelta.Y);
            }
            if (height > 0f)
            {
                for (int i = first; i < end; i++) Place(lines[i], y);
                y -= height + spacing;
                any = true;
            }
            first = end;
        }
        float cardHeight = any ? -y - spacing + padding : 0f;
        if (_rect.SizeDelta.Y != cardHeight) _rect.SizeDelta = new Vector2(_rect.SizeDelta.X, cardHeight);
        if (_background is not null && _background.Enabled != any) _background.Enabled = any;
    }

    private int RowOf(int line) => line < rows.Count ? rows[line] : line;

    private static void Place(Text? line, float y)
    {
        if (!line.Live()) return;
        var rect = line.RectTransform;
        if (rect.AnchoredPosition.Y != y) rect.AnchoredPosition = new Vector2(rect.AnchoredPosition.X, y);
    }
}
