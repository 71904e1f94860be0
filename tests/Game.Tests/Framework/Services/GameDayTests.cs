/*
 * Turns wall-clock times into Unix timestamps and asks TimeManager whether two of them lie in
 * different game days or weeks. Stamp reads TimeUtil.LocalZone, so each test that uses it creates
 * a runtime and sets the zone before its first call. The tests for backward moves and for other
 * start hours pass DateTime values directly and need no zone.
 */
using QDRuna;
using QDRuna.Utils;

namespace Game.Tests.Framework.Services;

/// <summary>Day and week changes of the game day (03:00 local time) in fixed time zones, across leap-year ends.</summary>
public sealed class GameDayTests
{
    static readonly DateTime Epoch = new(1970, 1, 1, 0, 0, 0, DateTimeKind.Utc);

    /// <summary>
    /// Offsets from UTC in minutes, among them half-hour ones such as 330 (+5:30) and -570 (-9:30).
    /// </summary>
    public static TheoryData<int> Zones => [0, 540, -300, 330, -570, 780];

    /// <summary>
    /// A custom zone made this way has no daylight saving rules, so each local day lasts exactly 24
    /// hours.
    /// </summary>
    static TimeZoneInfo Zone(int minutes) => TimeZoneInfo.CreateCustomTimeZone("z" + minutes, TimeSpan.FromMinutes(minutes), "z", "z");

    /// <summary>
    /// The kind must be Unspecified, because ConvertTimeToUtc throws for a Utc or Local kind that
    /// does not match the zone passed with it.
    /// </summary>
    static DateTime Local(int y, int mo, int d, int h, int mi) => new(y, mo, d, h, mi, 0, DateTimeKind.Unspecified);

    /// <summary>The timestamp of a wall-clock time in the zone that the test made current.</summary>
    static long Stamp(DateTime local) => (long)(TimeZoneInfo.ConvertTimeToUtc(local, TimeUtil.LocalZone) - Epoch).TotalSeconds;

    /// <summary>
    /// The current time comes first and the earlier one second; swapping them would test a move
    /// backwards.
    /// </summary>
    static bool Crosses(DateTime curr, DateTime last) => TimeManager.IsCrossDay(Stamp(curr), Stamp(last), false);

    [Theory]
    [MemberData(nameof(Zones))]
    public void TheDayChangesAtThreeInTheMorning(int zoneMinutes)
    {
        using var fw = new FrameworkRuntime();
        TimeUtil.LocalZone = Zone(zoneMinutes);

        Assert.True(Crosses(Local(2026, 5, 6, 3, 0), Local(2026, 5, 6, 2, 59)));
        Assert.False(Crosses(Local(2026, 5, 6, 2, 59), Local(2026, 5, 5, 3, 0)), "02:59 belongs to the game day begun at 03:00 the day before");
        Assert.False(Crosses(Local(2026, 5, 6, 23, 59), Local(2026, 5, 6, 3, 0)));
        // Only 25 hours apart, yet a crossing: 23:00 on the 5th is in the game day of the 5th, and
        // midnight on the 7th is still in that of the 6th.
        Assert.True(Crosses(Local(2026, 5, 7, 0, 0), Local(2026, 5, 5, 23, 0)));
    }

