using QDRuna.Sdk;

namespace Game.Tests.Sdk;

/// <summary>When the lives-full push is due and at which hours it may be scheduled.</summary>
public class PushManagerTests
{
    [Theory]
    [InlineData(600, 1800, 5, 0, 7800)]
    [InlineData(600, 1800, 5, 4, 600)]
    [InlineData(30, 1800, 5, 5, 30)]
    public void The_push_is_due_after_the_next_life_and_a_full_interval_for_each_further_life(int next, int interval, int max, int lives, long due)
        => Assert.Equal(due, PushManager.SecondsUntilFull(next, interval, max, lives));

    [Theory]
    [InlineData(7, false)]
    [InlineData(8, true)]
    [InlineData(22, true)]
    [InlineData(23, false)]
    [InlineData(0, false)]
    public void A_push_is_scheduled_only_from_eight_to_before_eleven_at_night(int hour, bool allowed)
        => Assert.Equal(allowed, PushManager.IsPushHour(hour));
}
