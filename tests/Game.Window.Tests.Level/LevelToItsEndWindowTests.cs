using Engine.Tests.Window;
using Platform;
using QDRuna.App;
using QDRuna.Board;
using QDRuna.Level;

namespace Game.Tests.Window;

/// <summary>
/// Levels played to their end with the mouse in the window, each from a fresh data folder, the board's draws seeded:
/// every valid swap on a board that takes touches starts, the level ends (won, or its out-of-moves window), and every
/// piece at rest is drawn whole: no piece see-through, and nothing left glowing over the board once a round has ended
/// (no plane's aiming marker nor any other looping board effect that nothing will end).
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
        var leftOver = new Dictionary<string, int>();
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
                foreach (var effect in LoopingBoardEffects()) leftOver.TryAdd(effect, player!.dragged);
            };
        }, frames: 5400);
        Assert.True(player!.dragged >= 5, $"only {player.dragged} swaps made");
        Assert.Equal(0, player.refused);
        Assert.True(player.completeAtWin || player.offerSeen, $"level {levelId} did not end after {player.dragged} swaps");
        Assert.Empty(seeThrough);
        Assert.True(leftOver.Count == 0, string.Join("\n", leftOver.Select(e => $"{e.Key} at rest from move {e.Value} on")));
    }

    /// <summary>
    /// The looping effects of the board's effect layers with no timed end pending, by the cell they stand on. At rest
    /// every missile has landed and every command has ended, so each of them would glow for the rest of the level.
    /// </summary>
    static IEnumerable<string> LoopingBoardEffects()
    {
        if (EffectController.Current is not { } effects || QDRuna.Actions.QDActionManager.Instance is not { } actions) yield break;
        foreach (var layer in new[] { effects.gridEffectsHolder, effects.uiGridEffectsHolder })
            foreach (var node in layer?.Children ?? [])
            {
                var effect = node.GameObject;
                if (!effect.ActiveInHierarchy || actions.NumberOfRunningActionsInTarget(effect) > 0) continue;
                if (effect.GetComponentsInChildren<Platform.Rendering.ParticleSystem>().Any(p => p.Loop)
                    || effect.GetComponentsInChildren<Platform.Animation.SkeletonAnimation>().Any(a => a.Loop))
                    yield return $"{effect.Name} on ({MathF.Round(node.LocalPosition.Y)}, {MathF.Round(node.LocalPosition.X)})";
            }
    }
}
