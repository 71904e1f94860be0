using System.Numerics;

namespace QDRuna.Level;

/// <summary>The constants of the lives windows: the refill bounce, the light's zoom, the pack card's effect loops, child names, keys and effect paths.</summary>
public static class LifeLackArr
{
    /// <summary>The scale the lives number grows to after a refill.</summary>
    public static readonly Vector2 targetVect1 = new(1.3f, 1.3f);
    /// <summary>Each half of the lives number's bounce, in seconds.</summary>
    public const float lifeNumberShowTime = 0.2f;
    public const float lightShowTime = 0.2f;
    public const float lightHideTime = 0.2f;
    /// <summary>Re-show period of the two looping effects of the lives-pack card, in seconds.</summary>
    public const float btnLoopTime = 7f;
    public const float itemLoopTime = 7f;

    public const string tanru = "tanru";
    public const string tanchu = "tanchu";
    public const string frame = "frame";
    public const string show = "show";
    public const string lightEffectUrl = "Effects/Particle/common/showItemBgLight";
    public const string btnEffectUrl = "Effects/Particle/shop/shop_bgCard_btnEffect";
    public const string itemEffectUrl = "Effects/Particle/shop/shop_bgCard_xinRen";

    public const string moreLivesKey = "ui.more_lives";
    public const string timeToNextKey = "ui.time_to_next";
    public const string fillLivesKey = "ui.fill_lives";
    public const string purchaseKey = "ui.purchase";
    public const string playKey = "ui.play";
    public const string fullKey = "ui.fullHeart.full";
    public const string receiveFreeLivesKey = "ui.receive_free_lives";
    public const string purchaseOrReceiveKey = "ui.purchase_or_receive";
    public const string collegeOpenTipsKey = "ui.College_open_tips";
    public const string buyEnergyTipsKey = "ui.buy_energy_tips";

    /// <summary>The number of reward slots on the lives-pack card.</summary>
    public const int rewardSlots = 6;
}
