/*
 * Checks the spring-like smoothing for numbers, angles and vectors. Each test passes the returned
 * value and the ref velocity back into the next call, as a game does each frame, and looks at the
 * single steps as well as the end state. The shared rules are that a step never passes the target,
 * moves no faster than the maximum speed, and stops dead when it would overshoot. The number and
 * vector overloads take the maximum speed between the smooth time and the time step, so a shorter
 * call has the time step in that place.
 */
using System.Numerics;
using Freewheel.Platform.Mathematics;
using Freewheel.Platform.Tests.Support;

namespace Freewheel.Platform.Tests.Mathematics;

public class SmoothDampTests
{
    [Theory]
    [InlineData(0f, 10f, 0.3f, 1f / 60f)]
    [InlineData(10f, 0f, 0.3f, 1f / 60f)]
    [InlineData(0f, 10f, 0.05f, 1f / 30f)]
    [InlineData(-5f, 5f, 1f, 0.02f)]
    // Steps far longer than the smooth time must still land on the target, not beyond it.
    [InlineData(0f, 10f, 0.01f, 0.1f)]
    [InlineData(3f, -7f, 2f, 0.5f)]
    public void SmoothDamp_reaches_the_target_monotonically_without_overshoot(float start, float target, float smoothTime, float dt)
    {
        float current = start;
        float velocity = 0f;
        // Multiplying by this sign lets the same two checks serve rising and falling moves.
        float direction = MathF.Sign(target - start);
        float elapsed = 0f;
        // The run time grows with both settings so each row can settle: 0.3 s at 60 steps a second
        // gives about 190 steps, and 0.01 s with steps of 0.1 s still gets around 11.
        for (; elapsed < 10f * smoothTime + 10f * dt; elapsed += dt)
        {
            float next = GameMath.SmoothDamp(current, target, ref velocity, smoothTime, dt);
            Assert.True((next - current) * direction >= 0f, $"moved backwards at {elapsed}s: {current} -> {next}");
            Assert.True((target - next) * direction >= 0f, $"passed the target at {elapsed}s: {next}");
            current = next;
        }
        Assert.Equal(target, current, 2);
    }

    [Theory]
    [InlineData(0.3f, 1f / 60f, 5f)]
    [InlineData(1f, 0.02f, 2f)]
    [InlineData(0.5f, 1f / 30f, 20f)]
    public void SmoothDamp_approaches_but_never_exceeds_max_speed(float smoothTime, float dt, float maxSpeed)
    {
        float current = 0f;
        float velocity = 0f;
        float stepSpeed = 0f;
        for (int i = 0; i < 2000; i++)
        {
            // The target is so far off that braking never starts: at speed 20 and 30 steps a
            // second, 2000 steps cover at most about 1333 of the 10,000 units.
            float next = GameMath.SmoothDamp(current, 10_000f, ref velocity, smoothTime, maxSpeed, dt);
            stepSpeed = (next - current) / dt;
            Assert.True(stepSpeed <= maxSpeed * 1.0001f, $"step {i} moved at {stepSpeed}");
            current = next;
        }
        // The loop only limits speed from above, which standing still would satisfy. The last step
        // must also have come within 5% of the limit.
        Assert.InRange(stepSpeed, maxSpeed * 0.95f, maxSpeed * 1.0001f);
    }

    [Fact]
    public void SmoothDamp_stops_on_the_target_when_incoming_velocity_would_carry_it_past()
    {
        float velocity = 100f;

        // At 100 units a second a step of 0.1 s could cover 10 units, but the target is 1 away.
        // The output must be the target exactly, with the velocity cleared so the next step does
        // not carry on past it.
        float output = GameMath.SmoothDamp(0f, 1f, ref velocity, 0.5f, 0.1f);

        Assert.Equal(1f, output);
        Assert.Equal(0f, velocity);
    }

    /// <summary>
    /// The rows cover a zero time step, a zero smooth time and a maximum speed of zero or below.
    /// Dividing by either zero would give infinity or NaN, and a negative speed limit must not push
    /// the value away from the target.
    /// </summary>
    [Theory]
    [InlineData(2f, 2f, 0f, 0.3f, float.PositiveInfinity, 0f)]
    [InlineData(0f, 10f, 0f, 0.3f, float.PositiveInfinity, 0f)]
    [InlineData(0f, 10f, 0f, 0f, float.PositiveInfinity, 1f / 60f)]
    [InlineData(0f, 10f, 0f, 0.3f, 0f, 1f / 60f)]
    [InlineData(0f, 10f, 0f, 0.3f, -5f, 1f / 60f)]
    [InlineData(0f, 10f, 3f, 0.3f, 5f, 0f)]
    public void SmoothDamp_with_degenerate_settings_stays_finite_and_between_start_and_target(
        float current, float target, float velocity, float smoothTime, float maxSpeed, float dt)
    {
        float output = GameMath.SmoothDamp(current, target, ref velocity, smoothTime, maxSpeed, dt);

        Assert.True(float.IsFinite(output) && float.IsFinite(velocity), $"output {output}, velocity {velocity}");
        Assert.InRange(output, MathF.Min(current, target), MathF.Max(current, target));
    }

