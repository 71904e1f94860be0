using QDRuna.Activities;

namespace QDRuna.Economy;

/// <summary>The premium-gift sale's saved state: opened once, and bought.</summary>
public sealed class PremiumGiftActivityUserModel : OfferActivityUserModel;
