using Game.Tests.Activities;
using Game.Tests.App;
using Game.Tests.UI.Windows;
using Platform;
using Platform.UI;
using QDRuna;
using QDRuna.Activities;
using QDRuna.App;
using QDRuna.Data;
using QDRuna.UI;

namespace Game.Tests.Activities.WhackMole;

/// <summary>The whack-a-mole event's controller in a test: it answers with the record the test gives it and its resources are ready.</summary>
public sealed class WhackMoleTestController(WhackMoleActivityUserModel record) : TestActivityController(ActivityType.WhackMole)
{
    public override ActivityUserModel GetUserModel() => record;
    public override bool IsResReady => true;
}

/// <summary>
/// A runtime on the shipped content with the user, a running whack-a-mole event (its record Started with an
/// hour left), the toolkit and its packages, and a seeded random source.
/// </summary>
public sealed class WhackMoleFixture : IDisposable
{
    public readonly ConfigRuntime rt = new(shippedContent: true);
    public readonly UserModel user;
    public readonly WhackMoleActivityUserModel record = new();
    public readonly WhackMoleTestController controller;

    public WhackMoleFixture(int seed = 7)
    {
        SharedRandom.InitState(seed);
        UIToolkit.For(rt.Runtime);
        foreach (var package in new[] { PackageName.Common, PackageName.UI }) FairyUIPackageManage.Instance!.LoadPackage(package);
        _ = new GameObject("FairyUIManager").AddComponent<FairyUIManager>();
        FairyUIManager.HomeHost = new FakeHome();
        LangConfig.Current.SetAndSaveLangCode("en", false);
        LangConfig.Current.Init();
        Config.Init();
        user = new UserModel(true);
        user.Reset();
        GameManager.Instance!.User = user;
        record.Reset();
        record.startTime = 1;
        record.timeLeft = 3600;
        controller = new WhackMoleTestController(record);
        ActivityManager.Instance!.AddController(controller);
    }

    public WhackMoleActivityConfig Config => WhackMoleActivityConfig.Instance;

    public void Frames(int n) => rt.Runtime.RunFrames(n);

    /// <summary>Frames of the fixed 60 Hz step that cover <paramref name="seconds"/>.</summary>
    public void Seconds(double seconds) => Frames((int)Math.Round(seconds * 60));

    /// <summary>Opens the round's window and lets its show transition end.</summary>
    public WhackMoleActivityMainUI Open()
    {
        WhackMoleActivityMainUI.ShowWindow(WindowName.None, null);
        Frames(30);
        return WhackMoleActivityMainUI.Instance!;
    }

    public void Dispose() => rt.Dispose();
}
