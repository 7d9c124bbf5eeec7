/*
 * Builds the sandbox's interface on one canvas and wires it to a SandboxWidgetDemo placed on that
 * canvas. Build makes the demo first, because the four builders after it store widgets in its
 * fields and attach its methods as listeners. Here lie only layout, starting values and wiring;
 * what changes afterwards is done by the demo. Small helpers at the end make the rows, captions,
 * controls and HUD cells, and their widths are chosen to add up to those of their containers.
 */
using System.Numerics;
using Freewheel.Platform.Core;
using Freewheel.Platform.Input;
using Freewheel.Platform.Rendering;
using Freewheel.Platform.Rendering.Materials;
using Freewheel.Platform.Rendering.WorldText;
using Freewheel.Platform.UI.Animation;
using Freewheel.Platform.UI.Building;
using Freewheel.Platform.UI.Layout;
using Freewheel.Platform.UI.Typography;
using Freewheel.Platform.UI.Widgets;

namespace Freewheel.Game.Content.Sandbox;

/// <summary>
/// The sandbox's interface: a settings-style panel with every widget kind, a race HUD strip at the
/// top, and the on-screen riding controls at the bottom (steering, hop, nitro) with the gauges they
/// drive, so pointer, key, pad and touch input can all be tried in one place.
/// </summary>
public static class SandboxWidgets
{
    public static void Build()
    {
        var ui = new UiBuilder();
        var canvas = UiBuilder.Canvas("Sandbox interface");
        var demo = canvas.GameObject.AddComponent<SandboxWidgetDemo>();
        BuildPanel(ui, canvas.Transform, demo);
        BuildHud(ui, canvas.Transform, demo);
        BuildControls(ui, canvas.Transform, demo);
        // Last, so the popup's shade becomes the last of the canvas's children, after the widgets
        // it has to cover.
        BuildPopup(ui, canvas.Transform, demo);
    }

