using Engine.Tests.Window;
using Platform;
using QDRuna.App;
using QDRuna.Board;
using QDRuna.Level;

namespace Game.Tests.Window;

/// <summary>
/// Levels played to their end with the mouse in the window, each from a fresh data folder, the board's draws seeded:
/// every valid swap on a board that takes touches starts, the level ends (won, or its out-of-moves window), and every
/// piece at rest is drawn whole.
/// </summary>
[Collection("Window")]
public class LevelToItsEndWindowTests
{
    [Theory]
    [InlineData(2, false, 162)]
    [InlineData(2, false, 7)]
    [InlineData(2, false, 31)]
    [InlineData(2, false, 58)]
    [InlineData(65, true, 178)]
    [InlineData(65, true, 12)]
    public void A_level_played_by_drags_or_quick_taps_takes_every_valid_swap_to_its_end(int levelId, bool taps, int seed)
    {
        MouseLevel.MousePlayer? player = null;
        var seeThrough = new List<string>();
        WindowCapture.Run($"level-{levelId}-{(taps ? "taps" : "drags")}-{seed}", runtime =>
        {
            SharedRandom.InitState(seed);
            player = MouseLevel.OpenLevel(runtime, levelId);
            player.freezeOnWin = true;
            player.taps = taps;
            player.onRest = () =>
            {
                if (LevelController.Current is { currGridView: { } view, level.currentGrid: { } grid })
                    foreach (var cell in grid.cells.SelectMany(row => row))
                        if (cell?.element is { isMoving: false } piece && view.GetElement(piece) is { BeAppear: false } shown && shown.skeletonAnimation?.Skeleton is { A: < 1f })
                            seeThrough.Add($"{cell} at move {player!.dragged}");
            };
        }, frames: 5400);
        Assert.True(player!.dragged >= 5, $"only {player.dragged} swaps made");
        Assert.Equal(0, player.refused);
        Assert.True(player.completeAtWin || player.offerSeen, $"level {levelId} did not end after {player.dragged} swaps");
        Assert.Empty(seeThrough);
    }
}
