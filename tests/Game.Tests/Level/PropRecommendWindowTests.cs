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
    const float Dt = 0.05f;
    readonly FrameworkRuntime fw = new();
    LevelController controller = null!;
    UserModel user = null!;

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
        user.AddStartProp(StartPropType.ColorBomb, 1, TrackGotSource.Cheat);
        GameManager.Instance!.User = user;
        LevelScene.Open(levelId);
        fw.Runtime.Step(Dt);
        new GameObject("FairyUIManager").AddComponent<FairyUIManager>();
        FairyUIPackageManage.Instance?.LoadPackage(PackageName.UI);
        controller = LevelController.Current!;
    }

    public void Dispose()
    {
        StartGameWindow.SetForFailPage(ShowStartBoxReason.fromMapButton);
        StartWindowHard.SetForFailPage(ShowStartBoxReason.fromMapButton);
        fw.Dispose();
    }

    void Steps(int frames)
    {
        for (int i = 0; i < frames; i++) fw.Runtime.Step(Dt);
    }

    static PropRecommendWindow Shown() => Assert.Single(FairyUIManager.currOpingWindow.OfType<PropRecommendWindow>());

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
        EngineObject.Destroy(controller.GameObject);
        Steps(1);
        Assert.Null(LevelController.Current);
        FairyUIManager.Instance!.ShowWindow<PropRecommendWindow>(WindowName.PropRecommendWindow, PackageName.UI,
            new FairyWindowInfo("tanru", "tanchu", () => PropRecommendWindow.Instance?.Show(StartPropType.ColorBomb), null, false));
        Steps(20);
        Shown();
        Assert.Equal(0, user.coldCount);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void However_it_closes_the_start_window_opens_in_its_retry_form_preselecting_only_a_confirmed_prop(bool confirm)
    {
        Open(30, 5);
        Assert.True(controller.TryRecommendProp());
        Steps(20);
        var window = Shown();
        if (confirm) window.propRecommendBase!.OnClickSuer();
        else window.MyCloseEventHandler();
        Steps(30);
        Assert.DoesNotContain(window, FairyUIManager.currOpingWindow);
        var start = Assert.Single(FairyUIManager.currOpingWindow.OfType<StartGameWindow>());
        Assert.Equal(ShowStartBoxReason.fromCurrentFailedLevel, StartGameWindow.Reason);
        Assert.Equal(confirm ? [StartPropType.ColorBomb] : [], start.bombItemList.Where(card => card.IsSelected).Select(card => card.startPropType));
    }
}
