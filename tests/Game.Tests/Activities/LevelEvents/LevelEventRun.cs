using QDRuna.Activities;
using QDRuna.Data;

namespace Game.Tests.Activities.LevelEvents;

/// <summary>
/// An event controller run on the fakes: configured from <see cref="Open"/> to <see cref="Close"/>, its saved state
/// fresh, the clock at the open time and the start cutscene counted as played; with a preview from
/// <see cref="Preview"/> the clock stands in the preview instead.
/// </summary>
public sealed class LevelEventRun<T> : IDisposable where T : ActivityController
{
    public const long Preview = 500, Open = 1000, Close = 1_000_000;

    public ActivityTestRuntime Runtime { get; } = new();
    public T Controller { get; }

    public LevelEventRun(T controller, bool withPreview = false)
    {
        Controller = controller;
        Controller.Environment = Runtime.Environment;
        Runtime.Clock.ServerTime = withPreview ? Preview + 1 : Open;
        Controller.Init();
        Controller.SetConfigData(ActivityTestRuntime.Config(Open, Close, preview: withPreview ? Preview : 0));
        Controller.SetUserModel(null, Runtime.Clock.ServerTime);
        Controller.UpdatePeriod();
        Controller.GetUserModel().isOpenCutsceneTriggered = Controller.GetUserModel().isOpenCutsceneFinished = true;
    }

    public LevelStatus Level() => new(Runtime.User, 5, LevelGroupType.Main);

    /// <summary>Starts a level; wins it (the remaining moves played out too) or fails it.</summary>
    public void Play(bool win, Action? during = null)
    {
        var level = Level();
        Controller.OnLevelStart(level);
        during?.Invoke();
        if (!win)
        {
            Controller.OnLevelFaild(level);
            return;
        }
        Controller.OnLevelWin(level);
        Controller.OnLevelCompleted(level);
    }

    public void Dispose() => Runtime.Dispose();
}
