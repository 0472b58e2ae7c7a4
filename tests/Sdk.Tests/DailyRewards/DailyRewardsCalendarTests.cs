/*
 * Checks a daily reward calendar that allows one claim per calendar date and walks through a list
 * of rewards, returning to day zero after a skipped date or the last reward. Cases drive it
 * through a settable clock, an in-memory store and a list that collects the days raised by its
 * prize event. The clock has to be set before the call under test, since availability, countdown
 * and due day are judged against it.
 */
using StyleShowdown.Sdk.DailyRewards;

namespace StyleShowdown.Sdk.Tests.DailyRewards;

public sealed class DailyRewardsCalendarTests
{
    /// <summary>
    /// Midnight, so hour offsets count across dates: 34 is 10:00 on 11 March and 48.5 is 00:30 on
    /// 12 March.
    /// </summary>
    private static readonly DateTime Day0 = new(2025, 3, 10);

    private readonly MemoryPreferenceStore _store = new();
    private readonly List<int> _claimed = [];
    private readonly DeviceClock _clock = new() { Now = Day0.AddHours(10) };

    /// <summary>
    /// Setting this moves time for calendars already built too, because they were given the same
    /// clock object.
    /// </summary>
    private DateTime _now
    {
        get => _clock.Now;
        set => _clock.Now = value;
    }

    /// <summary>
    /// Wires the prize event to _claimed; a calendar built directly with the constructor leaves
    /// that list untouched.
    /// </summary>
    private DailyRewardsCalendar Calendar(IReadOnlyList<Reward>? rewards = null)
    {
        var calendar = new DailyRewardsCalendar(rewards ?? DailyRewardsCalendar.DefaultRewards, _store, _clock);
        calendar.onClaimPrize += _claimed.Add;
        return calendar;
    }

    [Fact]
    public void The_first_claim_gives_day_zero_and_raises_the_prize_once()
    {
        var calendar = Calendar();
        Assert.True(calendar.IsClaimAvailable);
        Assert.Equal(DayState.Available, calendar.GetDayState(0));

        Assert.True(calendar.TryClaim(out var day));

        Assert.Equal(0, day);
        Assert.Equal([0], _claimed);
        Assert.Equal(new Reward("Coins", 50, "reward_day1"), calendar.GetReward(day));
        Assert.Equal(_now, calendar.LastClaim);
        // The store holds the next day to give, not the one just claimed; the -1 fallback makes a
        // missing key fail.
        Assert.Equal(1, _store.GetInt(DailyRewardsCalendar.DayKey, -1));
        Assert.Equal(DayState.Claimed, calendar.GetDayState(0));
        Assert.Equal(DayState.Waiting, calendar.GetDayState(1));
        Assert.Equal(DayState.Locked, calendar.GetDayState(2));
    }

    // Each step: hours after midnight of the first day, then the day the claim should give (or -1 for refused).
    [Theory]
    [InlineData("same day twice", new[] { 10.0, 23.99 }, new[] { 0, -1 })]
    [InlineData("just after midnight", new[] { 23.9, 24.05 }, new[] { 0, 1 })]
    [InlineData("consecutive days", new[] { 10.0, 34.0, 58.0 }, new[] { 0, 1, 2 })]
    [InlineData("a missed day resets", new[] { 10.0, 34.0, 82.0, 106.0 }, new[] { 0, 1, 0, 1 })]
    [InlineData("clock set back a day", new[] { 34.0, 10.0, 20.0, 47.0, 48.5 }, new[] { 0, -1, -1, -1, 1 })]
    [InlineData("clock set back within the day", new[] { 20.0, 9.0 }, new[] { 0, -1 })]
    [InlineData("after the last day it starts over", new[] { 1.0, 25.0, 49.0, 73.0 }, new[] { 0, 1, 2, 0 })]
    public void Claims_follow_the_calendar_days(string situation, double[] hours, int[] expected)
    {
        _ = situation;
        var calendar = Calendar(
        [
            new("Coins", 10, "a"),
            new("Coins", 20, "b"),
            new("Gems", 1, "c"),
        ]);
        var results = new List<int>();

        foreach (var hour in hours)
        {
            // With the clock set back a day, hour 34 claims on 11 March; hours 10 and 20 fall on
            // 10 March and 47 is still 11 March, so those three are refused; 48.5 is 12 March and
            // gives day 1.
            _now = Day0.AddHours(hour);
            results.Add(calendar.TryClaim(out var day) ? day : -1);
        }

        Assert.Equal(expected, results);
        Assert.Equal(expected.Where(d => d >= 0), _claimed);
    }