    private static void BuildPanel(UiBuilder ui, Transform canvas, SandboxWidgetDemo demo)
    {
        var panel = ui.Panel(canvas, "Widgets panel", new Vector2(360, 640));
        panel.RectTransform.Place(Anchors.Left, new Vector2(24, 0), new Vector2(360, 640));
        // Stacks the children in the order they are created, so moving a block below moves it on
        // screen. Their heights sum to 478, and with 11 gaps of 10 and the padding take 628 of the
        // panel's 640; another row needs a taller panel.
        var stack = panel.GameObject.AddComponent<StackLayout>();
        stack.Padding = 20;
        stack.Spacing = 10;
        var slide = panel.GameObject.AddComponent<UiAnimation>();
        slide.In = PanelMotion.SlideFrom(SlideEdge.Left, duration: 0.45f);
        slide.PlayInOnEnable = true;

        var title = ui.Title(panel.Transform, "WIDGETS");
        title.RectTransform.SizeDelta = new Vector2(0, 40);
        var subtitle = ui.Label(panel.Transform, "Every control the menus are made of", ui.Theme.SmallSize, color: ui.Theme.MutedTextColor);
        subtitle.RectTransform.SizeDelta = new Vector2(0, 22);

        // The padding leaves 320 of width: two buttons of 154 and the gap of 12 fill it exactly.
        var first = Row(panel.Transform, "Buttons", 52, horizontal: true);
        var race = ui.Button(first, "RACE", primary: true);
        race.RectTransform.SizeDelta = new Vector2(154, 0);
        race.OnClick.AddListener(demo.OpenPopup);
        var garage = ui.Button(first, "GARAGE");
        garage.RectTransform.SizeDelta = new Vector2(154, 0);
        // Announce runs now and returns the listener; the message appears only on a click.
        garage.OnClick.AddListener(demo.Announce("Garage is closed today"));

        var second = Row(panel.Transform, "More buttons", 52, horizontal: true);
        var locked = ui.Button(second, "LOCKED");
        locked.RectTransform.SizeDelta = new Vector2(154, 0);
        locked.Interactable = false;
        var hold = ui.HoldButton(second, "HOLD ME");
        hold.RectTransform.SizeDelta = new Vector2(154, 0);
        // The demo shows the held time on this button's label and puts "HOLD ME" back on release,
        // so the wording here and there must match.
        demo.Hold = hold;

        var auto = ui.Toggle(panel.Transform, "Automatic pedalling", isOn: true);
        auto.RectTransform.SizeDelta = new Vector2(0, 38);
        auto.OnValueChanged.AddListener(on => demo.Say(on ? "Pedalling by itself" : "Pedal yourself"));
        // Shared by the two steering toggles below, to make them alternatives; the pedalling
        // toggle above stays outside it.
        var steering = panel.GameObject.AddComponent<ToggleGroup>();
        var touch = ui.Toggle(panel.Transform, "Steer with buttons", isOn: true, steering);
        touch.RectTransform.SizeDelta = new Vector2(0, 38);
        var tilt = ui.Toggle(panel.Transform, "Steer by tilting (Q, E)", isOn: false, steering);
        tilt.RectTransform.SizeDelta = new Vector2(0, 38);
        // One listener is enough, since the demo needs a single flag: on means tilt, off means the
        // horizontal axis.
        tilt.OnValueChanged.AddListener(on => demo.TiltSteering = on);

        var volumeRow = Row(panel.Transform, "Volume", 40, horizontal: false);
        // Typed to match the slider's start of 0.8, because the listener is attached after the
        // slider is made and first runs on a change.
        demo.VolumeLabel = Caption(ui, volumeRow, "Volume 80%");
        var volume = ui.Slider(volumeRow, 0, 1, 0.8f);
        Control(volume.RectTransform, 32);
        volume.OnValueChanged.AddListener(demo.VolumeChanged);

        var lapsRow = Row(panel.Transform, "Laps", 40, horizontal: false);
        // The starting 3 appears here, in the slider, in the HUD's "1/3" and in the demo's own
        // field; change them together.
        demo.LapsLabel = Caption(ui, lapsRow, "Laps 3");
        // Whole numbers only, so the demo's cast to int loses nothing.
        var laps = ui.Slider(lapsRow, 1, 10, 3, wholeNumbers: true);
        Control(laps.RectTransform, 32);
        laps.OnValueChanged.AddListener(demo.LapsChanged);

        var qualityRow = Row(panel.Transform, "Quality", 44, horizontal: false);
        Caption(ui, qualityRow, "Graphics");
        // Starts at the current level and passes the chosen index straight to SetLevel, so the
        // names must stay in level order.
        var quality = ui.Dropdown(qualityRow, QualitySettings.Names, QualitySettings.GetLevel());
        Control(quality.RectTransform, 44);
        quality.OnValueChanged.AddListener(QualitySettings.SetLevel);

        var nameRow = Row(panel.Transform, "Name", 44, horizontal: false);
        Caption(ui, nameRow, "Rider");
        var name = ui.InputField(nameRow, "Your name", characterLimit: 12);
        Control(name.RectTransform, 44);
        // Answers when editing ends, not on each letter; an empty name gets its own reply.
        name.OnEndEdit.AddListener(text => demo.Say(text.Length > 0 ? $"Good luck, {text}!" : "Riding without a name"));

        var nitroRow = Row(panel.Transform, "Nitro", 30, horizontal: false);
        Caption(ui, nitroRow, "Nitro");
        var bar = ui.Bar(nitroRow, "Nitro bar", 1f);
        // The returned image is the fill; its parent is the whole bar, and that is what gets
        // placed in the row.
        Control(bar.Transform.Parent!.GetComponent<RectTransform>()!, 12);
        demo.NitroBar = bar;
    }

    private static void BuildHud(UiBuilder ui, Transform canvas, SandboxWidgetDemo demo)
    {
        var strip = ui.Panel(canvas, "Race strip", new Vector2(496, 66));
        strip.RectTransform.Place(Anchors.Top, new Vector2(40, -20), new Vector2(496, 66));
        // Half the strip's height of 66, which makes its ends round.
        strip.CornerRadius = 33;
        var cells = strip.GameObject.AddComponent<StackLayout>();
        cells.Direction = StackDirection.Horizontal;
        // The flag's 56 and the cells' 120, 110 and 198 make 484, and the padding on both sides
        // brings that to the strip's 496. A change to one width has to be made up elsewhere.
        cells.Padding = 6;
        cells.Spacing = 0;
        Flag(ui, strip.Transform);
        // The demo overwrites this place and the time on its first update; the lap text stays
        // until the laps slider moves.
        demo.Position = Cell(ui, strip.Transform, "POSITION", "2/6", 120);
        demo.Lap = Cell(ui, strip.Transform, "LAP", "1/3", 110);
        demo.Clock = Cell(ui, strip.Transform, "TIME", "00:00:00", 198);

        var message = ui.Label(canvas, "Try the buttons, sliders and keys", ui.Theme.BodySize, TextAnchor.MiddleCenter, bold: true);
        // The strip ends 86 below the top edge, so this leaves a gap of 10. The 40 to the right
        // matches the strip's own shift and keeps the two centred on each other.
        message.RectTransform.Place(Anchors.Top, new Vector2(40, -96), new Vector2(600, 36));
        message.ShadowColor = ui.Theme.ShadowColor;
        message.Wrap = false;
        demo.Message = message;
    }

