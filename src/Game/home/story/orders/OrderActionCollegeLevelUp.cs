using QDRuna.App;
using QDRuna.Data;
using QDRuna.Economy;
using QDRuna.UI;

namespace QDRuna.Home;

/// <summary>
/// The first club level-up: when the player's highest level first reaches the club unlock level, 500 coins and the
/// club guide window, once, on the home map, whose club button the guide's tutorial points at. It is the guide from
/// the unlock level, so the unlock's own guide does not follow it; a player who met that guide gets neither.
/// </summary>
public sealed class OrderActionCollegeLevelUp : IOrderAction
{
    public const int Coins = 500;

    UserModel? user => GameManager.Instance?.User;

    public IOrderActionType CurrOrderActionType() => IOrderActionType.FirstCollegeLevelUp;

    public bool Execute()
    {
        OrderActionManager.UnRegisterAction(this);
        if (user is not { } player || player.firstTXZUp || player.collegeTutorial || player.joinCollegeWindow) return false;
        if (!Social.CommunityManager.OpenFor(player.CurrMaxLevel) || GameManager.Instance is not { IsActiveMainMapScene: true }) return false;
        player.collegeTutorial = true;
        player.joinCollegeWindow = true;
        player.GetAward(new SystemAwardItem(SysteItemType.Diamond, "", Coins), TrackGotSource.Guide);
        UserInfoWindow.Instance?.UpdataCoinNumber();
        ToolkitWindows.TryOpen(WindowName.CollegeGuideWindow, PackageName.UI, new FairyWindowInfo("tanru", "tanchu"));
        return true;
    }
}
