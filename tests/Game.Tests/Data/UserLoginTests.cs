/*
 * Loads a save with a known last login, logs the user in and checks whether the day's online time
 * survives.
 */
using QDRuna.Data;
using QDRuna.Utils;

namespace Game.Tests.Data;

public sealed class UserLoginTests : IDisposable
{
    readonly DataTestRuntime rt = new();

    public UserLoginTests() => TimeUtil.LocalZone = TimeZoneInfo.Utc;

    public void Dispose() => rt.Dispose();

    /// <summary>
    /// The test clock must stand between 01:00 and 13:00 UTC, so that one hour back is the same day
    /// and 13 hours back the day before.
    /// </summary>
    [Theory]
    [InlineData(-3600, 321.5)]
    [InlineData(-13 * 3600, 0)]
    public void A_login_keeps_the_day_online_time_on_the_same_local_day_and_starts_it_anew_on_a_later_day(long lastLoginOffset, double expected)
    {
        var user = DataTestRuntime.NewUser();
        var json = StringUtil.DeserializeFromStringToQDJson(
            $$"""{"todayOnlineTime": "321.5", "lastLoginTime": "{{rt.Now + lastLoginOffset}}"}""");
        user.DeserializeFromJson(json, UserDataDeserializeType.Local);

        user.OnUserLogin(true);
        Assert.Equal(expected, user.TodayOnlineTime);
        Assert.Equal(rt.Now, user.LastLoginTime, 3);
    }
}
