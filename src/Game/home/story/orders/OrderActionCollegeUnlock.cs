using QDRuna.App;
using QDRuna.Data;
using QDRuna.UI;

namespace QDRuna.Home;

/// <summary>
/// Once the clubs are open, opens the club guide window once, on the home map; asked once per map entry. An event map waits:
/// the guide's tutorial points at the home window's club button, which an event map does not show.
/// </summary>
public sealed class OrderActionCollegeUnlock : IOrderAction
{
    UserModel? user => GameManager.Instance?.User;

    public IOrderActionType CurrOrderActionType() => IOrderActionType.GiveAwayGoldCoins;

    public bool Execute()
    {
        OrderActionManager.UnRegisterAction(this);
        if (user is not { } player || !Social.CommunityManager.OpenFor(player.CurrMaxLevel) || player.joinCollegeWindow) return false;
        if (GameManager.Instance is not { IsActiveMainMapScene: true }) return false;
        player.joinCollegeWindow = true;
        return ToolkitWindows.TryOpen(WindowName.CollegeGuideWindow, PackageName.UI, new FairyWindowInfo("tanru", "tanchu"));
    }
}
