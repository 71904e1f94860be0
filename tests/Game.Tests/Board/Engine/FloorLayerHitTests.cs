/*
 * Checks how floor layers lose hit points when the cell above them is eliminated or when they are
 * crushed directly. Each test builds a small board, adds a layer to one cell and makes the hit
 * through the engine, then reads the layer's hp and, for ice, the level's remaining target count.
 */
using QDRuna.Board;

namespace Game.Tests.Board.Engine;

/// <summary>Floor layers under pieces: crushed one hit point per eliminated piece above, never on a filled cell.</summary>
public sealed class FloorLayerHitTests
{
    [Fact]
    public void An_ice_layer_loses_a_hit_point_per_piece_eliminated_above_it_and_then_leaves_its_cell()
    {
        using var fx = new EngineFixture(["rgb", "gbr"], """{"type":2,"subType":1,"num":2}""");
        var cell = fx.At(1, 0);
        cell.AddAddition(AdditionType.IceLayer, 2);
        var ice = cell.addition!;

        fx.Engine.EliminateCell(cell, ElimSource.Match);
        Assert.Equal(1, ice.hp);
        Assert.Same(ice, cell.addition);
        // The target of 2 drops with each hit point, not with each finished layer: one hit leaves
        // 1 although the ice still lies there.
        Assert.Equal(1, fx.Level.CheckThenGetRemainNumOfTarget(ItemType.Addition, (int)AdditionType.IceLayer, ElementColor.None));

        // The first hit took the piece, so a new one is placed for the second hit to eliminate.
        cell.AddElement(ElementModel.CreateJelly(ElementColor.Red));
        fx.Engine.EliminateCell(cell, ElimSource.Match);
        Assert.True(ice.isDead);
        Assert.Null(cell.addition);
        Assert.Equal(0, fx.Level.CheckThenGetRemainNumOfTarget(ItemType.Addition, (int)AdditionType.IceLayer, ElementColor.None));
    }

    [Fact]
    public void An_ice_layer_on_a_filled_cell_is_not_crushed()
    {
        using var fx = new EngineFixture(["rgb", "gbr"]);
        var cell = fx.At(1, 0);
        cell.AddAddition(AdditionType.IceLayer, 2);
        cell.isFill = true;
        // Calling CrushAddition directly shows that the crush itself respects isFill, without
        // EliminateCell in between.
        fx.Engine.CrushAddition(cell.addition!, true);
        Assert.Equal(2, cell.addition!.hp);
    }

    [Fact]
    public void Tiles_are_crushed_by_a_bomb_on_a_cell_holding_only_the_layer()
    {
        using var fx = new EngineFixture(["rgb", "gbr"]);
        var cell = fx.At(1, 0);
        cell.AddAddition(AdditionType.Tiles, 3);
        cell.RemoveElement();
        fx.Engine.EliminateCell(cell, ElimSource.Bomb);
        Assert.Equal(2, cell.addition!.hp);
    }
}
