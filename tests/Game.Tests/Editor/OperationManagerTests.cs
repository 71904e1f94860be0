/*
 * Drives the level editor's operation manager through brush strokes and button clicks, then checks
 * the grid records, the history and the objects on screen. The usual path is ShowGrid to load a
 * small grid, DrawWith or Click to choose a mode, and Stroke or raw OnBrush calls to send the
 * cells. The history list, its pointer and the changed flag are static on OperationManager, so
 * they are read from the class and not from the fixture's instance. Two private assert helpers
 * compare the resulting grid with what is drawn and with what the game's level reader accepts.
 */
using LevelEditor;
using Platform.UI.Widgets;
using QDRuna.Utils;
using static Game.Tests.Editor.OperationsFixture;

namespace Game.Tests.Editor;

/// <summary>Brush strokes over cells and borders, their records, undo and redo, the grid size form and the saved state.</summary>
public sealed class OperationManagerTests : IDisposable
{
    /// <summary>
    /// Serves both as a brush and as starting grid content. It gives no rowSpan or colSpan, so the
    /// span checks below read it as a 1 by 1 element.
    /// </summary>
    const string Red = """{"element": {"type": 1, "color": 1}}""";
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so the fixture and its runtime
    /// start fresh and end with Dispose.
    /// </summary>
    readonly OperationsFixture f = new();

    public void Dispose() => f.Dispose();

    /// <summary>
    /// A property and not a stored reference, so each use sees the list the manager holds at that
    /// moment. A record's cellDatas holds two entries for each changed cell, the state before and
    /// then the state after.
    /// </summary>
    static IReadOnlyList<OperationManager.OperationData> History => OperationManager.history;

    [Fact]
    public void A_stroke_crossing_a_cell_twice_changes_it_once_and_coming_back_only_re_aims_its_direction()
    {
        f.ShowGrid(1, 3);
        f.DrawWith("""{"element": {"type": 1, "color": 1}, "direction": 4}""");
        f.Stroke((0, 0, Direction.Right), (0, 1, Direction.Right), (0, 0, Direction.Left));

        var record = Assert.Single(History);
        Assert.Equal(OperationType.Draw, record.type);
        // Two distinct cells at two entries each make 4, although the stroke took three steps.
        // Entry 1 is the after state of the first cell, and it carries the direction of the last
        // visit, not of the first.
        Assert.Equal(4, record.cellDatas.Length);
        Assert.Equal((int)Direction.Left, record.cellDatas[1]!.GetInt("direction"));
        Assert.Equal((int)Direction.Left, f.Record(0, 0).GetInt("direction"));
        Assert.Equal(1, f.Record(0, 0).Get("element")!.GetInt("color"));
        Assert.Null(f.Record(0, 2).Get("element"));
    }

    [Fact]
    public void Strokes_that_meet_no_cell_make_no_record_but_a_draw_over_equal_content_makes_one()
    {
        // Only (0, 0) has content. The delete stroke stays on the empty row 1, the copy stroke
        // crosses two cells and so picks nothing, and the empty brush has nothing to draw, which
        // leaves the history empty after all three.
        f.ShowGrid(2, 2, "{}", (0, 0, Red));
        f.Click(OperationType.Delete);
        f.Stroke((1, 0, Direction.Down), (1, 1, Direction.Right));
        f.Click(OperationType.Copy);
        f.Stroke((0, 0, Direction.None), (0, 1, Direction.Right));
        f.DrawWith("{}");
        f.Stroke((0, 0, Direction.None));
        Assert.Empty(History);
        Assert.False(f.Manager.isPaste);

        f.DrawWith(Red);
        f.Stroke((0, 0, Direction.None));
        var record = Assert.Single(History);
        // Drawing Red over Red still makes a record whose before and after entries read the same,
        // so undoing it is a step with no visible effect.
        Assert.Equal(record.cellDatas[0]!.ToString(), record.cellDatas[1]!.ToString());
    }

