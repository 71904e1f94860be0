/*
 * Drives the level editor through scripted pointer roads, each an iterator whose waits poll the
 * editor's state until a condition holds or a frame budget runs out. A road opens level 1, logs
 * in, strokes or clicks cells, and after each action waits on the cells' serialized records, the
 * border count or the position in the undo history. The static operation history and the current
 * grid model are shared by all steps, so each step builds on what the previous one left. The plank
 * redraw road gathers faults in a list for its test to assert on, while the other roads stop at
 * the first mismatch.
 */
using System.Collections;
using System.Numerics;
using LevelEditor;
using Platform;
using Platform.Input;
using Platform.Rendering;
using QDRuna.Utils;
using static Game.Tests.Window.EditorHand;

namespace Game.Tests.Window;

/// <summary>
/// The development program started with --editor 1: the player picks draw items from the bar, each wholly on the
/// screen, and paints pieces, a floor layer, upright and lying borders and a camera target with the mouse, undoes
/// and redoes a stroke with the buttons, and resizes the grid.
/// </summary>
[Collection("Window")]
public class EditorOperationsWindowTests
{
    /// <summary>A length in grid cells as screen pixels.</summary>
    static float CellPixels(float cells) => CellPoint(0, 0, cells).X - CellPoint(0, 0).X;

    /// <summary>
    /// The cell's serialized form is what the roads compare, so a check covers the data of the cell
    /// and not its picture. The cell must exist, since a null from GetCell is not handled.
    /// </summary>
    static QDJSONObject Record(int row, int col) => Grid.GetCell(row, col)!.Serialize(null, false);

