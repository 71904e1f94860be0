using Board.Bench;

namespace Game.Tests.Board.Shuffle;

/// <summary>A level played without views, as the headless player and the level robot's simulation play it.</summary>
public sealed class HeadlessShuffleTests
{
    /// <summary>The headless player has no playback recorder, which only the level scene makes: the shuffle goes unrecorded, silently.</summary>
    [Fact]
    public void A_shuffle_without_views_ends_at_once_and_logs_no_error()
    {
        using var faults = new LevelFaultLog();
        using var play = new HeadlessPlay(1, 3, logs: true);
        Assert.Null(QDRuna.Sdk.GamePlayTracker.Instance);
        string before = play.BoardSnapshot();
        Assert.True(play.controller.DoShuffle());
        Assert.NotEqual(before, play.BoardSnapshot());
        play.Run(1.0 / 60);
        Assert.False(play.controller.isShuffling);
        Assert.True(faults.Lines.Count == 0, faults.Summary);
    }
}
