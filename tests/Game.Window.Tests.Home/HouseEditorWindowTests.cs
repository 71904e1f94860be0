/*
 * Enters the map's editor in two separate runs, one with the entrance gate painted and one with no
 * task built. Both go through ToTheEditor, which prepares the save, builds the remaining tasks by
 * pointer, clears popups and taps the editor button. Each run then inspects the markers and the
 * hint, adding what it finds wrong to a list shared by both. The test asserts on that list last,
 * so one failure message can name problems from either run.
 */
using System.Collections;
using System.Numerics;
using Platform;
using Platform.Rendering;
using QDRuna.App;
using QDRuna.Home;

namespace Game.Tests.Window;

/// <summary>
/// The house editor's mode, entered by the map's Editor button: once the gate is painted, the gate's edit marker shows over
/// it and a tap on the marker opens its choice of looks; with nothing built yet, a line says what the mode is for.
/// </summary>
[Collection("Window")]
public class HouseEditorWindowTests
{
    static GameManager Game => GameManager.Instance!;

    static MapUIEditer Editor => MapUIRouter.Overlays.OfType<MapUIEditer>().First();

    /// <summary>To the map with the tasks built, then (by pointer) the builds, then into the editor by its button.</summary>
    static IEnumerator ToTheEditor(PointerRoad road, string shots, string[] built, string[] builds)
    {
        yield return GalleryRun.ToTheMap(road, 12, () =>
        {
            // These tasks are marked finished directly in the user's data; only those in builds
            // are played through by pointer.
            foreach (var task in built) Game.User!.GetTaskInfo(task).SetStatus(QDRuna.Home.TaskStatus.Finish, false);
            // Grants the summed cost of the tasks still to be built, so each can be paid for; an
            // empty list gives 0.
            Game.User!.StarInfo.Base = builds.Sum(t => TaskConfig.Current.GetItem(t)!.starCost);
        });
        foreach (var task in builds) yield return BuildRoad.Build(road, task);
        yield return ShippedProgram.ContinueThroughPopups(road, "the map's buttons", () => MapHud.Free);
        var normal = MapUIRouter.Overlays.OfType<MapUINormal>().First();
        // Waits until the button is at rest and the areas are loaded, because a tap aims at where
        // the button is at that moment.
        yield return road.Until("the normal buttons stand still", () => normal.IsActive() && !normal.IsShowAnimation() && MapManager.Current!.AreaResouceIsOK(), 1800);
        yield return road.Tap(HomeOverlaysWindowTests.Button(normal, MapUINormal.EditorButtonName));
        // The mode changing is not enough: the back button must also be visible and done with its
        // entrance before the editor counts as open.
        yield return road.Until("the editor's back button comes in", () => KelEnvController.Current!.Status == KelEnvStatus.Editer && Editor.IsActive()
            && Editor.backButton!.effectView!.GameObject.ActiveSelf && !Editor.backButton.IsShowAction, 120);
        yield return road.Frames(60);
        yield return road.Shot(shots, "editor");
    }

    static IEnumerator WithTheGate(PointerRoad road, List<string> faults)
    {
        yield return ToTheEditor(road, "house-editor-gate", ["T_EntranceCleanPath", "T_EntranceFixGate"], ["T_EntrancePaintGate"]);
        var marker = MapManager.Current!.Indicators["EntranceGate"];
        // Being shown is only half the check, since a marker can have another view active than the
        // editor's.
        if (!marker.Shown || marker.ActiveView != MapIndicatorObject.EditorView) faults.Add($"the gate's marker shows {marker.Shown} with the view {marker.ActiveView}");
        if (Editor.hint is { GameObject.ActiveInHierarchy: true }) faults.Add("the empty editor's hint shows although the gate can be edited");
        // The marker lives in the world, so its position is projected through the main camera to
        // get a point to tap; the depth in Z is dropped.
        var screen = Camera.Main!.WorldToScreenPoint(marker.editorViewObj!.Transform.Position);
        road.TapAt(new Vector2(screen.X, screen.Y), "a tap on the gate's marker");
        // Either panel counts as the choice of looks, so the wait ends on whichever one opens.
        yield return road.Until("the tap opens the gate's choice of looks", () => ConstructPanel.instance is { isShow: true } || SkinCustomizePanel.Current is { IsShow: true }, 300);
        yield return road.Frames(30);
        yield return road.Shot("house-editor-gate", "choice");
    }

    static IEnumerator WithNothingBuilt(PointerRoad road, List<string> faults)
    {
        yield return ToTheEditor(road, "house-editor-empty", [], []);
        if (MapManager.Current!.Indicators.Values.Any(i => i.Shown)) faults.Add("a marker shows with nothing built");
        // A missing hint, an inactive one and one with empty text all count as the same fault.
        if (Editor.hint is not { GameObject.ActiveInHierarchy: true } hint || hint.Value.Length == 0) faults.Add("nothing says what the editor is for");
    }

    [Fact]
    public void The_editor_marks_each_built_object_to_re_look_and_says_what_it_is_for_when_none_is_built()
    {
        var faults = new List<string>();
        ShippedProgram.RunRoad("house-editor-gate", road => WithTheGate(road, faults), 6000);
        ShippedProgram.RunRoad("house-editor-empty", road => WithNothingBuilt(road, faults), 3000);
        Assert.True(faults.Count == 0, string.Join("; ", faults));
    }
}