    /// <summary>
    /// The strokes are laid out so that no check disturbs another: pieces on the bottom row, ice on
    /// the row above, upright borders on rows bottom + 2 to bottom + 4, borders across on row
    /// bottom + 5, and the camera target at column left + 5. The level therefore needs at least six
    /// rows and six columns.
    /// </summary>
    static IEnumerator Road(PointerRoad road)
    {
        // Readiness alone is not enough: the later steps read the grid's model and click on the
        // screen, so the level must be the right one, its grid must have tiles and the loading
        // scene must be gone. A controller or game manager that is still null also keeps the wait
        // going.
        yield return road.Until("the editor opens on level 1",
            () => LevelEditorController.current is { isReady: true } editor && editor.IsCurrLevel(1) && editor.grid is { tileCount: > 0 }
                  && QDRuna.App.GameManager.Instance is { HasLoadingScene: false }, 3000);
        yield return LogIn(road, "alice");
        yield return road.Frames(10);
        var manager = OperationManager.Current!;
        int bottom = Grid.model!.rowMin, left = Grid.model.colMin;

        yield return PressDrawItem(road, "Purple");
        yield return road.Until("the purple piece is the brush", () => manager.operationType == OperationType.Draw && manager._currCellView!.HasProperty<LEElement>(), 30);
        yield return road.Drag(CellPoint(bottom, left), CellPoint(bottom, left + 3), 12);
        // A cell with no element yields null, which does not equal 5, so an unpainted cell keeps
        // the wait going instead of throwing. The history must also have a record, because the
        // undo steps below start from its last one.
        yield return road.Until("the stroke paints four purple pieces",
            () => Enumerable.Range(left, 4).All(c => Record(bottom, c).Get("element")?.GetInt("color") == 5) && OperationManager.history.Count > 0, 30);
        yield return road.Shot("editor-operations", "painted");

        int records = OperationManager.history.Count;
        // The newest record's first cell data serves as the state to expect after undoing, which
        // holds only while that entry describes the cell at the bottom left. Row and column are
        // taken out because the text is compared with a cell's own serialized form. The removals
        // are made on a clone, not on the history entry that Undo and Redo still use.
        var before = OperationManager.history[^1].cellDatas[0]!.Clone();
        before.Remove("row");
        before.Remove("col");
        // The pointer is the index of the last applied record, and -1 when none is applied. With
        // two records the loop waits for 0 and then for -1, so each tap must take back exactly one
        // record.
        for (int i = records - 1; i >= 0; i--)
        {
            yield return road.Tap((RectTransform)manager.buttonUndo!.Transform);
            int pointer = i - 1;
            yield return road.Until("undo takes a record back", () => OperationManager.historyPointer == pointer, 30);
        }
        if (Record(bottom, left).ToString() != before.ToString()) throw new PointerRoad.RoadStop("undo leaves the first cell changed");
        // Redo runs the other way: with two records the pointer is expected at 0 and then at 1,
        // which is where it stood before the undo loop.
        for (int i = 0; i < records; i++)
        {
            yield return road.Tap((RectTransform)manager.buttonRedo!.Transform);
            int pointer = i;
            yield return road.Until("redo applies a record again", () => OperationManager.historyPointer == pointer, 30);
        }
        yield return road.Until("redo paints them again", () => Enumerable.Range(left, 4).All(c => Record(bottom, c).Get("element")?.GetInt("color") == 5), 30);

        yield return PressDrawItem(road, "Ice layer");
        yield return road.Frames(2);
        yield return road.Drag(CellPoint(bottom + 1, left), CellPoint(bottom + 1, left + 2), 10);
        yield return road.Until("the ice layer lies on three cells", () => Enumerable.Range(left, 3).All(c => Record(bottom + 1, c).Get("addition")?.GetInt("type") == 1), 30);

        // Borders are counted against this starting number, so any that the level already has do
        // not matter. The upright stroke must bring it to + 3 and the stroke across to + 6.
        int borders = Grid.borderCount;
        yield return PressDrawItem(road, "Border upright");
        yield return road.Frames(2);
        // The offset of 0.45 cells puts the pointer close to a side edge while it is still short
        // of half a cell. Rows bottom + 2, + 3 and + 4 give the three borders expected.
        yield return road.Drag(CellPoint(bottom + 2, left, 0.45f), CellPoint(bottom + 4, left, 0.45f), 10);
        yield return road.Until("an upright border stands on each of three cell edges", () => Grid.borderCount == borders + 3, 30);
        yield return PressDrawItem(road, "Border across");
        yield return road.Frames(2);
        // CellPoint's third argument shifts sideways only, so the vertical shift is added by hand.
        // It is measured by a cell's width, which is right only while cells are as high on the
        // screen as they are wide. Columns left + 2 to left + 4 give three borders.
        yield return road.Drag(CellPoint(bottom + 5, left + 2) + new Vector2(0, -CellPixels(0.45f)), CellPoint(bottom + 5, left + 4) + new Vector2(0, -CellPixels(0.45f)), 10);
        yield return road.Until("a border across lies on each of three cell edges", () => Grid.borderCount == borders + 6, 30);
        yield return PressDrawItem(road, "Camera target");
        yield return road.Frames(2);
        // A drag that starts and ends at the same point acts as a click on a single cell.
        yield return road.Drag(CellPoint(bottom + 3, left + 5), CellPoint(bottom + 3, left + 5), 2);
        yield return road.Until("the camera target marks its cell", () => Record(bottom + 3, left + 5).Get(LECamera.Key) != null, 30);
        yield return road.Shot("editor-operations", "layers-and-borders");

        yield return road.Tap((RectTransform)manager.buttonSetGrid!.Transform);
        var rows = LevelEditorController.current!.mainUI!.detailRows;
        yield return road.Until("the grid size form shows", () => rows.Count == 4, 30);
        // The form is addressed by position: row 1 holds the number of rows and row 3 is tapped to
        // apply. The wait for four rows above keeps these indexes in range, and a change in the
        // form's order must be followed here.
        var rowsInput = rows[1].GameObject.GetComponent<PropertyInputView>()!;
        yield return road.Tap((RectTransform)rowsInput.inputField!.Transform);
        // Three presses clear a number of up to three digits. A digit left over would join the
        // typed one, so 9 would become 95 instead of 5.
        for (int i = 0; i < 3; i++) yield return road.Key(Key.Backspace);
        road.Input.TypedText = "5";
        yield return road.Frames(2);
        // The typed text is emptied after two frames so that it is no longer offered as input when
        // the next row is tapped.
        road.Input.TypedText = "";
        yield return road.Tap(rows[3]);
        yield return road.Until("the grid has five rows", () => Grid.model!.rowSpan == 5 && OperationManager.history[^1].type == OperationType.SetGrid, 30);
        yield return road.Frames(10);
        yield return road.Shot("editor-operations", "resized");
        yield return road.Tap((RectTransform)manager.buttonUndo!.Transform);
        // This can tell an undone resize only because the level has more than five rows to begin
        // with.
        yield return road.Until("undo brings the rows back", () => Grid.model!.rowSpan > 5, 30);
    }

