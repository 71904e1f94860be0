using QDRuna.Activities;

namespace QDRuna.Economy;

/// <summary>The saved state of a feature promotion: the base state only.</summary>
public sealed class IOSFeaturePromotionUserModel : ActivityUserModel;
