/*
 * Builds a streak controller on a test runtime and carries it to the point where levels count. The
 * constructor fills the step table, sets the server clock, feeds the controller its config and a
 * null saved model, starts the period and marks the opening cutscene as done. Tests then drive the
 * run through Win and Fail, which send the level callbacks in play order, and read the outcome
 * from Model. The fixture owns the runtime, so whoever creates a fixture must dispose it.
 */
using Platform;
using QDRuna.Activities;
using QDRuna.Data;
using QDRuna.Home;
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
    public RiDoKitchenStreakFixture(params int[] streakCounts) : this([], 0, streakCounts) { }

    /// <summary>The run after <paramref name="earlierRuns"/> runs of the event, configured to unlock <paramref name="unlockCharacters"/>.</summary>
    public RiDoKitchenStreakFixture(string[] unlockCharacters, int earlierRuns, params int[] streakCounts)
    {
        Steps = new GameObject("RiDoKitchenStreakConfig").AddComponent<RiDoKitchenStreakConfig>();
        Steps.Init(Table(streakCounts));
        _runtime.Clock.ServerTime = Open;
        // Earlier runs are recorded before UpdatePeriod starts this one, so the start count
        // already includes them when the controller looks at it.
        for (int i = 0; i < earlierRuns; i++) ActivityManager.Instance!.AddActivityStartTimes(ActivityType.RiDoKitchenStreak);
        Controller = new RiDoKitchenStreakActivityController(() => Steps, () => windowsShown++) { Environment = _runtime.Environment };
        Controller.Init();
        var config = ActivityTestRuntime.Config(Open, Close);
        config.Add("unlockCharacters", string.Join(",", unlockCharacters));
        Controller.SetConfigData(config);
        Controller.SetUserModel(null, Open);
        Controller.UpdatePeriod();
        // Levels do not count while the opening cutscene is unfinished, so both flags are set by
        // hand once the period has started.
        Controller.UserModel.isOpenCutsceneTriggered = Controller.UserModel.isOpenCutsceneFinished = true;
    }

    /// <summary>The characters the player's character book holds.</summary>
    public IEnumerable<string> BookCharacters => _runtime.User.GetDataModel<CharacterInfoUserModel>()!.unlockedCharacters.Keys;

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
            // The keys run against the row order: counts 1, 3, 6 are stored under step3, step2,
            // step1. A reader that sorted by key would number the steps backwards, so the table
            // tests can tell file order from key order.
            rows.Add("step" + (streakCounts.Length - i), row);
        }
        var table = QDJSONObject.CreateDict();
        table.Add("WinStreaks", rows);
        return table;
    }

    public LevelStatus Level(LevelGroupType group = LevelGroupType.Main) => new(_runtime.User, 5, group);

    public void Win(LevelStatus? level = null)
    {
        // The same level object goes to both callbacks, because the start lowers the step and the
        // win must give it back for that level.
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
