/*
 * Shows the event's main window in a window kit over a running event and follows what its continue
 * button and its countdown do. The constructor starts the run and registers its controller with
 * the activity manager before any window is shown. Start windows are replaced by recorders, so
 * opened lists each request for one without building it. The arguments of ShowWindow decide what
 * continue leads to: the opener's action, or the next start window.
 */
using Game.Tests.UI.Windows;
using Platform.UI;
using QDRuna;
using QDRuna.Activities;
using QDRuna.App;
using QDRuna.Data;
using QDRuna.UI;

namespace Game.Tests.Activities.SmallPlane;

/// <summary>The event's main window over a started run, opened by itself on the map or from a level window's card.</summary>
public sealed class SmallPlaneMainWindowTests : IDisposable
{
    const long Open = 1000;
    readonly WindowKit kit = new();
    readonly UserModel user = UserModel.Create(true, null, UserDataDeserializeType.Local);
    readonly SmallPlaneActivityController planes;
    readonly List<WindowName> opened = [];

    public SmallPlaneMainWindowTests()
    {
        LangConfig.Current.SetAndSaveLangCode("en", false);
        LangConfig.Current.Init();
        GameManager.Instance!.User = user;
        planes = (SmallPlaneActivityController)ActivityControllerTable.Create(ActivityType.SmallPlane)!;
        planes.Environment = new FakeEnvironment(new FakeServerClock(Open), new FakeBundles(), user);
        planes.Init();
        planes.SetConfigData(ActivityTestRuntime.Config(Open, 100_000));
        planes.SetUserModel(null, Open);
        planes.UpdatePeriod();
        // Two hours are left, set directly on the model so that the countdown text is known.
        planes.UserModel.timeLeft = 7200;
        ActivityManager.Instance!.AddController(planes);
        foreach (var name in new[] { WindowName.StartWindow, WindowName.StartWindowHard })
            ToolkitWindows.Register(name, (_, _) => opened.Add(name));
        kit.Runtime.RunFrames(1);
    }

    public void Dispose() => kit.Dispose();

    /// <summary>
    /// Null once the window is closed, which is how the tests check closing.
    /// </summary>
    SmallPlaneActivityMainUI? Shown => kit.Manager.CheckWindowIsShow(WindowName.SmallPlaneWindow) as SmallPlaneActivityMainUI;

    /// <summary>
    /// Needs the window on show. Settling afterwards lets the closing and whatever follows it
    /// finish before the asserts.
    /// </summary>
    void Continue()
    {
        FGUIUtils.GetGButton(Shown!.ContentPane, "btnCountDown")!.FireClick(false, true);
        kit.Settle();
    }

    [Fact]
    public void Opened_from_a_level_window_continue_only_closes_it_and_runs_the_openers_action()
    {
        int back = 0;
        // A window name together with an action stands for an opener that is still there to return
        // to: continue runs the action once and requests no start window.
        SmallPlaneActivityMainUI.ShowWindow(WindowName.SmallPlaneWindow, () => back++);
        kit.Settle();
        Assert.Equal("Paper planes", FGUIUtils.GetGTextField(Shown!.ContentPane, "textTitle")!.Text);
        Assert.Equal(UserInfo.FormatUnlimitedTime(7200), Shown.CountDownText);

        Continue();

        Assert.Null(Shown);
        Assert.Equal(1, back);
        Assert.Empty(opened);
        Assert.True(planes.UserModel.goStartWindow);
    }

    [Fact]
    public void Opened_by_itself_on_the_map_continue_leads_to_the_next_start_window()
    {
        // Without an opener or an action, continue has nothing to return to and asks for a start
        // window instead.
        SmallPlaneActivityMainUI.ShowWindow(WindowName.None, null);
        kit.Settle();

        Continue();

        Assert.Null(Shown);
        Assert.Equal([WindowName.StartWindow], opened);
    }

    [Fact]
    public void The_window_closes_itself_when_the_run_ends_without_opening_a_start_window()
    {
        SmallPlaneActivityMainUI.ShowWindow(WindowName.None, null);
        kit.Settle();

        // Running out of time closes the window without a click, and this path must not be taken
        // for a press on continue.
        planes.UserModel.timeLeft = 0;
        kit.Settle();

        Assert.Null(Shown);
        Assert.Empty(opened);
    }
}
