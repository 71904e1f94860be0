using System.Collections;
using LevelEditor;

namespace Game.Tests.Window;

/// <summary>
/// The development program started with --editor 47: the level opens in the editor with its tiles, its exit marks
/// on their cells' edges, and, once level 36 is opened, its borders.
/// </summary>
[Collection("Window")]
public class EditorCellsWindowTests
{
    static IEnumerator Road(PointerRoad road)
    {
        yield return road.Until("level 47 opens with its tiles and exits",
            () => LevelEditorController.current is { isReady: true } editor && editor.IsCurrLevel(47) && editor.grid is { tileCount: > 0 } grid
                  && grid.model!.cells.Any(c => grid.GetCell(c)?.GetProperty<LEExit>()?.GetSprite() != null)
                  && QDRuna.App.GameManager.Instance is { HasLoadingScene: false }, 3000);
        yield return road.Frames(20);
        yield return road.Shot("editor-cells", "exits");
        var controller = LevelEditorController.current!;
        if (!controller.OpenLevel(36, 0)) throw new PointerRoad.RoadStop("level 36 does not open");
        yield return road.Until("level 36 shows its borders", () => controller.grid is { borderCount: > 0, tileCount: > 0 }, 120);
        yield return road.Frames(20);
        yield return road.Shot("editor-cells", "borders");
    }

    [Fact]
    public void A_shipped_level_opened_in_the_editor_draws_its_tiles_exits_and_borders() =>
        ShippedProgram.RunRoad("editor-cells", Road, 3600, switches: ["--dev", "--editor", "47"]);
}
