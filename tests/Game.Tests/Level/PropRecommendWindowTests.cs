/*
 * Plays the end of a lost level up to the window that recommends a prop and the start box that
 * follows it. Open prepares a player with a failure count, a cool-down and one colour bomb, then
 * the level and both window systems. Tests trigger the recommendation through the level
 * controller, or open the window directly, and call Steps to let windows open and close. RetryBox
 * and Shown find what is on screen at the end.
 */
using Game.Tests.Framework;
using Platform;
using QDRuna.App;
using QDRuna.Data;
using QDRuna.Economy;
using QDRuna.Level;
using QDRuna.UI;

namespace Game.Tests.Level;

/// <summary>The prop recommendation after a lost level, headless at a fixed step: when it opens, its cool-down, and the start window it leads to.</summary>
public sealed class PropRecommendWindowTests : IDisposable
{
    /// <summary>
    /// At this step 20 frames make one second and 40 make two, the waits used below.
    /// </summary>
    const float Dt = 0.05f;
    readonly FrameworkRuntime fw = new();
    LevelController controller = null!;
    UserModel user = null!;

    /// <summary>
    /// Fills user and controller, which are null before it, so each test calls it first. Failures
    /// and cool-down are written before the level scene opens.
    /// </summary>
    void Open(int levelId, int failures, int coldCount = 0)
    {
        PropConfig.Current.Init();
        LangConfig.Current.Init();
        HardLevelConfig.Instance.Init();
        fw.Runtime.Scenes.Register(SceneNames.BootScene, _ => { });
        fw.Runtime.Scenes.LoadScene(0);
        LevelScene.Register(fw.Runtime.Scenes);
        user = new UserModel(true);
        user.Reset();
        user.LevelStatus = new LevelStatus(user, levelId, LevelGroupType.Main);
        user.failCount = failures;
        user.coldCount = coldCount;
        // Gives the player one prop to recommend; the tests look for this type again in the window
        // and in the start box.
        user.AddStartProp(StartPropType.ColorBomb, 1, TrackGotSource.Cheat);
        GameManager.Instance!.User = user;
        LevelScene.Open(levelId);
        fw.Runtime.Step(Dt);
        new GameObject("FairyUIManager").AddComponent<FairyUIManager>();
        FairyUIPackageManage.Instance?.LoadPackage(PackageName.UI);
        UIManager.Instance!.SetCanvas(GameObject.CreateUI("UI").AddComponent<Platform.UI.Widgets.Canvas>());
        GameObject.CreateUI(nameof(PopupPanelManager)).AddComponent<PopupPanelManager>();
        controller = LevelController.Current!;
    }

    /// <summary>The start box on screen, once it has shown.</summary>
    static LevelStart? RetryBox() => UIManager.Instance!.GetHolderByType(UIHolderType.Box)!.GetComponentsInChildren<LevelStart>(true)
        .SingleOrDefault(p => !p.IsDestroyed && p.GameObject.ActiveSelf && !p.IsShowingOrHiding());

    public void Dispose()
    {
        // This flag is static and outlives the runtime, so it is cleared here to keep later tests
        // from opening the box in its retry form.
        LevelStartBase.IsRetry = false;
        fw.Dispose();
    }

    void Steps(int frames)
    {
        for (int i = 0; i < frames; i++) fw.Runtime.Step(Dt);
    }

    static PropRecommendWindow Shown() => Assert.Single(FairyUIManager.currOpingWindow.OfType<PropRecommendWindow>());

    /// <summary>
    /// All cases run on level 30. Five failures pass the limit of more than four, while four do
    /// not. A cool-down of 31 lies above the level and blocks the window even with five failures.
    /// </summary>
    [Theory]
    [InlineData(5, 0, true)]
    [InlineData(4, 0, false)]
    [InlineData(5, 31, false)]
    public void A_lost_level_recommends_a_held_prop_only_after_more_than_four_failures_and_past_the_cool_down(int failures, int coldCount, bool opens)
    {
        Open(30, failures, coldCount);
        Assert.Equal(opens, controller.TryRecommendProp());
    }