    [Fact]
    public void Undo_and_redo_take_whole_strokes_and_a_new_stroke_drops_the_redo_tail()
    {
        f.ShowGrid(1, 3);
        f.DrawWith(Red);
        // Two strokes make two records: the first covers cells 0 and 1, the second cell 2. One
        // undo therefore clears cell 2 alone, and the next one clears the first two cells
        // together.
        f.Stroke((0, 0, Direction.None), (0, 1, Direction.Right));
        f.Stroke((0, 2, Direction.None));
        f.Click(OperationType.Undo);
        Assert.Null(f.Record(0, 2).Get("element"));
        Assert.NotNull(f.Record(0, 1).Get("element"));
        f.Click(OperationType.Undo);
        Assert.Null(f.Record(0, 0).Get("element"));
        f.Click(OperationType.Redo);
        Assert.NotNull(f.Record(0, 1).Get("element"));

        // At this point the first stroke is redone and the second still waits as the redo tail.
        // The delete takes its place, so the count stays at 2, the pointer stands on the last
        // index, 1, and a further redo finds nothing to bring back.
        f.Click(OperationType.Delete);
        f.Stroke((0, 0, Direction.None));
        Assert.Equal(2, History.Count);
        f.Click(OperationType.Redo);
        Assert.Equal(1, OperationManager.historyPointer);
        Assert.Null(f.Record(0, 2).Get("element"));
        // Undo and redo act at once and are not modes, so the Delete button chosen before them
        // stays selected.
        Assert.Same(f.Manager.buttonDelete, f.Manager.selectedButton);
    }

    [Fact]
    public void The_selected_button_is_light_grey_the_one_it_replaces_dark_grey_and_undo_selects_nothing()
    {
        f.ShowGrid(1, 1);
        f.Click(OperationType.Delete);
        f.Click(OperationType.Copy);
        // Undo comes last on purpose: if it took the selection, buttonCopy would lose its light
        // colour and the checks below would fail. The expected values are the red channel, 228 and
        // 121 of 255, compared to three decimals.
        f.Click(OperationType.Undo);
        Assert.Same(f.Manager.buttonCopy, f.Manager.selectedButton);
        Assert.Equal(228 / 255f, f.Manager.buttonCopy!.GetComponent<Image>()!.Color.R, 3);
        Assert.Equal(121 / 255f, f.Manager.buttonDelete!.GetComponent<Image>()!.Color.R, 3);
    }

