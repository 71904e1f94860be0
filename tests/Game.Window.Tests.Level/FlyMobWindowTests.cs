using System.Collections;
using Platform;
using QDRuna.Board;
using QDRuna.Level;

namespace Game.Tests.Window;

/// <summary>
/// The first level with flying mobs, played by pointer from the command line: two more mobs wait just off the
/// screen; after a move the mobs on the board fly onto pieces of their colour, and one of the waiting mobs flies in
/// from the side while the board has room for it.
/// </summary>
[Collection("Window")]
public class FlyMobWindowTests
{
    const int Level = 83;

    static List<CellModel> MobCells(GridModel grid) => [.. GridCells.All(grid).Where(c => c.element is { isFlyMob: true })];

    /// <summary>A mob's view flying along its path under the board's effects.</summary>
    static bool AMobFlies()
        => EffectController.Current?.gridEffectsHolder is { } holder
           && Enumerable.Range(0, holder.ChildCount).Select(holder.GetChild).Any(t => t.GameObject.Name == "FlyMobFlight" && t.ChildCount > 0);

    static IEnumerator PlayRoad(PointerRoad road)
    {
        yield return road.Until($"level {Level} takes its first move", () => BoardHand.Playable, 3000);
        var controller = LevelController.Current!;
        var grid = controller.level!.currentGrid!;
        var waiting = QDRuna.Board.Engine.Instance.alternateFlyMobs.ToList();
        var platform = controller.alternateFlyMobPlatform!;
        Assert.Equal(2, waiting.Count);
        Assert.All(platform.mobs, holder => Assert.Equal(1, holder.Transform.ChildCount));
        Assert.All(platform.mobs, holder => Assert.False(Platform.Rendering.Camera.Main!.WorldToViewportPoint(holder.Transform.Position).X is > 0 and < 1));
        var standing = MobCells(grid).ToDictionary(c => c.element!, c => c.pos);
        Assert.Equal(3, standing.Count);
        yield return road.Shot("fly-mobs", "start");

        yield return BoardHand.DragBestSwap(road, BoardHand.GoalPieces);
        yield return road.Until("a mob flies", AMobFlies, 900);
        yield return road.Frames(30);
        yield return road.Shot("fly-mobs", "flying");
        yield return road.Until("the board rests after the move", () => BoardHand.Playable, 900);
        var after = MobCells(grid);
        Assert.Contains(after, c => standing.TryGetValue(c.element!, out var was) && was != c.pos);
        Assert.Contains(after, c => waiting.Contains(c.element!));
        Assert.Equal(4, after.Count);
        yield return road.Shot("fly-mobs", "landed");
    }

    [Fact]
    public void After_a_move_the_mobs_fly_onto_pieces_of_their_colour_and_a_waiting_mob_comes_in_from_the_side()
        => ShippedProgram.RunRoad("fly-mobs", PlayRoad, 6000, switches: ["--dev", "--level", $"{Level}"]);
}
