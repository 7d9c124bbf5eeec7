using System.Numerics;
using Freewheel.Game.Race.Cameras;
using Freewheel.Platform.Core;
using Freewheel.Platform.UI.Layout;

namespace Freewheel.Game.Hud.Widgets;

/// <summary>
/// Frames the race's minimap: follows the minimap camera's part of the screen (so it fits at any window shape)
/// and shows its children only while that camera draws.
/// </summary>
public sealed class MinimapFrame : Behaviour
{
    /// <summary>How far the frame reaches beyond the map, canvas units.</summary>
    public float margin = 4f;

    [NonSerialized]
    private RectTransform? _rect;

    protected override void OnLateUpdate()
    {
        var map = CameraManager.instance.Live() ? CameraManager.instance.minimapCamera : null;
        bool drawing = map.Live() && map.IsActiveAndEnabled;
        for (int i = 0; i < Transform.ChildCount; i++)
        {
            var child = Transform.GetChild(i).GameObject;
            if (child.ActiveSelf != drawing) child.SetActive(drawing);
        }
        if (!drawing) return;
        var view = map!.Rect;
        var rect = _rect ??= RectTransform.Of(GameObject);
        rect.AnchorMin = new Vector2(view.X, view.Y);
        rect.AnchorMax = new Vector2(view.X + view.Width, view.Y + view.Height);
        rect.AnchoredPosition = Vector2.Zero;
        rect.SizeDelta = new Vector2(2f * margin, 2f * margin);
    }
}
