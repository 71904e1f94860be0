using QDRuna.Utils;
using QDRuna.Activities;
using QDRuna.Data;
using QDRuna.Economy;

namespace Game.Tests.Activities.MapEvents;

/// <summary>
/// A map event run on the fakes, started, with its open cutscene counted as played and its level group 2; the
/// clock moves on by whole seconds and refreshes the event once per move.
/// </summary>
public sealed class MapEventRun<T> : IDisposable where T : MapEventActivityController
{
    public const long Open = 1000, Close = 1_000_000;
    public const int LevelGroup = 2;

    public ActivityTestRuntime Runtime { get; } = new();
    public T Controller { get; }
    readonly LevelGroupType _group;

    public MapEventRun(T controller, LevelGroupType group, QDJSONObject? userData = null)
    {
        _group = group;
        Controller = controller;
        Controller.Environment = Runtime.Environment;
        Runtime.Clock.ServerTime = Open;
        Controller.Init();
        var config = ActivityTestRuntime.Config(Open, Close);
        config.Add("type", (int)controller.GetActivityType());
        config.Add("levelGroup", LevelGroup);
        Controller.SetConfigData(config);
        Controller.SetUserModel(userData, Runtime.Clock.ServerTime);
        Controller.UpdatePeriod();
        Controller.GetUserModel().isOpenCutsceneTriggered = Controller.GetUserModel().isOpenCutsceneFinished = true;
        Controller.UpdatePeriod();
    }

    public LevelStatus Level(int level = 301) => new(Runtime.User, level, _group);

    public void Win(int level = 301)
    {
        var status = Level(level);
        Controller.OnLevelStart(status);
        Controller.OnLevelWin(status);
    }

    public void Lose(int level = 301)
    {
        var status = Level(level);
        Controller.OnLevelStart(status);
        Controller.OnLevelFaild(status);
    }

    public void LeaveWithoutMove(int level = 301)
    {
        var status = Level(level);
        Controller.OnLevelStart(status);
        Controller.OnLevelLeavedWithoutMove(status);
    }

    /// <summary>Moves the server clock on and runs one refresh of a whole second.</summary>
    public void Wait(long seconds)
    {
        Runtime.Clock.ServerTime += seconds;
        Controller.Refresh(1.0);
    }

    public static List<SystemAwardItem> Coins(int num) => [new SystemAwardItem(SysteItemType.Diamond, 0, num)];

    public void Dispose() => Runtime.Dispose();
}
