using System.Numerics;
using Freewheel.Platform.UI.Layout;

namespace Freewheel.Game.Hud;

public partial class RaceUI
{
    /// <summary>The cards that labels in the world (the racers' name tags) give way to.</summary>
    public List<RectTransform> keepClear = [];

    [NonSerialized]
    private Canvas? _canvas;

    /// <summary>Screen pixels per canvas unit of the race interface.</summary>
    public float ScaleFactor => (_canvas ??= GetComponent<Canvas>())?.ScaleFactor ?? 1f;

    /// <summary>Whether the box round two screen points (pixels, bottom-left origin), widened by <paramref name="margin"/> pixels, meets a card that is shown.</summary>
    public bool CoversScreen(Vector2 a, Vector2 b, float margin)
    {
        var low = Vector2.Min(a, b) - new Vector2(margin);
        var high = Vector2.Max(a, b) + new Vector2(margin);
        foreach (var card in keepClear)
        {
            if (!card.Live() || !card.GameObject.ActiveInHierarchy) continue;
            var r = card.ScreenRect;
            if (high.X >= r.X && low.X <= r.XMax && high.Y >= r.Y && low.Y <= r.YMax) return true;
        }
        return false;
    }
}
