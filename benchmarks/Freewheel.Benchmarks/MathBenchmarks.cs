/*
 * Calls one math helper per benchmark, with fields carrying state between calls so that the inputs
 * keep changing. Each method returns its result, which keeps the work from being optimised away.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Freewheel.Platform.Mathematics;

namespace Freewheel.Benchmarks;

/// <summary>The per-frame and per-step math helpers; the Allocated column must read 0 for every row.</summary>
[MemoryDiagnoser]
public class MathBenchmarks
{
    private readonly Curve _curve = new(
        new Keyframe(0f, 0f, 0f, 1f),
        new Keyframe(0.5f, 0.8f, 0.2f, 0.2f),
        new Keyframe(2f, 1f, 0f, 0f),
        new Keyframe(5f, 0.3f, -0.5f, 0f));

    /// <summary>
    /// Reused by FormatCoins, so the benchmark itself allocates no buffer per call.
    /// </summary>
    private readonly char[] _text = new char[32];
    private float _position;
    private float _velocity;
    private Vector3 _vectorPosition;
    private Vector3 _vectorVelocity;
    private float _time;

    [Benchmark]
    public float SmoothDamp()
    {
        // The target is set 10 ahead of the current position on each call, so the motion has no
        // fixed goal to settle at.
        _position = GameMath.SmoothDamp(_position, _position + 10f, ref _velocity, 0.3f, 50f, 1f / 60f);
        return _position;
    }

    [Benchmark]
    public Vector3 SmoothDampVector()
    {
        _vectorPosition = Vectors.SmoothDamp(_vectorPosition, _vectorPosition + Vector3.One, ref _vectorVelocity, 0.3f, 1f / 60f);
        return _vectorPosition;
    }

    [Benchmark]
    public Vector3 EulerRoundTrip()
    {
        _time += 0.37f;
        return Rotations.ToEuler(Rotations.FromEuler(_time, _time * 2f, _time * 3f));
    }

    [Benchmark]
    public float PerlinSample()
    {
        _time += 0.013f;
        return PerlinNoise.Sample(_time, _time * 0.7f);
    }

    [Benchmark]
    public float CurveEvaluate()
    {
        _time += 0.01f;
        // The wrapped and shifted time runs from -0.5 to 5.5, so samples also fall before the
        // first key at 0 and after the last at 5.
        return _curve.Evaluate(GameMath.Repeat(_time, 6f) - 0.5f);
    }

    [Benchmark]
    public int FormatCoins()
    {
        _time += 1f;
        NumberFormat.TryFormatN0(_time * 1000f, _text, out int written);
        return written;
    }
}
