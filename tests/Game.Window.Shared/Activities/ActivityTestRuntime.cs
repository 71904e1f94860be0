using Game.Tests.Framework;
using QDRuna.Activities;
using QDRuna.Data;
using QDRuna.Utils;

namespace Game.Tests.Activities;

/// <summary>
/// A runtime in the UTC zone with a new current user, a fake server clock and fake bundles, and a way to build a
/// controller over them from a configuration of plain times.
/// </summary>
public sealed class ActivityTestRuntime : IDisposable
{
    readonly FrameworkRuntime fw = new();

    public FakeServerClock Clock { get; } = new(0);
    public FakeBundles Bundles { get; } = new();
    public UserModel User { get; }
    public FakeEnvironment Environment { get; }

    public ActivityTestRuntime()
    {
        TimeUtil.LocalZone = TimeZoneInfo.Utc;
        User = UserModel.Create(true, null, UserDataDeserializeType.Local);
        Environment = new FakeEnvironment(Clock, Bundles, User);
    }

    public static string Date(long seconds) => DateTimeOffset.FromUnixTimeSeconds(seconds).UtcDateTime.ToString("yyyy-MM-dd HH:mm:ss");

    /// <summary>A configuration JSON of an event from <paramref name="open"/> to <paramref name="close"/>, optionally with a preview.</summary>
    public static QDJSONObject Config(long open, long close, int? duration = null, long preview = 0, int level = 0, int previewLevel = 0, int id = 7)
    {
        var json = QDJSONObject.CreateDict();
        json.Add("activityID", id);
        json.Add("type", (int)ActivityType.PetGift);
        json.Add("startAtDate", Date(open));
        json.Add("endAtDate", Date(close));
        if (duration is { } minutes) json.Add("duration", minutes);
        if (preview > 0)
        {
            json.Add("previewStartAtDate", Date(preview));
            json.Add("previewStartAt", preview);
        }
        json.Add("level", level);
        json.Add("previewLevel", previewLevel);
        return json;
    }

    public TestActivityController Controller(QDJSONObject config, QDJSONObject? userData = null)
    {
        var controller = new TestActivityController(ActivityType.PetGift) { Environment = Environment };
        controller.Init();
        controller.SetConfigData(config);
        controller.SetUserModel(userData, Clock.ServerTime);
        return controller;
    }

    public void Dispose() => fw.Dispose();
}
