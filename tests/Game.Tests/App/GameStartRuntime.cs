using Platform;
using Platform.Storage;
using QDRuna.App;
using QDRuna.UI;

namespace Game.Tests.App;

/// <summary>
/// The game's own start over the shipped content and a data folder that outlives one runtime, so a second
/// start reads what the first one saved. Each start boots the boot scene on a fixed step.
/// </summary>
public sealed class GameStartRuntime : IDisposable
{
    public const int MaxFrames = 600;

    public string DataDirectory { get; } = Path.Combine(Path.GetTempPath(), "start-tests-" + Guid.NewGuid().ToString("N"));

    Runtime? runtime;
    readonly IClock? clock;

    /// <summary>Over the machine's clock, or over <paramref name="clock"/> (a manual clock) when given.</summary>
    public GameStartRuntime(IClock? clock = null) => this.clock = clock;

    public Runtime Runtime => runtime!;

    public string ArchivesDirectory => Path.Combine(DataDirectory, "archives");

    public GameManager Manager => GameManager.Instance!;

    /// <summary>A new runtime over the data folder with the boot scene loaded; the previous one is ended.</summary>
    public Runtime Start(Action<Runtime>? beforeBoot = null)
    {
        runtime?.Dispose();
        runtime = new Runtime(new RuntimeOptions { DataDirectory = DataDirectory, ContentDirectory = StoragePaths.FindContentDirectory(), Clock = clock });
        GameBaseInit.Profile = BuildProfile.Development;
        beforeBoot?.Invoke(runtime);
        BootScene.Register(runtime.Scenes);
        runtime.Scenes.LoadScene(0);
        return runtime;
    }

    /// <summary>Ends the running runtime (its quit saves), so that files can be changed between two starts.</summary>
    public void Stop()
    {
        runtime?.Dispose();
        runtime = null;
    }

    /// <summary>Runs frames until the condition holds; the number of frames it took.</summary>
    public int RunUntil(Func<bool> condition)
    {
        for (int frames = 0; frames < MaxFrames; frames++)
        {
            if (condition()) return frames;
            Runtime.Step(1f / 60f);
        }
        throw new TimeoutException("The start did not reach the expected state.");
    }

    /// <summary>Boots and runs until the launch-complete callback has come; the frames it took.</summary>
    public int StartAndLaunch(Action<Runtime>? beforeBoot = null)
    {
        Start(beforeBoot);
        bool completed = false;
        Manager.LaunchComplete += () => completed = true;
        return RunUntil(() => completed);
    }

    public void RunFrames(int frames)
    {
        for (int i = 0; i < frames; i++) Runtime.Step(1f / 60f);
    }

    /// <summary>The alerts standing in the popup holder.</summary>
    public Alert[] ShownAlerts() => UIManager.Instance!.GetHolderByType(UIHolderType.Box)!.GameObject.GetComponentsInChildren<Alert>();

    public void Dispose()
    {
        runtime?.Dispose();
        try { Directory.Delete(DataDirectory, recursive: true); } catch (IOException) { }
    }
}
