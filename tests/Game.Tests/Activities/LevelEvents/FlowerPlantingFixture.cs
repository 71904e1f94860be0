using QDRuna.Activities;
using QDRuna.Data;
using QDRuna.Economy;

namespace Game.Tests.Activities.LevelEvents;

/// <summary>
/// A started flower run over tables of the test's choice (groups 1 to 5 with 2, 2, 3, 3, 3 stages and one weight
/// row from level 1 unless the test says otherwise); the test says whether the running level's flower target is met.
/// </summary>
public sealed class FlowerPlantingFixture : IDisposable
{
    public const long Open = 1000, Close = 1_000_000;
    readonly ActivityTestRuntime _runtime = new();

    public FlowerPlantingConfig Table { get; } = new();
    public FlowerPlantingActivityController Controller { get; }
    public bool collected;
    public int windowsShown, alertsShown;
    public readonly List<List<SystemAwardItem>> presented = [];

    public FlowerPlantingFixture()
    {
        int[] stages = [2, 2, 3, 3, 3];
        for (int g = 1; g <= 5; g++)
        {
            Table.cakeGroupConf[g] = new(stages[g - 1], 0);
            Table.awardsConf[g] = [new SystemAwardItem(SysteItemType.Diamond, 0, 100 * g)];
        }
        Table.cakeGroupWeights.Add(new(1, [10, 10, 10, 10, 10]));
        Table.randomInt = (min, _) => min;
        _runtime.Clock.ServerTime = Open;
        Controller = new FlowerPlantingActivityController(() => Table, () => collected)
        {
            Environment = _runtime.Environment,
            ShowMainWindow = () => windowsShown++,
            ShowLimitAlert = () => alertsShown++,
            PresentAwards = (awards, closed) =>
            {
                presented.Add(awards);
                closed();
            },
            CheatAccess = () => false,
        };
        Controller.Init();
        Controller.SetConfigData(ActivityTestRuntime.Config(Open, Close));
        Controller.SetUserModel(null, Open);
        Controller.UpdatePeriod();
        Model.isOpenCutsceneTriggered = Model.isOpenCutsceneFinished = true;
    }

    public ActivityTestRuntime Runtime => _runtime;
    public FlowerPlantingActivityUserMode Model => Controller.UserModel;

    public LevelStatus Level() => new(_runtime.User, 5, LevelGroupType.Main);

    /// <summary>Starts a level that draws <paramref name="group"/> (the only weighted group) and wins it with the target met or not.</summary>
    public void Win(bool targetMet, int group = 1)
    {
        Table.randomInt = (min, max) => Math.Min(max, min + (group - 1) * 10);
        var level = Level();
        Controller.OnLevelStart(level);
        collected = targetMet;
        Controller.OnLevelWin(level);
        Controller.OnLevelCompleted(level);
    }

    public void Dispose() => _runtime.Dispose();
}