    [Fact]
    public void A_border_toggle_is_undone_both_ways_and_a_border_between_hidden_cells_goes_without_a_record()
    {
        // Borders are keyed on a doubled grid: cell (r, c) sits at (2r, 2c) and its sides at the
        // odd numbers next to it. Cell (1, 1) is thus (2, 2), with its left side at (2, 1) and its
        // right side at (2, 3).
        var model = f.ShowGrid(2, 3, """{"2": {"3": {"isSteady": false, "hp": 2}}}""", (1, 2, """{"enable": false}"""));
        f.DrawWith("{}");
        // The brush is emptied and given a border as a child, so that the strokes below act on the
        // sides of cells instead of their content.
        f.Brush.Clear();
        var border = new Platform.GameObject(LECellBorder.itemName).AddComponent<LECellBorder>();
        border.Transform.SetParent(f.Brush.Transform, false);
        border.Deserialize(null, true);

        // The raw calls are used because Stroke sends the centre of a cell, which favours no side.
        // Here cell (1, 1) runs from 1 to 2 in both axes, so column 1.4 is left of the centre and
        // means the left border.
        f.Manager.OnBrushStart(1, 1);
        f.Manager.OnBrushing(1.5f, 1.4f, 1, 1, Direction.None, false);
        f.Manager.OnBrushEnd(1, 1);
        Assert.True(model.HasCellBorder(2, 1));
        Assert.NotNull(f.Grid.GetCellBorder(2, 1));
        f.Click(OperationType.Undo);
        Assert.False(model.HasCellBorder(2, 1));
        Assert.Null(f.Grid.GetCellBorder(2, 1));

        f.Manager.OnBrushStart(1, 1);
        // Column 1.6 meets the loaded right border and takes it away, then 1.4 reaches the left
        // side within the same cell, which the last argument reports. Two borders at two entries
        // each give the 4 entries in the one record.
        f.Manager.OnBrushing(1.5f, 1.6f, 1, 1, Direction.None, false);
        f.Manager.OnBrushing(1.5f, 1.4f, 1, 1, Direction.None, true);
        f.Manager.OnBrushEnd(1, 1);
        Assert.False(model.HasCellBorder(2, 3));
        Assert.Equal(4, History[^1].cellDatas.Length);
        f.Click(OperationType.Undo);
        // The undo has to bring back the border's own values from the before state. A newly made
        // default border would not prove that hp 2 and the unsteady flag survived.
        Assert.Equal(2, model.GetCellBorder(2, 3)!.GetInt("hp"));
        Assert.False(f.Grid.GetCellBorder(2, 3)!.isSteady);

        // Puts the border straight into the model, past the manager, so the history knows nothing
        // of it. It is the right side of the disabled cell (1, 2), at 2 * 2 + 1 = 5, with no cell
        // beyond it.
        model.AddCellBorder(2, 5, true, 0);
        int records = History.Count;
        f.Manager.OnBrushStart(1, 2);
        f.Manager.OnBrushing(1.5f, 2.6f, 1, 2, Direction.None, false);
        f.Manager.OnBrushEnd(1, 2);
        Assert.False(model.HasCellBorder(2, 5));
        // The border is gone but the count is unchanged, so an undo at this point would not bring
        // it back.
        Assert.Equal(records, History.Count);
    }

    /// <summary>
    /// Each limit is tried just outside both ends. The last row breaks both limits and expects the
    /// row warning, which fixes the order in which the two numbers are checked.
    /// </summary>
    [Theory]
    [InlineData(10, 5, "The Row Number must be in [1, 9].")]
    [InlineData(0, 5, "The Row Number must be in [1, 9].")]
    [InlineData(5, 13, "The Col Number must be in [1, 12].")]
    [InlineData(5, 0, "The Col Number must be in [1, 12].")]
    [InlineData(0, 0, "The Row Number must be in [1, 9].")]
    public void Out_of_range_sizes_are_refused_with_a_warning(int rows, int cols, string warning)
    {
        var model = f.ShowGrid(3, 3);
        f.Manager.SetSize(rows, cols);
        f.Frames(1);
        Assert.Equal(warning, f.Alert.messageText!.Value);
        Assert.Equal((3, 3), (model.rowSpan, model.colSpan));
        // Asking for the size the grid already has is valid but changes nothing, so neither this
        // call nor the refused one before it may leave a record.
        f.Manager.SetSize(3, 3);
        Assert.Empty(History);
    }