    [Theory]
    [MemberData(nameof(Zones))]
    public void LeapDaysAndYearEndsCountOneDayEach(int zoneMinutes)
    {
        using var fw = new FrameworkRuntime();
        TimeUtil.LocalZone = Zone(zoneMinutes);
        DateTime[] mornings =
        [
            Local(2024, 2, 28, 3, 0), Local(2024, 2, 29, 3, 0), Local(2024, 3, 1, 3, 0),
            Local(2024, 12, 30, 3, 0), Local(2024, 12, 31, 3, 0), Local(2025, 1, 1, 3, 0), Local(2025, 1, 2, 3, 0),
            Local(2028, 12, 31, 3, 0), Local(2029, 1, 1, 3, 0),
        ];
        foreach (var morning in mornings)
        {
            var before = morning.AddDays(-1);
            Assert.True(TimeManager.IsCrossDay(Stamp(morning), Stamp(before), 3, out int days, false), $"{before} to {morning}");
            Assert.Equal(1, days);
            // One minute before the morning is 02:59, still inside the game day that began 24
            // hours earlier.
            Assert.False(Crosses(morning.AddMinutes(-1), before), $"{before} to one minute before {morning}");
            // GameDay numbers must rise by exactly one here too, including over 29 February and 31
            // December, where arithmetic on the day of the year would slip.
            Assert.Equal(GameDay.NumberOfStamp(Stamp(before)) + 1, GameDay.NumberOfStamp(Stamp(morning)));
        }
        Assert.True(TimeManager.IsCrossDay(Stamp(Local(2025, 3, 1, 3, 0)), Stamp(Local(2024, 2, 29, 3, 0)), 3, out int year, false));
        // From 29 February 2024 to 28 February 2025 is 365 days, and 1 March makes it 366.
        Assert.Equal(366, year);
    }

    [Fact]
    public void MovingBackwardsCountsOnlyWhenAllowed()
    {
        var last = Local(2026, 3, 10, 12, 0);
        var dayBefore = Local(2026, 3, 9, 12, 0);

        Assert.False(TimeManager.IsCrossDay(dayBefore, last, 3, out int back, false));
        // The out value is the distance without a sign and is filled in even when the method
        // returns false.
        Assert.Equal(1, back);
        Assert.True(TimeManager.IsCrossDay(dayBefore, last, 3, out back, true));
        Assert.Equal(1, back);
    }

    [Fact]
    public void AnotherStartHourMovesTheBoundary()
    {
        Assert.True(TimeManager.IsCrossDay(Local(2026, 3, 10, 0, 0), Local(2026, 3, 9, 23, 59), 0, out _, false));
        // With a start hour of 6, both midnight and 05:59 on the 10th belong to the game day of
        // the 9th.
        Assert.False(TimeManager.IsCrossDay(Local(2026, 3, 10, 5, 59), Local(2026, 3, 10, 0, 0), 6, out _, false));
        Assert.True(TimeManager.IsCrossDay(Local(2026, 3, 10, 6, 0), Local(2026, 3, 10, 5, 59), 6, out _, false));
    }

    [Theory]
    [InlineData(2026, 3, 11, 10, 2026, 3, 16)] // Wednesday 10:00: the week ends with Sunday, Monday 03:00 is the next
    [InlineData(2026, 3, 11, 1, 2026, 3, 15)] // Wednesday 01:00 still belongs to Tuesday's game day, so Sunday 03:00 is past the week
    [InlineData(2026, 3, 15, 10, 2026, 3, 16)] // a Sunday is itself the last day of its week
    [InlineData(2024, 2, 28, 10, 2024, 3, 4)] // across 29 February
    [InlineData(2024, 12, 25, 10, 2024, 12, 30)] // across 31 December of a leap year
    [InlineData(2028, 12, 29, 10, 2029, 1, 1)]
    public void TheWeekChangesAtThreeOnTheFirstGameDayAfterSunday(int y, int mo, int d, int h, int cy, int cmo, int cd)
    {
        foreach (var zone in new[] { 0, 540, -300 })
        {
            // Declared inside the loop, so each zone gets its own runtime, disposed before the
            // next begins.
            using var fw = new FrameworkRuntime();
            TimeUtil.LocalZone = Zone(zone);
            long last = Stamp(Local(y, mo, d, h, 0));
            var crossing = Local(cy, cmo, cd, 3, 0);

            Assert.True(TimeManager.IsCrossWeek(Stamp(crossing), last, false));
            // The minute before is 02:59, which still counts to the previous game day and so to
            // the old week.
            Assert.False(TimeManager.IsCrossWeek(Stamp(crossing.AddMinutes(-1)), last, false));
            // This holds even with the last argument true, unlike the day check, where that flag
            // lets a backward move count.
            Assert.False(TimeManager.IsCrossWeek(last - 7 * 86400, last, true), "a move backwards never counts");
        }
    }
}
