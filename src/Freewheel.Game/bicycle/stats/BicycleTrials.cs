using System.Numerics;
using Freewheel.Game.Bicycle.Controller;
using Freewheel.Game.Bicycle.Manager;
using Freewheel.Game.Content;
using Freewheel.Game.Content.TestGround;
using Freewheel.Game.Race;
using Freewheel.Game.Race.Control;
using Freewheel.Platform.Hosting;
using Freewheel.Platform.Mathematics;
using Freewheel.Platform.Physics.Bodies;
using Freewheel.Platform.Scenes;
using Freewheel.Platform.Storage;

namespace Freewheel.Game.Bicycle.Stats;

/// <summary>
/// Rides a bicycle on the test ground's flat middle lane, headless and on its riding buttons alone, and measures
/// what the garage's stat bars show: the top speed sprinting, the time from a standstill to
/// <see cref="AccelerationSpeed"/>, the turning rate at full steer at <see cref="TurnSpeed"/>, and the distance
/// it needs to stop from <see cref="BrakingSpeed"/>. Every trial starts a world of its own, so runs repeat exactly.
/// </summary>
public static class BicycleTrials
{
    public const float AccelerationSpeed = 8f;
    public const float TurnSpeed = 8f;
    public const float BrakingSpeed = 10f;

    private const double FrameSeconds = 0.02;

    public static BicycleFigures Measure(string bicycle)
    {
        var (top, toSpeed) = SpeedTrial(bicycle);
        return new BicycleFigures(bicycle, MathF.Round(top, 2), MathF.Round(toSpeed, 2), MathF.Round(TurnTrial(bicycle), 1), MathF.Round(BrakeTrial(bicycle), 2));
    }

    /// <summary>From a standstill, pedalling and sprinting for fourteen seconds: the fastest speed and when it first passed <see cref="AccelerationSpeed"/>.</summary>
    private static (float Top, float ToSpeed) SpeedTrial(string bicycle)
    {
        var (host, manager, body) = Open(bicycle);
        manager.forward!.Hold();
        manager.sprint!.Hold();
        float top = 0f, toSpeed = float.NaN;
        double start = host.Engine.Clock.GameTime;
        while (host.Engine.Clock.GameTime - start < 14.0)
        {
            host.RunFrame();
            float v = Flat(body.Velocity).Length();
            top = MathF.Max(top, v);
            if (float.IsNaN(toSpeed) && v >= AccelerationSpeed) toSpeed = (float)(host.Engine.Clock.GameTime - start);
        }
        return (top, toSpeed);
    }

    /// <summary>Full steer to the right at <see cref="TurnSpeed"/> (pedalling on and off to hold it): degrees of heading a second, over four seconds once settled.</summary>
    private static float TurnTrial(string bicycle)
    {
        var (host, manager, body) = Open(bicycle);
        manager.forward!.Hold();
        while (Flat(body.Velocity).Length() < TurnSpeed && host.Engine.Clock.GameTime < 30.0) host.RunFrame();
        manager.right!.Hold();
        float turned = 0f, heading = Heading(body), seconds = 0f;
        for (double t = 0; t < 6.0; t += FrameSeconds)
        {
            if (Flat(body.Velocity).Length() > TurnSpeed) manager.forward.LetGo();
            else manager.forward.Hold();
            host.RunFrame();
            float now = Heading(body);
            if (t >= 2.0)
            {
                turned += GameMath.DeltaAngle(heading, now);
                seconds += (float)FrameSeconds;
            }
            heading = now;
        }
        return MathF.Abs(turned) / seconds;
    }

    /// <summary>Up to <see cref="BrakingSpeed"/>, then the brake held until it stands: metres, scaled to the exact starting speed.</summary>
    private static float BrakeTrial(string bicycle)
    {
        var (host, manager, body) = Open(bicycle);
        manager.forward!.Hold();
        manager.sprint!.Hold();
        while (Flat(body.Velocity).Length() < BrakingSpeed && host.Engine.Clock.GameTime < 30.0) host.RunFrame();
        manager.forward.LetGo();
        manager.sprint.LetGo();
        manager.backward!.Hold();
        float v0 = Flat(body.Velocity).Length();
        var from = body.Position;
        double start = host.Engine.Clock.GameTime;
        while (Vector3.Dot(Flat(body.Velocity), Vector3.UnitZ) > 0.3f && host.Engine.Clock.GameTime - start < 20.0) host.RunFrame();
        float distance = Flat(body.Position - from).Length();
        return distance * (BrakingSpeed / v0) * (BrakingSpeed / v0);
    }

    private static (HeadlessHost Host, GameManager Manager, Rigidbody Body) Open(string bicycle)
    {
        SettingsStore.Use(new KeyValueStore());
        SettingsStore.SetString(SettingsKeys.PlayerVehicle, bicycle);
        RaceManager.instance = null;
        GameManager.instance = null;
        Rand.Seed(1);
        var host = new HeadlessHost(new ManualClock(FrameSeconds));
        GameContent.Register(host.Engine);
        SceneManager.LoadScene(BicycleTestGround.Name);
        host.RunFrames(3);
        var manager = GameManager.instance!;
        var body = manager.MyPlayer!.GetComponent<BicycleController>()!.rb!;
        // From the south end of the flat middle lane, so every run stays on the flat.
        body.Position = new Vector3(0f, 0.02f, TestGroundShape.South + 10f);
        host.RunSeconds(1);
        return (host, manager, body);
    }

    private static Vector3 Flat(Vector3 v) => new(v.X, 0f, v.Z);

    private static float Heading(Rigidbody body) => Rotations.Yaw(body.Rotation);
}
