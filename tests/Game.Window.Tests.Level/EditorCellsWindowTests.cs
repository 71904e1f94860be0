using System.Collections;
using LevelEditor;
using Platform;

namespace Game.Tests.Window;

/// <summary>
/// The development program started with --editor 47: the level opens in the editor with its tiles, its exit marks
/// on their cells' edges, and, once level 36 is opened from the level list (scrolled by the wheel to its entry), its borders.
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
        yield return EditorHand.LogIn(road, "alice");
        yield return road.Frames(20);
        yield return road.Shot("editor-cells", "exits");
        var controller = LevelEditorController.current!;
        var list = LELevelListPanel.current!;
        var view = (RectTransform)list.scroll!.Transform;
        var entry = (RectTransform)list.RowOf(36)!.Transform;
        road.Input.PointerPosition = PointerRoad.ScreenPoint(view);
        for (int tick = 0; tick < 100 && !Within(entry, view); tick++)
        {
            road.Input.Wheel = -1;
            yield return null;
            road.Input.Wheel = 0;
            yield return null;
        }
        if (!Within(entry, view)) throw new PointerRoad.RoadStop("the wheel does not bring level 36's entry into the list");
        if (!EditorHand.Reaches(entry)) throw new PointerRoad.RoadStop("a press on level 36's entry lands elsewhere");
        yield return road.Tap(entry);
        yield return road.Until("level 36 opens and shows its borders", () => controller.IsCurrLevel(36) && controller.grid is { borderCount: > 0, tileCount: > 0 }, 120);
        yield return road.Frames(20);
        yield return road.Shot("editor-cells", "borders");
    }

    /// <summary>The rectangle lies wholly inside the other on the screen.</summary>
    static bool Within(RectTransform inner, RectTransform outer)
    {
        Span<System.Numerics.Vector3> a = stackalloc System.Numerics.Vector3[4], b = stackalloc System.Numerics.Vector3[4];
        inner.GetWorldCorners(a);
        outer.GetWorldCorners(b);
        return a[0].X >= b[0].X && a[0].Y >= b[0].Y && a[2].X <= b[2].X && a[2].Y <= b[2].Y;
    }

    [Fact]
    public void A_shipped_level_opened_in_the_editor_draws_its_tiles_exits_and_borders() =>
        ShippedProgram.RunRoad("editor-cells", Road, 3600, switches: ["--dev", "--editor", "47"]);
}
