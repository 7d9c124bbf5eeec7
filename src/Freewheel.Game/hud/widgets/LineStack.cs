using System.Numerics;
using Freewheel.Platform.Core;
using Freewheel.Platform.UI;

namespace Freewheel.Game.Hud;

/// <summary>
/// A card of text lines that closes up round the lines that have something to say: empty lines take no room,
/// the card fits what is left, and a card with nothing to say is not drawn. A circuit shows only its lap, a
/// time trial its lap and four clocks, in the same card.
/// </summary>
public sealed class LineStack : Behaviour
{
    /// <summary>The lines, top to bottom; each keeps its own height and horizontal placement.</summary>
    public List<Text> lines = [];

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
        foreach (var line in lines)
        {
            if (!line.Live() || line.Characters.Length == 0) continue;
            var rect = line.RectTransform;
            if (rect.AnchoredPosition.Y != y) rect.AnchoredPosition = new Vector2(rect.AnchoredPosition.X, y);
            y -= rect.SizeDelta.Y + spacing;
            any = true;
        }
        float height = any ? -y - spacing + padding : 0f;
        if (_rect.SizeDelta.Y != height) _rect.SizeDelta = new Vector2(_rect.SizeDelta.X, height);
        if (_background is not null && _background.Enabled != any) _background.Enabled = any;
    }
}
