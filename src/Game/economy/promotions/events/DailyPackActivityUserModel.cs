using QDRuna.Activities;

namespace QDRuna.Economy;

/// <summary>The daily-pack sale's saved state: opened once, and bought.</summary>
public sealed class DailyPackActivityUserModel : OfferActivityUserModel;
