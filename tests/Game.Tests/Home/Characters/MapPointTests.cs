/*
 * Checks the rules by which a map point may be used, the text forms of its list fields, and the
 * reading of its workbook. The point tests build a RoleScene from JSON rows, add roles and points,
 * and then drive a point through CanAction, TriggerAction, StopAction and Reset. The role's
 * NextMoveTarget shows whether a trigger took effect. The text tests call MapPointDataConfig
 * directly, and the workbook test writes a real xlsx file to the temp folder and reads it back.
 */
using System.Numerics;
using DocumentFormat.OpenXml;
using DocumentFormat.OpenXml.Packaging;
using DocumentFormat.OpenXml.Spreadsheet;
using QDRuna.Editor;
using QDRuna.Home;

namespace Game.Tests.Home.Characters;

/// <summary>Map points on the small map of <see cref="RoleScene"/>, and the point editor's list forms and workbook.</summary>
public class MapPointTests
{
    /// <summary>
    /// An empty lock task means locked from the start, so only tZ opens the room. With tB the room
    /// is open until tB finishes; once both are finished, the unlock task wins.
    /// </summary>
    [Theory]
    // lock task, unlock task, finished tasks → unlocked
    [InlineData("", "tZ", "", false)]
    [InlineData("", "tZ", "tZ", true)]
    [InlineData("tB", "tZ", "", true)]
    [InlineData("tB", "tZ", "tB", false)]
    [InlineData("tB", "tZ", "tB,tZ", true)]
    public void A_room_lock_holds_from_its_lock_task_until_its_unlock_task(string lockTask, string unlockTask, string finished, bool unlocked)
    {
        using var scene = new RoleScene(RoleScene.IdleRows(("A", "C2", 1)),
            "{\"1\":{\"name\":\"Hall\",\"roleIds\":[\"C2\"],\"lockTasks\":[\"" + lockTask + "\"],\"unlockTasks\":[\"" + unlockTask + "\"]}}");
        scene.Role("C2", Vector3.Zero);
        var point = scene.Points("C2", ("A", Vector3.Zero))[0];
        // Empty entries are removed, so an empty text finishes no task instead of one with an
        // empty name.
        foreach (var task in finished.Split(',', StringSplitOptions.RemoveEmptyEntries)) scene.Finish(task);
        Assert.Equal(unlocked, point.IsUnlock());
        Assert.Equal(unlocked, point.IsActive());
    }

    [Fact]
    public void An_acting_mutex_point_blocks_one_that_names_no_point_does_not_and_a_second_trigger_changes_nothing()
    {
        // A excludes B, while B names a point that does not exist, which must be ignored and not
        // count as a block.
        using var scene = new RoleScene("""
            {"A":{"obj":"C1","type":0,"order":1,"mutexPoints":["B"]},
             "B":{"obj":"C2","type":0,"order":1,"mutexPoints":["Nowhere"]}}
            """);
        scene.Role("C1", Vector3.Zero);
        var c2 = scene.Role("C2", Vector3.One);
        var a = scene.Points("C1", ("A", Vector3.Zero))[0];
        var b = scene.Points("C2", ("B", Vector3.One))[0];
        Assert.True(a.CanAction(false));
        Assert.True(b.CanAction(false));
        b.TriggerAction(false);
        Assert.Same(b, c2.NextMoveTarget);
        Assert.False(a.CanAction(false));
        // Clearing the target by hand makes a second trigger visible: if it took effect, B would
        // be set as the target again. Null proves that a point already acting ignores it.
        c2.SetNextTargetPoint(null);
        b.TriggerAction(false);
        Assert.Null(c2.NextMoveTarget);
        b.StopAction();
        // Stopping the acting point leaves the count at -1. After Reset a further stop leaves 0,
        // and A, held back by B until then, may act again.
        Assert.Equal(-1, b.LeftMActionCount);
        b.Reset();
        b.StopAction();
        Assert.Equal(0, b.LeftMActionCount);
        Assert.True(a.CanAction(false));
    }

    [Fact]
    public void A_point_of_type_1_is_no_idle_point_but_can_be_triggered()
    {
        using var scene = new RoleScene("""{"Act":{"obj":"C1","type":1,"order":1}}""");
        var role = scene.Role("C1", Vector3.Zero);
        var point = scene.Points("C1", ("Act", Vector3.Zero))[0];
        // Type 1 keeps the point out of the idle selection only; triggering it directly still
        // sends the role there.
        Assert.Empty(scene.map.GetIdelPoints("C1"));
        point.TriggerAction(true);
        Assert.Same(point, role.NextMoveTarget);
    }

