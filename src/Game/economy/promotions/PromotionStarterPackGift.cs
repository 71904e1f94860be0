/*
 * Offers the starter pack at the map check point; the base class decides and counts, and a pop
 * then marks the sale before its window opens.
 */
using QDRuna.Activities;
using QDRuna.UI;

namespace QDRuna.Economy;

/// <summary>The starter-pack offer (pack 921): the base test; a pop marks the sale opened and opens its window.</summary>
public sealed class PromotionStarterPackGift : PromotionItem
{
    static readonly RuntimeScoped<PromotionStarterPackGift> instance = new(() => new PromotionStarterPackGift());

    public static PromotionStarterPackGift Instance => instance.Value;

    public StarterPackActivityController? starterPackController;
    public StarterPackActivityUserModel? starterPackUserModel;

    public override PromotionType GetPromotionType() => PromotionType.StarterPackGift;

    public override void Init() => Init(ActivityType.StarterPack, (int)SDKItemID.NewcomerPack);

    public override void UpdateGift()
    {
        // The casts read what this call has just cached, so they must follow it.
        base.UpdateGift();
        starterPackController = _controller as StarterPackActivityController;
        starterPackUserModel = _userModel as StarterPackActivityUserModel;
    }

    public override PromotionCheckResult CheckToOpen(PromotionCheckPoint checkPoint)
    {
        // This call reaches the UpdateGift override, so the typed controller is refreshed before
        // it is used below. It also counts the pop: openTimes goes from 0 to 1 here, and another
        // SetPopupTime would make it 2.
        var result = base.CheckToOpen(checkPoint);
        if (!result.Popped) return result;
        starterPackController?.SetPromotionOpen();
        Environment.OpenWindow(WindowName.StarterPackWindow, PackageName.StarterPack);
        return result;
    }
}
