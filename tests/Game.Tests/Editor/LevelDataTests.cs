/*
 * Checks how the level editor keeps its data: level, metadata and preference files through
 * LELevelDB, the remembered working state in LevelEditorModel, and the cells and borders of
 * LEGridModel. xUnit creates an instance for each test case, so each gets a new database in its
 * own temporary folder, which Dispose deletes. The grid tests need no files: the model is built
 * over a JSON object and writes its changes back into that same object, which the tests then read.
 */
using LevelEditor;
using QDRuna.Utils;

namespace Game.Tests.Editor;

/// <summary>The editor's level files, metadata records, preferences and the grid model's save rules.</summary>
public sealed class LevelDataTests : IDisposable
{
    /// <summary>
    /// The random part of the name keeps one test case from seeing files left by another.
    /// </summary>
    readonly string folder = Path.Combine(Path.GetTempPath(), "le-tests-" + Guid.NewGuid().ToString("N"));
    readonly LELevelDB db;

    public LevelDataTests() => db = new LELevelDB(folder);

    public void Dispose()
    {
        // A folder that is missing or still in use raises an IOException, and failed cleanup
        // should not fail a test that passed.
        try { Directory.Delete(folder, recursive: true); } catch (IOException) { }
    }

    [Theory]
    [InlineData("a", "0cc175b9c0f1b6a831c399e269772661")]
    [InlineData("abc", "900150983cd24fb0d6963f7d28e17f72")]
    [InlineData("message digest", "f96b697d7cb7938d525a2f31aaf161d0")]
    [InlineData("abcdefghijklmnopqrstuvwxyz", "c3fcd3d76192e4007dfb496cca67e13b")]
    [InlineData("ABCDEFGHIJKLMNOPQRSTUVWXYZabcdefghijklmnopqrstuvwxyz0123456789", "d16d604df7ca152656fd5eb070dd5976")]
    [InlineData("12345678901234567890123456789012345678901234567890123456789012345678901234567890", "57edf4a22be3c955ac49da2e2107b67a")]
    public void The_MD5_of_a_level_file_is_that_of_its_text(string text, string md5)
    {
        // The hash must match the text alone, so a byte order mark or line ending counted with it
        // would break these cases.
        Assert.True(db.WriteLevelData(3, text));
        Assert.Equal(md5, db.GetLevelDataMD5(3));
    }

    [Fact]
    public void An_empty_or_missing_level_file_has_no_MD5()
    {
        // Null stands for both a missing file and an empty one, so a null hash does not prove that
        // the file is absent.
        Assert.Null(db.GetLevelDataMD5(4));
        db.WriteLevelData(4, "");
        Assert.Null(db.GetLevelDataMD5(4));
    }

    [Fact]
    public void Level_ids_come_ascending_from_whole_number_file_names_only()
    {
        // Written out of order, with 100 among them because sorting by text would put it before 12
        // and 3.
        foreach (var id in new[] { 12, 3, 100 }) db.WriteLevelData(id, "{}");
        // Each name breaks one rule: not a number, below zero, zero, not whole, and the wrong
        // extension.
        foreach (var name in new[] { "abc.conf", "-3.conf", "0.conf", "4.5.conf", "7.txt" }) File.WriteAllText(Path.Combine(db.levelsPath, name), "{}");
        Assert.Equal([3, 12, 100], db.GetAllLevelIds());
    }

    [Fact]
    public void A_metadata_record_is_cached_until_another_is_written_and_deleting_a_level_removes_all_its_files()
    {
        var record = QDJSONObject.CreateDict();
        record.Add("currAuthor", "ann");
        db.WriteLevelData(5, "{}");
        db.WriteLevelSnapshot(5, [1, 2, 3]);
        db.WriteLevelMetaData(5, record);
        var read = db.ReadLevelMetaData(5)!;
        // Both reads give the same object, so a change made to it is seen by the next reader even
        // before it is written.
        Assert.Same(read, db.ReadLevelMetaData(5));

        var other = QDJSONObject.CreateDict();
        other.Add("currAuthor", "bob");
        db.WriteLevelMetaData(5, other);
        // Reading after the second write must give the new record. A cache that was not replaced
        // would still answer "ann".
        Assert.Equal("bob", db.ReadLevelMetaData(5)!.GetString("currAuthor"));

        Assert.True(db.DeleteLevel(5));
        Assert.False(db.HasLevelData(5) || db.HasLevelSnapshot(5) || db.HasLevelMetaData(5));
        // Nothing is left after the first delete, so the second reports false.
        Assert.False(db.DeleteLevel(5));
        Assert.Empty(Directory.EnumerateFiles(db.levelsPath, "*.tmp*"));
    }

