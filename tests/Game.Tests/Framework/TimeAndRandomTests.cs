/*
 * Pins down time conversion, the frame timer, the random helpers and the math helpers against
 * worked values. Tests that touch the clock or the shared random generator first build a
 * FrameworkRuntime in a using, started at a chosen moment where the result depends on it. The
 * zone, the timer's stamps and the shared generator are static state, so a test sets LocalZone or
 * a seed itself, after the runtime exists and before it reads a result. The tests of day limits,
 * per-thread generators and math need no runtime.
 */
using Platform;
using QDRuna;
using QDRuna.Actions;
using QDRuna.Utils;

namespace Game.Tests.Framework;

public sealed class TimeAndRandomTests
{
    static readonly DateTime Epoch = new(1970, 1, 1, 0, 0, 0, DateTimeKind.Utc);

    /// <summary>
    /// A zone with one constant offset and no daylight rule, so expected values do not depend on
    /// the zone of the machine. The offset is part of the id.
    /// </summary>
    static TimeZoneInfo FixedZone(int minutes)
        => TimeZoneInfo.CreateCustomTimeZone("test" + minutes, TimeSpan.FromMinutes(minutes), "test", "test");

    /// <summary>
    /// Halves go to the even neighbour: 12.5 gives 12 but 13.5 gives 14, where rounding up would
    /// give 13 and 14.
    /// </summary>
    [Theory]
    [InlineData(12.5, 12)]
    [InlineData(13.5, 14)]
    [InlineData(13.4, 13)]
    public void WholeSecondsRoundHalvesToEven(double seconds, long expected)
    {
        using var fw = new FrameworkRuntime(Epoch.AddSeconds(seconds));
        Assert.Equal(expected, TimeUtil.GetUTCTimestamp(true));
        Assert.Equal((long)Math.Round(seconds * 1000), TimeUtil.GetUTCTimestamp(false));
        // Each row lies above 5, so the expected value is 5: the first argument caps the
        // timestamp.
        Assert.Equal(Math.Min(expected, 5), TimeUtil.GetFixUTCTimestamp(5, true));
    }

    [Fact]
    public void DayBoundaries()
    {
        var dt = new DateTime(2026, 3, 4, 15, 6, 7, 890, DateTimeKind.Local);
        // The day's end is the whole second 23:59:59 with the 890 ms dropped. DateTime equality
        // compares ticks and ignores Kind, which is why Kind gets its own assertion below.
        Assert.Equal(new DateTime(2026, 3, 4, 23, 59, 59), TimeUtil.GetDayEnd(dt));
        Assert.Equal(DateTimeKind.Local, TimeUtil.GetDayStart(dt).Kind);
        Assert.Equal(dt.Date, TimeUtil.GetDayStart(dt));
        // Any fraction within the last second still counts, so 23:59:59.500 is a day end while
        // 23:59:58 is not.
        Assert.True(TimeUtil.IsDayEnd(new DateTime(2026, 3, 4, 23, 59, 59, 500)));
        Assert.False(TimeUtil.IsDayEnd(new DateTime(2026, 3, 4, 23, 59, 58)));
    }

    /// <summary>
    /// Part hours are cut towards zero: 330 minutes is 5.5 hours and gives 5, and -210 is -3.5 and
    /// gives -3, not -4. The seconds are the cut hours times 3600.
    /// </summary>
    [Theory]
    [InlineData(330, 5, 18000)]
    [InlineData(-210, -3, -10800)]
    [InlineData(0, 0, 0)]
    public void TheZoneCountsInWholeHours(int offsetMinutes, int hours, int seconds)
    {
        using var fw = new FrameworkRuntime();
        TimeUtil.LocalZone = FixedZone(offsetMinutes);
        Assert.Equal(hours, TimeUtil.GetLocalTimeZone());
        Assert.Equal(seconds, TimeUtil.GetLocalTimeZoneSeconds());
        // The local base and the local timestamp keep the full offset, so for 330 minutes they
        // move by 19800 seconds, not by the 18000 of the whole-hour count.
        Assert.Equal(Epoch.AddMinutes(offsetMinutes), TimeUtil.GetLocalBase());
        Assert.Equal(TimeUtil.GetUTCTimestamp() + offsetMinutes * 60, TimeUtil.GetNowTimestamp(), 3);
    }

