/*
 * Checks that the development window's grant reaches the player once and is then shown as a
 * reward. The constructor registers the user and loads the UI package before a window opens; the
 * test then opens the window, settles the kit, grants and compares balances.
 */
using Game.Tests.UI.Windows;
using QDRuna.App;
using QDRuna.Data;
using QDRuna.DevTools;
using QDRuna.Economy;
using QDRuna.Level;
using QDRuna.UI;

namespace Game.Tests.DevTools;

/// <summary>The development test window that the home's test button opens.</summary>
public sealed class TestWindowTests : IDisposable
{
    readonly WindowKit kit = new();
    readonly UserModel user = UserModel.Create(true, null, UserDataDeserializeType.Local);

    public TestWindowTests()
    {
        // The grant must land on the same user object that the test reads.
        GameManager.Instance!.User = user;
        FairyUIPackageManage.Instance!.LoadPackage(PackageName.UI);
    }

    public void Dispose() => kit.Dispose();

    [Fact]
    public void The_grant_credits_coins_and_boosters_once_and_shows_them_in_the_reward_window()
    {
        Assert.True(ToolkitWindows.TryOpen(WindowName.TestWindow, PackageName.UI, new FairyWindowInfo("tanru", "tanchu")));
        kit.Settle();
        var window = Assert.IsType<TestWindow>(FairyUIManager.currOpingWindow.Single());
        // Balances are taken before the grant, so the check holds whatever a new user starts with.
        int coins = user.Cash, spoons = user.GetProp(PropsType.Spoon, false);
        window.OnClickGrant();
        kit.Settle();
        Assert.Equal(coins + TestWindow.GrantCoins, user.Cash);
        Assert.Equal(spoons + TestWindow.GrantBoosters, user.GetProp(PropsType.Spoon, false));
        Assert.False(window.IsShowing);
        Assert.True(GiftWindow1.Instance is { IsShowing: true });
        Assert.Equal(TestWindow.Grant().Count, GiftWindow1.Instance!.showItemList.Count);
    }
}
