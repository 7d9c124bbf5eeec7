/*
 * Times one headless frame over many small objects. Setup creates Objects parents with a child
 * each, adds timed work to some of them, and runs ten frames so that start-up stays out of the
 * measurement. Frame then advances that same scene by one frame per call, so the spinners' state
 * carries on between calls.
 */
using BenchmarkDotNet.Attributes;
using Freewheel.Platform.Core;
using Freewheel.Platform.Hosting;
using Freewheel.Platform.Loop;
using Freewheel.Platform.Sequences;

namespace Freewheel.Benchmarks;

/// <summary>One frame of a scene of 2,000 objects, each with a behaviour that works every frame and step.</summary>
[MemoryDiagnoser]
public class FrameBenchmarks
{
    private HeadlessHost _host = null!;

    [Params(2000)]
    public int Objects { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost(new ManualClock(0.02));
        for (int i = 0; i < Objects; i++)
        {
            var go = new GameObject("spinner" + i);
            new GameObject("child", go.Transform);
            var s = go.AddComponent<Spinner>();
            // Of 2,000 objects, 500 run a sequence and 250 also get a repeating call.
            if (i % 4 == 0) s.StartSequence(Pulse());
            if (i % 8 == 0) s.InvokeRepeating(nameof(Spinner.Tick), 0.1f, 0.1f);
        }
        _host.RunFrames(10);
    }

    private static IEnumerator<Wait> Pulse()
    {
        while (true)
        {
            yield return Wait.Seconds(0.1f);
            yield return Wait.FixedStep;
            yield return Wait.Frame;
        }
    }

    [Benchmark]
    public void Frame() => _host.RunFrame();

    public sealed class Spinner : Behaviour
    {
        private float _angle;
        public int Ticks;

        public void Tick() => Ticks++;

        protected override void OnFixedStep() => _angle += 90f * Time.DeltaTime;

        protected override void OnUpdate()
        {
            var t = Transform;
            t.LocalEulerAngles = new System.Numerics.Vector3(0, _angle, 0);
            t.GetChild(0).LocalPosition = t.Forward;
        }

        /// <summary>
        /// OnUpdate has turned the parent and moved the child by now, so this world position
        /// depends on both changes.
        /// </summary>
        protected override void OnLateUpdate() => _ = Transform.GetChild(0).Position;
    }
}
