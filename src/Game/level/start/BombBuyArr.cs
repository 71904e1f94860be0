/*
 * Names the children that BombBuyBase.Show looks up in the window content, the two names openers
 * pass to FairyWindowInfo, and the settings of the light behind the picture.
 */
namespace QDRuna.Level;

/// <summary>Names and numbers of the start-prop purchase windows' content.</summary>
public static class BombBuyArr
{
    public const string frame = "frame";
    public const string title = "title";
    public const string picBomb = "picBomb";
    public const string btnBuyStep = "btnBuyStep";
    public const string textDescribe = "textDescribe";
    /// <summary>
    /// Looked up inside btnBuyStep rather than frame; it shows the price.
    /// </summary>
    public const string textNum = "textNum";
    public const string bgEffect = "bgEffect";
    public const string tanru = "tanru";
    public const string tanchu = "tanchu";
    public const string bgEffectURL = "Effects/Particle/common/showItemBgLight";
    public const float bgEffectShowTime = 0.2f;
    public const float bgEffectHideTime = 0.2f;
}
