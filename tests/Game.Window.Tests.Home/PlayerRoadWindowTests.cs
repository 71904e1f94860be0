using System.Collections;
using System.Numerics;
using Engine.Tests.Window;
using Platform;
using Platform.Input;
using Platform.UI;
using QDRuna.App;
using QDRuna.Board;
using QDRuna.Economy;
using QDRuna.Home;
using QDRuna.Level;
using QDRuna.UI;

namespace Game.Tests.Window;

/// <summary>
/// The shipped program booted as the desktop starts it, in its default 1280 × 720 window from a fresh data folder,
/// played only through pointer positions and keys: the title's Start, the star counter's window, the task window
/// opened and closed, level 1 entered from the map and won by dragging pieces, the success panel's tap back to the
/// map, the map's tutorials on the task button and the build button, the first build paid with the won star through its cutscene and dialogue, and the quit box on Escape.
/// </summary>
[Collection("Window")]
public class PlayerRoadWindowTests
{
    const string Shot = "player-road";
    /// <summary>The folder of the road's screen tour: a picture of each screen it passes.</summary>
    const string Tour = "screen-tour";
    /// <summary>
    /// The won level's show on the fixed step: the congratulation, then the bonus, whose cascades may make new bombs
    /// that go off in turn until the game's own bound (level 1 has no skip).
    /// </summary>
    static readonly int EndShowFrames = (int)((LevelController.MaxBonusShowSeconds + 10) / WindowCapture.Step);
    static readonly int FrameBudget = 12000 + EndShowFrames;
    /// <summary>The level's boards come from this seed, so every run plays the same level 1.</summary>
    const int BoardSeed = 20261228;
    const string FirstTask = "T_EntranceCleanPath";
    const string FirstDecor = "EntrancePath";

    static GameManager Game => GameManager.Instance!;

    /// <summary>The named map tutorial is on screen with its button lifted above the mask.</summary>
    static bool Tutorial(string name) => TutorialManager.Current?.Tutorial is { clickTarget: not null } t && t.GameObject.Name == name
        && t.tutorialWindow is { maskBg.Visible: true };

    static T? Open<T>() where T : FairyWindonBase => FairyUIManager.currOpingWindow.OfType<T>().FirstOrDefault(w => w.IsShowing);

