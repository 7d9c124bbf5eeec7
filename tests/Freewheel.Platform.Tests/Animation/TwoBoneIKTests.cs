/*
 * Checks TwoBoneIK.Solve on a plain chain of three transforms. Leg builds the chain, Solve changes
 * it at once without a frame having to run, and the tests then read the world positions of knee
 * and foot. They cover targets within reach, targets beyond it, and the side to which the knee
 * bends, with a hint and without one.
 */
using System.Numerics;
using Freewheel.Platform.Animation;
using Freewheel.Platform.Core;
using Freewheel.Platform.Tests.Support;

namespace Freewheel.Platform.Tests.Animation;

public class TwoBoneIKTests
{
    private readonly TestWorld _world = new();

    /// <summary>A leg hanging from (0, 2, 0): thigh and shin 1 m each, the knee bent a little forward (+z).</summary>
    private static (Transform Hip, Transform Knee, Transform Foot) Leg()
    {
        var hip = new GameObject("Hip").Transform;
        hip.Position = new Vector3(0f, 2f, 0f);
        var knee = new GameObject("Knee", hip).Transform;
        // The small z offset matters: a perfectly straight leg would have no bend of its own for
        // the solver to keep when no hint is given.
        knee.LocalPosition = new Vector3(0f, -0.995f, 0.1f);
        var foot = new GameObject("Foot", knee).Transform;
        foot.LocalPosition = new Vector3(0f, -0.995f, -0.1f);
        return (hip, knee, foot);
    }

    /// <summary>
    /// The targets lie between about 0.3 and 1.6 m from the hip, less than the 2 m of both bones,
    /// so they run from a tightly folded leg to a fairly open one.
    /// </summary>
    [Theory]
    [InlineData(0.3f, 0.8f, 0.5f)]
    [InlineData(-0.5f, 0.5f, 0.2f)]
    [InlineData(0f, 1.9f, -0.3f)]
    [InlineData(0.9f, 1.2f, 0.9f)]
    public void A_reachable_target_is_reached_exactly_with_the_bones_keeping_their_lengths(float x, float y, float z)
    {
        var (hip, knee, foot) = Leg();
        float thigh = Vector3.Distance(hip.Position, knee.Position);
        float shin = Vector3.Distance(knee.Position, foot.Position);
        var target = new Vector3(x, y, z);

        TwoBoneIK.Solve(hip, knee, foot, target);

        Assert.True(Vector3.Distance(target, foot.Position) < 1e-4f, $"The foot is at {foot.Position}, not {target}.");
        Assert.Equal(new Vector3(0f, 2f, 0f), hip.Position);
        Assert.Equal(thigh, Vector3.Distance(hip.Position, knee.Position), 4);
        Assert.Equal(shin, Vector3.Distance(knee.Position, foot.Position), 4);
    }

    /// <summary>
    /// Each target is more than 3 m from the hip, and the leg reaches 2 m.
    /// </summary>
    [Theory]
    [InlineData(0f, -3f, 0f)]
    [InlineData(4f, 2f, 1f)]
    [InlineData(-2f, 0f, -2f)]
    public void An_unreachable_target_straightens_the_chain_and_points_it_at_the_target(float x, float y, float z)
    {
        var (hip, knee, foot) = Leg();
        float reach = Vector3.Distance(hip.Position, knee.Position) + Vector3.Distance(knee.Position, foot.Position);
        var target = new Vector3(x, y, z);

        TwoBoneIK.Solve(hip, knee, foot, target);

        var towards = Vector3.Normalize(target - hip.Position);
        var foot1 = foot.Position - hip.Position;
        Assert.Equal(reach, foot1.Length(), 2);
        // A dot product above 0.99999 allows about a quarter of a degree between the two
        // directions.
        Assert.True(Vector3.Dot(Vector3.Normalize(foot1), towards) > 0.99999f, $"The chain points along {Vector3.Normalize(foot1)}, not {towards}.");
        // Straight: the knee lies on the line too.
        Assert.True(Vector3.Dot(Vector3.Normalize(knee.Position - hip.Position), towards) > 0.9999f);
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(-1f)]
    public void The_knee_bends_towards_its_hint(float side)
    {
        var (hip, knee, foot) = Leg();
        var hint = new Vector3(side * 3f, 1f, 0f);

        TwoBoneIK.Solve(hip, knee, foot, new Vector3(0f, 0.8f, 0f), hint, hintWeight: 1f);

        Assert.True(Vector3.Distance(new Vector3(0f, 0.8f, 0f), foot.Position) < 1e-4f);
        // The target is 1.2 m below the hip, so with bones of 1 m the knee sits sqrt(1 - 0.6²) =
        // 0.8 m to the side. Hip, target and hint share the plane z = 0, and the knee must have
        // turned into it from its forward bend.
        Assert.True(knee.Position.X * side > 0.5f, $"The knee is at {knee.Position}.");
        Assert.True(MathF.Abs(knee.Position.Z) < 1e-3f, $"The knee left the hint's plane: {knee.Position}.");
    }

    [Fact]
    public void Without_a_hint_the_knee_keeps_bending_the_way_it_did()
    {
        var (hip, knee, foot) = Leg();

        TwoBoneIK.Solve(hip, knee, foot, new Vector3(0f, 0.7f, 0.2f));

        // Bent forward the knee comes to about z = 0.84, bent backward to about -0.64, so 0.3
        // tells the two apart. Leg and target both lie in the plane x = 0, and the knee has no
        // reason to leave it.
        Assert.True(knee.Position.Z > 0.3f, $"The knee is at {knee.Position}; it bent forward before.");
        Assert.True(MathF.Abs(knee.Position.X) < 1e-4f);
    }
}
