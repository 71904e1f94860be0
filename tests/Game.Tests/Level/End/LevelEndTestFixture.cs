using Game.Tests.Framework;
using Platform;
using QDRuna.App;
using QDRuna.Data;
using QDRuna.Level;

namespace Game.Tests.Level.End;

/// <summary>A level (the first by default) opened headless at a fixed step and brought into play, for the won level's road.</summary>
public sealed class LevelEndTestFixture : IDisposable
{
    public const float Dt = 0.05f;
    readonly FrameworkRuntime fw = new();
    public LevelController Controller { get; }
    public GamePanel Panel { get; }
    public UserModel User { get; }

    public LevelEndTestFixture(int level = 1)
    {
        fw.Runtime.Scenes.Register(SceneNames.BootScene, _ => { });
        fw.Runtime.Scenes.LoadScene(0);
        LevelScene.Register(fw.Runtime.Scenes);
        User = new UserModel(true);
        User.Reset();
        GameManager.Instance!.User = User;
        LevelScene.Open(level);
        fw.Runtime.Step(Dt);
        Controller = LevelController.Current!;
        for (int frame = 0; frame < 600 && !(Controller.PlayStep == LevelPlayStep.Playing && Controller.IsOperatable(true)); frame++) fw.Runtime.Step(Dt);
        Panel = GamePanel.Instance!;
    }

    public string SceneName => fw.Runtime.Scenes.ActiveScene.Name;

    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++) fw.Runtime.Step(Dt);
    }

    /// <summary>Steps until the condition holds, at most <paramref name="maxFrames"/> frames; answers whether it held.</summary>
    public bool StepUntil(Func<bool> done, int maxFrames = 1200)
    {
        for (int i = 0; i < maxFrames && !done(); i++) fw.Runtime.Step(Dt);
        return done();
    }

    /// <summary>A click of the player's pointer on the middle of the engine-UI rectangle, and the frames that carry it.</summary>
    public void Click(RectTransform target)
    {
        ((Platform.Input.ScriptedInput)fw.Runtime.Input.Source).Click(Game.Tests.Window.PointerRoad.ScreenPoint(target));
        Step(2);
    }

    public void Dispose() => fw.Dispose();
}