    /// <summary>
    /// A plank clicked on a cell, a second clicked on the cell to its right (the stroke keeps only the second), one
    /// Undo, Save and Test: the undone stroke takes its check's record along, so the saved level plays with no
    /// complaint about its cells.
    /// </summary>
    static IEnumerator PlankUndoneSavedAndTested(PointerRoad road)
    {
        yield return road.Until("the editor opens on level 1",
            () => LevelEditorController.current is { isReady: true } editor && editor.IsCurrLevel(1) && editor.grid is { tileCount: > 0 }
                  && QDRuna.App.GameManager.Instance is { HasLoadingScene: false }, 3000);
        yield return LogIn(road, "alice");
        yield return road.Frames(10);
        var manager = OperationManager.Current!;
        int row = Grid.model!.rowMin + 2, col = Grid.model.colMin + 2;
        yield return PressDrawItem(road, "Plank");
        yield return road.Frames(2);
        yield return road.Drag(CellPoint(row, col), CellPoint(row, col), 2);
        yield return road.Frames(5);
        // The pointer is remembered instead of a record count, since an undone record can stay in
        // the history for Redo.
        int first = OperationManager.historyPointer;
        // Serializes a block three columns wide and two rows high, starting at the first clicked
        // cell, so changes beside and above the planks are noticed too. Each call reads the grid
        // anew, and the string kept from the first plank is a snapshot.
        string Cells() => string.Join(" ", Enumerable.Range(col, 3).SelectMany(c => new[] { Record(row, c), Record(row + 1, c) }).Select(r => r.ToString()));
        var afterFirst = Cells();
        yield return road.Drag(CellPoint(row, col + 1), CellPoint(row, col + 1), 2);
        yield return road.Until("the second plank's stroke is recorded", () => OperationManager.historyPointer > first, 30);
        yield return road.Tap((RectTransform)manager.buttonUndo!.Transform);
        // The pointer must come back to exactly its earlier value after a single tap. If it
        // stopped one record later, part of the second stroke would still be applied and the wait
        // would not end.
        yield return road.Until("one Undo takes the second stroke back", () => OperationManager.historyPointer == first, 30);
        if (Cells() != afterFirst) throw new PointerRoad.RoadStop("the Undo left the cells otherwise than the first plank left them");
        yield return road.Shot("editor-plank-undo", "undone");
        var main = LevelEditorController.current!.mainUI!;
        yield return road.Tap((RectTransform)main.buttonSave!.Transform);
        // The message must first be seen showing. Waiting only for it to be hidden could succeed
        // at once, before the save has been told.
        yield return road.Until("the save is told", () => LEAlertPanel.current is { GameObject.ActiveSelf: true }, 120);
        yield return road.Until("the save message slides away", () => LEAlertPanel.current is { GameObject.ActiveSelf: false }, 900);
        yield return road.Tap((RectTransform)main.buttonTest!.Transform);
        yield return road.Until("the saved level is in play", () => QDRuna.Level.LevelController.Current is { level: not null, PlayStep: QDRuna.Level.LevelPlayStep.Playing }
            && QDRuna.App.GameManager.Instance is { HasLoadingScene: false }, 3000);
        yield return road.Frames(30);
    }