    [Fact]
    public void Preferences_round_trip_and_a_file_that_is_not_JSON_reads_as_none()
    {
        Assert.Null(db.ReadPrefs());
        var prefs = QDJSONObject.CreateDict();
        prefs.Add("lastLevel", 7);
        db.WritePrefs(prefs);
        Assert.Equal(7, db.ReadPrefs()!.GetInt("lastLevel"));
        File.WriteAllText(Path.Combine(db.basePath, LELevelDB.PrefsFileName), "not json");
        Assert.Null(db.ReadPrefs());
    }

    [Fact]
    public void The_working_state_starts_fresh_writes_only_changes_and_upgrades_a_first_layout_file()
    {
        var model = new LevelEditorModel(db);
        model.Init();
        Assert.Equal((null, 0, 0, -1, false), (model.lastUsername, model.lastVersion, model.lastLevel, model.lastSeed, model.isSwitchingVersion));
        // These values count as no change from the starting state, so no preferences file may
        // appear.
        model.username = "";
        model.SetLastLevelInfo(0, -1);
        Assert.Null(db.ReadPrefs());
        // A real change is stored by the call itself, with no separate save.
        model.SetLastLevelInfo(4, 2);
        Assert.Equal(4, db.ReadPrefs()!.GetInt("lastLevel"));

        // The first layout keeps one entry for each version. With lastVersion 3 the entry "3" is
        // chosen, giving level 12 and seed 2. Init then stores the file in layout 2, without the
        // lastLevels table.
        File.WriteAllText(Path.Combine(db.basePath, LELevelDB.PrefsFileName),
            """{"dataVersion": 1, "lastVersion": 3, "lastLevels": {"3": {"level": 12, "seed": 2}}}""");
        model.Init();
        var stored = db.ReadPrefs()!;
        Assert.Equal((12, 2, 2), (model.lastLevel, model.lastSeed, stored.GetInt("dataVersion")));
        Assert.Null(stored.Get("lastLevels"));
    }

    /// <summary>
    /// Builds a grid starting at row 0 and column 0. The cells are listed row by row, so there
    /// should be rows times cols of them.
    /// </summary>
    static QDJSONObject Grid(string cells, int rows, int cols)
        => QDJSON.Deserialize($$"""{"id": 0, "startRow": 0, "startCol": 0, "rowSpan": {{rows}}, "colSpan": {{cols}}, "cells": [{{cells}}]}""")!;

    [Fact]
    public void Saving_stores_a_disabled_only_cell_as_null_and_drops_directions_when_none_is_turned()
    {
        // Direction 2 is down, the default, and no cell here faces elsewhere. The last two cells
        // are both disabled, but the teleId makes one worth keeping while the other becomes null.
        var grid = Grid("""{"element": {"type": 1}, "direction": 2}, null, {"enable": false, "teleId": 1}, {"enable": false, "direction": 2}""", 2, 2);
        var model = new LEGridModel(grid);
        Assert.True(model.GetCell(0, 1)!.isDisabledOnly);

        model.Save();
        var cells = grid.Get("cells")!;
        Assert.Equal("""{"element":{"type":1}}""", cells.Get(0)!.ToString());
        // An empty place may read back as a C# null or as a JSON null object, and either is
        // accepted.
        Assert.True(cells.Get(1) is null or { isNull: true });
        Assert.Equal("""{"enable":false,"teleId":1}""", cells.Get(2)!.ToString());
        Assert.True(cells.Get(3) is null or { isNull: true });
    }

    [Fact]
    public void Saving_keeps_every_direction_when_one_cell_faces_elsewhere_than_down()
    {
        // The second cell faces 3, so the first must keep its 2 as well: directions are dropped
        // for the whole grid or not at all.
        var grid = Grid("""{"direction": 2}, {"direction": 3}""", 1, 2);
        new LEGridModel(grid).Save();
        Assert.Equal([2, 3], grid.Get("cells")!.list!.Select(c => c!.GetInt("direction")));
    }

