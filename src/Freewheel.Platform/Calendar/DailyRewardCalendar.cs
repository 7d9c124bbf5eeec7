using System.Globalization;
using Freewheel.Platform.Core;
using Freewheel.Platform.Diagnostics;
using Freewheel.Platform.Loop;
using Freewheel.Platform.Storage;

namespace Freewheel.Platform.Calendar;

/// <summary>
/// A calendar of daily rewards: one claim a calendar day, on the device's local date, days 1 to <see cref="days"/>
/// of a run of days in a row, which starts again at day 1 after the last day or after a day without a claim. It
/// decides which day may be claimed and calls <see cref="claimHandler"/> with its number; the rewards are the game's.
/// <para>
/// The rule against a changed clock: the claim's moment is kept ("LastRewardTime", ISO 8601 with fractions and the
/// offset, and "LastReward", the claimed day's index), and nothing can be claimed while the clock reads a moment
/// before it or the same local date. A clock set back therefore grants nothing, not even after midnight of the date
/// it was set back to: the next claim waits for the day after the last claim's date. A clock set forward can take a
/// day early, once; setting it back afterwards then waits for that day to pass.
/// </para>
/// </summary>
public sealed class DailyRewardCalendar : Behaviour
{
    public const string LastRewardKey = "LastReward";
    public const string LastRewardTimeKey = "LastRewardTime";

    /// <summary>Days in a run; after the last the run starts again at day 1.</summary>
    public int days = 7;

    /// <summary>Seconds of real time between looks at the clock while the calendar is on.</summary>
    public float refreshInterval = 1f;

    /// <summary>Called with the claimed day's number, 1 to <see cref="days"/>.</summary>
    [NonSerialized]
    public Action<int>? claimHandler;

    [NonSerialized]
    private float _sinceRefresh;

    /// <summary>The day a claim now would be, 1 to <see cref="days"/>; 0 when nothing can be claimed now.</summary>
    public int ClaimableDay { get; private set; }

    /// <summary>The day the next claim will be: <see cref="ClaimableDay"/>, or the one that opens after <see cref="UntilNextClaim"/>.</summary>
    public int NextDay { get; private set; } = 1;

    /// <summary>Days of the current run already claimed (0 when a claim now starts a new run).</summary>
    public int ClaimedInRun { get; private set; }

    /// <summary>Time until the next claim opens; zero when one can be claimed now.</summary>
    public TimeSpan UntilNextClaim { get; private set; }

    public bool CanClaim => ClaimableDay > 0;

    protected override void OnEnabled() => Refresh();

    protected override void OnUpdate()
    {
        _sinceRefresh += Time.UnscaledDeltaTime;
        if (_sinceRefresh < refreshInterval) return;
        _sinceRefresh = 0f;
        Refresh();
    }

    /// <summary>Looks at the clock and the stored claim and works out what may be claimed.</summary>
    public void Refresh()
    {
        var now = WallClock.Current.Now;
        int length = Math.Max(1, days);
        if (LastClaim() is not var (index, at))
        {
            Open(1, 0);
            return;
        }
        var lastDate = at.ToOffset(now.Offset).Date;
        var today = now.Date;
        int next = ((index + 1) % length) + 1;
        if (now < at || today <= lastDate)
        {
            // Claimed today, or the clock reads a moment before the last claim: wait for the day after it.
            ClaimableDay = 0;
            NextDay = next;
            ClaimedInRun = index + 1;
            var opens = new DateTimeOffset(lastDate.AddDays(1), now.Offset);
            UntilNextClaim = opens > now ? opens - now : TimeSpan.Zero;
            return;
        }
        if (today == lastDate.AddDays(1)) Open(next, next == 1 ? 0 : index + 1);
        else Open(1, 0);
    }

    /// <summary>Claims today's day when one may be claimed: stores the claim, then calls the handler with its number.</summary>
    public bool Claim()
    {
        Refresh();
        if (!CanClaim) return false;
        int day = ClaimableDay;
        var now = WallClock.Current.Now;
        SettingsStore.SetInt(LastRewardKey, day - 1);
        SettingsStore.SetString(LastRewardTimeKey, now.ToString("o", CultureInfo.InvariantCulture));
        SettingsStore.Save();
        Refresh();
        claimHandler?.Invoke(day);
        return true;
    }

    private void Open(int day, int claimed)
    {
        ClaimableDay = day;
        NextDay = day;
        ClaimedInRun = claimed;
        UntilNextClaim = TimeSpan.Zero;
    }

    /// <summary>
    /// The stored claim: the claimed day's index and its moment. None yet gives null. A moment that cannot be read
    /// (a hand-edited file) is logged and taken as now, so it never grants an extra claim; the run goes on.
    /// </summary>
    private (int Index, DateTimeOffset At)? LastClaim()
    {
        if (!SettingsStore.HasKey(LastRewardKey) && !SettingsStore.HasKey(LastRewardTimeKey)) return null;
        int index = Math.Clamp(SettingsStore.GetInt(LastRewardKey, 0), 0, Math.Max(1, days) - 1);
        var text = SettingsStore.GetString(LastRewardTimeKey, "");
        if (DateTimeOffset.TryParseExact(text, "o", CultureInfo.InvariantCulture, DateTimeStyles.None, out var at)) return (index, at);
        var now = WallClock.Current.Now;
        Log.Warning($"The daily reward's last claim time '{text}' cannot be read; it counts as claimed now, {now:yyyy-MM-dd HH:mm}.");
        SettingsStore.SetString(LastRewardTimeKey, now.ToString("o", CultureInfo.InvariantCulture));
        return (index, now);
    }
}
