using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using Freewheel.Game.Highway.Play;
using Freewheel.Game.Highway.Road;
using Freewheel.Game.Highway.Simulation;
using Freewheel.Game.Highway.Traffic;
using Freewheel.Platform.Core;
using Freewheel.Platform.Physics;
using Freewheel.Platform.Physics.Colliders;

namespace Freewheel.Benchmarks;

/// <summary>
/// Long headless highway runs, one per rule set, with the computer on the bicycle: <c>highway-soak [MINUTES [MODE]]</c>
/// (default 30 minutes of game time each). The bicycle rides through the traffic as a ghost, so a run that ends
/// only by a crash (one way, two way) is one unbroken ride; a time attack or a bomb run that ends is begun again
/// from the results, as a player would. Once a second it checks that the road reaches 20 m behind and 330 m
/// ahead of the rider without a gap and that no two traffic vehicles' bodies have overlapped for two seconds (each
/// stuck pair is printed); every ten seconds of riding
/// it counts the scene's objects and components against the count a second after the start; once a minute it
/// reads the managed heap. It prints one line per rule set.
/// </summary>
internal static class HighwaySoakReport
{
    private const double FrameSeconds = HighwaySession.FrameSeconds;

    /// <summary>Two bodies overlapping this long are stuck inside each other, not passing through a knock.</summary>
    private const double StuckSeconds = 2;

    private static readonly (string Mode, int Scene)[] Runs = [("OneWay", 1), ("TwoWay", 2), ("TimeAttack", 3), ("Bomb", 1)];

    public static void Run(string[] args)
    {
        double minutes = args.Length > 1 ? double.Parse(args[1], CultureInfo.InvariantCulture) : 30;
        Console.WriteLine($"Highway soak: {minutes:0.#} minutes of game time per rule set, frames of {FrameSeconds} s");
        Console.WriteLine("mode        scene  runs  ridden-s  km      objects-changed   road-gaps  stuck-pairs  heap-MB first/last/max  alloc-B/frame  real-time-factor");
        foreach (var (mode, scene) in Runs)
        {
            if (args.Length > 2 && !mode.Equals(args[2], StringComparison.OrdinalIgnoreCase)) continue;
            Soak(mode, scene, minutes * 60);
        }
    }

