namespace QDRuna.Activities;

/// <summary>The black cat sale's saved state: the base event state alone, completed once the sale was bought.</summary>
public sealed class HalloweenBlackCatUserModel : ActivityUserModel;
