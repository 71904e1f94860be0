using Platform;
using QDRuna.Activities;
using QDRuna.Data;
using QDRuna.Utils;

namespace Game.Tests.Activities.KitchenStreak;

/// <summary>A started kitchen streak over a step table of the test's choice, counting the levels it is given.</summary>
public sealed class RiDoKitchenStreakFixture : IDisposable
{
    public const long Open = 1000, Close = 100_000;
    readonly ActivityTestRuntime _runtime = new();

    public RiDoKitchenStreakConfig Steps { get; }
    public RiDoKitchenStreakActivityController Controller { get; }
    public int windowsShown;

    /// <summary>Steps reached by the given win counts, each giving one colour bomb.</summary>
    public RiDoKitchenStreakFixture(params int[] streakCounts)
    {
        Steps = new GameObject("RiDoKitchenStreakConfig").AddComponent<RiDoKitchenStreakConfig>();
        Steps.Init(Table(streakCounts));
        _runtime.Clock.ServerTime = Open;
        Controller = new RiDoKitchenStreakActivityController(() => Steps, () => windowsShown++) { Environment = _runtime.Environment };
        Controller.Init();
        Controller.SetConfigData(ActivityTestRuntime.Config(Open, Close));
        Controller.SetUserModel(null, Open);
        Controller.UpdatePeriod();
        Controller.UserModel.isOpenCutsceneTriggered = Controller.UserModel.isOpenCutsceneFinished = true;
    }

    public ActivityTestRuntime Runtime => _runtime;
    public RiDoKitchenStreakActivityUserModel Model => Controller.UserModel;

    public static QDJSONObject Table(params int[] streakCounts)
    {
        var rows = QDJSONObject.CreateDict();
        for (int i = 0; i < streakCounts.Length; i++)
        {
            var award = QDJSONObject.CreateDict();
            award.Add("type", 8);
            award.Add("subType", 3);
            award.Add("num", i + 1);
            var awards = QDJSONObject.CreateList();
            awards.Add(award);
            var row = QDJSONObject.CreateDict();
            row.Add("streakCount", streakCounts[i]);
            row.Add("awardList", awards);
            rows.Add("step" + (streakCounts.Length - i), row);
        }
        var table = QDJSONObject.CreateDict();
        table.Add("WinStreaks", rows);
        return table;
    }

    public LevelStatus Level(LevelGroupType group = LevelGroupType.Main) => new(_runtime.User, 5, group);

    public void Win(LevelStatus? level = null)
    {
        level ??= Level();
        Controller.OnLevelStart(level);
        Controller.OnLevelWin(level);
    }

    public void Fail()
    {
        var level = Level();
        Controller.OnLevelStart(level);
        Controller.OnLevelFaild(level);
    }

    public void Dispose() => _runtime.Dispose();
}
