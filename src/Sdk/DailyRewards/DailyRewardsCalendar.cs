using System.Globalization;

namespace StyleShowdown.Sdk.DailyRewards;

/// <summary>
/// A calendar of one reward per day, claimed once per local calendar day. Claiming on consecutive days walks
/// through the days and starts over after the last; missing a day starts over from the first.
/// A clock set back never allows a second claim: the next claim waits until the day after the last claim.
/// </summary>
public sealed class DailyRewardsCalendar
{
    /// <summary>Preference key of the local time of the last claim.</summary>
    public const string LastClaimKey = "DailyRewards.LastClaim";

    /// <summary>Preference key of the day index the next claim gives if the run of days goes on.</summary>
    public const string DayKey = "DailyRewards.Day";

    private const string StampFormat = "yyyy-MM-dd'T'HH:mm:ss.fffffff";

    private readonly object _gate = new();
    private readonly Reward[] _rewards;
    private readonly IPreferenceStore _store;
    private readonly TimeProvider _time;

    /// <summary>Creates the calendar on a clock read in its local time; it defaults to the system clock.</summary>
    public DailyRewardsCalendar(IReadOnlyList<Reward> rewards, IPreferenceStore store, TimeProvider? time = null)
    {
        ArgumentNullException.ThrowIfNull(rewards);
        ArgumentNullException.ThrowIfNull(store);
        if (rewards.Count == 0 || rewards.Any(r => r is null))
        {
            throw new ArgumentException("The calendar needs at least one day and no empty days.", nameof(rewards));
        }

        _rewards = rewards.ToArray();
        _store = store;
        _time = time ?? TimeProvider.System;
    }

    /// <summary>A week of coin rewards.</summary>
    public static IReadOnlyList<Reward> DefaultRewards { get; } =
    [
        new("Coins", 50, "reward_day1"),
        new("Coins", 100, "reward_day2"),
        new("Coins", 150, "reward_day3"),
        new("Coins", 200, "reward_day4"),
        new("Coins", 250, "reward_day5"),
        new("Coins", 300, "reward_day6"),
        new("Coins", 500, "reward_day7"),
    ];

    /// <summary>
    /// A stored claim further ahead of the clock than this is taken as damaged rather than as a clock set back,
    /// so a bad value cannot lock the calendar for good.
    /// </summary>
    public TimeSpan MaxClockRollback { get; init; } = TimeSpan.FromDays(30);

    /// <summary>The rewards, one per day.</summary>
    public IReadOnlyList<Reward> Rewards => _rewards;

    /// <summary>Number of days in the calendar.</summary>
    public int DayCount => _rewards.Length;

    /// <summary>True when a claim would succeed now.</summary>
    public bool IsClaimAvailable => Evaluate().Available;

    /// <summary>The day index the next claim gives.</summary>
    public int DueDay => Evaluate().Due;

    /// <summary>Time left until a claim is possible; zero when one is.</summary>
    public TimeSpan TimeUntilNextClaim => Evaluate().Wait;

    /// <summary>Local time of the last claim, or null when there is none (or it could not be read).</summary>
    public DateTime? LastClaim
    {
        get
        {
            lock (_gate)
            {
                return ReadStamp();
            }
        }
    }

    /// <summary>Raised once per successful claim with the claimed day's index; read its reward with <see cref="GetReward"/>.</summary>
    public event Action<int>? onClaimPrize;

    /// <summary>The reward of day <paramref name="day"/> (from 0).</summary>
    public Reward GetReward(int day)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(day);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(day, _rewards.Length);
        return _rewards[day];
    }

    /// <summary>How the tile of day <paramref name="day"/> should look now.</summary>
    public DayState GetDayState(int day)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(day);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(day, _rewards.Length);
        var snapshot = Evaluate();
        if (day < snapshot.Claimed)
        {
            return DayState.Claimed;
        }

        if (day == snapshot.Due)
        {
            return snapshot.Available ? DayState.Available : DayState.Waiting;
        }

        return DayState.Locked;
    }

    /// <summary>
    /// Claims today's reward if one is due: records the claim, then raises <see cref="onClaimPrize"/>.
    /// False (and nothing raised) when today's reward was already claimed.
    /// </summary>
    public bool TryClaim(out int day)
    {
        lock (_gate)
        {
            var now = LocalNow();
            var snapshot = Evaluate(now);
            if (!snapshot.Available)
            {
                day = -1;
                return false;
            }

            day = snapshot.Due;
            _store.SetString(LastClaimKey, DateTime.SpecifyKind(now, DateTimeKind.Unspecified).ToString(StampFormat, CultureInfo.InvariantCulture));
            _store.SetInt(DayKey, (day + 1) % _rewards.Length);
        }

        onClaimPrize?.Invoke(day);
        return true;
    }

    /// <summary>Forgets every claim; the next claim gives the first day.</summary>
    public void Reset()
    {
        lock (_gate)
        {
            _store.DeleteKey(LastClaimKey);
            _store.DeleteKey(DayKey);
        }
    }

    private Snapshot Evaluate()
    {
        lock (_gate)
        {
            return Evaluate(LocalNow());
        }
    }

    // The stamps are local wall-clock times, as the player's device shows them.
    private DateTime LocalNow() => _time.GetLocalNow().DateTime;

    private Snapshot Evaluate(DateTime now)
    {
        var last = ReadStamp();
        var fresh = new Snapshot(true, 0, 0, TimeSpan.Zero);
        if (last is not { } lastClaim || lastClaim - now > MaxClockRollback)
        {
            return fresh;
        }

        var next = _store.GetInt(DayKey, -1);
        if (next < 0 || next >= _rewards.Length)
        {
            next = 0;
        }

        var today = now.Date;
        var lastDay = lastClaim.Date;
        if (lastDay >= today)
        {
            // Claimed today, or the clock now reads earlier than the last claim.
            return new Snapshot(false, next, next, lastDay.AddDays(1) - now);
        }

        return lastDay == today.AddDays(-1)
            ? new Snapshot(true, next, next, TimeSpan.Zero)
            : fresh;
    }

    private DateTime? ReadStamp()
    {
        var text = _store.GetString(LastClaimKey, string.Empty);
        return DateTime.TryParseExact(text, StampFormat, CultureInfo.InvariantCulture, DateTimeStyles.None, out var stamp)
            ? stamp
            : null;
    }

    private readonly record struct Snapshot(bool Available, int Due, int Claimed, TimeSpan Wait);
}
