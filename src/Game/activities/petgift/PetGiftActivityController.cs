using QDRuna.Economy;

namespace QDRuna.Activities;

/// <summary>The pet-gift sale (pack 934), opened by its promotion once the player has finished the pet-gift task.</summary>
public sealed class PetGiftActivityController : OfferActivityController<PetGiftActivityUserModel>
{
    protected override int PackId => (int)SDKItemID.PetPack;
    public override string[] GetDownloadResNames() => ["ui.ab"];
    public override ActivityType GetActivityType() => ActivityType.PetGift;
    public override string GetActivityName() => "宠物礼包";
}