    [Fact]
    public void Shown_at_level_thirty_with_no_cool_down_it_waits_until_level_forty_and_shows_the_props_picture_and_texts()
    {
        Open(30, 5);
        Assert.True(controller.TryRecommendProp());
        Steps(20);
        var window = Shown();
        // Showing the window moves the cool-down from 0 to 40, ten levels past the current one.
        Assert.Equal(40, user.coldCount);
        Assert.Equal(StartPropType.ColorBomb, window.propRecommendBase!.showType);
        var frame = (Platform.UI.GComponent)window.ContentPane!.GetChild("frame")!;
        Assert.Equal(LangConfig.Current.GetLangByKey("ui.PropRecommendWindow_title"), ((Platform.UI.GTextField)frame.GetChild("title")!).Text);
        Assert.NotNull(((Platform.UI.GLoader)frame.GetChild("loaderReward")!).Texture);
    }

    [Fact]
    public void Outside_a_level_the_window_leaves_the_cool_down_alone()
    {
        Open(30, 5);
        // With the controller destroyed and a frame stepped there is no current level, which the
        // next assertion confirms before the window opens.
        EngineObject.Destroy(controller.GameObject);
        Steps(1);
        Assert.Null(LevelController.Current);
        // Opened directly, since TryRecommendProp needs a controller. The prop is set in the
        // callback, when the window instance exists.
        FairyUIManager.Instance!.ShowWindow<PropRecommendWindow>(WindowName.PropRecommendWindow, PackageName.UI,
            new FairyWindowInfo("tanru", "tanchu", () => PropRecommendWindow.Instance?.Show(StartPropType.ColorBomb), null, false));
        Steps(20);
        Shown();
        // Without a level there is no number to count ten levels from, so the value stays 0.
        Assert.Equal(0, user.coldCount);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void However_it_closes_the_lost_levels_start_box_opens_in_its_retry_form_preselecting_only_a_confirmed_prop(bool confirm)
    {
        Open(30, 5);
        // Five failures and a held prop make this show the recommendation first; the start box
        // comes only after that window closes.
        controller.EndLevelThenShowStartBox();
        Steps(20);
        var window = Shown();
        if (confirm) window.propRecommendBase!.OnClickSuer();
        else window.MyCloseEventHandler();
        Steps(40);
        Assert.DoesNotContain(window, FairyUIManager.currOpingWindow);
        var box = RetryBox();
        Assert.NotNull(box);
        // The level, the retry flag and the reason must be the same whether the prop was confirmed
        // or the window dismissed.
        Assert.Equal((30, true, ShowStartBoxReason.fromCurrentFailedLevel), (LevelStartBase.LevelId, LevelStartBase.IsRetry, PopupPanelManager.Current!.GetShowStartBoxReason()));
        // The box keeps its choices by position, so the prop's index is looked up first. Only
        // confirming leaves it chosen.
        Assert.Equal(confirm, box!.IsChosen(box.StartPropTypeList.IndexOf(StartPropType.ColorBomb)));
    }

    [Theory]
    [InlineData(0, 0, true)]
    [InlineData(1, 0, false)]
    [InlineData(0, 10, false)]
    public void Without_a_recommendation_a_failure_opens_the_retry_box_at_once_with_the_video_bonus_under_its_limits(int failVideos, int dailyFailVideos, bool video)
    {
        // Zero failures rule out the recommendation, so the retry box must open directly.
        Open(30, 0);
        var record = new GameObject("Ads").AddComponent<ADControl>().adUserModel;
        // Two separate limits are tested: a count for the whole day and, in the loop below, a
        // count for level 30. Either ten on the day or one on this level removes the video button;
        // with both at 0 it shows.
        record.startPropWatchByLevelFailDay = dailyFailVideos;
        for (int i = 0; i < failVideos; i++) record.AddLevelFailTimes(30);
        controller.EndLevelThenShowStartBox();
        Steps(40);
        Assert.Empty(FairyUIManager.currOpingWindow.OfType<PropRecommendWindow>());
        var box = RetryBox();
        Assert.NotNull(box);
        Assert.Equal((30, true), (LevelStartBase.LevelId, LevelStartBase.IsRetry));
        // The retry form swaps the play button for the retry button, so exactly one of the two may
        // be active.
        Assert.True(box!.buttonRetry!.GameObject.ActiveSelf);
        Assert.False(box.buttonPlay!.GameObject.ActiveSelf);
        Assert.Equal(video, box.watchVideoButton!.ActiveSelf);
    }
}