    [Fact]
    public void A_shrink_is_undone_with_the_removed_contents_and_borders_and_redone()
    {
        // Border (4, 5) is the right side of cell (2, 2) and falls away with it when the grid
        // becomes 2 by 2. Border (2, 3) is the right side of cell (1, 1), which stays, so it must
        // survive as the new outer edge.
        var model = f.ShowGrid(3, 3, """{"2": {"3": {"isSteady": false, "hp": 1}}, "4": {"5": {"isSteady": true}}}""", (2, 2, Red), (0, 2, """{"addition": {"type": 1, "hp": 2}}"""));
        f.Manager.SetSize(2, 2);
        f.Frames(1);
        Assert.Equal((2, 2), (model.rowSpan, model.colSpan));
        Assert.False(model.HasCellBorder(4, 5));
        Assert.True(model.HasCellBorder(2, 3));
        Assert.Equal(OperationType.SetGrid, History[^1].type);

        // The cells outside the smaller size exist only in the record now, so their contents and
        // the border must be rebuilt from it, in the model and as grid objects.
        f.Click(OperationType.Undo);
        f.Frames(1);
        Assert.Equal((3, 3), (model.rowSpan, model.colSpan));
        Assert.Equal(1, f.Record(2, 2).Get("element")!.GetInt("color"));
        Assert.Equal(2, f.Record(0, 2).Get("addition")!.GetInt("hp"));
        Assert.True(model.HasCellBorder(4, 5));
        Assert.NotNull(f.Grid.GetCellBorder(4, 5));

        f.Click(OperationType.Redo);
        f.Frames(1);
        Assert.Null(model.GetCell(2, 2));
        Assert.False(model.HasCellBorder(4, 5));

        // Back at 3 by 3, the grid is grown instead. A 3 by 4 grid has 12 cells, 9 of them inside
        // the 3 by 3 range, which leaves the 3 of the new column; undo must remove exactly those.
        f.Click(OperationType.Undo);
        f.Manager.SetSize(3, 4);
        Assert.Equal(3, model.GetCellsNotInRange(0, 0, 3, 3).Count);
        f.Click(OperationType.Undo);
        Assert.Empty(model.GetCellsNotInRange(0, 0, 3, 3));
    }

    [Fact]
    public void A_copy_picks_a_cell_with_a_click_on_it_titles_the_panel_and_pastes_it()
    {
        f.ShowGrid(6, 6, "{}", (3, 5, """{"element": {"type": 1, "color": 4}}"""));
        f.Click(OperationType.Copy);
        // The stroke ends on the filled cell but crosses two cells, so it does not count as a
        // pick. Only the single-cell stroke that follows switches the manager to pasting.
        f.Stroke((3, 4, Direction.None), (3, 5, Direction.Right));
        Assert.False(f.Manager.isPaste);
        f.Stroke((3, 5, Direction.None));
        Assert.True(f.Manager.isPaste);
        Assert.Contains("Cell(3, 5)", f.MainUI.detailRows[0].GameObject.GetComponentInChildren<Text>()!.Value);

        // Once a cell is picked, strokes paste it and may cross several cells. The record keeps
        // the type Copy, and pressing the Copy button again drops the picked cell's paste mode.
        f.Stroke((0, 0, Direction.None), (0, 1, Direction.Right));
        Assert.Equal(4, f.Record(0, 1).Get("element")!.GetInt("color"));
        Assert.Equal(OperationType.Copy, History[^1].type);
        f.Click(OperationType.Copy);
        Assert.False(f.Manager.isPaste);
    }

    [Fact]
    public void The_grid_counts_as_changed_after_a_stroke_past_its_save_until_undone_back_to_it()
    {
        f.ShowGrid(1, 2);
        f.DrawWith(Red);
        f.Stroke((0, 0, Direction.None));
        Assert.True(OperationManager.gridChanged);
        // Saving marks the current place in the history, not just a flag. One stroke later the
        // grid differs, one undo returns to the saved place and reads as unchanged, and a second
        // undo goes behind it and counts as changed again.
        LevelEditorController.levelModel!.SaveCurrSeed();
        Assert.False(OperationManager.gridChanged);
        f.Stroke((0, 1, Direction.None));
        Assert.True(OperationManager.gridChanged);
        f.Click(OperationType.Undo);
        Assert.False(OperationManager.gridChanged);
        f.Click(OperationType.Undo);
        Assert.True(OperationManager.gridChanged);
    }

    [Fact]
    public void A_hidden_kind_is_left_alone_by_a_delete_stroke_and_the_layer_list_names_the_used_kinds()
    {
        f.ShowGrid(1, 1, "{}", (0, 0, """{"element": {"type": 1, "color": 1}, "addition": {"type": 2}}"""));
        f.Click(OperationType.Layers);
        var layers = f.MainUI.detailRows[1].GameObject.GetComponent<PropertyLayersView>()!;
        Assert.Equal(["Addition", "Element"], layers.names);
        // Hiding a kind shields it from strokes: the delete takes the visible addition of the cell
        // and leaves its hidden element in place.
        OperationManager.SetPropertyVisible(typeof(LEElement), false);
        f.Click(OperationType.Delete);
        f.Stroke((0, 0, Direction.None));
        Assert.NotNull(f.Record(0, 0).Get("element"));
        Assert.Null(f.Record(0, 0).Get("addition"));
    }

