/*
 * Drives the editor's border, exit and grid views on a stepped runtime and checks both where they
 * stand and what they write back to JSON. Each test gets its own fixture, and a frame is stepped
 * after views are built so that they have started before they are inspected. The level test
 * compares two routes over the same grid: the model alone on a clone, and the model with a live
 * LEGrid on the original.
 */
using System.Numerics;
using LevelEditor;
using Platform;
using QDRuna.Utils;
using static Game.Tests.Editor.CellKindsFixture;

namespace Game.Tests.Editor;

/// <summary>Cell borders, the exit mark, and every shipped level written back through the cell views.</summary>
public sealed class BorderAndExitTests : IDisposable
{
    /// <summary>
    /// LEExit is the one registered kind, so in the level test the other cell keys have to survive
    /// a save with no kind to read them.
    /// </summary>
    readonly CellKindsFixture f = new(typeof(LEExit));

    public void Dispose() => f.Dispose();

    /// <summary>
    /// An empty record reads as steady with hp 0, and the steady flag is then written out
    /// explicitly. A steady border reads hp 3 but drops it on writing.
    /// </summary>
    [Theory]
    [InlineData("""{"isSteady": false, "hp": 2}""", false, 2, """{"isSteady":false,"hp":2}""")]
    [InlineData("""{}""", true, 0, """{"isSteady":true}""")]
    [InlineData("""{"isSteady": true, "hp": 3}""", true, 3, """{"isSteady":true}""")]
    public void A_border_reads_and_writes_its_record(string record, bool steady, int hp, string written)
    {
        var border = new GameObject(LECellBorder.itemName).AddComponent<LECellBorder>();
        var data = Json(record);
        border.Deserialize(data, true);
        f.Frames(1);
        Assert.Equal((steady, hp), (border.isSteady, border.hp));
        Assert.Equal(written, border.Serialize(data).ToString());
        Assert.Equal(LECellBorder.SpritePrefix + hp, border.GetComponent<Platform.Rendering.SpriteRenderer>()!.Sprite!.Name);
    }

    [Fact]
    public void The_grid_places_a_horizontal_border_turned_and_borders_differ_by_orientation_over_hidden_disabled_tiles()
    {
        // Borders are keyed by row, then column, the same order GetCellBorder takes. The empty
        // cells list leaves (0, 0) without a record, which is why its tile must be hidden below.
        var model = new LEGridModel(Json("""{"startRow": 0, "startCol": 0, "rowSpan": 3, "colSpan": 3, "cells": [], "borders": {"3": {"4": {"isSteady": false, "hp": 1}}, "2": {"1": {}}}}"""));
        var grid = new GameObject("LEGrid").AddComponent<LEGrid>();
        grid.SetModel(model);
        f.Frames(1);
        Assert.False(grid.GetCell(0, 0)!.tile!.ActiveSelf);
        var horizontal = grid.GetCellBorder(3, 4)!;
        Assert.Equal(new Vector3(2, 1.5f, 0), horizontal.Transform.LocalPosition);
        Assert.Equal(90f, horizontal.Transform.LocalEulerAngles.Z, 3);
        Assert.False(horizontal.isVertical);
        var vertical = grid.GetCellBorder(2, 1)!;
        Assert.True(vertical.isVertical);
        var same = new GameObject("B").AddComponent<LECellBorder>();
        same.CopyFrom(horizontal);
        Assert.True(same.Equals(horizontal));
        // The values come from horizontal's own record, so the flag passed as true is the only
        // thing left to make the two borders unequal.
        same.Deserialize(horizontal.Serialize(), true);
        Assert.False(same.Equals(horizontal));
    }

    [Fact]
    public void The_exit_mark_follows_the_cell_direction_and_is_only_read_when_true()
    {
        var template = f.Manager.templates.OfType<LEExit>().Single();
        Assert.False(template.CanDeserialize(Json("""{"isExit": false}""")));
        // Serialize must overwrite the false already held here, not just fill in a missing key.
        var record = Json("""{"isExit": false}""");
        template.Serialize(record);
        Assert.True(record.GetBool("isExit"));

        var cell = f.Cell(new LECellModel(0, 0, Json("""{"isExit": true}""")));
        var exit = cell.GetProperty<LEExit>()!;
        cell.direction = Direction.Up;
        // The mark sits 0.7 from the cell's centre on the side it faces. The angle is rounded so
        // that float error cannot break the exact tuple comparison.
        Assert.Equal((0f, 0.7f, 180f), (exit.Transform.LocalPosition.X, exit.Transform.LocalPosition.Y, MathF.Round(exit.Transform.LocalEulerAngles.Z)));
        cell.direction = Direction.Left;
        Assert.Equal((-0.7f, 0f, 270f), (exit.Transform.LocalPosition.X, exit.Transform.LocalPosition.Y, MathF.Round(exit.Transform.LocalEulerAngles.Z)));
        Assert.Equal(0f, exit.Transform.LocalPosition.Z);
        Assert.False(cell.GetProperty<LEExit>()!.Deserialize(Json("""{"isExit": false}""")));
    }

    /// <summary>Every shipped level's grids loaded into cell views and saved give what the grid model alone writes, but for exits written as false.</summary>
    [Fact]
    public void Every_shipped_level_saved_through_the_cell_views_keeps_its_cells()
    {
        var folder = Path.Combine(AppContext.BaseDirectory, "Resources", "LevelData", "Level");
        if (!Directory.Exists(folder)) folder = Path.Combine(FindRepo(), "content", "Resources", "LevelData", "Level");
        var files = Directory.GetFiles(folder, "Level*.json");
        Assert.NotEmpty(files);
        int exits = 0;
        foreach (var file in files)
        {
            var level = QDJSON.Deserialize(File.ReadAllText(file))!;
            foreach (var seed in level.Get("seeds")?.list ?? [])
            {
                // Only the first grid of each seed is compared; a seed without one, or with a null
                // there, is skipped.
                if (seed?.Get("grids")?.Get(0) is not { isDict: true } grid) continue;
                // Cloned before either model saves, because each route writes into the tree it was
                // given.
                var expected = grid.Clone();
                var plain = new LEGridModel(expected);
                // LEExit refuses a false mark, so the view route loses that key while the model
                // alone would keep it. Removing it here makes the two outputs comparable.
                foreach (var c in plain.cells) if (c.data.Get("isExit") is { } e && !e.b) c.data.Remove("isExit");
                plain.Save();
                var view = new GameObject("LEGrid").AddComponent<LEGrid>();
                var model = new LEGridModel(grid);
                view.SetModel(model);
                f.Frames(1);
                exits += model.cells.Count(c => view.GetCell(c)!.HasProperty<LEExit>());
                model.Save();
                Assert.True(expected.ToString() == grid.ToString(), Path.GetFileName(file));
                // Destroyed at once so that the views of earlier grids do not pile up in the
                // shared runtime and get stepped with later ones.
                EngineObject.DestroyImmediate(view.GameObject);
            }
        }
        // Guards against an empty pass: with no exit found, the comparison would never have
        // exercised the exit kind.
        Assert.True(exits > 0);
    }

    static string FindRepo()
    {
        // Climbs from the output folder until a directory holds "content". Past the root dir
        // becomes null, and the return then throws.
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (dir != null && !Directory.Exists(Path.Combine(dir.FullName, "content"))) dir = dir.Parent;
        return dir!.FullName;
    }
}
