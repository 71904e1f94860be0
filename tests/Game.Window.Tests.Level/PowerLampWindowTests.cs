using System.Collections;
using QDRuna.Board;
using QDRuna.Level;

namespace Game.Tests.Window;

/// <summary>
/// The first level of the light bulbs and power boxes, played by pointer from the command line: swaps beside the
/// pretzels over the power boxes break them, each bulb beside a box set free lights and is counted down on the goal
/// panel, and the level is won.
/// </summary>
[Collection("Window")]
public class PowerLampWindowTests
{
    const int Level = 76;

    static bool Beside(CellModel a, CellModel b) => Math.Abs(a.row - b.row) + Math.Abs(a.col - b.col) == 1;

    /// <summary>
    /// A swap's worth: its matched cells beside a covered power box, then those beside the other obstacles (the
    /// bubbles of the level's second goal), then what it does for the goals otherwise.
    /// </summary>
    static int FreesBoxes(LevelModel level, SwapablePair pair)
    {
        var covered = GridCells.All(level.currentGrid!).Where(c => c.obstacle != null).ToList();
        int Worth(CellModel cell) => covered.Where(o => Beside(o, cell)).Sum(o => o.element?.type == ElementType.PowerSupply ? 100 : 30);
        return new[] { pair.activeMatchInfo, pair.passiveMatchInfo }.OfType<MatchInfo>().Sum(m => m.matchCells.Sum(Worth))
            + BoardHand.GoalPieces(level, pair);
    }

    static IEnumerator PlayRoad(PointerRoad road)
    {
        yield return road.Until($"level {Level} takes its first move", () => BoardHand.Playable, 3000);
        var controller = LevelController.Current!;
        var grid = controller.level!.currentGrid!;
        var bulbs = GridCells.All(grid).Select(c => c.element).OfType<ElementModel>().Where(e => e.type == ElementType.Lampe).ToList();
        Assert.Equal(3, bulbs.Count);
        Assert.All(bulbs, bulb => Assert.Equal("Lampe_off", controller.currGridView!.GetElement(bulb)!.GetAnimSkin()));
        yield return road.Shot("power-lamps", "start");
        var bulbGoal = GamePanel.Instance!.tagetItemList.Single(g => g.Shown == bulbs.Count);
        while (!controller.level.isComplete)
        {
            if (controller.level.moves == 0) throw new PointerRoad.RoadStop($"the moves ran out with {grid.lampRoads.lampeList.Count(grid.lampRoads.IsLampLit)} bulbs lit");
            yield return BoardHand.DragBestSwap(road, FreesBoxes);
            yield return road.Until("the board rests after a swap", () => BoardHand.Playable || controller.level.isComplete, 900);
        }
        Assert.All(bulbs, bulb => Assert.True(grid.lampRoads.IsLampLit(bulb) && controller.currGridView!.GetElement(bulb)!.GetAnimSkin() == "Lampe_on"));
        yield return road.Until("the goal panel ticks the bulbs off", () => bulbGoal.TickShown, 120);
        yield return road.Shot("power-lamps", "lit");
        yield return road.Until("the won level shows its success panel", () => SucceedPanel.instance != null, 3000);
    }

    [Fact]
    public void Swaps_beside_the_covered_power_boxes_light_every_bulb_and_win_the_level()
        => ShippedProgram.RunRoad("power-lamps", PlayRoad, 12000, switches: ["--level", $"{Level}"]);
}
