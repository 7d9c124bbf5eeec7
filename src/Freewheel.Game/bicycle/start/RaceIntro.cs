using System.Numerics;
using Freewheel.Platform.Animation;
using Freewheel.Platform.Core;
using Freewheel.Platform.UI.Building;
using Freewheel.Platform.UI.Layout;

namespace Freewheel.Game.Bicycle.Start;

/// <summary>
/// The race intro of a track scene: one rider figure per bicycle (all hidden but the chosen one, once the intro
/// starts), and the path it walks, laid out around the player's bicycle: from behind it, up its left side, to a
/// stop beside its front wheel, where the first intro camera looks. A skip button sits in the corner in a time trial.
/// </summary>
public static class RaceIntro
{
    /// <summary>Walking pace: the walk ends a little before the intro hands over, at six seconds.</summary>
    public const float WalkSpeed = 1.45f;

    private static readonly Vector3 Start = new(-2.6f, 0f, -6.5f);
    private static readonly Vector3[] Path = [new(-2.6f, 0f, -0.3f), new(-1.1f, 0f, 0.9f)];

    public static StartGameScript Build(IReadOnlyList<IntroRider> riders)
    {
        var intro = new GameObject("StartGameScript");
        var script = intro.AddComponent<StartGameScript>();
        var path = new GameObject("Intro path", intro.Transform);
        var points = new List<Transform>();
        for (int i = 0; i < Path.Length; i++)
        {
            var point = new GameObject("Point " + (i + 1), path.Transform);
            point.Transform.LocalPosition = Path[i];
            points.Add(point.Transform);
        }

        script.cyclist = new GameObject[riders.Count];
        for (int i = 0; i < riders.Count; i++)
        {
            var figure = RiderFigureBuilder.Build(riders[i], intro.Transform).GameObject;
            figure.Transform.LocalPosition = Start;
            var mover = figure.AddComponent<PathMover>();
            mover.Waypoints = [.. points];
            mover.Speed = WalkSpeed;
            mover.TurnSpeed = 240f;
            // The intro runs on real time: pausing does not hold it up.
            mover.UseRealTime = true;
            mover.Enabled = false;
            figure.SetActive(false);
            script.cyclist[i] = figure;
        }
        script.skipButton = SkipButton(script);
        return script;
    }

    private static GameObject SkipButton(StartGameScript script)
    {
        var ui = new UiBuilder();
        var canvas = UiBuilder.Canvas("Intro interface", sortOrder: 20);
        canvas.Transform.SetParent(script.Transform, worldPositionStays: false);
        var skip = ui.Button(canvas.Transform, "SKIP  »");
        skip.RectTransform.Place(Anchors.BottomRight, new Vector2(-28, 28), new Vector2(170, 50));
        skip.OnClick.AddListener(script.SkipCutScene);
        skip.GameObject.SetActive(false);
        return skip.GameObject;
    }
}
