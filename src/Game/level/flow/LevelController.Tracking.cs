using QDRuna.App;
using QDRuna.Sdk;

namespace QDRuna.Level;

/// <summary>The level's game logs and its playback recording, from the start of play to the ending.</summary>
public sealed partial class LevelController
{
    void StartTracking()
    {
        if (level != null) Tracker.Instance?.TrackLevelStart(mode, level.seedId);
        GamePlayTracker.Instance?.StartTrackGamePlay();
    }

    void EndGamePlayTrack(LevelLogResult result)
    {
        if (GamePlayTracker.Instance is not { } tracker) return;
        var outcome = result switch
        {
            LevelLogResult.Succ => GameResult.Pass,
            LevelLogResult.Failed => GameResult.Fail,
            _ => GameResult.Quit,
        };
        tracker.UploadGamePlayTrack(outcome);
        tracker.SaveGamePlayTrackToFile(outcome);
    }

    /// <summary>The level scene records the shuffle; a board played without the scene (the headless player) has no recorder.</summary>
    static void TrackShuffle() => GamePlayTracker.Instance?.TrackShuffle();
}
