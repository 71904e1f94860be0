using System.Collections;
using QDRuna.App;
using QDRuna.Home;
using QDRuna.Level;
using QDRuna.UI;

namespace Game.Tests.Window;

/// <summary>
/// A level whose file has lost its boards: its start window takes the life as for any level, the level scene
/// cannot set it up, and the player is back on the map with its whole HUD (the top bar, Tasks and Level) and the
/// life given back.
/// </summary>
[Collection("Window")]
public class UnplayableLevelWindowTests
{
    const int Level = 12;

    static GameManager Game => GameManager.Instance!;

    static IEnumerator Road(PointerRoad road, List<string> seen)
    {
        yield return SavedPlayer.StartAt(road, Level, user => user.EnergyStatus.Energy = 3);
        yield return ShippedProgram.ContinueThroughPopups(road, "the map with its buttons", () => MapHud.Free);
        var user = Game.User!;
        GameConfig.Instance!.GetLevel(Level)!.seeds = null;

        yield return road.Tap(MainWindow.Instance!.btnLeveleasy!);
        yield return road.Until("the start window opens", () => StartGameWindow.instance is { IsShowing: true, btnStart.Touchable: true }, 240);
        yield return road.Frames(20);
        int lives = user.EnergyStatus.Energy;
        yield return road.Tap(StartGameWindow.instance!.btnStart!);
        yield return road.Until("Play takes the life", () => user.EnergyStatus.Energy == lives - 1, 120);
        seen.Add($"Play: lives {lives} → {user.EnergyStatus.Energy}");
        yield return road.Until("the level scene loads", () => Game.isLevelScene, 900);
        yield return road.Until("back on the map", () => Game.isMapScene && !Game.HasLoadingScene, 1500);
        yield return ShippedProgram.CloseWindowsThatOpen(road, "the map again", () => MapHud.Free);
        yield return road.Shot("unplayable-level", "map");
        var hud = MainWindow.Instance!;
        seen.Add($"map: lives {user.EnergyStatus.Energy}, top bar {UserInfoWindow.Instance is { IsShowing: true }}, "
            + $"Tasks {PointerRoad.DrawnOnScreen(hud.btnMission!)}, Level {PointerRoad.DrawnOnScreen(hud.btnLeveleasy!)}, failures {user.failCount}");
    }

    [Fact]
    public void A_level_that_cannot_be_set_up_returns_to_the_whole_map_with_the_life_given_back()
    {
        var seen = new List<string>();
        ShippedProgram.RunRoad("unplayable-level", road => Road(road, seen), 6000);
        Assert.Equal(["Play: lives 3 → 2", "map: lives 3, top bar True, Tasks True, Level True, failures 0"], seen);
    }
}
