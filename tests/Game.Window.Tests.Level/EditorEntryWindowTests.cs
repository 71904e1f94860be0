using System.Collections;
using System.Numerics;
using LevelEditor;
using Platform;
using Platform.Input;
using Platform.UI;
using QDRuna.App;
using QDRuna.DevTools;
using QDRuna.Home;
using QDRuna.UI;

namespace Game.Tests.Window;

/// <summary>
/// The development program from a fresh data folder: from the house map, F9 opens the level editor with none of the
/// map's HUD left over it; the open level's line shows beside the login box, which holds every press but Map's; a
/// user name with an "a" typed into the
/// login box captures no picture, and Login and Map take their presses; back on the map, the test window's "Level
/// editor" opens the editor alone again.
/// </summary>
[Collection("Window")]
public class EditorEntryWindowTests
{
    const string Shots = "editor-entry";

    static GameManager Game => GameManager.Instance!;

    static TestWindow? Tests => FairyUIManager.currOpingWindow.OfType<TestWindow>().FirstOrDefault(w => w.IsShowing);

    static bool EditorOpen => LevelEditorController.current is { isReady: true, mainUI: not null } && !Game.HasLoadingScene;

    /// <summary>No toolkit window of the map shows: the HUD, the top bar and every other window are gone.</summary>
    static bool NoMapWindow => MainWindow.Instance is not { IsShowing: true } && UserInfoWindow.Instance is not { IsShowing: true }
        && !GRoot.Inst.Children.OfType<FairyWindonBase>().Any(w => w.IsShowing);

    /// <summary>A press on the editor's button reaches it: the engine UI finds it and no toolkit object lies over it.</summary>
    static bool TakesPress(Platform.UI.Widgets.Button? button)
        => button != null && (RectTransform)button.Transform is var rect && EditorHand.Reaches(rect)
           && PointerRoad.HitAt(PointerRoad.ScreenPoint(rect)) is null or GRoot;

    static IEnumerator CheckEditorAlone(PointerRoad road, string how)
    {
        yield return road.Until($"{how} opens the editor with no map window over it", () => EditorOpen && NoMapWindow, 3000);
        yield return road.Frames(20);
        yield return road.Shot(Shots, how.Replace(' ', '-'));
        var main = LevelEditorController.current!.mainUI!;
        if (!NoMapWindow) throw new PointerRoad.RoadStop($"after {how} a map window shows again over the editor");
        if (!TakesPress(main.buttonMap)) throw new PointerRoad.RoadStop($"after {how} a press on the editor's Map button lands elsewhere");
    }

    static IEnumerator Road(PointerRoad road)
    {
        yield return road.Until("the title shows Start", () => CoverPanel.instance?.StartButton is { Visible: true, Alpha: >= 1f } && Game.User != null, 1200);
        Game.User!.AddCompletedTutorialId(1);
        Game.User.AddCompletedTutorialId(2);
        yield return road.Tap(CoverPanel.instance!.StartButton!);
        yield return ShippedProgram.ContinueThroughPopups(road, "the map with its HUD", () => MapHud.Free);

        yield return road.Key(LevelEditorKey.OpenKey);
        yield return CheckEditorAlone(road, "F9 on the map");
        var main = LevelEditorController.current!.mainUI!;
        var login = LELoginAndVersionSelect.current!;
        if (!login.isShowing || !TakesPress(login.buttonLogin)) throw new PointerRoad.RoadStop("the login box's Login button does not take a press");
        if (!EditorHand.WhollyOnScreen(main.textLevel!.RectTransform) || Overlap(main.textLevel.RectTransform, (RectTransform)login.buttonLogin!.Transform.Parent!)
            || !main.textLevel.Value.StartsWith("Level ", StringComparison.Ordinal))
            throw new PointerRoad.RoadStop($"the open level's line \"{main.textLevel.Value}\" does not show beside the login box");

        var capture = Platform.Rendering.Camera.Main!.GetComponent<CaptrueTool>()!;
        var pictures = Path.Combine(Runtime.Current.Paths.PersistentDataPath, CaptrueTool.FolderName);
        yield return road.Tap((RectTransform)login.inputUsername!.Transform);
        road.Input.TypedText = "alice";
        road.Input.TapKey(Key.A);
        yield return road.Frames(3);
        road.Input.TypedText = "";
        yield return road.Frames(3);
        if (login.inputUsername.Value != "alice") throw new PointerRoad.RoadStop($"the user field reads \"{login.inputUsername.Value}\"");
        if (capture.lastPath != null || Directory.Exists(pictures)) throw new PointerRoad.RoadStop("typing an a into the user field captured a picture");
        yield return road.Tap((RectTransform)login.buttonLogin!.Transform);
        yield return road.Until("Login takes the user and closes the box", () => !login.isShowing && LevelEditorController.model is { username: "alice" }, 1500);
        yield return road.Until("the login's sync ends", () => LEWaitingPanel.current is { showCount: 0 } && LEAlertPanel.current is not { GameObject.ActiveSelf: true }, 1500);

        yield return road.Tap((RectTransform)main.buttonMap!.Transform);
        yield return ShippedProgram.ContinueThroughPopups(road, "the editor's Map button brings the map and its HUD back", () => MapHud.Free);
        yield return road.Tap(MainWindow.Instance!.btnTest!);
        yield return road.Until("the test window opens", () => Tests is { btnLevelEditor.Touchable: true } window && window.tanru is not { Playing: true }, 300);
        yield return road.Tap(Tests!.btnLevelEditor!);
        yield return CheckEditorAlone(road, "the test window's Level editor");
    }

    /// <summary>Two rectangles share some of the screen.</summary>
    static bool Overlap(RectTransform a, RectTransform b)
    {
        Span<Vector3> p = stackalloc Vector3[4], q = stackalloc Vector3[4];
        a.GetWorldCorners(p);
        b.GetWorldCorners(q);
        return p[0].X < q[2].X && q[0].X < p[2].X && p[0].Y < q[2].Y && q[0].Y < p[2].Y;
    }

    [Fact]
    public void The_map_roads_into_the_editor_leave_it_alone_and_its_presses_land_on_it() =>
        ShippedProgram.RunRoad(Shots, Road, 9000, switches: ["--dev"]);
}