    /// <summary>
    /// With the window drawing only what changed, as the program's does: a plank clicked on a cell, a second on the
    /// cell to its right, one Undo and one Redo. After each, the grid holds one plank, and the window's kept pixels are
    /// those of the frame drawn whole: no column of a plank the grid no longer holds stays on the screen.
    /// </summary>
    static IEnumerator PlanksRedrawn(PointerRoad road, List<string> faults)
    {
        yield return road.Until("the editor opens on level 1",
            () => LevelEditorController.current is { isReady: true } editor && editor.IsCurrLevel(1) && editor.grid is { tileCount: > 0 }
                  && QDRuna.App.GameManager.Instance is { HasLoadingScene: false }, 3000);
        yield return LogIn(road, "alice");
        yield return road.Frames(10);
        var check = Engine.Tests.Window.ShownPixelsCheck.Install(Runtime.Current, "editor-planks-redrawn");
        var manager = OperationManager.Current!;
        int row = Grid.model!.rowMin + 2, col = Grid.model.colMin + 2;
        // Counts over the entire grid, so a plank left behind anywhere is found, and not only one
        // in the two clicked columns.
        int Planks() => Enumerable.Range(Grid.model!.rowMin, Grid.model.rowSpan)
            .Sum(r => Enumerable.Range(Grid.model.colMin, Grid.model.colSpan).Count(c => Record(r, c).Get(LEPlank.Key) != null));
        // Adds to the fault list instead of stopping the road, so one run reports what went wrong
        // at each of the four steps. It is called a few frames after each change, when the window
        // has had time to draw it.
        void Look(string step, int plankCol)
        {
            if (Planks() != 1 || Record(row, plankCol).Get(LEPlank.Key) == null) faults.Add($"{step}: the grid holds {Planks()} planks, none at column {plankCol}");
            // Without a frame shown in parts, the pixel comparison below would say nothing about
            // partial redrawing, so that counts as a fault too.
            if (check.Frames == 0) faults.Add($"{step}: no frame was shown in parts");
            if (check.KeptAgainstWhole() is { } difference) faults.Add($"{step}: the window keeps pixels the frame drawn whole has not, {difference}");
        }
        yield return PressDrawItem(road, "Plank");
        yield return road.Frames(2);
        road.TapAt(CellPoint(row, col), "a click on a cell");
        // The history is empty until now with its pointer at -1, so 0 or more means that the first
        // stroke is recorded.
        yield return road.Until("the first plank's stroke is recorded", () => OperationManager.historyPointer >= 0, 30);
        yield return road.Frames(5);
        Look("the first plank", col);
        int first = OperationManager.historyPointer;
        road.TapAt(CellPoint(row, col + 1), "a click on the cell to its right");
        yield return road.Until("the second plank's stroke is recorded", () => OperationManager.historyPointer > first, 30);
        yield return road.Frames(5);
        Look("the second plank", col + 1);
        yield return road.Shot("editor-planks-redrawn", "second");
        yield return road.Tap((RectTransform)manager.buttonUndo!.Transform);
        yield return road.Until("one Undo takes the second stroke back", () => OperationManager.historyPointer == first, 30);
        yield return road.Frames(5);
        Look("Undo", col);
        yield return road.Tap((RectTransform)manager.buttonRedo!.Transform);
        yield return road.Until("Redo applies it again", () => OperationManager.historyPointer > first, 30);
        yield return road.Frames(5);
        Look("Redo", col + 1);
        yield return road.Shot("editor-planks-redrawn", "redone");
    }

    [Fact]
    public void Planks_clicked_side_by_side_undone_and_redone_leave_on_the_screen_exactly_the_plank_the_grid_holds()
    {
        var faults = new List<string>();
        ShippedProgram.RunRoad("editor-planks-redrawn", road => PlanksRedrawn(road, faults), 3600, switches: ["--dev", "--editor", "1"]);
        Assert.True(faults.Count == 0, string.Join("; ", faults));
    }

    [Fact]
    public void A_plank_drawn_beside_another_then_undone_saves_a_level_that_plays_without_complaint()
    {
        // Capturing starts before the program runs, because the lines of interest are logged while
        // a level's cells are set up, and the capture must still be open when its lines are
        // asserted on.
        using var cells = new Game.Tests.Framework.LogCapture("[GridModel InitCells]");
        ShippedProgram.RunRoad("editor-plank-undo", PlankUndoneSavedAndTested, 3600, switches: ["--dev", "--editor", "1"]);
        Assert.Empty(cells.Lines);
    }

    /// <summary>
    /// There is no assertion here: the road's own waits and the stop it raises are the checks.
    /// </summary>
    [Fact]
    public void Pieces_floor_layers_and_borders_are_painted_undone_redone_and_the_grid_resized_by_pointer() =>
        ShippedProgram.RunRoad("editor-operations", Road, 3600, switches: ["--dev", "--editor", "1"]);
}
