/*
 * Checks that FoodTruckActivityController.DelayOption sends one mail for a closed event, and not
 * before a later day. The constructor gives the manager a configuration and a stored record under
 * the same id; the test moves the manual clock on, runs the operation twice and counts the mails.
 */
using Game.Tests.App;
using Platform;
using QDRuna.Activities;
using QDRuna.Social;
using QDRuna.Utils;

namespace Game.Tests.Activities.FoodTruck;

/// <summary>The mail after a closed food-truck event, sent by the activity manager's delayed operations.</summary>
public sealed class FoodTruckMailTests : IDisposable
{
    const int Id = 2401;
    readonly ConfigRuntime _rt = new(shippedContent: true);
    readonly ActivityManager _manager;
    readonly QDJSONObject _stored = QDJSONObject.CreateDict();

    public FoodTruckMailTests()
    {
        TimeUtil.LocalZone = TimeZoneInfo.Utc;
        LocalMailsConfig.Instance.Init(false);
        _manager = ActivityManager.Instance!;
        // The clock at 1,500 lies between the configured start of 1,000 and end of 2,000.
        _manager.Environment = new FakeEnvironment(new FakeServerClock(1_500), new FakeBundles(), QDRuna.Data.UserModel.Create(true, null, QDRuna.Data.UserDataDeserializeType.Local));
        _manager.OnGameInited();
        var config = ActivityTestRuntime.Config(1_000, 2_000, id: Id);
        config.Set("type", (int)ActivityType.DailyEvent_FoodTruck_B);
        _manager.GetConfigDataModel().Merge(config);
        // The record is closed and its opening cutscene was triggered; lastRefreshTime is the
        // present moment, so the time advanced in the test counts from here.
        _stored.Add("isClosed", true);
        _stored.Add("isOpenCutsceneTriggered", true);
        _stored.Add("lastRefreshTime", TimeUtil.GetUTCTimestamp(true));
        _manager.GetUserDataModel()!.Data.Set(Id.ToString(), _stored);
    }

    public void Dispose() => _rt.Dispose();

    static void Advance(double seconds) => ((ManualClock)Runtime.Current.Time.Clock).Advance(seconds);

    int FoodTruckMails() => MailManager.current!.MailDatas.Count(m => m.ID == FoodTruckActivityController.LocalMailId);

    /// <summary>
    /// A minute later nothing is sent, a full day later one mail is. The second call finds
    /// hasSentMail set in _stored and must not add another.
    /// </summary>
    [Theory]
    [InlineData(60, false)]
    [InlineData(86_400, true)]
    public void The_mail_goes_once_on_a_later_game_day_after_the_close(double later, bool sent)
    {
        Assert.NotNull(LocalMailsConfig.Instance.GetLocalMailData(FoodTruckActivityController.LocalMailId));
        Advance(later);
        FoodTruckActivityController.DelayOption();
        FoodTruckActivityController.DelayOption();
        Assert.Equal(sent ? 1 : 0, FoodTruckMails());
        Assert.Equal(sent, _stored.GetBool("hasSentMail"));
    }
}
