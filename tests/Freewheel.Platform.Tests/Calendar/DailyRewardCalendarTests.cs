/*
 * Drives DailyRewardCalendar on a hand-set wall clock and checks which claims are granted, which
 * day of the seven-day run each one pays, and what a later calendar reads back from SettingsStore.
 * Rig ties a world, a clock and a calendar together and records the days paid. Time moves only
 * when a test assigns Clock.Time, directly or through ClaimAt.
 */
using Freewheel.Platform.Calendar;
using Freewheel.Platform.Core;
using Freewheel.Platform.Storage;
using Freewheel.Platform.Tests.Support;

namespace Freewheel.Platform.Tests.Calendar;

public class DailyRewardCalendarTests
{
    private static readonly TimeSpan Offset = TimeSpan.FromHours(2);

    /// <summary>
    /// The offset is fixed, so a day here lasts 24 hours and midnight means midnight at +02:00.
    /// </summary>
    private static DateTimeOffset At(int day, int hour, int minute = 0) => new(2025, 3, day, hour, minute, 0, Offset);

    private sealed class Rig
    {
        public Rig(DateTimeOffset start)
        {
            World = new TestWorld();
            Clock = new ManualWallClock(start);
            // Installed before the calendar is created, so that a time read during its creation
            // would already come from this clock.
            WallClock.Use(Clock);
            Calendar = new GameObject("Calendar").AddComponent<DailyRewardCalendar>();
            // A refused claim leaves no entry, so the list shows both how many claims were granted
            // and which days they paid.
            Calendar.claimHandler = day => Claimed.Add(day);
        }

        public TestWorld World { get; }

        public ManualWallClock Clock { get; }

        public DailyRewardCalendar Calendar { get; }

        public List<int> Claimed { get; } = [];

        public bool ClaimAt(DateTimeOffset time)
        {
            // No Refresh or frame comes between the two steps, so Claim has to notice the new time
            // by itself.
            Clock.Time = time;
            return Calendar.Claim();
        }
    }

    [Fact]
    public void Days_in_a_row_pay_days_one_to_seven_and_then_start_again()
    {
        var rig = new Rig(At(1, 9));
        // The hour cycles through 9, 10 and 11, so the claim on day 4 comes only 22 hours after
        // the one on day 3: calendar days count, not elapsed hours.
        for (int d = 0; d < 8; d++) Assert.True(rig.ClaimAt(At(1 + d, 9 + (d % 3))));
        Assert.Equal([1, 2, 3, 4, 5, 6, 7, 1], rig.Claimed);
        // The key holds a zero-based index: the eighth claim paid day 1, which is stored as 0.
        Assert.Equal(0, SettingsStore.GetInt(DailyRewardCalendar.LastRewardKey));
    }

    [Theory]
    [InlineData(0, 23, false, 0)]   // later the same day: claimed already
    [InlineData(1, 0, true, 2)]     // just after midnight: the next day of the run
    [InlineData(2, 12, true, 1)]    // a day missed: the run starts again
    [InlineData(0, 8, false, 0)]    // the clock set back an hour
    [InlineData(-30, 10, false, 0)] // the clock set back a month
    public void A_second_claim_follows_the_day_rules(int daysLater, int hour, bool granted, int day)
    {
        var rig = new Rig(At(1, 9));
        Assert.True(rig.ClaimAt(At(1, 9)));
        // The hour is set on 1 March and the days are added after, so (2, 12) is noon on 3 March
        // and (-30, 10) is 10:00 on 30 January.
        var when = At(1, hour).AddDays(daysLater);
        Assert.Equal(granted, rig.ClaimAt(when));
        Assert.Equal(granted ? [1, day] : [1], rig.Claimed);
    }

    [Fact]
    public void A_clock_set_back_grants_nothing_until_the_day_after_the_last_claim()
    {
        var rig = new Rig(At(5, 20));
        Assert.True(rig.ClaimAt(At(5, 20)));
        // Set back two days, then on past its midnight: still before the last claim.
        Assert.False(rig.ClaimAt(At(3, 23)));
        Assert.False(rig.ClaimAt(At(4, 1)));
        Assert.False(rig.ClaimAt(At(5, 23, 59)));
        rig.Clock.Time = At(5, 22);
        rig.Calendar.Refresh();
        Assert.Equal(TimeSpan.FromHours(2), rig.Calendar.UntilNextClaim);
        Assert.Equal(2, rig.Calendar.NextDay);
        // Just over four hours after the claim at 20:00, but past midnight, so the run goes on to
        // day 2.
        Assert.True(rig.ClaimAt(At(6, 0, 1)));
        Assert.Equal([1, 2], rig.Claimed);
    }

    [Fact]
    public void The_claim_is_kept_in_the_store_so_a_new_calendar_remembers_it()
    {
        var rig = new Rig(At(1, 9));
        rig.ClaimAt(At(1, 9));
        var second = new GameObject("Another calendar").AddComponent<DailyRewardCalendar>();
        rig.Clock.Time = At(1, 18);
        second.Refresh();
        Assert.False(second.CanClaim);
        Assert.Equal(1, second.ClaimedInRun);
        Assert.Equal(TimeSpan.FromHours(6), second.UntilNextClaim);
    }

    [Fact]
    public void An_unreadable_claim_time_counts_as_claimed_now_and_grants_nothing_extra()
    {
        var rig = new Rig(At(4, 10));
        // Index 2 means day 3 was the last one paid, so the next grant is day 4.
        SettingsStore.SetInt(DailyRewardCalendar.LastRewardKey, 2);
        SettingsStore.SetString(DailyRewardCalendar.LastRewardTimeKey, "not a time");
        Assert.False(rig.ClaimAt(At(4, 12)));
        Assert.Contains(Freewheel.Platform.Diagnostics.Log.Entries, e => e.Message.Contains("cannot be read", StringComparison.Ordinal));
        // The failed read counted as a claim on 4 March, so 5 March is the next day of the run and
        // the stored index still holds.
        Assert.True(rig.ClaimAt(At(5, 9)));
        Assert.Equal([4], rig.Claimed);
    }
}
