using Platform;
using QDRuna;
using QDRuna.Utils;

namespace Game.Tests.App;

/// <summary>The game manager closes the day's online time at 23:59:59 local time, once for that date.</summary>
public sealed class DayEndLogoutTests : IDisposable
{
    readonly ManualClock clock = new(new DateTime(2026, 5, 1, 12, 0, 0, DateTimeKind.Utc));
    readonly GameStartRuntime game;

    public DayEndLogoutTests() => game = new GameStartRuntime(clock);

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_second_held_at_23_59_59_over_many_frames_logs_the_player_out_once()
    {
        game.StartAndLaunch();
        TimeUtil.LocalZone = TimeZoneInfo.Utc;
        var user = game.Manager.User!;
        var dayEnd = new DateTime(2026, 5, 1, 23, 59, 59, DateTimeKind.Utc);
        void HeldFrame(double fraction)
        {
            clock.SetUtc(dayEnd.AddSeconds(fraction));
            game.Runtime.Step(0);
        }

        HeldFrame(0);
        double midnight = TimeUtil.GetUTCTimestamp(dayEnd.Date.AddDays(1));
        Assert.Equal(midnight, user.LastLoginTime, 6);
        Assert.Equal(0, user.TodayOnlineTime);

        // The player comes back within the same second; no later frame of it logs out again.
        user.OnUserLogin(false);
        double login = user.LastLoginTime;
        Assert.True(login < midnight);
        for (int frame = 0; frame < 120; frame++) HeldFrame(frame / 200.0);
        Assert.Equal(login, user.LastLoginTime, 6);

        // The next day's end logs out again.
        clock.SetUtc(dayEnd.AddDays(1));
        game.Runtime.Step(0);
        Assert.Equal(TimeUtil.GetUTCTimestamp(dayEnd.Date.AddDays(2)), user.LastLoginTime, 6);
    }
}
