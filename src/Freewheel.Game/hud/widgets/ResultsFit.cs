using System.Numerics;
using Freewheel.Platform.Core;
using Freewheel.Platform.UI.Layout;
using Freewheel.Platform.UI.Typography;

namespace Freewheel.Game.Hud.Widgets;

/// <summary>
/// Fits the race-complete dialog to the racers of the race: a results row shows only once it names a racer, and
/// the dialog grows by a row's height for each, so a race of two has no empty stripes below its two rows. While
/// the results table is hidden (a drift race's results instead) the dialog keeps the height it was built with.
/// </summary>
public sealed class ResultsFit : Behaviour
{
    public GameObject? table;

    /// <summary>Each row's object and the text that names its racer.</summary>
    public List<GameObject> rows = [];

    public List<Text> names = [];

    /// <summary>The dialog's height without rows, and what each row adds.</summary>
    public float baseHeight;

    public float rowHeight;

    [NonSerialized]
    private RectTransform? _rect;

    [NonSerialized]
    private float _builtHeight = -1f;

    protected override void OnLateUpdate()
    {
        _rect ??= RectTransform.Of(GameObject);
        if (_builtHeight < 0f) _builtHeight = _rect.SizeDelta.Y;
        int shown = 0;
        for (int i = 0; i < rows.Count && i < names.Count; i++)
        {
            bool named = names[i].Live() && names[i].Characters.Length > 0;
            if (rows[i].Live() && rows[i].ActiveSelf != named) rows[i].SetActive(named);
            if (named) shown++;
        }
        float height = table.Live() && table.ActiveSelf ? baseHeight + (rowHeight * Math.Max(shown, 1)) : _builtHeight;
        if (_rect.SizeDelta.Y != height) _rect.SizeDelta = new Vector2(_rect.SizeDelta.X, height);
    }
}