    [Fact]
    public void Cells_added_and_deleted_move_the_extent_and_are_saved_in_row_order_from_the_first_row_and_column()
    {
        var grid = Grid("""{"element": {"type": 1}}""", 1, 1);
        var model = new LEGridModel(grid);
        var events = new List<string>();
        model.CellAdded += c => events.Add($"+{c.row},{c.col}");
        model.CellDeleted += c => events.Add($"-{c.row},{c.col}");
        model.RangeChanged += () => events.Add("range");

        // The area covers rows -1 and 0 and columns 0 and 1, four places in all. The cell at 0,0
        // already exists, so three are added.
        Assert.Equal(3, model.AddGrid(-1, 0, 2, 2).Count);
        Assert.False(model.AddCell(new LECellModel(0, 0, QDJSONObject.CreateDict())));
        Assert.Equal((-1, 0, 2, 2), (model.rowMin, model.colMin, model.rowSpan, model.colSpan));
        // The range holds only the cell at 0,0. Of the three cells outside it, two are in row -1.
        Assert.Equal(2, model.GetCellsNotInRange(0, 0, 1, 1).Count(c => c.row == -1));
        // The extent stays 2 by 2 after this, because -1,0 still holds the first row and 0,1 the
        // second column.
        model.DeleteCell(-1, 1);
        model.Save();

        Assert.Equal((-1, 0, 2, 2), (grid.GetInt("startRow"), grid.GetInt("startCol"), grid.GetInt("rowSpan"), grid.GetInt("colSpan")));
        // The place in the list is (row + 1) * 2 + col, so the original cell at 0,0 is now at
        // index 2 and the deleted one leaves a null at index 1.
        var cells = grid.Get("cells")!.list!;
        Assert.Equal("{}", cells[0]!.ToString());
        Assert.True(cells[1] is null or { isNull: true });
        Assert.Equal("""{"element":{"type":1}}""", cells[2]!.ToString());
        Assert.Contains("range", events);
        Assert.Equal(["+-1,0", "+-1,1", "+0,1"], events.Where(e => e.StartsWith('+')));
        Assert.Contains("--1,1", events);
    }

    [Fact]
    public void Borders_are_kept_in_doubled_coordinates_and_an_emptied_row_goes()
    {
        var grid = Grid("{}, {}", 1, 2);
        var model = new LEGridModel(grid);
        // In doubled coordinates the two cells sit at columns 0 and 2, so column 1 is the edge
        // between them. The border goes into the JSON at once, without a Save.
        model.AddCellBorder(0, 1, true, 2);
        Assert.Equal(2, grid.Get("borders")!.Get("0")!.Get("1")!.GetInt("hp"));
        Assert.True(model.HasCellBorder(0, 1));
        model.DeleteCellBorder(0, 1);
        Assert.False(model.HasCellBorder(0, 1));
        // Deleting the last border of a row removes the row's object too, while the outer
        // "borders" object stays.
        Assert.Null(grid.Get("borders")!.Get("0"));
    }

    [Fact]
    public void Derived_tags_name_author_pattern_colours_seeds_and_items()
    {
        var level = QDJSON.Deserialize("""
            {"targets": [{"type": 4}], "props": ["Spoon", "Cross"],
             "seeds": [{"levelGenerator": {"colorWeight": [100, 100, 0, 100]}}, {}]}
            """)!;
        // The tags come in a fixed order, starting with the author and ending with the items.
        // Three of the four color weights are above zero, which gives "3color", and the second
        // seed has no generator settings.
        var record = LevelEditorController.NewLevelMetaData();
        record.Set("currAuthor", "ann");
        Assert.Equal("ann,obstacle,3color,seed,Spoon,Cross", LELevelModel.UpdatePredefTags(level, record));
        Assert.Equal(LELevelPattern.None, LELevelModel.GetLevelPattern(QDJSONObject.CreateDict()));
        // A part that is not a number becomes 0 and keeps its place, so the other numbers do not
        // shift.
        Assert.Equal("1;0;7", LELevelModel.JoinQDJSONList(LELevelModel.SplitIntsStringToQDJSONList("1, x ,7", ",", null), ";"));
        Assert.Equal("none", LELevelModel.JoinQDJSONList(LELevelModel.SplitIntsStringToQDJSONList("", ",", null), ";", "none"));
    }
}