    private static void Soak(string mode, int scene, double seconds)
    {
        var options = HighwaySimulationOptions.From(mode, scene, null, HighwaySimulationOptions.MaxSeconds, 1, out var problem)
            ?? throw new InvalidOperationException(problem);
        using var session = HighwaySession.Start(options);
        int totalFrames = (int)Math.Round(seconds / FrameSeconds);
        int framesPerSecond = (int)Math.Round(1 / FrameSeconds);
        int runs = 0, made = 0, gaps = 0, stuck = 0, afterEnd = 0, baseline = -1, ridingFrames = 0;
        double ridden = 0, kilometres = 0, runKilometres = 0;
        double heapFirst = -1, heapLast = 0, heapMax = 0;
        int[,]? overlap = null;
        Vrel_PlayerHandler? scorer = null;
        Vrel_RoadPooling? road = null;
        long allocated = 0;
        // The report times the frames on the wall clock, which the game itself never reads.
#pragma warning disable RS0030
        long started = Stopwatch.GetTimestamp();
#pragma warning restore RS0030
        for (int frame = 0; frame < totalFrames; frame++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            session.RunFrame();
            var now = session.Observer?.scorer;
            if (now != scorer)
            {
                // A new run: the scene was loaded (again).
                scorer = now;
                kilometres += runKilometres;
                runKilometres = 0;
                if (scorer is null) continue;
                runs++;
                baseline = -1;
                overlap = null;
                road = EngineObject.FindObjectOfType<Vrel_RoadPooling>();
                Physics.IgnoreLayerCollision(scorer.GameObject.Layer, Layers.Traffic);
            }
            if (scorer is null) continue;
            if (scorer.gameOver)
            {
                if (session.Observer!.paid || ++afterEnd > 300)
                {
                    afterEnd = 0;
                    Vrel_GamePlayHandler.Instance?.RestartGame();
                }
                continue;
            }
            if (Vrel_GamePlayHandler.Instance is not { gameStarted: true }) continue;
            ridingFrames++;
            allocated += GC.GetAllocatedBytesForCurrentThread() - before;
            ridden += FrameSeconds;
            runKilometres = scorer.distance;
            var traffic = Vrel_TrafficPooling.Instance!;
            if (ridingFrames % framesPerSecond != 0) continue;
            float z = scorer.Transform.Position.Z;
            if (road is null || road.NearEnd > z - 20f || road.FarEnd < z + 330f || !road.IsUnbroken()) gaps++;
            overlap ??= new int[traffic._trafficCars.Count, traffic._trafficCars.Count];
            stuck += Stuck(traffic._trafficCars, overlap);
            if (baseline < 0) baseline = Count(session);
            else if (ridingFrames % (10 * framesPerSecond) == 0) made = Math.Max(made, Math.Abs(Count(session) - baseline));
            if (ridingFrames % (60 * framesPerSecond) == 0)
            {
                heapLast = GC.GetTotalMemory(forceFullCollection: true) / 1048576.0;
                if (heapFirst < 0) heapFirst = heapLast;
                heapMax = Math.Max(heapMax, heapLast);
            }
        }
#pragma warning disable RS0030
        double wall = Stopwatch.GetElapsedTime(started).TotalSeconds;
#pragma warning restore RS0030
        kilometres += runKilometres;
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"{mode,-11} {scene,5}  {runs,4}  {ridden,8:0}  {kilometres,6:0.0}  {made,16}  {gaps,9}  {stuck,11}  {heapFirst,7:0.0}/{heapLast:0.0}/{heapMax:0.0}  {allocated / (double)Math.Max(ridingFrames, 1),13:0.0}  {session.Engine.Clock.GameTime / wall,16:0.0}"));
        foreach (var line in session.Problems.Distinct().Take(5)) Console.WriteLine("  " + line);
    }

    /// <summary>Counts, once a second, the pairs of traffic bodies that have overlapped for <see cref="StuckSeconds"/> now.</summary>
    private static int Stuck(List<Vrel_TrafficCar> cars, int[,] overlap)
    {
        int found = 0;
        for (int i = 0; i < cars.Count; i++)
        {
            for (int j = i + 1; j < cars.Count; j++)
            {
                var a = cars[i];
                var b = cars[j];
                bool inside = a.GameObject.ActiveSelf && b.GameObject.ActiveSelf && a.bodyCollider is { } ba && b.bodyCollider is { } bb
                    && Overlap(ba, bb);
                overlap[i, j] = inside ? overlap[i, j] + 1 : 0;
                if (overlap[i, j] == (int)StuckSeconds)
                {
                    found++;
                    Console.WriteLine($"  stuck: {a.Name} {a.Transform.Position} v{a.rigid?.Velocity} imm {a.immobilized} line {a.currentLine} / {b.Name} {b.Transform.Position} v{b.rigid?.Velocity} imm {b.immobilized} line {b.currentLine} at {Platform.Loop.Time.GameTime:0.0}");
                }
            }
        }
        return found;
    }

    /// <summary>
    /// Whether two bodies' boxes, seen from above (the traffic only turns about the vertical) and less a 10 cm skin
    /// so vehicles touching bumper to bumper do not count, overlap: a separating-axis test of two turned rectangles.
    /// </summary>
    private static bool Overlap(BoxCollider a, BoxCollider b)
    {
        var (ca, ua, va, ha) = Rectangle(a);
        var (cb, ub, vb, hb) = Rectangle(b);
        var d = cb - ca;
        foreach (var axis in (Vector2[])[ua, va, ub, vb])
        {
            float ra = (ha.X * MathF.Abs(Vector2.Dot(ua, axis))) + (ha.Y * MathF.Abs(Vector2.Dot(va, axis)));
            float rb = (hb.X * MathF.Abs(Vector2.Dot(ub, axis))) + (hb.Y * MathF.Abs(Vector2.Dot(vb, axis)));
            if (MathF.Abs(Vector2.Dot(d, axis)) >= ra + rb) return false;
        }
        return true;
    }

    /// <summary>A box's centre on the ground, its two axes there and its half sizes along them, less the skin.</summary>
    private static (Vector2 Centre, Vector2 Across, Vector2 Along, Vector2 Half) Rectangle(BoxCollider box)
    {
        var t = box.Transform;
        var centre = Vector3.Transform(box.Center, t.LocalToWorldMatrix);
        var right = t.Right;
        var forward = t.Forward;
        var scale = t.LossyScale;
        var half = new Vector2(MathF.Max(0f, (box.Size.X * scale.X / 2f) - 0.1f), MathF.Max(0f, (box.Size.Z * scale.Z / 2f) - 0.1f));
        return (new Vector2(centre.X, centre.Z), Vector2.Normalize(new Vector2(right.X, right.Z)), Vector2.Normalize(new Vector2(forward.X, forward.Z)), half);
    }

    /// <summary>Every object and component of the running scene, inactive ones too.</summary>
    private static int Count(HighwaySession session)
    {
        int count = 0;
        foreach (var root in session.Engine.Scenes.Active.RootObjects) count += Walk(root.Transform);
        return count;
    }

    private static int Walk(Transform t)
    {
        int count = 1 + t.GameObject.Components.Count;
        for (int i = 0; i < t.ChildCount; i++) count += Walk(t.GetChild(i));
        return count;
    }
}