    [Fact]
    public void A_large_element_clears_the_cells_it_covers_in_a_second_record_that_undo_and_redo_take_with_the_stroke()
    {
        // The cells are all filled first, so that the 2 by 2 element drawn at (0, 0) has three
        // covered neighbours to clear. Those three make the 6 entries of the Validate record.
        f.ShowGrid(2, 2, "{}", (0, 0, Red), (0, 1, Red), (1, 0, Red), (1, 1, Red));
        f.DrawWith("""{"element": {"type": 33, "subType": 1, "hp": 3, "rowSpan": 2, "colSpan": 2}}""");
        f.Stroke((0, 0, Direction.None));
        Assert.Equal([OperationType.Draw, OperationType.Validate], History.Select(h => h.type));
        Assert.Equal(6, History[1].cellDatas.Length);
        Assert.Null(f.Record(1, 1).Get("element"));

        f.Click(OperationType.Undo);
        // Both records go in one click, since stopping between them would show the large element
        // lying over restored neighbours. The pointer reaches -1, which means nothing is applied,
        // and redo takes it to 1, past both records.
        Assert.Equal(-1, OperationManager.historyPointer);
        Assert.Equal(1, f.Record(1, 1).Get("element")!.GetInt("color"));
        Assert.Equal(1, f.Record(0, 0).Get("element")!.GetInt("type"));

        f.Click(OperationType.Redo);
        Assert.Equal(1, OperationManager.historyPointer);
        Assert.Equal(33, f.Record(0, 0).Get("element")!.GetInt("type"));
        Assert.Null(f.Record(1, 1).Get("element"));
    }

    /// <summary>
    /// Spans 2 by 2 from its own cell towards higher rows and columns, so planks at (1, 1) and (1,
    /// 2) share column 2.
    /// </summary>
    const string Plank = """{"plank": {"index": 0, "capacity": 10, "rowSpan": 2, "colSpan": 2, "targetType": 1, "targetSubType": 0, "targetColor": 1}}""";

    [Theory]
    [InlineData(Plank, "plank")]
    [InlineData("""{"curtain": {"isOpen": false}}""", "curtain")]
    public void A_plank_or_curtain_drawn_over_part_of_another_replaces_it_in_a_validate_record_and_the_saved_grid_plays_without_complaint(string brush, string key)
    {
        f.ShowGrid(5, 5);
        f.DrawWith(brush);
        f.Stroke((1, 1, Direction.None));
        AssertPlays();
        // The second piece overlaps the first by a column. The first stroke needed no Validate
        // record, so the single one here belongs to the second and removes the older piece. Each
        // state is also read as a level, because overlapping pieces could look right in the
        // records alone.
        f.Stroke((1, 2, Direction.None));
        Assert.Equal([OperationType.Draw, OperationType.Draw, OperationType.Validate], History.Select(h => h.type));
        Assert.Null(f.Record(1, 1).Get(key));
        Assert.NotNull(f.Record(1, 2).Get(key));
        AssertPlays();

        f.Click(OperationType.Undo);
        Assert.NotNull(f.Record(1, 1).Get(key));
        Assert.Null(f.Record(1, 2).Get(key));
        AssertPlays();

        f.Click(OperationType.Redo);
        Assert.Null(f.Record(1, 1).Get(key));
        Assert.NotNull(f.Record(1, 2).Get(key));
        AssertPlays();
    }

