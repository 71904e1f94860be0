
namespace QDRuna.Activities;

/// <summary>The pet-gift sale's saved state: bought, and opened once (saved in that order).</summary>
public sealed class PetGiftActivityUserModel : OfferActivityUserModel
{
    protected override bool BoughtFirst => true;
}