    private static void BuildControls(UiBuilder ui, Transform canvas, SandboxWidgetDemo demo)
    {
        // Both arrows feed the "Horizontal" axis with opposite signs, and the demo reads that axis
        // by name to move the knob.
        var left = ui.TouchButton(canvas, "«", axis: "Horizontal", axisValue: -1f);
        left.RectTransform.Place(Anchors.BottomLeft, new Vector2(420, 36), new Vector2(96, 96));
        var right = ui.TouchButton(canvas, "»", axis: "Horizontal", axisValue: 1f);
        right.RectTransform.Place(Anchors.BottomLeft, new Vector2(532, 36), new Vector2(96, 96));
        foreach (var arrow in new[] { left, right }) arrow.GetComponentInChildren<Text>(includeInactive: true)!.FontSize = 44;

        var steerTrack = ui.Image(canvas, "Steering", ui.Theme.TrackColor, Vector2.Zero, 5);
        // As wide as the two buttons and the gap between them, 96 + 16 + 96 = 208, and 14 above
        // their tops.
        steerTrack.RectTransform.Place(Anchors.BottomLeft, new Vector2(420, 146), new Vector2(208, 10));
        var knob = ui.Image(steerTrack.Transform, "Steer", ui.Theme.AccentColor, Vector2.Zero, 9);
        // The demo subtracts 9, half this width, when it works out how far the knob may travel; a
        // new size needs a new number there.
        knob.RectTransform.Place(Anchors.Center, Vector2.Zero, new Vector2(18, 18));
        demo.SteerTrack = steerTrack.RectTransform;
        demo.SteerKnob = knob.RectTransform;

        // Has no key of its own; the demo asks for the "Jump" button by this name.
        var hop = ui.TouchButton(canvas, "HOP", key: KeyCode.None, buttonName: "Jump");
        hop.RectTransform.Place(Anchors.BottomRight, new Vector2(-170, 32), new Vector2(100, 100));
        // Acts as the N key, so holding it burns fuel just as the keyboard does.
        var nitro = ui.TouchButton(canvas, "NITRO", key: KeyCode.N);
        nitro.RectTransform.Place(Anchors.BottomRight, new Vector2(-36, 40), new Vector2(120, 120));
        ((Platform.UI.Graphics.Image)nitro.TargetGraphic!).Color = ui.Theme.AccentColor.WithAlpha(0.85f);
        nitro.GetComponentInChildren<Text>(includeInactive: true)!.Color = ui.Theme.AccentText;

        demo.NitroRing = ui.Ring(canvas, "Nitro gauge", 1f, "100");
        // The parent holds both ring and number, so it is the one placed. Its centre is 41 + 55 =
        // 96 from the right edge, the same as the NITRO button's 36 + 60, so the gauge sits
        // straight above it.
        demo.NitroRing.Transform.Parent!.GetComponent<RectTransform>()!.Place(Anchors.BottomRight, new Vector2(-41, 186), new Vector2(110, 110));
        // The number is not beneath the ring image itself, so the search starts from their common
        // parent.
        demo.NitroPercent = demo.NitroRing.Transform.Parent!.GetComponentInChildren<Text>(includeInactive: true);
    }