    [Theory]
    [InlineData(Plank, "plank")]
    [InlineData("""{"curtain": {"isOpen": false}}""", "curtain")]
    [InlineData("""{"element": {"type": 33, "subType": 1, "hp": 3, "rowSpan": 2, "colSpan": 2}}""", "element")]
    [InlineData("""{"collection": {"type": 1, "rowSpan": 2, "colSpan": 2, "direction": 1, "occurrence": 0}}""", "collection")]
    [InlineData("""{"collection": {"type": 2, "rowSpan": 2, "colSpan": 2, "direction": 1, "occurrence": 0}}""", "collection")]
    public void A_large_element_drawn_beside_another_then_undone_and_redone_is_drawn_exactly_where_the_grid_holds_it(string brush, string key)
    {
        // Fills the 5 by 5 grid, where i / 5 is the row and i % 5 the column, so that covered
        // cells lose content and must get it back on undo, pictures included.
        f.ShowGrid(5, 5, "{}", [.. Enumerable.Range(0, 25).Select(i => (i / 5, i % 5, Red))]);
        f.DrawWith(brush);
        f.Stroke((1, 1, Direction.None));
        AssertDrawnAsHeld(key);
        f.Stroke((1, 2, Direction.None));
        AssertDrawnAsHeld(key);
        f.Click(OperationType.Undo);
        f.Frames(1);
        AssertDrawnAsHeld(key);
        f.Click(OperationType.Redo);
        f.Frames(1);
        AssertDrawnAsHeld(key);
        // Two clicks without a frame between them: the pictures must match the records after both
        // undos, even though the state between them was not given a frame of its own.
        f.Click(OperationType.Undo);
        f.Click(OperationType.Undo);
        f.Frames(1);
        AssertDrawnAsHeld(key);
    }

    /// <summary>
    /// Every picture of the kind drawn on the board stands on a cell whose record holds the kind, over the span the
    /// record gives, and every such record is drawn once; a collection's start flag stands on a collection's cell.
    /// </summary>
    void AssertDrawnAsHeld(string key)
    {
        var held = new List<(int row, int col, int rows, int cols)>();
        for (int r = 0; r < 5; r++)
            for (int c = 0; c < 5; c++)
                if (f.Record(r, c).Get(key) is { } record)
                {
                    /// <summary>
                    /// A curtain's record carries no span, so its size comes from the class
                    /// constants. Elements of 1 by 1 are left out because the Red cells would be
                    /// counted otherwise; KeyOf skips them on the drawn side in the same way.
                    /// </summary>
                    var span = key == "curtain" ? (LECurtain.ROW_SPAN, LECurtain.COL_SPAN) : (record.GetInt("rowSpan", 1), record.GetInt("colSpan", 1));
                    if (key != "element" || span != (1, 1)) held.Add((r, c, span.Item1, span.Item2));
                }
        var drawn = new List<(int row, int col, int rows, int cols)>();
        foreach (var renderer in f.Grid.GameObject.GetComponentsInChildren<Platform.Rendering.SpriteRenderer>())
        {
            if (!renderer.Enabled || !renderer.GameObject.ActiveInHierarchy || renderer.Sprite == null) continue;
            if (renderer.GameObject.GetComponent<LECellProperty>() is not { } property || key != KeyOf(property)) continue;
            var bounds = renderer.Bounds;
            var min = f.Grid.Transform.InverseTransformPoint(bounds.Min);
            var max = f.Grid.Transform.InverseTransformPoint(bounds.Max);
            // Cell centres stand at whole numbers, so a picture begins half a cell before its
            // cell. A 2 by 2 piece at (1, 1) runs from 0.5 to 2.5: 0.5 + 0.5 gives index 1, and
            // 2.5 - 0.5 gives span 2.
            drawn.Add(((int)MathF.Round(min.Y + 0.5f), (int)MathF.Round(min.X + 0.5f), (int)MathF.Round(max.Y - min.Y), (int)MathF.Round(max.X - min.X)));
        }
        // Sorting removes the effect of search order but keeps repeats, so a picture drawn twice
        // or left behind by an undo fails the comparison.
        Assert.Equal(held.OrderBy(h => h).ToList(), drawn.OrderBy(d => d).ToList());
        if (key == "collection")
        {
            var flags = Enumerable.Range(0, f.Grid.Transform.ChildCount).Select(f.Grid.Transform.GetChild).Where(t => t.GameObject.Name.StartsWith("CollectionStart") && t.GameObject.ActiveInHierarchy)
                .Select(t => ((int)MathF.Round(t.LocalPosition.Y), (int)MathF.Round(t.LocalPosition.X))).OrderBy(p => p).ToList();
            Assert.Equal(held.Select(h => (h.row, h.col)).OrderBy(p => p).ToList(), flags);
        }
    }

