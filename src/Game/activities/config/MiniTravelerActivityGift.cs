using QDRuna.Economy;

namespace QDRuna.Activities;

/// <summary>A lap goal of the mini traveler and its rewards.</summary>
public sealed record MiniTravelerActivityGift(int turnsNum, List<SystemAwardItem> awardItems);
