namespace Platform.Phone.Games;

/// <summary>One achievement as the games service lists it for the signed-in player.</summary>
public sealed record AchievementState(string Id, bool Completed);
