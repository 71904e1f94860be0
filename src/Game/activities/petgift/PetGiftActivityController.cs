using QDRuna.Economy;

namespace QDRuna.Activities;

/// <summary>
/// The pet-gift sale (pack 934), opened by its promotion once the player has finished the pet-gift task. The event
/// only keeps the offer's time and state: level results change nothing, and it closes at the first refresh after
/// its time is up or the pack is bought.
/// </summary>
public sealed class PetGiftActivityController : OfferActivityController<PetGiftActivityUserModel>
{
    protected override int PackId => (int)SDKItemID.PetPack;
    public override string[] GetDownloadResNames() => ["ui.ab"];
    public override ActivityType GetActivityType() => ActivityType.PetGift;
    public override string GetActivityName() => "宠物礼包";

    /// <summary>Counts the run, then the character unlocks and the map's elements follow the start.</summary>
    protected override void OnStarted()
    {
        ActivityManager.Instance?.AddActivityStartTimes(ActivityType.PetGift);
        CheckUnlockCharacters();
        base.OnStarted();
    }
}
