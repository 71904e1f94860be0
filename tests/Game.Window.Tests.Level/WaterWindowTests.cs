using System.Collections;
using QDRuna.Board;
using QDRuna.Level;

namespace Game.Tests.Window;

/// <summary>
/// The first level with water, played by pointer from the command line: the water shows over the bottom rows, falls
/// a row for each water pot the player clears, and the pieces under it rise into the cells cleared above them; each
/// cleared pot flies to its goal, and the log stays free of errors.
/// </summary>
[Collection("Window")]
public class WaterWindowTests
{
    const int Level = 61;

    /// <summary>A swap's worth: a water pot in its matches first, then what it does for the goals otherwise.</summary>
    static int ClearsPots(LevelModel level, SwapablePair pair)
        => new[] { pair.activeMatchInfo, pair.passiveMatchInfo }.OfType<MatchInfo>().Sum(m => m.matchCells.Count(c => c.element?.type == ElementType.WaterPot)) * 100
           + BoardHand.GoalPieces(level, pair);

    /// <summary>Where each piece under the water stands.</summary>
    static Dictionary<ElementModel, int> UnderWater(GridModel grid)
        => GridCells.All(grid).Where(c => c.isFill && c.element != null).ToDictionary(c => c.element!, c => c.row);

    static void AssertWaterDrawnAt(LevelController controller, int level)
    {
        var grid = controller.level!.currentGrid!;
        Assert.Equal(level, grid.water.CurrentWaterLevel);
        Assert.Equal(GridCells.All(grid).Count(c => c.row < level), controller.currGridView!.waterViews.Count);
        Assert.All(controller.currGridView.waterViews, view => Assert.True(view.LocalPosition.Y < level));
    }

    /// <summary>Whether a water pot's copy flies over the HUD towards the goal panel now.</summary>
    static bool PotFlies() => EffectController.Current?.uiEffectsHolder is { } holder
        && holder.GetComponentsInChildren<Element>().Any(view => view.element?.type == ElementType.WaterPot);

    static IEnumerator PlayRoad(PointerRoad road)
    {
        using var errors = new ErrorLines();
        yield return road.Until($"level {Level} takes its first move", () => BoardHand.Playable, 3000);
        var controller = LevelController.Current!;
        var grid = controller.level!.currentGrid!;
        int pots = GridCells.All(grid).Count(c => c.element?.type == ElementType.WaterPot), water = grid.water.CurrentWaterLevel;
        Assert.Equal((3, 5), (pots, water));
        AssertWaterDrawnAt(controller, water);
        yield return road.Shot("water", "start");
        bool rose = false;
        for (int cleared = 0; cleared < pots || !rose;)
        {
            if (controller.level.moves == 0 || controller.level.isComplete)
                throw new PointerRoad.RoadStop($"the level ended with {cleared} pots cleared and {(rose ? "a" : "no")} piece under the water risen");
            var before = UnderWater(grid);
            bool flew = false;
            bool Rested()
            {
                flew |= PotFlies();
                return BoardHand.Playable || controller.level.isComplete;
            }
            yield return BoardHand.DragBestSwap(road, ClearsPots);
            yield return road.Until("the board rests after a swap", Rested, 900);
            rose |= before.Any(p => p.Key.hp > 0 && p.Key.row > p.Value && grid.GetCellAt(p.Key.row, p.Key.col)?.element == p.Key);
            int now = pots - GridCells.All(grid).Count(c => c.element?.type == ElementType.WaterPot);
            if (now == cleared) continue;
            cleared = now;
            Assert.True(flew, $"the swap that brought the cleared pots to {cleared} flew none of them to its goal");
            AssertWaterDrawnAt(controller, water - cleared);
            yield return road.Shot("water", $"pot-{cleared}");
        }
        Assert.True(errors.Lines.Count == 0, errors.Summary);
    }

    [Fact]
    public void The_water_falls_a_row_for_each_pot_cleared_and_the_pieces_under_it_rise()
        => ShippedProgram.RunRoad("water", PlayRoad, 12000, switches: ["--dev", "--level", $"{Level}"]);
}
