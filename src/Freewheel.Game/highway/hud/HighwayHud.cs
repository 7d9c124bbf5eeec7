/*
 * Builds the run's interface once, as one canvas, and then leaves it alone. Labels, cards and the
 * bar that change during a run are handed to the HighwayHudReadout on the canvas, which rewrites
 * and shows or hides them each frame, while fixed captions are not kept. The pause and view
 * buttons call the run's handler and the camera directly. Near-miss labels take a separate path: a
 * template goes to a Vrel_DynamicScoreDisplayer on its own full-screen holder.
 */
using System.Numerics;
using Freewheel.Game.Highway.Cameras;
using Freewheel.Game.Highway.Play;
using Freewheel.Game.Hud.Layout;
using Freewheel.Platform.Core;
using Freewheel.Platform.Rendering.WorldText;
using Freewheel.Platform.UI.Building;
using Freewheel.Platform.UI.Layout;

namespace Freewheel.Game.Highway.Hud;

/// <summary>
/// The in-run interface of a highway scene, laid out for 1280×720: the score and near misses top left, the
/// kilometres, the pause button and the camera's view button top right, the mode's own card (the clock, or the
/// bomb's health) top centre, the speed bottom centre between the riding buttons, the near-miss labels above the
/// rider, and "GET READY" until the rider has control.
/// </summary>
internal static class HighwayHud
{
    /// <summary>
    /// Lower than the results screen's order of 30, so the results draw over these figures.
    /// </summary>
    public const int HudOrder = 5;

    /// <summary>
    /// The handler and the camera must exist before this is called, since the buttons bind to their
    /// methods here. The returned canvas object carries the readout and the pause keys.
    /// </summary>
    public static GameObject Build(HudLook look, Vrel_GamePlayHandler handler, Vrel_CarCamera camera)
    {
        var canvas = UiBuilder.Canvas("Highway HUD", sortOrder: HudOrder);
        var root = canvas.Transform;
        var readout = canvas.GameObject.AddComponent<HighwayHudReadout>();
        // Its options field stays null here, and while it is null the keys skip the options page
        // check and go straight to pausing.
        canvas.GameObject.AddComponent<HighwayPauseKeys>();

        var scoreCard = look.Card(root, "Score card", Anchors.TopLeft, new Vector2(24, -24), new Vector2(260, 118));
        look.Caption(scoreCard.Transform, "SCORE", Anchors.TopLeft, new Vector2(18, -10), new Vector2(200, 18));
        readout.score = look.Label(scoreCard.Transform, "0", 40f, Anchors.TopLeft, new Vector2(16, -28), new Vector2(230, 48), bold: true, shadow: true);
        readout.nearMisses = look.Label(scoreCard.Transform, "", 16f, Anchors.TopLeft, new Vector2(18, -78), new Vector2(150, 24), color: look.Theme.MutedTextColor);
        readout.combo = look.Label(scoreCard.Transform, "", 18f, Anchors.TopRight, new Vector2(-14, -77), new Vector2(100, 24), TextAnchor.MiddleRight, bold: true, color: look.Accent);

        // The offset of 110 leaves room for the pause button in the corner: a 24 margin, 70 of
        // button and a 16 gap.
        var distanceCard = look.Card(root, "Distance card", Anchors.TopRight, new Vector2(-110, -24), new Vector2(170, 70));
        look.Caption(distanceCard.Transform, "DISTANCE", Anchors.TopLeft, new Vector2(16, -10), new Vector2(140, 18));
        readout.distance = look.Label(distanceCard.Transform, "", 26f, Anchors.TopLeft, new Vector2(14, -28), new Vector2(150, 34), bold: true);
        var pause = look.Button(root, "II", Anchors.TopRight, new Vector2(-24, -24), new Vector2(70, 70));
        // The same method the pause keys call, so a second press resumes as it does there.
        pause.OnClick.AddListener(handler.Paused);
        var view = look.Button(root, "VIEW", Anchors.TopRight, new Vector2(-24, -104), new Vector2(70, 48));
        view.OnClick.AddListener(camera.ChangeCamera);

        var timeCard = look.Card(root, "Time card", Anchors.Top, new Vector2(0, -24), new Vector2(220, 80));
        look.Caption(timeCard.Transform, "TIME LEFT", Anchors.Top, new Vector2(0, -10), new Vector2(200, 18), TextAnchor.MiddleCenter);
        readout.timeLeft = look.Label(timeCard.Transform, "", 34f, Anchors.Top, new Vector2(0, -30), new Vector2(200, 42), TextAnchor.MiddleCenter, bold: true, shadow: true);
        readout.timeCard = timeCard.GameObject;

        // Shares the top centre spot with the time card. The two never show together once the
        // readout runs, because it shows each for one mode alone.
        var bombCard = look.Card(root, "Bomb card", Anchors.Top, new Vector2(0, -24), new Vector2(340, 80));
        readout.bombState = look.Label(bombCard.Transform, "", 15f, Anchors.Top, new Vector2(0, -10), new Vector2(320, 22), TextAnchor.MiddleCenter, bold: true, color: HudLook.Danger);
        var bar = look.Ui.Bar(bombCard.Transform, "Bomb health", 1f, HudLook.Danger);
        // The bar that comes back is the filling part, and its parent is the frame around it.
        // Placing the parent moves and sizes the whole bar, while the readout changes the fill
        // alone.
        bar.Transform.Parent!.GetComponent<RectTransform>()!.Place(Anchors.Top, new Vector2(0, -44), new Vector2(300, 18));
        readout.bombHealth = bar;
        readout.bombCard = bombCard.GameObject;

        // Starts at 118, just under the mode cards, which end at 24 + 80 = 104.
        var oncoming = look.Label(root, "ONCOMING!", 22f, Anchors.Top, new Vector2(0, -118), new Vector2(300, 30), TextAnchor.MiddleCenter, bold: true, color: HudLook.Gold, shadow: true);
        readout.oncoming = oncoming.GameObject;

        var speedCard = look.Card(root, "Speed card", Anchors.Bottom, new Vector2(0, 28), new Vector2(190, 96), 48f);
        readout.speed = look.Label(speedCard.Transform, "0", 46f, Anchors.Center, new Vector2(0, 10), new Vector2(180, 54), TextAnchor.MiddleCenter, bold: true, shadow: true);
        look.Caption(speedCard.Transform, "KM/H", Anchors.Bottom, new Vector2(0, 10), new Vector2(100, 18), TextAnchor.MiddleCenter);

        var ready = look.Label(root, "GET READY", 54f, Anchors.Center, new Vector2(0, 120), new Vector2(600, 70), TextAnchor.MiddleCenter, bold: true, shadow: true);
        readout.getReady = ready.GameObject;
        NearMissLabels(look, root);
        return canvas.GameObject;
    }

    /// <summary>The template of the near-miss labels, just above the rider in the chase view; the displayer copies it.</summary>
    private static void NearMissLabels(HudLook look, Transform root)
    {
        var holder = UiBuilder.Element("Near misses", root);
        RectTransform.Of(holder).Stretch();
        var template = look.Label(holder.Transform, "+100", 34f, Anchors.Center, new Vector2(0, 40), new Vector2(220, 44), TextAnchor.MiddleCenter, bold: true, color: HudLook.Gold, shadow: true);
        // The labels lie over the middle of the screen, so they must not catch the pointer.
        template.RaycastTarget = false;
        holder.AddComponent<Vrel_DynamicScoreDisplayer>().template = template;
    }
}
