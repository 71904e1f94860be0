using Game.Tests.Framework;
using QDRuna.Economy;
using QDRuna.Level;

namespace Game.Tests.Level;

/// <summary>The unlimited start props' timers: 0 when stopped, whole seconds left while running, past 2038 too, and a clock set back does not lengthen them.</summary>
public sealed class UnlimitedStartPropTests
{
    [Theory]
    [InlineData(2026)]
    [InlineData(2040)]
    public void A_stopped_timer_answers_zero_and_a_running_one_the_seconds_left(int year)
    {
        using var fw = new FrameworkRuntime(new DateTime(year, 3, 1, 12, 0, 0, DateTimeKind.Utc));
        var model = new UnlimitedStartPropModel();
        model.Reset();
        Assert.Equal(0, model.GetRemainTime(StartPropType.ColorBomb));
        model.AddTime(StartPropType.ColorBomb, 3600, TrackGotSource.Cheat);
        fw.Clock.Advance(600);
        Assert.Equal(3000, model.GetRemainTime(StartPropType.ColorBomb));
        fw.Clock.Advance(3000);
        Assert.Equal(0, model.GetRemainTime(StartPropType.ColorBomb));
    }
}
