using System.Collections;
using System.Numerics;
using Platform;
using Platform.UI;
using QDRuna.App;
using QDRuna.Home;
using QDRuna.UI;

namespace Game.Tests.Window;

/// <summary>
/// The shipped program on a player's first visit of the map with a star to spend: the screen dims, the task button
/// is lifted above the mask with the arrow, the tapping finger and a line of text; a press on the map's World button
/// under the mask opens nothing, a tap on the lifted button ends the tutorial, the task window's build button is
/// shown the same way, the build's dialogue plays with the HUD off the screen, the task list then draws the next
/// task's card whole, and after a restart neither tutorial comes back. The tutorial looks its button up once the
/// home window holds it, with no failed lookup on the way.
/// </summary>
[Collection("Window")]
public class MapTutorialWindowTests
{
    const string MainTask = "1.MainTaskTutorial", MissionBuild = "2.MissionBuildTutorial";
    const int FrameBudget = 2400;
    const string FirstTask = "T_EntranceCleanPath", NextTask = "T_EntranceFixGate";

    static GameManager Game => GameManager.Instance!;

    static Tutorial? OnDisplay(string name) => TutorialManager.Current?.Tutorial is { clickTarget: not null } t && t.GameObject.Name == name
        && t.tutorialWindow is { maskBg.Visible: true, IsShowing: true } ? t : null;

    static IEnumerator FirstVisit(PointerRoad road)
    {
        yield return road.Until("title shows Start", () => CoverPanel.instance?.StartButton is { Visible: true, Alpha: >= 1f } && Game.User != null, 1200);
        Game.User!.StarInfo.Base = 1;
        GameBaseInit.Instance!.beShowLog = true;
        yield return road.Tap(CoverPanel.instance!.StartButton!);
        yield return road.Until("the task button tutorial shows", () => OnDisplay(MainTask) != null, 900);
        yield return road.Frames(20);
        yield return road.Shot("map-tutorial", "task-button");
        var tutorial = OnDisplay(MainTask)!;
        var window = tutorial.tutorialWindow!;
        var label = MainWindow.Instance!.btnMissionLabel!;
        Assert.Same(window.ContentPane, label.Parent);
        Assert.Same(label, window.guideArrow!.Parent);
        Assert.True(window.guideArrow.Visible && window.guideFinger!.Visible && window.guideDialog!.Visible);
        Assert.Equal(TutorialWindow.Tap, window.HandAnimation);
        Assert.Equal(LangConfig.Current.GetLangByKey("tutorial.map_task"), window.guideDialogText!.Text);
        Assert.False(window.btnContinue!.Visible);
        Assert.True(KelEnvController.Current!.MapTutorialPlaying);

        var world = (RectTransform)MapUINormal.Instance!.buttonWorldMap!.Transform;
        yield return road.Tap(world);
        yield return road.Frames(30);
        Assert.False(GameObject.FindObjectsOfType<WorldMapBox>().Any(b => b.GameObject.ActiveInHierarchy), "the World button under the mask opened the world map");
        Assert.False(QDRuna.UI.PopupPanelManager.HasPopupOnScreen());
        Assert.Same(tutorial, OnDisplay(MainTask));

        yield return road.Tap(MainWindow.Instance!.btnMission!);
        yield return road.Until("the first tutorial is recorded and the button is home",
            () => Game.User!.IsCompletedTutorialId(1) && label.Parent != window.ContentPane, 120);
        yield return road.Until("the build button tutorial shows in the task window",
            () => OnDisplay(MissionBuild) != null && MissionWindow.instance is { IsShowing: true }, 600);
        yield return road.Frames(20);
        yield return road.Shot("map-tutorial", "build-button");
        Assert.Equal(LangConfig.Current.GetLangByKey("tutorial.map_build"), window.guideDialogText!.Text);
        Assert.Same(MissionWindow.instance!.oldOneList[0].btnBuild, window.guideArrow.Parent);
        var (holeMin, holeMax) = (window.maskContent!.LocalToGlobal(Vector2.Zero), window.maskContent.LocalToGlobal(new Vector2(window.maskContent.Width, window.maskContent.Height)));
        var build = MissionWindow.instance.oldOneList[0].btnBuild!;
        var (buildMin, buildMax) = (build.LocalToGlobal(Vector2.Zero), build.LocalToGlobal(new Vector2(build.Width, build.Height)));
        Assert.True(window.maskContent.Visible && holeMin.X <= buildMin.X && holeMin.Y <= buildMin.Y && holeMax.X >= buildMax.X && holeMax.Y >= buildMax.Y,
            $"the tutorial's frame {holeMin}-{holeMax} cuts through the Build button {buildMin}-{buildMax}");
        yield return road.Tap(MissionWindow.instance!.oldOneList[0].btnBuild!);
        yield return road.Until("the second tutorial is recorded", () => Game.User!.IsCompletedTutorialId(2) && TutorialManager.Current?.Tutorial == null, 120);
        Assert.Same(MainWindow.Instance!.ContentPane!.GetChild("frame"), label.Parent);
        yield return road.Until("the build cutscene plays its dialogue", () => DialoguePanel.instance != null, 900);
        linesUnderTheCurtain = 0;
        yield return ShippedProgram.TapThroughDialogue(road, () => Game.User!.GetTaskInfo(FirstTask).Status == QDRuna.Home.TaskStatus.Finish, line => HudOffScreen(road, line));
        Assert.True(linesUnderTheCurtain > 0, "no line was said under the curtain");

        yield return ShippedProgram.ContinueThroughPopups(road, "the map is back after the build", () => MapHud.Free && MapUINormal.Instance is { } n && n.IsActive() && !n.IsShowAnimation());
        yield return road.Tap((RectTransform)MapUINormal.Instance!.buttonHome!.Transform);
        var list = TaskListWindowTests.List;
        yield return road.Until("the task list ticks the built task off and slides the next one in", () => list.IsActive() && !list.IsAction
            && list.ShownItems().Select(c => c.taskKey).SequenceEqual([NextTask]), 600);
        yield return road.Frames(30);
        yield return road.Shot("map-tutorial", "task-list-after-build");
        Assert.Empty(TaskListWindowTests.FadedParts());
    }

