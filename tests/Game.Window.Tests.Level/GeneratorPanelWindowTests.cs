/*
 * Builds a level in the editor with the pointer, edits its item generator in a separate panel,
 * saves, and plays the result. The same content is checked three times along the way: in the
 * editor's cell records, in the stored level data and in the model of the running board. The
 * generator panel has its own save, which must come before the level's save. The final proof is a
 * brown piece on the board, a colour that only the new queue rule can bring.
 */
using System.Collections;
using System.Numerics;
using LevelEditor;
using Platform;
using Platform.Rendering;
using QDRuna.Board;
using QDRuna.Level;
using QDRuna.Utils;
using static Game.Tests.Window.EditorHand;

namespace Game.Tests.Window;

/// <summary>
/// The development program started with --editor 65: the player draws a conveyor path, a 2 × 2 collection and a
/// curtain, opens the generator panel from the generator's details, adds a weight row for a colour the level does not
/// drop, makes a preset-queue rule from it and removes the row again, saves the generator and the level, and
/// test-plays it: each is on the board, and the queue drops the new colour after a move.
/// </summary>
[Collection("Window")]
public class GeneratorPanelWindowTests
{
    /// <summary>A shipped level whose generator draws from the item generator manager, with its own four colours.</summary>
    const int Level = 65;

    /// <summary>
    /// An item laid on a cell shows as a key in this serialized form, which is what the waits after
    /// each stroke look for.
    /// </summary>
    static QDJSONObject Record(int row, int col) => EditorHand.Grid.GetCell(row, col)!.Serialize(null, false);

    /// <summary>
    /// The flag is found by a name made from its row and column, and the result is null as long as
    /// there is no such object, so callers can poll it.
    /// </summary>
    static SpriteRenderer? StartFlag(int row, int col) => EditorHand.Grid.Transform.Find($"CollectionStart{row}_{col}")?.GetComponent<SpriteRenderer>();

    static RectTransform Child(Component owner, string path) => (RectTransform)owner.Transform.Find(path)!;

    static IEnumerator Road(PointerRoad road)
    {
        yield return road.Until("the editor opens on level 65",
            () => LevelEditorController.current is { isReady: true } editor && editor.IsCurrLevel(Level) && editor.grid is { tileCount: > 0 }
                  && QDRuna.App.GameManager.Instance is { HasLoadingScene: false }, 3000);
        yield return EditorHand.LogIn(road, "alice");
        yield return road.Frames(10);
        int bottom = EditorHand.Grid.model!.rowMin, left = EditorHand.Grid.model.colMin;

        yield return PressDrawItem(road, "Conveyor");
        yield return road.Frames(2);
        yield return road.Drag(CellPoint(bottom, left), CellPoint(bottom, left + 3), 12);
        // Columns left to left + 3 make the four belt cells that the saved level and the running
        // board are later expected to hold.
        yield return road.Until("the stroke lays a belt on four cells", () => Enumerable.Range(left, 4).All(c => Record(bottom, c).Get("conveyor") is { isDict: true }), 30);
        yield return PressDrawItem(road, "Unicorn");
        yield return road.Frames(2);
        yield return road.Drag(CellPoint(bottom + 2, left + 1), CellPoint(bottom + 2, left + 1), 2);
        // The clicked cell is the one that carries the collection's record, and its row span of 2
        // tells that the larger piece was stored and not a single cell.
        yield return road.Until("a 2 × 2 collection starts on its cell", () => Record(bottom + 2, left + 1).Get("collection")?.GetInt("rowSpan") == 2, 30);
        yield return road.Until("the collection's start flag shows its drawing", () => StartFlag(bottom + 2, left + 1)?.Sprite?.Name == LEGrid.StartFlagSprite, 30);
        yield return road.Frames(3);
        yield return road.Shot("generator-panel", "unicorn");
        yield return PressDrawItem(road, "Curtain");
        yield return road.Frames(2);
        yield return road.Drag(CellPoint(bottom + 2, left + 5), CellPoint(bottom + 2, left + 5), 2);
        yield return road.Until("a curtain hangs on its cell", () => Record(bottom + 2, left + 5).Get("curtain") is { isDict: true }, 30);

        yield return PressDrawItem(road, "Generator");
        // This list is polled below while the details change, which works only as long as the
        // editor refills the same list instead of replacing it.
        var rows = LevelEditorController.current!.mainUI!.detailRows;
        yield return road.Until("the generator's details offer its conditions", () => rows.Any(r => r.GetComponent<PropertyButtonView>() != null), 30);
        // The last row with a button is the one that opens the panel. The wait above makes sure
        // there is such a row, as Last throws on an empty sequence.
        yield return road.Tap(rows.Last(r => r.GetComponent<PropertyButtonView>() != null));
        yield return road.Until("the generator panel opens on generator 1", () => LEGenerators.current is { isShowing: true, model.id: 1 }, 30);
        var panel = LEGenerators.current!;
        yield return road.Frames(5);

        // Four rows are the starting point for the counts below: five after adding brown, and four
        // again once it is removed.
        yield return road.Until("the panel shows the generator's four weight rows", () => panel.weightRows.Count == 4 && panel.ownWeights, 30);
        yield return road.Tap((RectTransform)panel.dropdownNewColor!.Transform);
        yield return road.Until("the colour list opens", () => panel.dropdownNewColor.IsExpanded, 30);
        yield return road.Frames(2);
        // The row is looked up by its object name, number included, so a change in the colour
        // list's order or labels breaks the search. The check after it turns that into a readable
        // stop.
        var brown = GameObject.Find("Item 6: Brown");
        if (brown == null) throw new PointerRoad.RoadStop("the colour list has no Brown row");
        yield return road.Tap((RectTransform)brown.Transform);
        yield return road.Until("Brown is chosen", () => panel.dropdownNewColor.Value == (int)ElementColor.Brown && !panel.dropdownNewColor.IsExpanded, 30);
        yield return road.Tap((RectTransform)panel.buttonAddWeight!.Transform);
        yield return road.Until("a weight row for the brown piece shows", () => panel.weightRows.Count == 5, 30);
        yield return road.Frames(3);
        // The new row is the fifth, at index 4. It is kept in a variable because it is used twice,
        // first to make the rule and then to remove the row itself.
        var weight = panel.weightRows[4];
        yield return road.Tap(Child(weight, "ButtonAddPresetQueue"));
        yield return road.Until("a preset-queue rule for the brown piece shows", () => panel.Rows(LEGenerators.Kind.PresetQueue) is [{ entry.color: ElementColor.Brown }], 30);
        yield return road.Frames(5);
        yield return road.Shot("generator-panel", "rules");
        // The rule must be made before this, since its button sits on the row that goes away.
        yield return road.Tap(Child(weight, "ButtonRemove"));
        yield return road.Until("the brown weight row goes, so only the queue drops brown", () => panel.weightRows.Count == 4, 30);
        // This saves the panel's generator. The level is stored by the main window's save button
        // further down, and the check of the stored data waits for that one.
        yield return road.Tap((RectTransform)panel.buttonSave!.Transform);
        yield return road.Frames(2);
        yield return road.Tap((RectTransform)panel.buttonClose!.Transform);
        yield return road.Until("the panel closes", () => !panel.isShowing, 30);

        var controller = LevelEditorController.current!;
        yield return road.Tap((RectTransform)controller.mainUI!.buttonSave!.Transform);
        yield return road.Until("the saved level holds the belt, the collection, the curtain and the queue", () => SavedLevelHoldsAll(), 120);
        // The test button is tapped only once the save message has gone from the screen.
        yield return road.Until("the save message slides away", () => LEAlertPanel.current is { GameObject.ActiveSelf: false }, 900);
        yield return road.Tap((RectTransform)controller.mainUI.buttonTest!.Transform);
        yield return road.Until("the test play shows the belt, the collection, the curtain and the generator's rules", () => BoardHoldsAll(), 3000);
        yield return road.Until("the board takes moves", () => BoardHand.Playable, 1200);
        // Up to three moves are played, and fewer if brown appears sooner. Running out of moves is
        // not yet a failure, as the wait after the loop decides.
        for (int move = 0; move < 3 && !BrownOnBoard(); move++)
        {
            yield return BoardHand.Act(road);
            // Brown also ends this wait, so the road need not wait for the board to settle once
            // the piece is there.
            yield return road.Until("the board settles", () => BoardHand.Playable || BrownOnBoard(), 1200);
        }
        yield return road.Until("the generator's queue drops the brown piece", BrownOnBoard, 600);
        yield return road.Shot("generator-panel", "test-play");
    }

