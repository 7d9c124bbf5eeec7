using System.Numerics;
using Freewheel.Game.Bicycle.Manager;
using Freewheel.Platform.Core;
using Freewheel.Platform.Rendering;
using Freewheel.Platform.Rendering.WorldText;
using Freewheel.Platform.UI.Building;
using Freewheel.Platform.UI.Graphics;
using Freewheel.Platform.UI.Layout;

namespace Freewheel.Game.Bicycle.Controls;

/// <summary>
/// The eight riding buttons, placed for thumbs: steering left and right under the left thumb with the two flips
/// above them; pedal under the right thumb, brake beside it, hop above the pedal and nitro (its ring showing the
/// fuel) above the brake. Hidden until the race starts; then <see cref="RidingButtonsVisibility"/> decides.
/// </summary>
internal static class RidingControlsPanel
{
    private static readonly Color Face = new(0.08f, 0.1f, 0.16f, 0.55f);
    private static readonly Color Pressed = new(1f, 0.54f, 0.12f, 0.85f);
    private static readonly Color Rim = new(1f, 1f, 1f, 0.35f);
    private static readonly Color Label = new(0.95f, 0.96f, 0.98f, 0.95f);

    public static GameObject Build(GameManager manager, UiBuilder ui)
    {
        var canvas = UiBuilder.Canvas("Riding controls", sortOrder: 10);
        var root = canvas.GameObject;
        RectTransform.Of(root).Stretch();

        manager.left = Button(root, "Steer left", Anchors.BottomLeft, new Vector2(40f, 40f), 150f, -1, ImageShape.TriangleLeft, ui);
        manager.right = Button(root, "Steer right", Anchors.BottomLeft, new Vector2(210f, 40f), 150f, 1, ImageShape.TriangleRight, ui);
        manager.BackFlip = Button(root, "BACK\nFLIP", Anchors.BottomLeft, new Vector2(48f, 214f), 96f, -1, null, ui);
        manager.FrontFlip = Button(root, "FRONT\nFLIP", Anchors.BottomLeft, new Vector2(262f, 214f), 96f, 1, null, ui);

        manager.forward = Button(root, "PEDAL", Anchors.BottomRight, new Vector2(-40f, 40f), 160f, 1, ImageShape.TriangleUp, ui);
        manager.backward = Button(root, "BRAKE", Anchors.BottomRight, new Vector2(-226f, 40f), 120f, -1, null, ui);
        manager.bHop = Button(root, "HOP", Anchors.BottomRight, new Vector2(-60f, 226f), 120f, 1, null, ui);
        manager.sprint = Nitro(manager, root, Anchors.BottomRight, new Vector2(-226f, 190f), 120f, ui);
        manager.PlayerControll = root;
        manager.GameObject.AddComponent<RidingButtonsVisibility>().group = root.AddComponent<CanvasGroup>();
        root.SetActive(false);
        return root;
    }

    /// <summary>A round button whose corner sits at <paramref name="corner"/> from the anchored screen corner.</summary>
    internal static MobileButtonHandler Button(GameObject parent, string label, AnchorPreset anchor, Vector2 corner, float size, int direction,
        ImageShape? arrow, UiBuilder ui)
    {
        var go = UiBuilder.Element(label, parent.Transform);
        var rect = RectTransform.Of(go);
        rect.AnchorMin = rect.AnchorMax = anchor.Min;
        rect.Pivot = anchor.Pivot;
        rect.AnchoredPosition = corner;
        rect.SizeDelta = new Vector2(size, size);
        var face = go.AddComponent<Image>();
        face.Color = Face;
        face.CornerRadius = size * 0.5f;
        face.OutlineColor = Rim;
        face.OutlineWidth = 2f;
        face.ShadowColor = new Color(0f, 0f, 0f, 0.35f);
        if (arrow is { } shape)
        {
            var glyph = UiBuilder.Element("Arrow", go.Transform).AddComponent<Image>();
            glyph.Shape = shape;
            glyph.Color = Label;
            glyph.RaycastTarget = false;
            glyph.RectTransform.Place(Anchors.Center, shape == ImageShape.TriangleUp ? new Vector2(0f, 18f) : Vector2.Zero, new Vector2(size * 0.34f, size * 0.34f));
        }
        if (arrow is not ImageShape.TriangleLeft and not ImageShape.TriangleRight)
        {
            var text = ui.Label(go.Transform, label, size > 110f ? 22f : 16f, TextAnchor.MiddleCenter, bold: true, Label);
            text.RaycastTarget = false;
            text.RectTransform.Stretch(4f, arrow is null ? 4f : 2f, 4f, arrow is null ? 4f : size * 0.55f);
        }
        var look = go.AddComponent<RidingButtonLook>();
        look.face = face;
        look.idle = Face;
        look.held = Pressed;
        var button = go.AddComponent<MobileButtonHandler>();
        button.direction = direction;
        return button;
    }

    /// <summary>
    /// The sprint button is also the nitro: it fires the boost, and a ring round it shows the fuel left. Ring and
    /// button share a holder, which the game manager hides when the fuel is spent.
    /// </summary>
    private static MobileButtonHandler Nitro(GameManager manager, GameObject parent, AnchorPreset anchor, Vector2 corner, float size, UiBuilder ui)
    {
        const float rim = 8f;
        var holder = UiBuilder.Element("Nitro", parent.Transform);
        var rect = RectTransform.Of(holder);
        rect.AnchorMin = rect.AnchorMax = anchor.Min;
        rect.Pivot = anchor.Pivot;
        rect.AnchoredPosition = corner + new Vector2(anchor.Pivot.X > 0.5f ? rim : -rim, -rim);
        rect.SizeDelta = new Vector2(size + (2f * rim), size + (2f * rim));
        var ring = UiBuilder.Element("Fuel", holder.Transform).AddComponent<Image>();
        ring.Color = new Color(0.35f, 0.8f, 1f, 0.9f);
        ring.FillMethod = FillMethod.Radial360;
        ring.FillOrigin = FillOrigin.Top;
        ring.CornerRadius = (size * 0.5f) + rim;
        ring.RaycastTarget = false;
        ring.RectTransform.Stretch();
        var button = Button(holder, "NITRO", Anchors.Center, Vector2.Zero, size, 1, null, ui);
        button.GameObject.AddComponent<NitroButton>();
        manager.nitro_button = holder;
        manager.nitrobtnimage = ring;
        return button;
    }
}
