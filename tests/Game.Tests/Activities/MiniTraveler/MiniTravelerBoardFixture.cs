using Game.Tests.App;
using Game.Tests.UI.Windows;
using Platform;
using Platform.UI;
using QDRuna;
using QDRuna.Activities;
using QDRuna.App;
using QDRuna.Data;
using QDRuna.UI;

namespace Game.Tests.Activities.MiniTraveler;

/// <summary>
/// A runtime on the shipped content with the toolkit, the Common, UI and MiniTraveler packages, the window manager,
/// English texts, a user and a started mini-traveler run over the shipped tables (20 cells, lap gifts at 1, 3 and 5 laps).
/// </summary>
public sealed class MiniTravelerBoardFixture : IDisposable
{
    public const long Open = 1000, Close = 1_000_000;
    readonly ConfigRuntime rt = new(shippedContent: true);
    public readonly FakeServerClock clock = new(Open);
    public readonly UserModel user;
    public readonly MiniTravelerActivityController traveler;
    public readonly FairyUIManager windows;

    public MiniTravelerBoardFixture()
    {
        SharedRandom.InitState(7);
        UIToolkit.For(rt.Runtime);
        foreach (var package in new[] { PackageName.Common, PackageName.UI }) FairyUIPackageManage.Instance!.LoadPackage(package);
        windows = new GameObject("FairyUIManager").AddComponent<FairyUIManager>();
        FairyUIManager.HomeHost = new FakeHome();
        LangConfig.Current.SetAndSaveLangCode("en", false);
        LangConfig.Current.Init();
        MiniTravelerActivityConfig.Current.Init();
        user = new UserModel(true);
        user.Reset();
        GameManager.Instance!.User = user;
        traveler = new MiniTravelerActivityController { Environment = new FakeEnvironment(clock, new FakeBundles(), user) };
        traveler.Init();
        traveler.SetConfigData(ActivityTestRuntime.Config(Open, Close));
        traveler.SetUserModel(null, Open);
        traveler.UpdatePeriod();
        Record.isOpenCutsceneTriggered = Record.isOpenCutsceneFinished = true;
        Record.InitAward = true;
        ActivityManager.Instance!.AddController(traveler);
    }

    public MiniTravelerActivityUserModel Record => traveler.UserModel;

    public MiniTravelerActivityMainUI OpenBoard()
    {
        MiniTravelerActivityMainUI.ShowWindow(WindowName.None, null);
        Seconds(1);
        return windows.CheckWindowIsShow(WindowName.MiniTravelerWindow) as MiniTravelerActivityMainUI
            ?? throw new InvalidOperationException("the board did not open");
    }

    /// <summary>Queues one roll of <paramref name="value"/> and taps the die.</summary>
    public void Roll(MiniTravelerActivityMainUI board, int value)
    {
        QDRuna.DevTools.CheatPanel.gameBoardRollNum = value;
        Record.AddRoll(1, BoardGameActivityRollSource.DailyLogin);
        board.OnClickDice();
    }

    public int OpenedCount<T>() where T : FairyWindonBase => FairyUIManager.currOpingWindow.OfType<T>().Count(w => w.IsShowing);

    public void Frames(int n) => rt.Runtime.RunFrames(n);

    /// <summary>Frames of the fixed 60 Hz step that cover <paramref name="seconds"/>.</summary>
    public void Seconds(double seconds) => Frames((int)Math.Ceiling(seconds * 60));

    public void Dispose()
    {
        QDRuna.DevTools.CheatPanel.gameBoardRollNum = 0;
        rt.Dispose();
    }
}
