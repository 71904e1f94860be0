namespace QDRuna.Economy;

/// <summary>The look of a sign-in calendar day: claimed, today, or still to come.</summary>
public enum DailyBonusRewardItemState { Unlock = 0, Active = 1, Lock = 2 }