    /// <summary>Dialogue lines said while the cutscene's curtain hid the map.</summary>
    static int linesUnderTheCurtain;

    /// <summary>
    /// During the build's dialogue no button of the home window is drawn on the screen: the lifted task button left with
    /// the others; and while the curtain hides the map, the marker over the one who speaks is not drawn either.
    /// </summary>
    static IEnumerator HudOffScreen(PointerRoad road, int line)
    {
        if (line == 1) yield return road.Shot("map-tutorial", "build-dialogue");
        var frame = (GComponent)MainWindow.Instance!.ContentPane!.GetChild("frame")!;
        var drawn = frame.Children.OfType<GComponent>().Where(PointerRoad.DrawnOnScreen).Select(c => c.Name).ToList();
        Assert.True(drawn.Count == 0, $"dialogue line {line}: the home window draws {string.Join(", ", drawn)}");
        if (BlackCurtainPanel.Instance is not { CoversTheMap: true }) yield break;
        linesUnderTheCurtain++;
        Assert.False(DialoguePanel.instance!.SpeakBubble is { } marker && PointerRoad.DrawnOnScreen(marker), $"dialogue line {line}: the speaker's marker is drawn over the curtain");
    }

    static IEnumerator AfterRestart(PointerRoad road)
    {
        yield return road.Until("title shows Start", () => CoverPanel.instance?.StartButton is { Visible: true, Alpha: >= 1f } && Game.User != null, 1200);
        Assert.True(Game.User!.IsCompletedTutorialId(1));
        yield return road.Tap(CoverPanel.instance!.StartButton!);
        yield return ShippedProgram.ContinueThroughPopups(road, "the map with its buttons", () => MapHud.Free);
        yield return road.Frames(120);
        Assert.Null(TutorialManager.Current!.Tutorial);
        Assert.True(MapHud.Free);
    }

    static bool WorldMapOpen => GameObject.FindObjectsOfType<WorldMapBox>().Any(b => b.GameObject.ActiveInHierarchy);

