namespace QDRuna.Economy;

/// <summary>The save-money bank's two targets: from the first it can be bought, at the second it stops filling.</summary>
public readonly record struct SaveMoneyStaticItem(int firstTargetCount, int secondTargetCount);
