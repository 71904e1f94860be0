using Platform.Rendering;
using QDRuna.UI;

namespace QDRuna.Economy;

/// <summary>The coin pictures of the five-day chest popup, by the amount of coins.</summary>
public static class DailyBonusBoxGoldRewardVisualCtrl
{
    public const int _rangeMin = 39;
    public const int _rangeMax = 99;
    public const string _goldSpriteRecsPath = "Icons/GoldIcon";
    public const string GoldsIcon = "GoldsIcon";

    /// <summary>3 above 99 coins, 2 above 39, else 1.</summary>
    public static int GetGoldSpriteID(int amount) => amount > _rangeMax ? 3 : amount > _rangeMin ? 2 : 1;

    public static string GetGoldImagePath(int amount) => _goldSpriteRecsPath + GetGoldSpriteID(amount);

    /// <summary>The coin picture "GoldsIcon", whatever the amount; a missing picture is logged with the amount's path.</summary>
    public static Sprite? CreateGoldImage(int amount)
    {
        var sprite = ImageUtil.GetSprite(GoldsIcon);
        if (sprite == null) QDDebug.LogError(string.Format("[DailyBonusBoxGoldRewardVisualCtrl].CreateGoldImage 加载金币奖励图片失败 path={0}", GetGoldImagePath(amount)));
        return sprite;
    }
}