    [Fact]
    public void DateTextsAreLocalTimeWithTheOffsetOfTheirDate()
    {
        // The clock stands in January, when the zone is at +1, so using the offset of the present
        // moment for a July date would be an hour out.
        using var fw = new FrameworkRuntime(new DateTime(2026, 1, 15, 0, 0, 0, DateTimeKind.Utc));
        // Week 5 means the last such weekday of the month: summer time runs from the last Sunday
        // of March to the last Sunday of October.
        var summer = TimeZoneInfo.TransitionTime.CreateFloatingDateRule(new DateTime(1, 1, 1, 2, 0, 0), 3, 5, DayOfWeek.Sunday);
        var winter = TimeZoneInfo.TransitionTime.CreateFloatingDateRule(new DateTime(1, 1, 1, 3, 0, 0), 10, 5, DayOfWeek.Sunday);
        var rule = TimeZoneInfo.AdjustmentRule.CreateAdjustmentRule(DateTime.MinValue.Date, DateTime.MaxValue.Date, TimeSpan.FromHours(1), summer, winter);
        // The base offset of +1 and the rule's extra hour make +2 in July, so 12:00 local is 10:00
        // UTC.
        TimeUtil.LocalZone = TimeZoneInfo.CreateCustomTimeZone("dst", TimeSpan.FromHours(1), "dst", "std", "dst", [rule]);

        long july = (long)(new DateTime(2026, 7, 1, 10, 0, 0, DateTimeKind.Utc) - Epoch).TotalSeconds;
        Assert.Equal(july, TimeUtil.GetUTCTimestamp("2026-07-01 12:00:00"));
        // The Z marks the text as UTC already, so the zone must not shift it.
        Assert.Equal(july, TimeUtil.GetUTCTimestamp("2026-07-01T10:00:00Z"));
        // Read as month/day/year, 13:00 at +2 is 11:00 UTC, one hour after the other two.
        Assert.Equal(july + 3600, TimeUtil.GetUTCTimestamp("07/01/2026 13:00:00"));
    }

    [Fact]
    public void EmptyOrBrokenDateTextsStandForTheMinimumDate()
    {
        using var fw = new FrameworkRuntime();
        TimeUtil.LocalZone = TimeZoneInfo.Utc;
        // The number is the count of seconds from 1970 back to 0001-01-01 00:00.
        Assert.Equal(-62135596800L, TimeUtil.GetUTCTimestamp(""));
        Assert.Equal(-62135596800L, TimeUtil.GetUTCTimestamp((string?)null));
        Assert.Equal(-62135596800L, TimeUtil.GetUTCTimestamp("not a date"));
        TimeUtil.LocalZone = FixedZone(480);
        // The minimum date is read as local time too, so at +8 it lies 8 hours before the earliest
        // moment a DateTime can hold, and the result has to be reached in plain numbers.
        Assert.Equal(-62135596800L - 8 * 3600, TimeUtil.GetUTCTimestamp(""));
    }

    [Fact]
    public void TimestampsConvertBothWays()
    {
        using var fw = new FrameworkRuntime();
        TimeUtil.LocalZone = FixedZone(120);
        // What is finer than a millisecond is lost: 1.5004 s becomes 1500 ms.
        Assert.Equal(Epoch.AddMilliseconds(1500), TimeUtil.FromUTCTimestamp(1.5004));
        Assert.Equal(DateTimeKind.Utc, TimeUtil.FromUTCTimestamp(0).Kind);
        // An unspecified kind is taken as local, so 03:00 at +2 is 01:00 UTC, or 3600. A UTC value
        // is not shifted.
        Assert.Equal(3600.0, TimeUtil.GetUTCTimestamp(new DateTime(1970, 1, 1, 3, 0, 0, DateTimeKind.Unspecified)));
        Assert.Equal(3600.0, TimeUtil.GetUTCTimestamp(Epoch.AddHours(1)));
    }

    [Fact]
    public void TheFrameTimerRunsOnTheFirstCopyAndResyncsAfterAPause()
    {
        using var fw = new FrameworkRuntime(Epoch.AddSeconds(1000));
        TimeUtil.LocalZone = FixedZone(60);
        var first = new GameObject("timer").AddComponent<Timmer>();
        Assert.Equal(1000, Timmer.localTimeStamp);
        Assert.Equal(4600, Timmer.localTimeStampLocal);
        // Four frames of 0.25 s make one real second: game time advances by 0.5 under the half
        // scale, while the timestamp ignores the scale and advances by 1.
        Time.TimeScale = 0.5f;
        fw.Runtime.RunFrames(4, 0.25f);
        Assert.Equal(0.5f, Timmer.gameForegroundTime, 4);
        Assert.Equal(1001, Timmer.localTimeStamp, 4);

        var second = new GameObject("timer2").AddComponent<Timmer>();
        fw.Runtime.RunFrames(1);
        Assert.True(second == null);
        Assert.Same(first, Timmer.instance);

        // The clock jumps without a frame, so only the resume can bring the timer up to date:
        // 1001, plus the one default frame of 1/60 s, plus 100.
        fw.Clock.Advance(100);
        fw.Runtime.SetPaused(true);
        fw.Runtime.SetPaused(false);
        Assert.Equal(1101 + 1 / 60.0, Timmer.localTimeStamp, 3);
    }