    /// <summary>
    /// The World button pressed as the map comes in, before the task button's tutorial shows: the tutorial waits for
    /// the box, whose close takes the press; then the tutorials go on, and no box stands over the build's dialogue.
    /// </summary>
    static IEnumerator WorldMapFirst(PointerRoad road)
    {
        yield return road.Until("title shows Start", () => CoverPanel.instance?.StartButton is { Visible: true, Alpha: >= 1f } && Game.User != null, 1200);
        Game.User!.StarInfo.Base = 1;
        yield return road.Tap(CoverPanel.instance!.StartButton!);
        yield return road.Until("the World button comes in before the tutorial", () => MapUINormal.Instance is { } bar && bar.IsActive() && !bar.IsShowAnimation()
            && bar.buttonWorldMap is { } world && world.GameObject.ActiveInHierarchy, 900);
        Assert.Null(OnDisplay(MainTask));
        yield return road.Tap((RectTransform)MapUINormal.Instance!.buttonWorldMap!.Transform);
        yield return road.Until("the world map box opens", () => WorldMapOpen && ShippedProgram.PopupClose != null, 300);
        yield return road.Frames(180);
        Assert.True(WorldMapOpen);
        Assert.Null(OnDisplay(MainTask));
        yield return road.Shot("map-tutorial-world", "box-before-tutorial");
        yield return ShippedProgram.ClosePopup(road);
        yield return road.Until("the task button tutorial shows once the box has closed", () => OnDisplay(MainTask) != null && !WorldMapOpen, 600);
        yield return road.Tap(MainWindow.Instance!.btnMission!);
        yield return road.Until("the build button tutorial shows in the task window", () => OnDisplay(MissionBuild) != null && MissionWindow.instance is { IsShowing: true }, 600);
        yield return road.Frames(20);
        yield return road.Tap(MissionWindow.instance!.oldOneList[0].btnBuild!);
        yield return road.Until("the build cutscene plays its dialogue", () => DialoguePanel.instance != null, 900);
        yield return road.Frames(30);
        yield return road.Shot("map-tutorial-world", "build-dialogue");
        Assert.False(WorldMapOpen, "a world map box stands over the build's dialogue");
    }

    /// <summary>
    /// A new player wins level 1 and taps "Tap to continue" twice, the second tap landing on the map's World button as
    /// the map comes in; whatever that tap opened, the first task's tutorial comes up over no box, and
    /// no box stands over the build's dialogue.
    /// </summary>
    static IEnumerator DoubleTapAfterLevelOne(PointerRoad road)
    {
        yield return road.Until("title shows Start", () => CoverPanel.instance?.StartButton is { Visible: true, Alpha: >= 1f } && Game.User != null, 1200);
        yield return road.Tap(CoverPanel.instance!.StartButton!);
        yield return FirstMinutes.MeetTheWelcome(road);
        yield return road.Frames(20);
        yield return road.Tap(QDRuna.Level.StartGameWindow.instance!.btnStart!);
        yield return road.Until("level 1 is in play", () => QDRuna.Level.LevelController.Current is { level: not null, PlayStep: QDRuna.Level.LevelPlayStep.Playing } c
            && c.IsOperatable(true), 1500);
        yield return road.Until("the level's tutorial shows its swap", () => BoardHand.TutorStep != null, 600);
        for (int frame = 0; frame < 40 && QDRuna.Home.TutorManager.isTutorAct(); frame++)
        {
            if (BoardHand.TutorStep != null) yield return BoardHand.Act(road);
            yield return road.Frames(30);
        }
        Assert.False(QDRuna.Home.TutorManager.isTutorAct(), "level 1's tutorial is still on");
        DevelopmentRoad.WinTheLevel();
        yield return road.Until("\"Well done!\" takes a tap", () => QDRuna.Level.SucceedPanel.instance is { TapReady: true }, 3000);
        var place = PointerRoad.ScreenPoint(QDRuna.Level.SucceedPanel.instance!.GetChild("textContinue")!);
        road.TapAt(place, "the first tap on Tap to continue");
        yield return road.Until("the map's buttons come in", () => Game.isMapScene && MapUINormal.Instance?.buttonWorldMap is { } world && world.GameObject.ActiveInHierarchy, 1500);
        yield return road.Tap((RectTransform)MapUINormal.Instance!.buttonWorldMap!.Transform);
        yield return road.Frames(240);
        if (WorldMapOpen)
        {
            Assert.Null(OnDisplay(MainTask));
            yield return ShippedProgram.ClosePopup(road);
        }
        yield return road.Until("the task button tutorial shows over no box", () => OnDisplay(MainTask) != null, 900);
        Assert.False(WorldMapOpen || QDRuna.UI.PopupPanelManager.HasPopupOnScreen(), "the first task's tutorial came up over an open box");
        yield return road.Tap(MainWindow.Instance!.btnMission!);
        yield return road.Until("the build button tutorial shows in the task window", () => OnDisplay(MissionBuild) != null && MissionWindow.instance is { IsShowing: true }, 600);
        yield return road.Frames(20);
        yield return road.Tap(MissionWindow.instance!.oldOneList[0].btnBuild!);
        yield return road.Until("the build cutscene plays its dialogue", () => DialoguePanel.instance != null, 900);
        yield return road.Frames(30);
        yield return road.Shot("map-tutorial-double-tap", "build-dialogue");
        Assert.False(WorldMapOpen || QDRuna.UI.PopupPanelManager.HasPopupOnScreen(), "a box stands over the build's dialogue");
    }

