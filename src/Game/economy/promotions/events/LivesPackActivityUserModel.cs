using QDRuna.Activities;

namespace QDRuna.Economy;

/// <summary>The lives-pack sale's saved state: opened once, and bought.</summary>
public sealed class LivesPackActivityUserModel : OfferActivityUserModel;
