
namespace QDRuna.Activities;

/// <summary>The starter-pack sale's saved state: opened once; whether the pack is bought is the pack's own state.</summary>
public sealed class StarterPackActivityUserModel : OfferActivityUserModel;
