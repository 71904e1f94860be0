namespace QDRuna.Activities;

/// <summary>An event that keeps a win streak; with <c>true</c> the streak as the level being played counts it.</summary>
public interface IStreakCountEvent
{
    int GetStreakCount(bool bePlayLevel);
}
