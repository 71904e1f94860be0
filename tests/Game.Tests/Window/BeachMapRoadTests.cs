using System.Collections;
using System.Numerics;
using Platform.UI;
using QDRuna.Activities;
using QDRuna.App;
using QDRuna.Data;
using QDRuna.Home;
using QDRuna.UI;

namespace Game.Tests.Window;

/// <summary>
/// The shipped program in the development profile: the beach party's main popup takes the player onto the beach
/// map, whose HUD shows the castle's progress and reward chests; a tap on the sandcastle opens the next beach level's
/// start box; each won level raises the castle one height until losing the last shovel breaks it.
/// </summary>
[Collection("Window")]
public class BeachMapRoadTests
{
    static GameManager Game => GameManager.Instance!;

    static bool HudReady => Game.isMapScene && MainWindow.Instance is { uIIsShow: true, shieldButton: false, show.Playing: false }
        && UserInfoWindow.Instance is { IsShowing: true } && FairyUIManager.currOpingWindow.Count == 0 && !QDRuna.UI.PopupPanelManager.HasPopupOnScreen();

    static BeachActivityController Beach => ActivityManager.Instance!.GetController<BeachActivityController>(ActivityType.BranchLevelEvent)!;

    static string? Castle => BeachPartyActivityMapController.Current?._castleSpine?.AnimationState?.GetCurrent(0)?.Name;

    static PopupPanel? Open<T>() => UIManager.Instance?.GetHolderByType(UIHolderType.Box) is { } box
        ? box.GameObject.GetComponentsInChildren<PopupPanel>().FirstOrDefault(p => p is T && !p.IsShowingOrHiding()) : null;

    /// <summary>A level of the run played through the activity manager, as the level scene reports it.</summary>
    static void Play(bool win)
    {
        var status = new LevelStatus(Game.User!, Beach.GetNextLevelId(), LevelGroupType.BeachActivity);
        var manager = ActivityManager.Instance!;
        manager.OnLevelStart(status);
        if (win) manager.OnLevelWin(status);
        else manager.OnLevelFaild(status);
    }

    /// <summary>Back on the beach map after a level: the map entry and the map's showing sequence until it has nothing left.</summary>
    static IEnumerator BackOnTheMap(PointerRoad road, string step)
    {
        QDRuna.EventManager.ExecuteEvent(KelEnvController.BeforeEnterMapAnimEvent, false);
        yield return road.Until(step, () => !Beach.CheckBlockMapSceneAutoShow(MapType.BeachParty) && Beach.isBlockDone, 900);
        yield return road.Frames(60);
    }

    static IEnumerator Road(PointerRoad road, List<string> seen)
    {
        yield return road.Until("title shows Start", () => CoverPanel.instance?.StartButton is { Visible: true, Alpha: >= 1f }, 1200);
        yield return road.Tap(CoverPanel.instance!.StartButton!);
        yield return ShippedProgram.ContinueThroughPopups(road, "the map with its buttons", () => HudReady);
        Game.User!.LevelStatus.Reset(41);
        Game.User.LevelStatus.IsPass = true;
        yield return road.Until("the beach party starts for a player past its level", () =>
        {
            Beach.UpdatePeriod();
            Beach.UserModel.isOpenCutsceneTriggered = Beach.UserModel.isOpenCutsceneFinished = true;
            return Beach.GetPeriod() == ActivityPeriod.Started;
        }, 600);
        Beach.UserModel.isBeachSceneOpenCutsceneFinished = true;
        yield return ShippedProgram.CloseWindowsThatOpen(road, "the map past level 40", () => HudReady);
        PopupPanelManager.Current!.ShowBeachActivityMainUI();
        yield return road.Until("the main popup stands", () => Open<BeachActivityMainUI>() != null, 300);
        var ok = Open<BeachActivityMainUI>()!.GetComponentsInChildren<Platform.UI.Widgets.Button>().First(b => b.GameObject.Name == "btnOk");
        yield return road.Tap(ok.GameObject.GetComponent<Platform.RectTransform>()!);
        yield return road.Until("the beach map shows", () => Game.User?.CurrentMap == MapType.BeachParty && KelEnvController.Current?.Status == KelEnvStatus.BeachPartyMap, 900);
        yield return road.Until("the map's showing sequence ends", () => Beach.isBlockDone && BeachActivityMapUI.Instance != null, 900);
        yield return road.Frames(300);
        seen.Add("hud " + (BeachActivityMapUI.Instance?._progressSpine?.AnimationState?.GetCurrent(0)?.Name ?? "none"));
        seen.Add("castle " + Castle);
        yield return road.Shot("beach-map", "castle");

        var part = BeachPartyActivityMapController.Current!._castleHeightCollider!.Groups[0][0];
        var screen = Platform.Rendering.Camera.Main!.WorldToScreenPoint(part.Transform.Position);
        road.TapAt(new Vector2(screen.X, screen.Y));
        yield return road.Until("the castle opens the next level", () => Open<BeachActivityLevelStart>() != null, 300);
        seen.Add("start box");
        Open<BeachActivityLevelStart>()!.OnClose();
        yield return road.Frames(60);

        for (int win = 1; win <= 2; win++)
        {
            Play(true);
            yield return BackOnTheMap(road, "the castle rises after win " + win);
            seen.Add("castle " + Castle);
        }
        yield return road.Shot("beach-map", "castle-raised");
        while (Beach.UserModel.energyLeft > 0) Play(false);
        yield return BackOnTheMap(road, "the castle breaks");
        yield return road.Frames(200);
        seen.Add("castle " + Castle);
        yield return road.Shot("beach-map", "castle-broken");
    }

    [Fact]
    public void The_main_popup_leads_onto_the_beach_map_where_the_castle_starts_levels_rises_with_wins_and_breaks()
    {
        var seen = new List<string>();
        ShippedProgram.RunRoad("beach-map", road => Road(road, seen), 9000, switches: ["--dev"]);
        Assert.Equal(["hud still_0", "castle still1", "start box", "castle still2", "castle still3", "castle still0"], seen);
    }
}
