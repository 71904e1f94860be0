using QDRuna.App;
using QDRuna.Data;
using QDRuna.UI;

namespace QDRuna.Home;

/// <summary>From level 35, opens the club guide window once; asked once per map entry.</summary>
public sealed class OrderActionCollegeUnlock : IOrderAction
{
    public const int UnlockLevel = 35;

    UserModel? user => GameManager.Instance?.User;

    public IOrderActionType CurrOrderActionType() => IOrderActionType.GiveAwayGoldCoins;

    public bool Execute()
    {
        OrderActionManager.UnRegisterAction(this);
        if (user is not { } player || player.CurrMaxLevel < UnlockLevel || player.joinCollegeWindow) return false;
        player.joinCollegeWindow = true;
        return ToolkitWindows.TryOpen(WindowName.CollegeGuideWindow, PackageName.UI, new FairyWindowInfo("tanru", "tanchu"));
    }
}
