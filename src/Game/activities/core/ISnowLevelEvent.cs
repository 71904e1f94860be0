namespace QDRuna.Activities;

/// <summary>An event that keeps a snow level; with <c>true</c> the level as the level being played counts it.</summary>
public interface ISnowLevelEvent
{
    int GetSnowLevel(bool bePlayLevel);
}