    /// <summary>
    /// Reads the level back from the editor's database, so it tests what was stored and not what
    /// the editor still holds in memory. A level or seed that is missing gives false and lets the
    /// wait go on.
    /// </summary>
    static bool SavedLevelHoldsAll()
    {
        if (LevelEditorController.db?.ReadLevelData(Level)?.Get("seeds")?.Get(0) is not { } seed) return false;
        var cells = seed.Get("grids")!.Get(0)!.Get("cells")!.list!;
        // The generator is matched by its ID here, while the board check takes it by its index 1.
        // A missing generator or rule leaves null, which fails the comparison below.
        var queue = seed.Get("itemGeneratorManager")?.Get("itemGenerators")?.list?.FirstOrDefault(g => g?.GetInt("generatorID") == 1)?.Get("geneConditionPresetQueue");
        // The belt count is exact, so a level with belts of its own would not pass. The queue is
        // compared as text, so the order of its keys and the lack of spaces matter too: one entry,
        // of type 1 and colour 6.
        return cells.Count(c => c?.Get("conveyor") != null) == 4 && cells.Any(c => c?.Get("collection") != null) && cells.Any(c => c?.Get("curtain") != null)
               && queue?.Get("presetQueue")?.ToString() == """[{"type":1,"color":6}]""";
    }

    /// <summary>
    /// Repeats the checks of the stored level on the model in play, so content that was saved but
    /// not loaded is noticed. While no level is running the answer is false, and a missing
    /// generator gives null, which also counts as false.
    /// </summary>
    static bool BoardHoldsAll()
    {
        if (LevelController.Current is not { level: { currentGrid: { } grid } level }) return false;
        var cells = GridCells.All(grid).ToList();
        return cells.Count(c => c.HasConveyor()) == 4 && grid.collections.Any(m => m.type == CollectionType.ToyUnicorn && m.rowSpan == 2 && m.colSpan == 2)
               && cells.Any(c => c.HasCurtain()) && level.ItemGeneratorManager?.generators.ElementAtOrDefault(1)?.conditions.OfType<GenerateConditionItemQueue>().Any() == true;
    }

    /// <summary>
    /// Looks for a jelly in the model of the current grid, not for its picture. It is false before
    /// a level exists, so it can be polled at any time.
    /// </summary>
    static bool BrownOnBoard() => LevelController.Current?.level?.currentGrid is { } grid
        && GridCells.All(grid).Any(c => c.element is { type: ElementType.Jelly, color: ElementColor.Brown });

    [Fact]
    public void A_level_with_a_belt_a_collection_a_curtain_and_a_generator_rule_saves_and_test_plays() =>
        ShippedProgram.RunRoad("generator-panel", Road, 6000, switches: ["--dev", "--editor", "65"]);
}
