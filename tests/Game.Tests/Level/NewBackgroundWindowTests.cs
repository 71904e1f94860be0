using Game.Tests.Economy.Shop;
using Game.Tests.Framework;
using QDRuna.App;
using QDRuna.Data;
using QDRuna.Home;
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

    /// <summary>
    /// Confirming only closes the window: the announcement stays to be made by the start window that the map's queue
    /// opens once the rest of the arrival has come, so no start window stands before the task window.
    /// </summary>
    [Theory]
    [InlineData(11)]
    [InlineData(31)]
    public void Confirming_closes_the_window_and_leaves_the_start_window_to_the_maps_queue(int passed)
    {
        var window = Open(passed);
        Assert.NotNull(window.GetBGImg());
        window.OnClickSureBtn();
        s.Settle();
        Assert.Empty(FairyUIManager.currOpingWindow);
        Assert.True(BoardBackgroundUnlock.Pending(User));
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
        Assert.Empty(FairyUIManager.currOpingWindow);
    }
}