    [Theory]
    [InlineData(10.0, 18.0, 6.0)]
    [InlineData(23.5, 23.75, 0.25)]
    [InlineData(34.0, 10.0, 38.0)]
    public void The_count_down_runs_to_the_midnight_after_the_last_claim(double claimedAt, double nowAt, double hoursLeft)
    {
        var calendar = Calendar();
        _now = Day0.AddHours(claimedAt);
        calendar.TryClaim(out _);

        _now = Day0.AddHours(nowAt);

        Assert.Equal(TimeSpan.FromHours(hoursLeft), calendar.TimeUntilNextClaim);
        // Lands exactly on midnight, which already counts as claimable: in the third row the claim
        // at 34 runs to 48, and 10 + 38 = 48.
        _now = Day0.AddHours(nowAt + hoursLeft);
        Assert.Equal(TimeSpan.Zero, calendar.TimeUntilNextClaim);
        Assert.True(calendar.IsClaimAvailable);
    }

    // What is stored, then whether a claim is due now (day 0 at 10:00) and which day it gives.
    [Theory]
    [InlineData("garbage", 3, true, 0)]
    [InlineData("", 3, true, 0)]
    [InlineData("2025-03-09T10:00:00.0000000", 99, true, 0)]
    [InlineData("2025-03-09T10:00:00.0000000", -4, true, 0)]
    [InlineData("2025-03-09T10:00:00.0000000", 2, true, 2)]
    [InlineData("2025-03-10T08:00:00.0000000", 99, false, 0)]
    [InlineData("2025-03-12T08:00:00.0000000", 5, false, 5)]
    [InlineData("2999-01-01T00:00:00.0000000", 5, true, 0)]
    [InlineData("0001-01-01T00:00:00.0000000", 5, true, 0)]
    public void Damaged_or_odd_stored_values_never_crash_or_give_a_second_claim(string lastClaim, int day, bool available, int due)
    {
        // Planted before the calendar is built. A claim dated two days ahead still blocks and
        // keeps day 5, while one dated 2999 does not block and the calendar gives day 0.
        _store.SetString(DailyRewardsCalendar.LastClaimKey, lastClaim);
        _store.SetInt(DailyRewardsCalendar.DayKey, day);
        var calendar = Calendar();

        Assert.Equal(available, calendar.IsClaimAvailable);
        Assert.Equal(due, calendar.DueDay);
        Assert.Equal(available, calendar.TryClaim(out var claimed));
        if (available)
        {
            Assert.Equal(due, claimed);
            Assert.Equal((due + 1) % 7, _store.GetInt(DailyRewardsCalendar.DayKey, -1));
        }
    }

    [Fact]
    public void A_second_calendar_on_the_same_store_sees_the_claim()
    {
        Calendar().TryClaim(out _);

        var again = new DailyRewardsCalendar(DailyRewardsCalendar.DefaultRewards, _store, _clock);

        Assert.False(again.TryClaim(out _));
        _now = _now.AddDays(1);
        Assert.True(again.TryClaim(out var day));
        Assert.Equal(1, day);
    }

    [Fact]
    public void Reset_starts_the_calendar_over()
    {
        var calendar = Calendar();
        calendar.TryClaim(out _);

        // The clock stays put, so only the erased last claim can let a second claim through on the
        // same date.
        calendar.Reset();

        Assert.Null(calendar.LastClaim);
        Assert.True(calendar.TryClaim(out var day));
        Assert.Equal(0, day);
    }

    [Fact]
    public void A_calendar_needs_days_and_days_are_read_in_range()
    {
        Assert.Throws<ArgumentException>(() => new DailyRewardsCalendar([], _store));
        var calendar = Calendar();
        // Seven default days make 0 to 6 valid; Assert.Throws wants this exact exception type, not
        // a derived one.
        Assert.Throws<ArgumentOutOfRangeException>(() => calendar.GetReward(7));
        Assert.Throws<ArgumentOutOfRangeException>(() => calendar.GetReward(-1));
    }
}