    private static void BuildPopup(UiBuilder ui, Transform canvas, SandboxWidgetDemo demo)
    {
        var shade = ui.Image(canvas, "Popup", new Color(0.02f, 0.03f, 0.06f, 0.55f), Vector2.Zero);
        // Covers the whole canvas behind the dialog.
        shade.RectTransform.Stretch();
        var fade = shade.GameObject.AddComponent<UiAnimation>();
        fade.In = PanelMotion.FadeOnly(0.2f);
        fade.Out = PanelMotion.FadeOnly(0.2f);

        var dialog = ui.Panel(shade.Transform, "Dialog", new Vector2(440, 230));
        dialog.RectTransform.Place(Anchors.Center, Vector2.Zero, new Vector2(440, 230));
        var pop = dialog.GameObject.AddComponent<UiAnimation>();
        pop.In = PanelMotion.Pop(0.35f);
        pop.Out = PanelMotion.Shrink(0.18f);
        // The dialog stays active inside the shade after shrinking; hiding is left to the shade,
        // its parent, whose fade takes slightly longer, 0.2 against 0.18 seconds.
        pop.DeactivateAfterPlayOut = false;

        var heading = ui.Title(dialog.Transform, "READY TO RACE?");
        heading.Alignment = TextAnchor.MiddleCenter;
        // With a stretched anchor the width is relative to the parent: -48 makes it 440 - 48 =
        // 392.
        heading.RectTransform.Place(Anchors.TopStretch, new Vector2(0, -24), new Vector2(-48, 44));
        var body = ui.Label(dialog.Transform, "Three laps of the sandbox loop against the clock.", ui.Theme.BodySize - 2, TextAnchor.MiddleCenter, color: ui.Theme.MutedTextColor);
        body.RectTransform.Place(Anchors.TopStretch, new Vector2(0, -74), new Vector2(-60, 56));
        var yes = ui.Button(dialog.Transform, "GO!", primary: true);
        // The buttons' centres are 192 apart and each is 170 wide, which leaves 22 between them.
        yes.RectTransform.Place(Anchors.Bottom, new Vector2(96, 24), new Vector2(170, 52));
        var no = ui.Button(dialog.Transform, "NOT YET");
        no.RectTransform.Place(Anchors.Bottom, new Vector2(-96, 24), new Vector2(170, 52));
        yes.OnClick.AddListener(() => demo.ClosePopup("3... 2... 1... GO!"));
        no.OnClick.AddListener(() => demo.ClosePopup("Maybe later"));

        // The shade's animation stands for the whole popup: the demo checks its state and plays
        // everything from its object down, dialog included.
        demo.Popup = fade;
        demo.PopupFocus = yes;
        // Switched off only after everything is set up, so the popup stays hidden until RACE opens
        // it.
        shade.GameObject.SetActive(false);
    }

    private static Transform Row(Transform parent, string name, float height, bool horizontal)
    {
        var row = UiBuilder.Element(name, parent, new Vector2(0, height));
        // Only button rows get a layout. In the others Caption and Control anchor their widgets to
        // the row's two ends, and a layout would compete with that.
        if (horizontal)
        {
            var stack = row.AddComponent<StackLayout>();
            stack.Direction = StackDirection.Horizontal;
            stack.Spacing = 12;
        }
        return row.Transform;
    }

    /// <summary>A caption on the left third of a row.</summary>
    private static Text Caption(UiBuilder ui, Transform row, string text)
    {
        var label = ui.Label(row, text, ui.Theme.BodySize - 3);
        // 126 here and the 194 of Control fill the 320 that the panel's padding leaves to a row.
        label.RectTransform.Place(Anchors.LeftStretch, Vector2.Zero, new Vector2(126, 0));
        label.Wrap = false;
        return label;
    }

    /// <summary>A control in the right two thirds of a row, centred on it.</summary>
    private static void Control(RectTransform control, float height) =>
        control.Place(new AnchorPreset(new Vector2(1, 0.5f), new Vector2(1, 0.5f), new Vector2(1, 0.5f)), Vector2.Zero, new Vector2(194, height));

    /// <summary>A chequered flag from a texture, on a round badge at the strip's left end.</summary>
    private static void Flag(UiBuilder ui, Transform strip)
    {
        var badge = UiBuilder.Element("Flag", strip, new Vector2(56, 0));
        var disc = ui.Image(badge.Transform, "Badge", ui.Theme.SurfaceColor, Vector2.Zero, 24);
        disc.RectTransform.Place(Anchors.Center, new Vector2(4, 0), new Vector2(48, 48));
        var flag = ui.Image(disc.Transform, "Chequers", Color.White, Vector2.Zero);
        flag.RectTransform.Place(Anchors.Center, Vector2.Zero, new Vector2(26, 18));
        flag.Texture = TextureFactory.Checker(64, 4, Color.White, new Color(0.08f, 0.09f, 0.12f), "Chequered flag");
        // Keeps the squares' edges hard when the texture is drawn at 26 by 18.
        flag.Texture.Filter = TextureFilter.Point;
        flag.Texture.Repeat = false;
    }

    /// <summary>
    /// Returns the large value label, not the cell, so that the demo can rewrite it; the caption
    /// stays as built.
    /// </summary>
    private static Text Cell(UiBuilder ui, Transform strip, string caption, string value, float width)
    {
        var cell = UiBuilder.Element(caption, strip, new Vector2(width, 0));
        var top = ui.Label(cell.Transform, caption, 13, TextAnchor.MiddleCenter, bold: true, ui.Theme.MutedTextColor);
        top.RectTransform.Place(Anchors.TopStretch, new Vector2(0, -6), new Vector2(0, 18));
        var big = ui.Label(cell.Transform, value, 28, TextAnchor.MiddleCenter, bold: true);
        big.RectTransform.Place(Anchors.BottomStretch, new Vector2(0, 2), new Vector2(0, 36));
        big.Wrap = false;
        return big;
    }
}
