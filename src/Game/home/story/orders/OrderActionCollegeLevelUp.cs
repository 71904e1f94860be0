using QDRuna.App;
using QDRuna.Data;
using QDRuna.Economy;
using QDRuna.UI;

namespace QDRuna.Home;

/// <summary>
/// The first club level-up: 500 coins and the club guide window, once (the map registers it on every entry, so the
/// shown flag keeps it from paying again), on the home map, whose club button the guide's tutorial points at.
/// </summary>
public sealed class OrderActionCollegeLevelUp : IOrderAction
{
    public const int Coins = 500;

    UserModel? user => GameManager.Instance?.User;

    public IOrderActionType CurrOrderActionType() => IOrderActionType.FirstCollegeLevelUp;

    public bool Execute()
    {
        OrderActionManager.UnRegisterAction(this);
        if (user is not { } player || player.firstTXZUp || player.collegeTutorial) return false;
        if (GameManager.Instance is not { IsActiveMainMapScene: true }) return false;
        player.collegeTutorial = true;
        player.GetAward(new SystemAwardItem(SysteItemType.Diamond, "", Coins), TrackGotSource.Guide);
        ToolkitWindows.TryOpen(WindowName.CollegeGuideWindow, PackageName.UI, new FairyWindowInfo("tanru", "tanchu"));
        return true;
    }
}
