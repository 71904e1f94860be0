
namespace QDRuna.Activities;

/// <summary>The pet-gift sale's saved state: opened once, and bought.</summary>
public sealed class PetGiftActivityUserModel : OfferActivityUserModel;
