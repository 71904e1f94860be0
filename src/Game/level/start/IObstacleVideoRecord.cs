namespace QDRuna.Level;

/// <summary>
/// An event whose levels introduce obstacles with videos remembers where it last showed them: a first viewing
/// locks the introduction's continue button for the video's set time, a repeat does not.
/// </summary>
public interface IObstacleVideoRecord
{
    /// <summary>Whether this opening in <paramref name="level"/> is a first viewing; a first viewing is recorded.</summary>
    bool RecordViewing(int level);
}
