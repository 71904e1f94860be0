using Engine.Tests.Window;
using Platform;
using QDRuna.App;
using QDRuna.Board;
using QDRuna.Level;

namespace Game.Tests.Window;

/// <summary>
/// Level 2 played to its end by mouse drags in the window, as a new player plays it, the board's draws seeded: every
/// valid drag on a board that takes touches starts a swap, the level ends (won, or out of moves), and every piece at
/// rest is drawn whole.
/// </summary>
[Collection("Window")]
public class LevelTwoDragsWindowTests
{
    [Theory]
    [InlineData(162)]
    [InlineData(7)]
    public void Level_two_played_by_drags_takes_every_valid_swap_to_its_end(int seed)
    {
        MouseLevel.MousePlayer? player = null;
        var seeThrough = new List<string>();
        WindowCapture.Run($"level-two-drags-{seed}", runtime =>
        {
            SharedRandom.InitState(seed);
            player = MouseLevel.OpenLevel(runtime, 2);
            player.freezeOnWin = true;
            player.onRest = () =>
            {
                if (LevelController.Current is { currGridView: { } view, level.currentGrid: { } grid })
                    foreach (var cell in grid.cells.SelectMany(row => row))
                        if (cell?.element is { isMoving: false } piece && view.GetElement(piece) is { BeAppear: false } shown && shown.skeletonAnimation?.Skeleton is { A: < 1f })
                            seeThrough.Add($"{cell} at move {player!.dragged}");
            };
        }, frames: 5400);
        Assert.True(player!.dragged >= 10, $"only {player.dragged} drags");
        Assert.Equal(0, player.refused);
        Assert.True(player.completeAtWin || player.offerSeen, $"the level did not end after {player.dragged} drags");
        Assert.Empty(seeThrough);
    }
}
