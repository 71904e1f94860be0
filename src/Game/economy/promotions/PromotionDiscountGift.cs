/*
 * Offers two packs in one window and tests them only at the map. CheckToOpen refreshes the sale,
 * reads its time left, and passes the asset, auto-popup and times tests before it records the pop
 * and opens the window.
 */
using QDRuna.Activities;
using QDRuna.Sdk;
using QDRuna.UI;

namespace QDRuna.Economy;

/// <summary>
/// The discount-gift offer: two packs (932 and 933) sold together. Its test does not ask the packs, and a purchase
/// leaves it as it is.
/// </summary>
public sealed class PromotionDiscountGift : PromotionItem
{
    static readonly RuntimeScoped<PromotionDiscountGift> instance = new(() => new PromotionDiscountGift());

    public static PromotionDiscountGift Instance => instance.Value;

    public DiscountGiftActivityUserModel? discountGiftUserModel;
    public IAPItem? iapItem1;
    public IAPItem? iapItem2;

    public override PromotionType GetPromotionType() => PromotionType.DiscountGift;

    public override void Init() => Init(ActivityType.DiscountGift, (int)SDKItemID.SeniorOffer);

    public override void UpdateGift()
    {
        base.UpdateGift();
        // Fetched once and kept; OnActivityClosed clears it, so the next started period asks the
        // controller again.
        if (discountGiftUserModel == null && _controller?.GetPeriod() == ActivityPeriod.Started)
            discountGiftUserModel = _controller.GetUserModel() as DiscountGiftActivityUserModel;
    }

    public override void UpdateIap()
    {
        iapItem1 = Environment.GetPack((int)SDKItemID.JuniorOffer);
        iapItem2 = Environment.GetPack((int)SDKItemID.SeniorOffer);
        // Neither pack stands for the whole offer, so the single-pack field stays null.
        _iapItem = null;
    }

    public override PromotionCheckResult CheckToOpen(PromotionCheckPoint checkPoint)
    {
        if (checkPoint != PromotionCheckPoint.MapScene) return new(false, false);
        UpdateGift();
        _isOpen = GetCurrentGiftLeftTime() > 0;
        // A failure here still reports whether the offer runs; only the pop-up half is false.
        if (!CheckAssetReady() || !CheckToAutoPopup(PromotionCheckPoint.MapScene)) return new(_isOpen, false);
        // Asked even when no time is left, so HasPopup can be true with IsOpen false; such a
        // result does not count as popped.
        bool popup = CheckTimes();
        if (_isOpen && popup)
        {
            SetPopupTime();
            (_controller as DiscountGiftActivityController)?.SetPromotionOpen();
            QDDebug.Log("优惠放送礼包弹出");
            Environment.OpenWindow(WindowName.DiscountGiftWindow, PackageName.DiscountPack);
        }
        return new(_isOpen, popup);
    }

    public override void OnActivityClosed(ActivityType type)
    {
        base.OnActivityClosed(type);
        if (type == _activityType) discountGiftUserModel = null;
    }

    public override void OnPurchaseResult(int itemId, UPayResult payResult)
    {
    }
}
