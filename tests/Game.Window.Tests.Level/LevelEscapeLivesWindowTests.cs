using System.Collections;
using Platform;
using Platform.Input;
using QDRuna.App;
using QDRuna.Data;
using QDRuna.Home;
using QDRuna.Level;
using QDRuna.UI;
using static Game.Tests.Window.LevelExitRoad;

namespace Game.Tests.Window;

/// <summary>
/// Escape in level 8 of the release profile, from a fresh data folder, counting the lives as the map's counter shows
/// them: Escape pressed as soon as the level shows leaves it before any move, and the life it took comes back; after
/// a move Escape opens the lose-life window, whose continue goes on playing and whose quit keeps the life spent and
/// opens the level's start box again in its retry form, whose close leads to the map. Level 6 opened by the level
/// switch goes by the same rules.
/// </summary>
[Collection("Window")]
public class LevelEscapeLivesWindowTests
{
    static GameManager Game => GameManager.Instance!;

    static bool HudReady => Game.isMapScene && MainWindow.Instance is { uIIsShow: true, shieldButton: false, show.Playing: false }
        && UserInfoWindow.Instance is { IsShowing: true } && FairyUIManager.Instance is { IsHudOpen: true } && !PopupPanelManager.HasPopupOnScreen();

    static bool InLevel => LevelController.Current is { level: not null } && !Game.isMapScene;

    /// <summary>The lives the player has.</summary>
    static int Lives => Game.User!.EnergyStatus.RealEnegy;

    /// <summary>The lives as the map's top bar shows them.</summary>
    static string? ShownLives => UserInfoWindow.Instance?.refrashEnegyTime?.energyNum?.Text;

    static IEnumerator Play(PointerRoad road, string step)
    {
        yield return ShippedProgram.OpenStartWindow(road);
        yield return road.Frames(30);
        yield return road.Tap(StartGameWindow.instance!.btnStart!);
        yield return road.Until(step, () => InLevel, 900);
    }

    static IEnumerator Road(PointerRoad road)
    {
        yield return road.Until("title shows Start", () => CoverPanel.instance?.StartButton is { Visible: true, Alpha: >= 1f } && Game.User != null, 1200);
        Game.User!.LevelStatus = new LevelStatus(Game.User, 8, LevelGroupType.Main);
        yield return road.Tap(CoverPanel.instance!.StartButton!);
        yield return ShippedProgram.ContinueThroughPopups(road, "the map with its buttons", () => HudReady);
        int before = Lives;

        yield return Play(road, "Play starts level 8");
        if (Lives != before - 1) throw new PointerRoad.RoadStop($"the start took {before - Lives} lives");
        yield return road.Until("the level takes moves", () => FreeBoard && LevelController.Current!.CheckQuitLevel(), 900);
        yield return road.Key(Key.Escape);
        yield return road.Until("Escape before a move leaves for the map with no question",
            () => QuitQuestion == null ? HudReady : throw new PointerRoad.RoadStop("the lose-life window opened before any move"), 1500);
        yield return road.Frames(60);
        if (Lives != before || ShownLives != before.ToString(System.Globalization.CultureInfo.InvariantCulture))
            throw new PointerRoad.RoadStop($"{Lives} lives ({ShownLives} shown) after leaving without a move, {before} before the level");

        yield return Play(road, "Play starts level 8 again");
        yield return road.Until("the level takes moves again", () => FreeBoard, 900);
        yield return BoardHand.DragAnySwap(road);
        yield return road.Until("the move is played", () => LevelController.Current!.level!.costMoves > 0 && FreeBoard && LevelController.Current.CheckQuitLevel(), 900);
        yield return road.Key(Key.Escape);
        yield return road.Until("Escape after a move opens the lose-life window", () => InLevel && QuitQuestion != null, 240);
        yield return road.Frames(20);
        yield return road.Tap(QuitQuestion!.btnContinue!);
        yield return road.Until("its continue goes on playing", () => FairyUIManager.HaveWindowPenetrationClick && InLevel && !LevelController.Current!.BePauseGame && FreeBoard, 240);
        int moves = LevelController.Current!.level!.costMoves;
        yield return BoardHand.DragAnySwap(road);
        yield return road.Until("the board takes the next move", () => LevelController.Current!.level!.costMoves > moves, 300);
        yield return road.Until("the board settles", () => FreeBoard && LevelController.Current!.CheckQuitLevel(), 900);
        yield return road.Key(Key.Escape);
        yield return road.Until("Escape opens the window again", () => QuitQuestion != null, 240);
        yield return road.Frames(20);
        yield return road.Tap(QuitQuestion!.btnExit!);
        yield return road.Until("its quit opens the level's start box again in its retry form", () => RetryBox != null, 1500);
        if (Lives != before - 1) throw new PointerRoad.RoadStop($"{Lives} lives after quitting after a move, {before} before the level");
        yield return road.Frames(20);
        yield return road.Tap((RectTransform)RetryBox!.Transform.Find("Frame/btnClose")!);
        yield return road.Until("the box's close leads to the map", () => HudReady, 1500);
    }

    [Fact]
    public void Escape_leaves_level_8_with_the_life_given_back_before_a_move_and_asks_after_one()
        => ShippedProgram.RunRoad("level-escape-lives", Road, 12000);

    /// <summary>Level 6 from the command line in the release profile: after a move Escape asks, and its quit keeps the start's life spent.</summary>
    static IEnumerator SwitchRoad(PointerRoad road, List<string> seen)
    {
        yield return road.Until("level 6 takes moves", () => FreeBoard && Game.CurrLevelStatus?.Level == 6, 3000);
        seen.Add($"lives in the level: {Lives}");
        yield return BoardHand.DragAnySwap(road);
        yield return road.Until("the move is played", () => LevelController.Current!.level!.costMoves > 0 && FreeBoard && LevelController.Current.CheckQuitLevel(), 900);
        yield return road.Key(Key.Escape);
        yield return road.Until("Escape after a move opens the lose-life window", () => InLevel && QuitQuestion != null, 240);
        yield return road.Frames(20);
        yield return road.Tap(QuitQuestion!.btnExit!);
        yield return road.Until("its quit opens the retry box", () => RetryBox != null, 1500);
        yield return road.Frames(20);
        yield return road.Tap((RectTransform)RetryBox!.Transform.Find("Frame/btnClose")!);
        yield return ShippedProgram.ContinueThroughPopups(road, "the box's close leads to the map", () => HudReady);
        yield return road.Frames(30);
        seen.Add($"the map's lives: {ShownLives}");
    }

    [Fact]
    public void Level_6_opened_by_the_level_switch_asks_before_a_quit_after_a_move_and_the_quit_keeps_its_life_spent()
    {
        var seen = new List<string>();
        ShippedProgram.RunRoad("level-switch-escape", road => SwitchRoad(road, seen), 9000, switches: ["--level", "6"]);
        Assert.Equal(["lives in the level: 4", "the map's lives: 4"], seen);
    }
}