    [Fact]
    public void EveryThreadHasItsOwnGenerator()
    {
        var mine = ThreadSafeRandom.ThisThreadsRandom;
        Random? other = null;
        var thread = new Thread(() => other = ThreadSafeRandom.ThisThreadsRandom);
        thread.Start();
        // Joining makes sure the other thread has stored its generator before it is compared.
        thread.Join();
        Assert.Same(mine, ThreadSafeRandom.ThisThreadsRandom);
        Assert.NotSame(mine, other);
    }

    [Fact]
    public void TheSharedRandomIncludesItsMaximum()
    {
        using var fw = new FrameworkRuntime();
        QDRandom.Randomize(7);
        var seen = new HashSet<int>();
        for (int i = 0; i < 200; i++)
        {
            Assert.Equal(3, QDRandom.GetRandomInt(3, 3));
            seen.Add(QDRandom.GetRandomInt(0, 1));
            Assert.InRange(QDRandom.Float_0_1(), 0f, 1f);
            Assert.InRange(QDRandom.Float_Minus1_1(), -1f, 1f);
            Assert.InRange(QDRandom.GetRandomFloat(2f, 4f), 2f, 4f);
        }
        Assert.Equal([0, 1], seen.Order());
        // An inclusive maximum reached by adding one would overflow here.
        Assert.Equal(int.MaxValue, QDRandom.GetRandomInt(int.MaxValue, int.MaxValue));
    }

    [Fact]
    public void TheSharedRandomRepeatsForOneSeed()
    {
        using var fw = new FrameworkRuntime();
        QDRandom.Randomize(42);
        // ToArray draws the numbers now; left lazy, they would be drawn only after the second
        // seeding.
        var a = Enumerable.Range(0, 5).Select(_ => QDRandom.Next()).ToArray();
        QDRandom.Randomize(42);
        Assert.Equal(a, Enumerable.Range(0, 5).Select(_ => QDRandom.Next()));
    }

    [Fact]
    public void RandomOrdersKeepTheElements()
    {
        using var fw = new FrameworkRuntime();
        int[] one = [5];
        // The array version shuffles in place and returns the same array, and the list version
        // further down leaves its source in order and returns a new one. Sorting before comparing
        // keeps the checks free of the drawn order and still counts the double 2.
        Assert.Same(one, QDRandom.GetRandomArray(one));
        Assert.Equal([5], one);
        int[] many = [1, 2, 2, 3, 4, 5, 6];
        Assert.Same(many, QDRandom.GetRandomArray(many));
        Assert.Equal([1, 2, 2, 3, 4, 5, 6], many.Order());
        Assert.Null(QDRandom.GetRandomArray<int>(null));

        var list = new List<string> { "a", "b", "c" };
        var shuffled = QDRandom.GetRandomList(list);
        Assert.Equal(["a", "b", "c"], list);
        Assert.Equal(["a", "b", "c"], shuffled.Order());
    }

    [Fact]
    public void MathHelpers()
    {
        Assert.Equal(1f, QDMathHelper.Cos(0));
        Assert.Equal(0f, QDMathHelper.Sin(0));
        Assert.Equal((float)Math.Sin(1), QDMathHelper.Sin(1));
        Assert.Equal((float)Math.Sin(1), QDMathHelper.Sin(1));
        // The result is cut towards zero: 5.5 gives 5 and -5.5 gives -5.
        Assert.Equal(5, QDMathHelper.Lerp(0, 10, 0.55f));
        Assert.Equal(-5, QDMathHelper.Lerp(0, -10, 0.55f));
        // With the bounds the wrong way round, the lower bound, passed second, wins: 5 between 10
        // and 0 gives 10.
        Assert.Equal(10f, QDMathHelper.Clamp(5f, 10f, 0f));
        Assert.Equal(10, QDMathHelper.Clamp(5, 10, 0));
        Assert.Equal(180f, QDMathHelper.ToDegrees(QDMathHelper.Pi), 3);
        Assert.Equal(QDMathHelper.Pi_2, QDMathHelper.ToRadians(90f), 5);
    }
}