    /// <summary>
    /// The result is not wrapped: going from 350 to 10 climbs 20 degrees and ends at 370, while 10
    /// to 350 falls to -10. Wrapping at the seam would break the range check and make callers see a
    /// jump.
    /// </summary>
    [Theory]
    [InlineData(350f, 10f, 370f)]
    [InlineData(10f, 350f, -10f)]
    [InlineData(-170f, 170f, -190f)]
    public void SmoothDampAngle_takes_the_shorter_way_across_the_seam(float start, float target, float expectedEnd)
    {
        float current = start;
        float velocity = 0f;
        for (int i = 0; i < 300; i++)
        {
            // The unwrapped angle is fed back while the target stays as given, so the shorter way
            // has to be found anew at each step: from 369 to a target of 10 it is 1 degree.
            current = GameMath.SmoothDampAngle(current, target, ref velocity, 0.2f, 1f / 60f);
            Assert.InRange(current, MathF.Min(start, expectedEnd), MathF.Max(start, expectedEnd));
        }
        Assert.Equal(expectedEnd, current, 2);
    }

    public static TheoryData<Vector3, Vector3> VectorMoves => new()
    {
        { Vector3.Zero, new Vector3(3f, 4f, 0f) },
        { new Vector3(10f, -2f, 5f), new Vector3(-1f, 6f, 0.5f) },
        { new Vector3(1f, 1f, 1f), new Vector3(1f, 1f, 1.01f) },
    };

    [Theory]
    [MemberData(nameof(VectorMoves))]
    public void Vector_SmoothDamp_closes_in_along_the_line_without_overshoot(Vector3 start, Vector3 target)
    {
        var current = start;
        var velocity = Vector3.Zero;
        var line = Vector3.Normalize(target - start);
        float distance = Vector3.Distance(start, target);
        for (int i = 0; i < 240; i++)
        {
            current = Vectors.SmoothDamp(current, target, ref velocity, 0.3f, 1f / 60f);
            float remaining = Vector3.Distance(current, target);
            Assert.True(remaining <= distance + 1e-5f, $"step {i} moved away: {remaining} > {distance}");
            Assert.True(Vector3.Dot(target - current, line) >= -1e-5f, $"step {i} passed the target: {current}");
            // The line has unit length, so the cross product's length is the distance from the
            // straight path. It stays near zero only if all axes are smoothed in step.
            Approx.Equal(Vector3.Zero, Vector3.Cross(current - start, line), 1e-4f);
            // Each step is compared with the one before, not with the start, so even a brief move
            // away is caught.
            distance = remaining;
        }
        Approx.Equal(target, current, 1e-3f);
    }

    [Fact]
    public void Vector_SmoothDamp_caps_the_speed_by_length()
    {
        var current = Vector3.Zero;
        var velocity = Vector3.Zero;
        // The direction is (0.6, 0, 0.8), so a speed of 8 splits into 4.8 and 6.4. Capping each
        // axis on its own would allow 8 on both, about 11.3 in all, and fail the check.
        var target = new Vector3(600f, 0f, 800f);
        float dt = 1f / 60f;
        float stepSpeed = 0f;
        for (int i = 0; i < 1000; i++)
        {
            var next = Vectors.SmoothDamp(current, target, ref velocity, 0.4f, 8f, dt);
            stepSpeed = Vector3.Distance(next, current) / dt;
            Assert.True(stepSpeed <= 8f * 1.0001f, $"step {i} moved at {stepSpeed}");
            current = next;
        }
        Assert.InRange(stepSpeed, 8f * 0.95f, 8f * 1.0001f);
    }

    [Fact]
    public void Vector_SmoothDamp_stops_on_the_target_when_incoming_velocity_would_carry_it_past()
    {
        var velocity = new Vector3(0f, 0f, 100f);
        var target = new Vector3(0f, 0f, 1f);

        var output = Vectors.SmoothDamp(Vector3.Zero, target, ref velocity, 0.5f, 0.1f);

        // Both comparisons are exact, as in the single-number case: the output is the target
        // itself and no velocity is left on any axis.
        Assert.Equal(target, output);
        Assert.Equal(Vector3.Zero, velocity);
    }
}
