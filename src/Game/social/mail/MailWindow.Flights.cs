using System.Numerics;
using Platform.UI;
using QDRuna.Economy;
using QDRuna.Home;
using QDRuna.UI;

namespace QDRuna.Social;

public sealed partial class MailWindow
{
    public const string CoinFlyName = "CoinFly";
    const int CoinsPerFlyingCoin = 10, MaxFlyingCoins = 10;

    /// <summary>Flying coins for a coin reward: one per ten, at least one and at most ten.</summary>
    public static int FlyingCoins(int count) => Math.Clamp(count / CoinsPerFlyingCoin, 1, MaxFlyingCoins);

    /// <summary>
    /// The rewards last shown fly from their slots: coins, stars and one heart for lives into the top bar, every
    /// other item to the home HUD's prop target. Nothing flies without the top bar or the HUD. The coins are granted
    /// already, so the bar's number rolls from the coins before the grant to the coins after.
    /// </summary>
    public void PlayItemFly()
    {
        if (flyRewords.Count == 0 || UserInfoWindow.Instance is not { } bar || MainWindow.Instance is not { } hud || FairyUIManager.Instance is not { } windows) return;
        for (int i = 0; i < flyRewords.Count && i < rewordItemList.Count; i++)
        {
            var award = flyRewords[i];
            var root = ContentPane == null ? Vector2.Zero : windows.WorldToSceenPoint2(rewordItemList[i], ContentPane);
            switch ((SDKItemID)award._itemId)
            {
                case SDKItemID.Coins:
                    bar.CoinFlyAndShowUI(InPane(bar, root), null, null, FlyingCoins(award.count), false, CoinFlyName, false, award.count);
                    break;
                case SDKItemID.Star:
                    bar.StartFlyAndShowUI(InPane(bar, root), null, null, award.count);
                    break;
                case SDKItemID.Energy or SDKItemID.UnlimitEnergy:
                    bar.EnergyFlyAndShowUI(InPane(bar, root), null, null, 1);
                    break;
                default:
                    hud.PropFly(award.GetSprite(), InPane(hud, root), null, null);
                    break;
            }
        }
    }

    /// <summary>A point in root coordinates as the window's flights place it, inside its content pane.</summary>
    static Vector2 InPane(FairyWindonBase window, Vector2 root) => window.ContentPane?.RootToLocal(root) ?? root;

    /// <summary>Where the gift-pack reward sits, relative to the window's content pane: the gift box starts there.</summary>
    public Vector2 GetGiftPos() =>
        loadGift != null && ContentPane != null && FairyUIManager.Instance is { } windows ? windows.WorldToSceenPoint(loadGift, ContentPane) : Vector2.Zero;
}
