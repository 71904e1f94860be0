/*
 * Follows one apple tree through the running program: obtained from the test window, planted by a
 * cutscene, then rewarded with water after a won level. The coroutine writes the tree's status at
 * two points and the water gained into a list passed in by the test, which compares that list
 * after the run. Greeting windows can appear between the steps, so the longer waits go through a
 * helper that closes them until the wanted state is reached.
 */
using System.Collections;
using Platform.UI;
using QDRuna.App;
using QDRuna.Data;
using QDRuna.DevTools;
using QDRuna.Economy;
using QDRuna.Home;
using QDRuna.Level;
using QDRuna.UI;

namespace Game.Tests.Window;

/// <summary>
/// The spring trees in the shipped program's development profile: a tree obtained from the test window is planted
/// by its cutscene as the map goes idle, and a won level then adds a drop of water to the player's stock.
/// </summary>
[Collection("Window")]
public class SpringTreeWindowRoadTests
{
    const string Tour = "spring-tree-road";

    static GameManager Game => GameManager.Instance!;

    static SpringTreeController Trees => SpringTreeController.Instance!;

    /// <summary>
    /// The map counts as free only when the main window is shown, unshielded and not animating, the
    /// user bar is up, and no window, popup or tutorial is open.
    /// </summary>
    static bool HudReady => Game.isMapScene && MainWindow.Instance is { uIIsShow: true, shieldButton: false, show.Playing: false }
        && UserInfoWindow.Instance is { IsShowing: true } && FairyUIManager.currOpingWindow.Count == 0 && !QDRuna.UI.PopupPanelManager.HasPopupOnScreen()
        && TutorialManager.Current?.Tutorial == null;

    static TestWindow? Tests => FairyUIManager.currOpingWindow.OfType<TestWindow>().FirstOrDefault(w => w.IsShowing);

    static GObject? Closable => ShippedProgram.CloseGreeting(() => ShippedProgram.FrontWindowClose ?? ShippedProgram.Continue ?? ShippedProgram.FrontNoticeButton);

    /// <summary>Closes what the map greets the player with (popups by the back key) until the condition holds.</summary>
    static IEnumerator CloseOthersUntil(PointerRoad road, string step, Func<bool> condition)
    {
        // Handles at most 60 windows, one per pass; after that the last wait below closes nothing
        // and just polls the condition.
        for (int window = 1; window <= 60; window++)
        {
            yield return road.Until($"{step}, or greeting window {window} can be closed",
                () => condition() || Closable != null || PopupPanelManager.HasPopupOnScreen(), 1500);
            if (condition()) yield break;
            yield return road.Frames(30);
            // The condition may come true during the 30 settling frames, for instance when a
            // cutscene starts; without this second check the next tap would hit what was being
            // waited for.
            if (condition()) yield break;
            // A visible close button goes first; a popup is closed only when there is no such
            // button.
            yield return Closable is { } close ? road.Tap(close) : ShippedProgram.ClosePopup(road);
            yield return road.Frames(30);
        }
        yield return road.Until(step, condition, 1500);
    }

    static IEnumerator Road(PointerRoad road, List<string> seen)
    {
        yield return road.Until("title shows Start", () => CoverPanel.instance?.StartButton is { Visible: true, Alpha: >= 1f } && Game.User != null, 1200);
        var user = Game.User!;
        // Level and finished tutorials are set before Start is tapped, because an open tutorial
        // would keep HudReady false.
        user.LevelStatus = new LevelStatus(user, 12, LevelGroupType.Main);
        user.AddCompletedTutorialId(1);
        user.AddCompletedTutorialId(2);
        yield return road.Tap(CoverPanel.instance!.StartButton!);
        yield return CloseOthersUntil(road, "the map with its buttons", () => HudReady);

        yield return road.Tap(MainWindow.Instance!.btnTest!);
        yield return road.Until("the test window opens", () => Tests != null, 120);
        yield return road.Frames(40);
        yield return road.Tap(Tests!.btnSpringTree!);
        yield return road.Until("the apple tree is obtained", () => Trees.treeDataModel?.GetTree(SpringTreeType.Apple) != null, 60);
        // This reference is kept for the rest of the road, so the later status checks rely on the
        // model changing this same object.
        var tree = Trees.treeDataModel!.GetTree(SpringTreeType.Apple)!;
        seen.Add(tree.status.ToString());

        yield return road.Frames(30);
        yield return road.Shot(Tour, "tree-obtained");
        // Matched by the end of the asset path, so another event cutscene does not satisfy the
        // wait.
        yield return CloseOthersUntil(road, "the planting cutscene plays", () => CutsceneManager.Current?.Get(CutsceneStartType.Event) is { } c
            && c.AssetPath.EndsWith("SpringTree_PlantFirst_Apple.prefab", StringComparison.Ordinal));
        yield return road.Frames(60);
        yield return road.Shot(Tour, "planting");
        yield return CloseOthersUntil(road, "the tree is planted and the map is free", () => tree.status == SpringTreeStatus.Seed && HudReady);
        yield return ShippedProgram.CloseWindowsThatOpen(road, "the planted tree's map", () => HudReady);
        seen.Add(tree.status.ToString());
        // Taken after planting and before the level, so the difference recorded at the end is the
        // level's gain alone: a stock of 5 must become 6 and is noted as "1".
        int stock = Trees.treeDataModel!.waterCount;

        yield return ShippedProgram.OpenStartWindow(road);
        yield return road.Frames(40);
        yield return road.Tap(StartGameWindow.instance!.btnStart!);
        yield return road.Until("the level is in play", () => LevelController.Current is { level: not null } level && level.IsOperatable(true)
            && level.PlayStep == LevelPlayStep.Playing, 1200);
        var engine = QDRuna.Board.Engine.Instance;
        engine.isStable = false;
        LevelController.Current!.level!.CheatWin();
        engine.isStable = true;
        yield return road.Until("the won level adds a drop of water", () => Trees.treeDataModel!.waterCount == stock + 1, 600);
        seen.Add((Trees.treeDataModel!.waterCount - stock).ToString());
    }

    [Fact]
    public void A_tree_from_the_test_window_is_planted_on_the_map_and_a_won_level_adds_a_drop_of_water()
    {
        var seen = new List<string>();
        ShippedProgram.RunRoad(Tour, road => Road(road, seen), 9000, switches: ["--dev"]);
        Assert.Equal(["WaitForPlayPlantCutscene", "Seed", "1"], seen);
    }
}