    /// <summary>
    /// The 1 by 1 element falls through to null, which matches no key, so the Red filling of the
    /// grid is ignored.
    /// </summary>
    static string? KeyOf(LECellProperty property) => property switch
    {
        LEPlank => "plank",
        LECurtain => "curtain",
        LEElement { rowSpan: > 1 } or LEElement { colSpan: > 1 } => "element",
        LECollection => "collection",
        _ => null,
    };

    /// <summary>
    /// The first case covers the disabled cell (2, 3) from its left neighbour. The second starts on
    /// the last cell of the 5 by 5 grid, so its span runs over the edge.
    /// </summary>
    [Theory]
    [InlineData(2, 2)]
    [InlineData(4, 4)]
    public void A_curtain_whose_span_reaches_a_hole_is_refused_in_the_strokes_validate_record(int row, int col)
    {
        f.ShowGrid(5, 5, "{}", (2, 3, """{"enable": false}"""));
        f.DrawWith("""{"curtain": {"isOpen": false}}""");
        f.Stroke((row, col, Direction.None));
        Assert.Equal([OperationType.Draw, OperationType.Validate], History.Select(h => h.type));
        Assert.Null(f.Record(row, col).Get("curtain"));
        AssertPlays();

        // The refusal is part of the stroke's history, so redo must replay the Draw and the
        // Validate together and end without the curtain again.
        f.Click(OperationType.Undo);
        f.Click(OperationType.Redo);
        Assert.Null(f.Record(row, col).Get("curtain"));
    }

    /// <summary>The grid as the editor would save it now reads as a level with no complaint from the board model.</summary>
    void AssertPlays()
    {
        // Logging is switched on before the level is read, since an empty capture says something
        // only when complaints can be logged. Save then brings the model's data up to date before
        // it is turned into text.
        new Platform.GameObject("GameBaseInit").AddComponent<QDRuna.App.GameBaseInit>().beShowLog = true;
        f.Grid.model!.Save();
        f.Grid.model.data.Set("id", 0);
        using var log = new Game.Tests.Framework.LogCapture("[GridModel InitCells]", thisThreadOnly: true);
        var level = QDRuna.Board.LevelModel.Create(Game.Tests.Board.BoardFixture.Level("""{"type":8,"subType":0,"color":0,"num":1}""", grids: f.Grid.model.data.ToString()), 1);
        Assert.NotNull(level);
        Assert.Empty(log.Lines);
    }

    [Fact]
    public void A_stroke_of_planks_keeps_the_later_of_each_overlapping_pair_and_every_plank_clear_of_the_kept_ones()
    {
        f.ShowGrid(3, 6, "{}", (0, 0, Plank));
        f.DrawWith(Plank);
        // Judged from the last plank back: column 4 stays, 3 overlaps it and goes, 2 covers
        // columns 2 and 3 and stays, 1 overlaps 2 and goes. The old plank at (0, 0) ends at column
        // 1, so it clashes only with a plank that is itself removed.
        f.Stroke((1, 1, Direction.Right), (1, 2, Direction.Right), (1, 3, Direction.Right), (1, 4, Direction.Right));
        Assert.Equal([false, false, true, false, true], Enumerable.Range(0, 5).Select(c => f.Record(1, c).Get("plank") != null));
        Assert.NotNull(f.Record(0, 0).Get("plank"));
    }