    /// <summary>
    /// The level editor's key pressed while the first task's tutorial holds the task button up, then the editor's Map:
    /// the button went back to the home window before the tutorial's window went, and the map comes back with its
    /// task button on the bar, where the tutorial shows it again once the window holds it.
    /// </summary>
    static IEnumerator EditorUnderTheTutorial(PointerRoad road)
    {
        yield return road.Until("title shows Start", () => CoverPanel.instance?.StartButton is { Visible: true, Alpha: >= 1f } && Game.User != null, 1200);
        Game.User!.StarInfo.Base = 1;
        GameBaseInit.Instance!.beShowLog = true;
        yield return road.Tap(CoverPanel.instance!.StartButton!);
        yield return road.Until("the task button tutorial shows", () => OnDisplay(MainTask) != null, 900);
        yield return road.Frames(20);
        yield return road.Key(Platform.Input.Key.F9);
        yield return road.Until("the level editor opens", () => LevelEditor.LevelEditorController.current is { isReady: true } && !Game.isMapScene
            && Game is { HasLoadingScene: false }, 1500);
        yield return road.Frames(10);
        yield return road.Tap((RectTransform)LevelEditor.LevelEditorController.current!.mainUI!.buttonMap!.Transform);
        yield return road.Until("the map is back with the task button's tutorial", () => Game.isMapScene && OnDisplay(MainTask) != null, 1500);
        yield return road.Frames(20);
        yield return road.Shot("map-tutorial-editor", "tutorial-again");
        Assert.True(PointerRoad.OnScreen(PointerRoad.ScreenPoint(MainWindow.Instance!.btnMission!)), "the lifted task button stands off the screen");
        var frame = (GComponent)MainWindow.Instance!.ContentPane!.GetChild("frame")!;
        var label = MainWindow.Instance.btnMissionLabel!;
        yield return road.Tap(MainWindow.Instance.btnMission!);
        yield return road.Until("the tutorial is done, the task button back on the bar and the task window open",
            () => Game.User!.IsCompletedTutorialId(1) && label.Parent == frame && MissionWindow.instance is { IsShowing: true }, 600);
        yield return road.Frames(20);
        yield return road.Shot("map-tutorial-editor", "task-window");
    }

    [Fact]
    public void The_level_editor_opened_under_the_first_tutorial_and_left_keeps_the_task_button_on_the_bar()
    {
        using var lookups = new Game.Tests.Framework.LogCapture("GetChildInGComponent");
        using var stops = new Game.Tests.Framework.LogCapture("no button to tap");
        ShippedProgram.RunRoad("map-tutorial-editor", EditorUnderTheTutorial, 6000, switches: ["--dev"]);
        Assert.Empty(lookups.Lines);
        Assert.Empty(stops.Lines);
    }

    [Fact]
    public void Two_taps_on_tap_to_continue_after_level_one_leave_no_box_over_the_first_tutorial_or_the_build_dialogue()
        => ShippedProgram.RunNewPlayerRoad("map-tutorial-double-tap", DoubleTapAfterLevelOne, 6000);

    [Fact]
    public void A_world_map_box_opened_as_the_map_comes_in_holds_the_first_tutorial_back_until_it_closes()
        => ShippedProgram.RunRoad("map-tutorial-world", WorldMapFirst, FrameBudget);

    [Fact]
    public void The_first_visit_lifts_the_task_button_and_the_build_button_and_a_restart_remembers_them()
    {
        using var lookups = new Game.Tests.Framework.LogCapture("GetChildInGComponent");
        var data = ShippedProgram.RunRoad("map-tutorial-first", FirstVisit, FrameBudget);
        Assert.Empty(lookups.Lines);
        ShippedProgram.RunRoad("map-tutorial-restart", AfterRestart, FrameBudget, runtime => DataFolder.CarryOver(data, runtime));
    }
}