    static IEnumerator Road(PointerRoad road)
    {
        yield return road.Until("title shows Start", () => CoverPanel.instance?.StartButton is { Visible: true, Alpha: >= 1f }, 1200);
        yield return road.Shot(Tour, "title");
        yield return road.Tap(CoverPanel.instance!.StartButton!);
        yield return road.Until("the map with its buttons", () => MapHud.Free, 900);
        yield return road.Shot(Tour, "map");

        yield return road.Tap(UserInfoWindow.Instance!.btnStar!);
        yield return road.Until("the star window opens", () => Open<StarButtonWindow>() != null, 120);
        yield return road.Frames(60);
        yield return road.Tap(Open<StarButtonWindow>()!.ContentPane!);
        yield return road.Until("the star window closes", () => Open<StarButtonWindow>() == null && MapHud.Free, 240);

        yield return road.Tap(MainWindow.Instance!.btnMission!);
        yield return road.Until("the task window opens", () => MissionWindow.instance is { IsShowing: true, banAllButton: false }, 240);
        yield return road.Frames(20);
        yield return road.Shot(Tour, "task-window");
        yield return road.Tap(MissionWindow.instance!.ContentPane!, "frame/closeButton");
        yield return road.Until("the task window closes onto the normal map",
            () => MissionWindow.instance is not { IsShowing: true } && KelEnvController.Current?.Status == KelEnvStatus.Normal && MapHud.Free, 300);

        yield return road.Tap(MainWindow.Instance!.btnLeveleasy!);
        yield return road.Until("the start window opens", () => StartGameWindow.instance is { IsShowing: true, btnStart.Touchable: true }, 240);
        yield return road.Frames(30);
        yield return road.Shot(Tour, "level-start-window");
        SharedRandom.InitState(BoardSeed);
        yield return road.Tap(StartGameWindow.instance!.btnStart!);
        yield return road.Until("level 1 in play", () => LevelController.Current is { level: not null } level && level.IsOperatable(true), 900);
        yield return PlayToTheWin(road);

        yield return road.Until("the level-end show ends", () => SucceedPanel.instance != null || LevelController.Current is { JammingStep: JammingTimeStep.Ended }, EndShowFrames);
        yield return road.Until("the success panel takes a tap", () => SucceedPanel.instance is { TapReady: true }, 900);
        yield return road.Shot(Tour, "success-panel");
        yield return road.Tap(SucceedPanel.instance!.GetChild("ClickGraph")!);
        yield return ShotOnceShown(road, "loading-to-the-map", () => NewLoadingPanel.Instance != null, 300);
        yield return road.Until("the map with the won star shows the task button's tutorial",
            () => Tutorial("1.MainTaskTutorial") && Game.User!.StarInfo.Star == 1 && UserInfoWindow.Instance!.starsNum!.Text == "1", 1500);
        yield return road.Frames(20);
        yield return road.Shot(Tour, "map-tutorial-task-button");

        yield return road.Tap(MainWindow.Instance!.btnMission!);
        yield return road.Until("the task window offers the first build under its tutorial",
            () => MissionWindow.instance is { IsShowing: true, banAllButton: false, oldOneList.Count: > 0 } && Tutorial("2.MissionBuildTutorial"), 600);
        yield return road.Shot(Tour, "map-tutorial-build-button");
        var decorBefore = MapManager.Current!.GetMapEnviromentObject(FirstDecor)!.CurrentSkinIndex;
        yield return road.Tap(MissionWindow.instance!.oldOneList[0].btnBuild!);
        yield return road.Until("the build cutscene plays its dialogue", () => DialoguePanel.instance != null, 900);
        yield return ShippedProgram.TapThroughDialogue(road, () => TaskFinished, line => road.Shot(Tour, $"dialogue-line-{line}"));
        yield return ShippedProgram.ContinueThroughPopups(road, "the decor is built, the star spent and the map back",
            () => MapManager.Current!.GetMapEnviromentObject(FirstDecor)!.CurrentSkinIndex != decorBefore
                  && Game.User!.StarInfo.Star == 0 && UserInfoWindow.Instance!.starsNum!.Text == "0" && MapHud.Free, tour: Tour);
        yield return road.Shot(Tour, "map-after-first-build");

        yield return road.Key(Key.Escape);
        yield return road.Until("Escape opens the quit box", () => ExitGameWindow.Instance is { isOpen: true, IsShowing: true }, 240);
        yield return road.Frames(30);
        yield return road.Shot(Tour, "quit-box");
        yield return road.Key(Key.Escape);
        yield return road.Until("Escape again closes the quit box", () => ExitGameWindow.Instance is not { isOpen: true } && MapHud.Free, 240);

        yield return road.Tap(UserInfoWindow.Instance!.btnGold!);
        yield return road.Until("the coin button opens the shop", () => ShopAllWindow2.Instance is { IsShowing: true }, 240);
        yield return road.Frames(40);
        yield return road.Shot(Tour, "shop");
        yield return road.Key(Key.Escape);
        yield return road.Until("Escape closes the shop", () => ShopAllWindow2.Instance is not { IsShowing: true } && MapHud.Free, 240);

        yield return road.Tap(UserInfoWindow.Instance!.btnLife!);
        yield return road.Until("the lives button opens the lives window", () => Open<LifeFullWindow>() != null, 240);
        yield return road.Frames(40);
        yield return road.Shot(Tour, "lives-window");
        yield return road.Key(Key.Escape);
        yield return road.Until("Escape closes the lives window", () => Open<LifeFullWindow>() == null && MapHud.Free, 240);
    }

    /// <summary>
    /// Plays until the level is won: a tutor step that teaches a swap gets that swap, one that shows a message gets
    /// a tap (its continue button when it shows one), otherwise the engine's first possible swap is dragged. The
    /// mid-play shot waits for the first special piece the swaps form.
    /// </summary>
    static IEnumerator PlayToTheWin(PointerRoad road)
    {
        bool shotWithSpecial = false;
        for (int move = 1; ; move++)
        {
            yield return road.Until($"the board takes move {move} or the level is won", () => Won || BoardHand.TutorStep != null || BoardHand.Playable, 900);
            if (Won && !shotWithSpecial) throw new PointerRoad.RoadStop("level 1: won before a special piece stood on the board for the mid-play shot");
            if (Won) yield break;
            if (move > 40) throw new PointerRoad.RoadStop("level 1: not won within 40 moves");
            if (!shotWithSpecial && BoardHand.TutorStep == null && BoardHand.SpecialOnBoard)
            {
                yield return road.Shot(Tour, "level-mid-play");
                shotWithSpecial = true;
            }
            yield return BoardHand.Act(road, towardGoals: true);
            yield return road.Frames(4);
        }
    }

    /// <summary>A shot of a screen that may pass quickly: taken 30 frames after it shows, skipped when it does not show within the frames.</summary>
    static IEnumerator ShotOnceShown(PointerRoad road, string name, Func<bool> shown, int frames)
    {
        for (int waited = 0; waited < frames; waited++)
        {
            if (shown())
            {
                yield return road.Frames(30);
                yield return road.Shot(Tour, name);
                yield break;
            }
            yield return null;
        }
    }

    static bool Won => LevelController.Current is { level: { isComplete: true } } || SucceedPanel.instance != null;

    static bool TaskFinished => Game.User?.GetTaskInfo(FirstTask).Status == QDRuna.Home.TaskStatus.Finish;

    [Fact]
    public void A_new_player_plays_the_first_level_builds_with_its_star_and_opens_the_quit_box_by_pointer_and_keys()
        => ShippedProgram.RunRoad(Shot, Road, FrameBudget);
}