    /// <summary>
    /// The number before the first underscore selects the room: 4 gives Bedroom, 1 gives Entrance.
    /// An unknown number such as 9, or a prefix that is no number, gives an empty name.
    /// </summary>
    [Theory]
    [InlineData("4_bed_01", "Bedroom")]
    [InlineData("1_C1_S_1", "Entrance")]
    [InlineData("9_x", "")]
    [InlineData("Kitchen_1", "")]
    public void The_room_name_comes_from_the_area_number(string id, string room)
    {
        using var scene = new RoleScene();
        var point = new Platform.GameObject(id).AddComponent<MapPoint>();
        point.id = id;
        Assert.Equal(room, point.GetRoomName());
    }

    [Fact]
    public void The_one_line_list_forms_keep_empty_pieces_and_nest_three_levels()
    {
        // An empty text is one group holding one empty string, not an empty list.
        Assert.Equal([[""]], MapPointDataConfig.AnalysisToDoubleList(""));
        Assert.Empty(MapPointDataConfig.StringAnalysisForInt("null"));
        // The integer form drops "null" and empty pieces, while the string form below keeps the
        // empty piece in its place.
        Assert.Equal([1, 2], MapPointDataConfig.StringAnalysisForInt("1|null||2"));
        Assert.Equal(["a", "", "b"], MapPointDataConfig.StringAnalysis("a||b"));
        // Ampersands separate the outer level, bars the middle one and asterisks the innermost.
        Assert.Equal([[["a", "b"], ["c"]], [["d"]]], MapPointDataConfig.AnalysisToTrebleList("a*b|c&d"));
        // The empty group leaves nothing between two ampersands. As empty text parses to one empty
        // string, a round trip need not bring the empty group back.
        Assert.Equal("a|b&&c", MapPointDataConfig.DoubleListAnalysis([["a", "b"], [], ["c"]]));
        Assert.Equal("a*b|c&d", MapPointDataConfig.TrebleListAnalysis([[["a", "b"], ["c"]], [["d"]]]));
        Assert.Equal("", MapPointDataConfig.ListAnalysis((List<int>?)null));
        Assert.Equal("1|2", MapPointDataConfig.ListAnalysis([1, 2]));
    }

    [Fact]
    public void The_workbook_reader_reads_a_sheet_by_name_and_answers_null_for_a_missing_file_or_sheet()
    {
        // The random name keeps parallel runs from sharing a file.
        var path = Path.Combine(Path.GetTempPath(), "points-" + Guid.NewGuid().ToString("N") + ".xlsx");
        try
        {
            // The inner block ends before the read, because disposing the document writes the
            // package and releases the file.
            using (var document = SpreadsheetDocument.Create(path, SpreadsheetDocumentType.Workbook))
            {
                var book = document.AddWorkbookPart();
                book.Workbook = new Workbook();
                var part = book.AddNewPart<WorksheetPart>();
                // The second row has no B2 cell. The reader has to place cells by their reference
                // and fill the gap with an empty string; otherwise the C2 value would slide into
                // the second column.
                var rows = new SheetData(
                    new Row(new Cell { CellReference = "A1", DataType = CellValues.String, CellValue = new CellValue("pointName") }),
                    new Row(new Cell { CellReference = "A2", DataType = CellValues.String, CellValue = new CellValue("1_C1_S_9") },
                            new Cell { CellReference = "C2", DataType = CellValues.String, CellValue = new CellValue("tB|tZ") }));
                part.Worksheet = new Worksheet(rows);
                // The name is tied to the sheet's data only through the part's relationship id,
                // which the reader follows when asked for a sheet by name.
                book.Workbook.AppendChild(new Sheets(new Sheet { Id = book.GetIdOfPart(part), SheetId = 1, Name = MapPointDataConfig.SheetName }));
            }
            var reader = new OpenXmlWorkbookReader();
            var sheet = reader.ReadSheet(path, MapPointDataConfig.SheetName)!;
            Assert.Equal(2, sheet.Count);
            Assert.Equal(["1_C1_S_9", "", "tB|tZ"], sheet[1]);
            Assert.Null(reader.ReadSheet(path, "other"));
            Assert.Null(reader.ReadSheet(path + ".missing", MapPointDataConfig.SheetName));
        }
        finally
        {
            File.Delete(path);
        }
    }
}