    [Fact]
    public void Every_draw_item_of_the_bar_shows_its_own_picture_and_becomes_the_brush_when_pressed()
    {
        f.ShowGrid(1, 1);
        var items = LEDrawItems.Build(f.MainUI);
        f.Frames(2);
        Assert.True(items.Count > 30);
        foreach (var item in items)
        {
            var pictures = item.GetComponentsInChildren<Image>().Select(i => i.Sprite?.Name).ToList();
            Assert.NotEmpty(pictures);
            Assert.DoesNotContain(LEAssets.ErrorSprite, pictures);
            Assert.DoesNotContain(null, pictures);
        }
        // The end piece of a road has no element property of its own, yet the stroke stores it
        // under "element" with type 42. The conversion happens on the way from brush to record.
        var railroadEnd = items.Single(i => i.GetProperty<LERoad>() is { isDestination: true });
        Assert.Null(railroadEnd.GetProperty<LEElement>());
        f.MainUI.SelectDrawItem(railroadEnd.Transform.Parent!.GameObject, railroadEnd);
        Assert.True(f.Brush.HasProperty<LERoad>());
        f.Stroke((0, 0, Direction.Down));
        Assert.Equal(42, f.Record(0, 0).Get("element")!.GetInt("type"));
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    public void Every_draw_item_of_the_bar_lies_wholly_on_the_screen(int width, int height)
    {
        f.Runtime.Screen.Width = width;
        f.Runtime.Screen.Height = height;
        var items = LEDrawItems.Build(f.MainUI);
        f.Frames(2);
        // One buffer outside the loop serves all the items, because stack memory taken inside a
        // loop is not released until the method returns.
        Span<System.Numerics.Vector3> corners = stackalloc System.Numerics.Vector3[4];
        foreach (var item in items)
        {
            var button = (Platform.RectTransform)item.Transform.Parent!;
            button.GetWorldCorners(corners);
            foreach (var corner in corners)
            {
                var screen = RectTransformUtility.WorldToScreenPoint(null, corner);
                Assert.True(screen.X >= 0 && screen.Y >= 0 && screen.X <= width && screen.Y <= height,
                    $"{button.GameObject.Name} has a corner at {screen} on the {width} × {height} screen");
            }
        }
    }

    [Fact]
    public void A_drag_on_the_grid_brushes_each_cell_of_a_straight_jump_and_ends_on_release()
    {
        f.ShowGrid(1, 5);
        f.DrawWith(Red);
        f.Pointer.PointerPosition = f.ScreenOf(0, 0);
        f.Pointer.PrimaryButton = true;
        // The press needs a frame of its own at the start point. The move of 0.3 cells stays
        // inside cell 0 but is enough to turn the press into a brush stroke.
        f.Frames(1);
        f.Pointer.PointerPosition = f.ScreenOf(0, 0.3f);
        f.Frames(1);
        Assert.True(f.Grid.isBrushing);
        // Jumps from cell 0 to cell 3 in a single frame. The 8 entries are four cells at two each,
        // so cells 1 and 2 were filled in along the line, and cell 4 stays untouched.
        f.Pointer.PointerPosition = f.ScreenOf(0, 3);
        f.Frames(1);
        f.Pointer.PrimaryButton = false;
        f.Frames(2);
        Assert.False(f.Grid.isBrushing);
        var record = Assert.Single(History);
        Assert.Equal(8, record.cellDatas.Length);
        Assert.Null(f.Record(0, 4).Get("element"));

        f.Pointer.PointerPosition = f.ScreenOf(0, 4);
        // A click without any drag must still brush its cell, as a second record.
        f.Pointer.Click(f.Pointer.PointerPosition);
        f.Frames(2);
        Assert.Equal(2, History.Count);
        Assert.NotNull(f.Record(0, 4).Get("element"));
    }
}
