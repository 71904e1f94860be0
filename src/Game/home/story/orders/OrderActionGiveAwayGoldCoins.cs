using QDRuna.App;
using QDRuna.Data;
using QDRuna.Economy;
using QDRuna.UI;

namespace QDRuna.Home;

/// <summary>
/// The story's gift of 500 coins: from the third level on, once per player, the coins are granted and the story
/// letter opens to present them. It stays queued; its flag keeps it from acting twice.
/// </summary>
public sealed class OrderActionGiveAwayGoldCoins : IOrderAction
{
    public const int Coins = 500;
    public const int FromLevel = 3;

    UserModel? user => GameManager.Instance?.User;

    public IOrderActionType CurrOrderActionType() => IOrderActionType.GiveAwayGoldCoins;

    public bool Execute()
    {
        if (user is not { } player || player.CurrMaxLevel + 1 < FromLevel || player.giveAwayGoldCoinsIsGet) return false;
        player.giveAwayGoldCoinsIsGet = true;
        player.GetAward(new SystemAwardItem(SysteItemType.Diamond, "", Coins), TrackGotSource.Guide);
        StoryLetterWindow.Open();
        return true;
    }
}
