/*
 * Builds a running level chest event that tests can drive with wins and map arrivals. The
 * constructor loads a generated chest table, sets the clock to the opening time, and then takes
 * the controller through config, user model and period before marking the opening cutscene as
 * done. Tests change the public model, runtime and cheat flag afterwards and read the outcome from
 * the model and the window counter.
 */
using Platform;
using QDRuna.Activities;
using QDRuna.Data;
using QDRuna.Utils;

namespace Game.Tests.Activities.PassLevelChest;

/// <summary>A started level chest event over a chest table of the test's choice, each chest holding coins.</summary>
public sealed class PassLevelChestFixture : IDisposable
{
    public const long Open = 1000, Close = 100_000;
    readonly ActivityTestRuntime _runtime = new();

    public PassLevelChestActivityConfig Chests { get; }
    public PassLevelChestActivityController Controller { get; }
    public int windowsShown;
    public bool cheat;

    public PassLevelChestFixture(params int[] levelCounts)
    {
        Chests = new GameObject("PassLevelChestConfig").AddComponent<PassLevelChestActivityConfig>();
        Chests.InitRewardsConfig(Table(levelCounts));
        _runtime.Clock.ServerTime = Open;
        // The window callback only counts and reports success, so no UI is needed.
        Controller = new PassLevelChestActivityController(() => Chests, () => { windowsShown++; return true; })
        {
            Environment = _runtime.Environment,
            CheatAccess = () => cheat,
        };
        Controller.Init();
        var config = ActivityTestRuntime.Config(Open, Close);
        config.Add("type", (int)ActivityType.PassLevelChest);
        Controller.SetConfigData(config);
        // No saved model is passed, so the event begins with a fresh one.
        Controller.SetUserModel(null, Open);
        Controller.UpdatePeriod();
        // Both flags are needed for a started event; the cutscene test clears them again.
        Model.isOpenCutsceneTriggered = Model.isOpenCutsceneFinished = true;
    }

    public ActivityTestRuntime Runtime => _runtime;
    public PassLevelChestActivityUserModel Model => Controller.UserModel;

    /// <summary>A table whose chest i opens at levelCounts[i] and holds 10 × (i + 1) coins.</summary>
    public static QDJSONObject Table(params int[] levelCounts)
    {
        var rows = QDJSONObject.CreateDict();
        for (int i = 0; i < levelCounts.Length; i++)
        {
            var coins = QDJSONObject.CreateDict();
            coins.Add("type", 5);
            coins.Add("subType", 0);
            coins.Add("num", 10 * (i + 1));
            var rewards = QDJSONObject.CreateList();
            rewards.Add(coins);
            var row = QDJSONObject.CreateDict();
            row.Add("levelCount", levelCounts[i]);
            row.Add("rewards", rewards);
            // Row keys count from "1" while the loop counts from 0. Table(3, 6, 10) gives keys "1"
            // to "3" holding 10, 20 and 30 coins.
            rows.Add((i + 1).ToString(), row);
        }
        var table = QDJSONObject.CreateDict();
        table.Add("PassLevelChestConfig", rows);
        return table;
    }

    /// <summary>
    /// Start and win receive the same LevelStatus, as in play; the group decides whether the win
    /// counts.
    /// </summary>
    public void Win(LevelGroupType group = LevelGroupType.Main)
    {
        var level = new LevelStatus(_runtime.User, 5, group);
        Controller.OnLevelStart(level);
        Controller.OnLevelWin(level);
    }

    public void Dispose() => _runtime.Dispose();
}
