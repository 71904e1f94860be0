/*
 * Drives the real level start window with a running manuscripts event and follows the way to the
 * event's window and back. The constructor sets up the global managers, language and configs, then
 * starts the event and registers it, because the start window finds its card through those shared
 * instances. The test opens the window, inspects the card's figure, presses its tag and then the
 * start button, letting the kit settle after each step so that window changes take effect.
 */
using Game.Tests.UI.Windows;
using QDRuna;
using QDRuna.Activities;
using QDRuna.App;
using QDRuna.Data;
using QDRuna.Level;
using QDRuna.UI;

namespace Game.Tests.Activities.LevelEvents;

/// <summary>The manuscripts card in the level start window: its figure and its tag, which opens the manuscripts window and comes back.</summary>
public sealed class ManuscriptsCardTests : IDisposable
{
    readonly WindowKit kit = new();
    readonly UserModel user = UserModel.Create(true, null, UserDataDeserializeType.Local);

    public ManuscriptsCardTests()
    {
        // The window kit is a field and so already exists here; the user and scene go on the
        // shared manager before anything that reads them.
        GameManager.Instance!.User = user;
        GameManager.Instance.CurrSceneType = SceneType.MapScene;
        FairyUIPackageManage.Instance!.LoadPackage(PackageName.UI);
        LangConfig.Current.SetAndSaveLangCode("en", false);
        LangConfig.Current.Init();
        PropConfig.Current.Init();
        user.LevelStatus = new LevelStatus(user, 21, LevelGroupType.Main);
        ManuscriptsActivityConfig.Instance.Init();
        var manuscripts = new ManuscriptsActivityController { CheatAccess = () => false };
        manuscripts.Environment = new FakeEnvironment(new FakeServerClock(1000), new FakeBundles(), user);
        manuscripts.Init();
        manuscripts.SetConfigData(ActivityTestRuntime.Config(1000, 1_000_000));
        manuscripts.SetUserModel(null, 1000);
        // Works out the period from the clock at 1000, the run's opening time, so the event is
        // running. The model has to be set before this.
        manuscripts.UpdatePeriod();
        // Counts the opening cutscene as played, so that it does not stand in the way of the card.
        manuscripts.UserModel.isOpenCutsceneTriggered = manuscripts.UserModel.isOpenCutsceneFinished = true;
        manuscripts.UserModel.levelCount = 3;
        // Registered last, once the model is in its final state, so that the start window meets a
        // running event with three wins.
        ActivityManager.Instance!.AddController(manuscripts);
    }

    public void Dispose()
    {
        // The start window keeps its reason in static state that outlives the kit, so it is put
        // back to the map button for the tests that follow.
        StartGameWindow.SetForFailPage(ShowStartBoxReason.fromMapButton);
        kit.Dispose();
    }

    [Fact]
    public void The_card_shows_the_cart_and_its_tag_opens_the_window_whose_start_button_goes_back_to_the_start_window()
    {
        Assert.True(ToolkitWindows.TryOpen(WindowName.StartWindow, PackageName.UI, StartGameWindow.OpenInfo(ShowStartBoxReason.fromMapButton)));
        kit.Settle();
        var window = StartGameWindow.instance!;
        Assert.Equal(ActivityType.Manuscripts, window.activityCard2!.activityType);
        var figure = Assert.IsType<ManuscriptsActivityCardSpine>(window.activityCard2.Figure);
        Assert.NotNull(figure.cardSpine?.AnimationState);
        Assert.NotNull(figure.awardProp?.AnimationState);

        // With this static flag off, the return to the start window can only come from the way the
        // tag opened the manuscripts window.
        ManuscriptsActivityMainUI.TO_STARTWINDOW = false;
        window.OnClickTag2();
        kit.Settle();
        Assert.False(window.IsShowing);
        var manuscripts = (ManuscriptsActivityMainUI)kit.Manager.CheckWindowIsShow(WindowName.VinManuscriptWindow)!;
        manuscripts.PlayLevel();
        kit.Settle();
        Assert.Null(kit.Manager.CheckWindowIsShow(WindowName.VinManuscriptWindow));
        // The same window instance that was hidden by the tag is shown again, so the earlier
        // reference stays good.
        Assert.True(window.IsShowing);
    }
}
