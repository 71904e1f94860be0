using QDRuna.Utils;
using QDRuna.Activities;
using QDRuna.UI;

namespace QDRuna.Economy;

/// <summary>
/// The piggy-bank offer: it pops the bank once per player, when the bank of the running sale is full and not yet
/// bought. It sells the pack of the player's bank.
/// </summary>
public sealed class PromotionPiggyBank : PromotionItem
{
    static readonly RuntimeScoped<PromotionPiggyBank> instance = new(() => new PromotionPiggyBank());

    public static PromotionPiggyBank Instance => instance.Value;

    public PiggyBankActivityController? piggyBankController;
    public PiggyBankActivityUserModel? piggyBankUserModel;
    /// <summary>The full bank has popped; never cleared.</summary>
    public bool promotionFullPopup;

    public override PromotionType GetPromotionType() => PromotionType.PiggyBank;

    public override void Init() => Init(ActivityType.PiggyBank, (int)SDKItemID.BigPiggyBank);

    public override void UpdateGift()
    {
        base.UpdateGift();
        piggyBankController = _controller as PiggyBankActivityController;
        piggyBankUserModel = _userModel as PiggyBankActivityUserModel;
    }

    /// <summary>While the sale runs with its bank unbought, the pack is that of the player's bank.</summary>
    public override void UpdateIap()
    {
        base.UpdateIap();
        if (_controller?.GetPeriod() == ActivityPeriod.Started && piggyBankUserModel is { giftPurchaseState: < 1 } bank && bank.BankItem is { } row)
            _iapItem = Environment.GetPack(row.itemId);
    }

    public override PromotionCheckResult CheckToOpen(PromotionCheckPoint checkPoint)
    {
        if (checkPoint != PromotionCheckPoint.MapScene) return new(false, false);
        if (_iapItem == null || piggyBankUserModel == null)
        {
            UpdateGift();
            UpdateIap();
        }
        _isOpen = GetCurrentGiftLeftTime() > 0;
        if (piggyBankUserModel is not { } bank) return new(_isOpen, false);
        if (!CheckAssetReady() || !CheckToAutoPopup(PromotionCheckPoint.MapScene) || bank.giftPurchaseState > 0
            || promotionFullPopup || !bank.CheckFull()) return new(_isOpen, false);
        if (_isOpen)
        {
            SetPopupTime();
            promotionFullPopup = true;
            piggyBankController?.SetPromotionOpen();
            Environment.OpenWindow(WindowName.PiggyBankActivityWindow, PackageName.PiggyBank);
        }
        return new(_isOpen, true);
    }

    public override void OnActivityClosed(ActivityType type)
    {
        base.OnActivityClosed(type);
        if (type != _activityType) return;
        piggyBankController = null;
        piggyBankUserModel = null;
    }

    public override QDJSONObject SerializeToJson(bool clear)
    {
        var json = base.SerializeToJson(clear);
        json.Add("promotionFullPopup", promotionFullPopup);
        return json;
    }

    public override void DeserializeFromJson(QDJSONObject? data)
    {
        base.DeserializeFromJson(data);
        if (data is { isDict: true }) promotionFullPopup = data.GetBool("promotionFullPopup", false);
    }
}
