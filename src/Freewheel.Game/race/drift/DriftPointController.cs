using Freewheel.Game.Hud;
using Freewheel.Game.Race.Control;
using Freewheel.Game.Race.Progress;
using Freewheel.Game.Racers.Vehicle;
using Freewheel.Platform.Core;
using Freewheel.Platform.Loop;
using Freewheel.Platform.Mathematics;
using Freewheel.Platform.Physics.Bodies;
using Freewheel.Platform.Physics.Reports;
using Freewheel.Platform.Rendering;

namespace Freewheel.Game.Race.Drift;

/// <summary>
/// A drift race's scoring on the player's racer: every second of sliding above <see cref="minDriftSpeed"/> is worth
/// 500 points, a long drift multiplies its points, a drift is banked once the racer has stopped sliding for
/// <see cref="driftSuccessTime"/> seconds and lost in a hard knock. The racer's vehicle controller says whether it
/// is sliding (<see cref="drifting"/>). The ranking reads the total for the medal, the drift HUD the rest.
/// </summary>
public class DriftPointController : Behaviour, IDriftPoints
{
    /// <summary>Points a second of drifting is worth, before the multiplier.</summary>
    public const float PointsPerSecond = 500f;

    /// <summary>A knock this hard (m/s, relative) during a drift loses it.</summary>
    public const float CrashSpeed = 5f;

    /// <summary>Knocks within this many seconds of a checked one are ignored.</summary>
    public const float CrashCooldown = 1f;

    /// <summary>Metres per second to miles per hour.</summary>
    public const float MphPerMetrePerSecond = 2.237f;

    public Statistics? stats;

    public Rigidbody? rigid;

    /// <summary>Written by the racer's vehicle controller every physics step.</summary>
    public bool drifting;

    /// <summary>Miles per hour above which drifting scores.</summary>
    public float minDriftSpeed = 10.0f;

    /// <summary>Seconds without drifting after which the drift under way is banked.</summary>
    public float driftSuccessTime = 3.0f;

    /// <summary>Seconds of one drift per step of the multiplier, and its top.</summary>
    public float multiplyRate = 5.0f;

    public int maxMultiply = 10;

    public int driftMultiplier { get; set; } = 1;

    /// <summary>The drift time at which the multiplier rises next.</summary>
    public float lastMultiply = 5.0f;

    public float totalDriftPoints { get; set; }

    /// <summary>Points of the drift under way, before its multiplier.</summary>
    public float currentDriftPoints { get; set; }

    public float currentDriftTime;

    /// <summary>The best banked drift, points as shown (multiplied).</summary>
    public float bestDrift { get; set; }

    /// <summary>The longest banked drift, seconds.</summary>
    public float longestDrift { get; set; }

    /// <summary>Seconds since the racer last drifted.</summary>
    public float driftSuccessCounter;

    /// <summary>Game time before which knocks are ignored.</summary>
    public float lastcrash;

    /// <summary>The drift under way has been banked (or there is none).</summary>
    public bool countedLastDrift;

    /// <summary>The drift open when the racer finished has been banked.</summary>
    public bool countedFinalDrift;

    protected override void OnStart()
    {
        stats = GetComponent<Statistics>();
        rigid = GetComponent<Rigidbody>();
        countedLastDrift = true;
        driftMultiplier = 1;
        lastMultiply = multiplyRate;
    }

    /// <summary>A racer bicycle of the computer's kind takes no part in drift scoring.</summary>
    protected override void OnEnabled()
    {
        if (GetComponent<Motorbike_Controller>() is not null) Enabled = false;
    }

    protected override void OnUpdate()
    {
        var race = RaceManager.instance;
        if (!race.Live() || race._raceState != RaceState.Racing) return;
        Score(Time.DeltaTime);
    }

    /// <summary>One frame of scoring over <paramref name="dt"/> seconds.</summary>
    public void Score(float dt)
    {
        float speed = (rigid is null ? 0f : rigid.Velocity.Length()) * MphPerMetrePerSecond;
        bool wrongWay = stats.Live() && stats.goingWrongway;
        if (drifting && speed > minDriftSpeed && !wrongWay)
        {
            countedLastDrift = false;
            currentDriftPoints += dt * PointsPerSecond;
            currentDriftTime += dt;
            driftSuccessCounter = 0f;
            CountDriftMultiplier();
        }
        else if (driftSuccessCounter < driftSuccessTime)
        {
            driftSuccessCounter += dt;
        }
        else if (!countedLastDrift)
        {
            countedLastDrift = true;
            SuccessfulDrift();
        }

        if (stats.Live() && stats.finishedRace && currentDriftPoints > 0f && !countedFinalDrift)
        {
            countedFinalDrift = true;
            SuccessfulDrift();
        }
    }

    /// <summary>The multiplier rises after every <see cref="multiplyRate"/> seconds of one drift, up to <see cref="maxMultiply"/>.</summary>
    public void CountDriftMultiplier()
    {
        if (driftMultiplier >= maxMultiply || currentDriftTime <= lastMultiply) return;
        driftMultiplier += 1;
        lastMultiply += multiplyRate;
    }

    /// <summary>Banks the drift under way: its whole raw points times its multiplier join the total.</summary>
    public void SuccessfulDrift()
    {
        if (currentDriftPoints <= 0f) return;
        float shown = currentDriftPoints * driftMultiplier;
        if (currentDriftTime > longestDrift) longestDrift = currentDriftTime;
        // The best drift is the best banked one as shown, multiplier included.
        if (shown > bestDrift) bestDrift = shown;
        ShowStatus("+ " + NumberFormat.N0(shown), Color.Green);
        totalDriftPoints += driftMultiplier * (int)currentDriftPoints;
        ResetDrift();
    }

    /// <summary>Throws the drift under way away after a hard knock.</summary>
    public void FailedDrift()
    {
        ShowStatus("Drift Failed!", Color.Red);
        ResetDrift();
    }

    private void ResetDrift()
    {
        driftMultiplier = 1;
        currentDriftPoints = 0f;
        currentDriftTime = 0f;
        lastMultiply = multiplyRate;
    }

    private void ShowStatus(string text, Color colour)
    {
        if (RaceUI.instance.Live()) StartSequence(RaceUI.instance.ShowDriftRaceInfo(text, colour));
    }

    protected override void OnCollisionEnter(Collision collision) => Knock(collision.RelativeVelocity.Length());

    /// <summary>A knock at <paramref name="relativeSpeed"/> m/s: a hard one loses the drift under way; one in the second after a checked one counts for nothing.</summary>
    public void Knock(float relativeSpeed)
    {
        float now = Time.GameTime;
        if (now <= lastcrash) return;
        lastcrash = now + CrashCooldown;
        if (currentDriftTime > 0f && relativeSpeed >= CrashSpeed) FailedDrift();
    }
}
