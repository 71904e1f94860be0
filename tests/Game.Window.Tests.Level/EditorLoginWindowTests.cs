using System.Collections;
using System.Text;
using LevelEditor;
using Platform;
using static Game.Tests.Window.EditorHand;

namespace Game.Tests.Window;

/// <summary>
/// The development program started with --editor 1 on a fresh data folder: before anyone logs in, the player picks
/// the plank, clicks a cell and presses Save, then types a name and presses Login. Either the plank was saved and the
/// login's version switch leaves it in the level's file and grid, or the login held the editor and nothing was
/// edited before it; after the login a plank clicked and saved stays in the file.
/// </summary>
[Collection("Window")]
public class EditorLoginWindowTests
{
    const string Shots = "editor-login";

    static bool FileHoldsPlank() => LevelEditorController.db!.ReadLevelDataBytes(1) is { } bytes
        && Encoding.UTF8.GetString(bytes).Contains($"\"{LEPlank.Key}\"", StringComparison.Ordinal);

    static int GridPlanks() => Grid.model is not { } m ? 0 : Enumerable.Range(m.rowMin, m.rowSpan)
        .Sum(r => Enumerable.Range(m.colMin, m.colSpan).Count(c => Grid.GetCell(r, c)?.Serialize(null, false).Get(LEPlank.Key) != null));

    /// <summary>The plank item, a click on a cell and Save, each pressed where the player sees it.</summary>
    static IEnumerator PlankAndSave(PointerRoad road)
    {
        int row = Grid.model!.rowMin + 2, col = Grid.model.colMin + 2;
        yield return road.Tap(DrawItem("Plank"));
        yield return road.Frames(2);
        road.TapAt(CellPoint(row, col), "a click on a cell");
        yield return road.Frames(5);
        yield return road.Tap((RectTransform)LevelEditorController.current!.mainUI!.buttonSave!.Transform);
        yield return road.Frames(30);
        yield return road.Until("no save message stands", () => LEAlertPanel.current is not { GameObject.ActiveSelf: true }, 900);
    }

    static IEnumerator Road(PointerRoad road)
    {
        yield return road.Until("the editor opens with the login box",
            () => LevelEditorController.current is { isReady: true, grid.tileCount: > 0 } && LELoginAndVersionSelect.current is { isShowing: true }
                  && QDRuna.App.GameManager.Instance is { HasLoadingScene: false }, 3000);
        yield return road.Frames(10);
        if (FileHoldsPlank()) throw new PointerRoad.RoadStop("level 1 holds a plank before anything was drawn");

        yield return PlankAndSave(road);
        bool drawnBefore = GridPlanks() > 0, savedBefore = FileHoldsPlank();
        yield return road.Shot(Shots, "before-login");

        yield return LogIn(road, "alice");
        yield return road.Shot(Shots, "after-login");
        if (savedBefore && !(FileHoldsPlank() && GridPlanks() > 0))
            throw new PointerRoad.RoadStop("the first login took away the plank saved before it");
        if (!savedBefore && drawnBefore) throw new PointerRoad.RoadStop("the editor took a plank before the login and lost it to the login");

        yield return PlankAndSave(road);
        if (!FileHoldsPlank() || GridPlanks() == 0) throw new PointerRoad.RoadStop("after the login a plank clicked and saved is not in level 1's file and grid");
    }

    [Fact]
    public void A_first_login_keeps_every_edit_the_editor_took_before_it() =>
        ShippedProgram.RunRoad(Shots, Road, 6000, switches: ["--dev", "--editor", "1"]);
}
