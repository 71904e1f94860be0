using Game.Tests.Economy.Shop;
using Game.Tests.Framework;
using QDRuna.App;
using QDRuna.Data;
using QDRuna.Level;
using QDRuna.UI;

namespace Game.Tests.Level;

/// <summary>The window that announces a freed board background, on the shop fixture's toolkit.</summary>
public sealed class NewBackgroundWindowTests : IDisposable
{
    readonly ShopFixture s = new();
    UserModel User => s.p.user;

    public NewBackgroundWindowTests()
    {
        PropConfig.Current.Init();
        HardLevelConfig.Instance.Init();
        LangConfig.Current.Init();
    }

    public void Dispose()
    {
        StartGameWindow.SetForFailPage(ShowStartBoxReason.fromMapButton);
        StartWindowHard.SetForFailPage(ShowStartBoxReason.fromMapButton);
        s.Dispose();
    }

    NewBackgroundWindow Open(int passed)
    {
        User.LevelStatus = new LevelStatus(User, passed + 1, LevelGroupType.Main);
        User.EnergyStatus.Energy = User.EnergyStatus.MaxEnergy;
        FairyUIManager.Instance!.ShowWindow<NewBackgroundWindow>(WindowName.NewBackgroundWindow, PackageName.UI, new FairyWindowInfo("tanru", "tanchu"));
        s.Settle();
        return Assert.IsType<NewBackgroundWindow>(FairyUIManager.currOpingWindow.Single());
    }

    [Theory]
    [InlineData(11, true, false)]
    [InlineData(31, false, true)]
    public void Confirming_marks_the_announcement_and_opens_the_next_levels_start_window(int passed, bool first, bool second)
    {
        var window = Open(passed);
        Assert.NotNull(window.GetBGImg());
        window.OnClickSureBtn();
        bool hard = HardLevelConfig.Instance.IsHardLevelType(passed + 1);
        s.Settle();
        Assert.Equal((first, second), (User.autoBgBoardTutorial1, User.autoBgBoardTutorial2));
        var start = Assert.Single(FairyUIManager.currOpingWindow.OfType<StartGameWindow>());
        Assert.Equal(hard, start is StartWindowHard);
    }

    [Fact]
    public void Without_a_life_confirming_opens_the_lives_window()
    {
        var window = Open(11);
        User.EnergyStatus.Energy = 0;
        window.OnClickSureBtn();
        s.Settle();
        Assert.Single(FairyUIManager.currOpingWindow.OfType<LifeLackWindow>());
        Assert.Empty(FairyUIManager.currOpingWindow.OfType<StartGameWindow>());
    }

    [Fact]
    public void Without_a_matching_picture_the_failure_is_logged_and_the_window_still_works()
    {
        using var log = new LogCapture(NewBackgroundWindow.NoPictureLog);
        var window = Open(12);
        Assert.Null(window.GetBGImg());
        Assert.Single(log.Lines);
        window.OnClickSureBtn();
        s.Settle();
        Assert.Single(FairyUIManager.currOpingWindow.OfType<StartGameWindow>());
    }
}
