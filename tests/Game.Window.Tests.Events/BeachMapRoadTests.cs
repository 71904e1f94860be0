using System.Collections;
using System.Numerics;
using Platform;
using Platform.UI;
using QDRuna.Activities;
using QDRuna.App;
using QDRuna.Data;
using QDRuna.Home;
using QDRuna.Level;
using QDRuna.UI;

namespace Game.Tests.Window;

/// <summary>
/// The shipped program with its sample schedule, as a player meets the beach party: a saved player past level 40
/// arrives on the map on a day the schedule runs the event, the event's main popup opens by itself among the
/// arrival windows, its OK takes the player onto the beach map, whose HUD shows the castle's progress; a tap on the
/// sandcastle opens the next beach level, which its start box and the level's panel both call by the run's next win
/// ("Level 1"); it is played by pointer to the win, and back on the beach map the
/// castle has risen one height; the overlay's home button leads home.
/// </summary>
[Collection("Window")]
public class BeachMapRoadTests
{
    const int PlayerLevel = 41;
    const int BoardSeed = 5;

    static GameManager Game => GameManager.Instance!;

    static BeachActivityController Beach => ActivityManager.Instance!.GetController<BeachActivityController>(ActivityType.BranchLevelEvent)!;

    static string? Castle => BeachPartyActivityMapController.Current?._castleSpine?.AnimationState?.GetCurrent(0)?.Name;

    static PopupPanel? Open<T>() => UIManager.Instance?.GetHolderByType(UIHolderType.Box) is { } box
        ? box.GameObject.GetComponentsInChildren<PopupPanel>().FirstOrDefault(p => p is T && !p.IsShowingOrHiding()) : null;

    static bool OnTheBeachMap => Game.isMapScene && Game.User?.CurrentMap == MapType.BeachParty && KelEnvController.Current?.Status == KelEnvStatus.BeachPartyMap;

    /// <summary>The beach map with its HUD up and nothing over it: its showing sequence has nothing left to show.</summary>
    static bool MapFree => OnTheBeachMap && Beach.isBlockDone && BeachActivityMapUI.Instance != null && FairyUIManager.currOpingWindow.Count == 0
        && !PopupPanelManager.HasPopupOnScreen();

    static IEnumerator Road(PointerRoad road, List<string> seen)
    {
        yield return road.Until("title shows Start", () => CoverPanel.instance?.StartButton is { Visible: true, Alpha: >= 1f } && Game.User != null, 1200);
        Game.User!.LevelStatus = new LevelStatus(Game.User, PlayerLevel, LevelGroupType.Main);
        yield return road.Tap(CoverPanel.instance!.StartButton!);
        yield return road.Until("the map", () => Game.isMapScene, 1500);
        var met = new List<string>();
        yield return ArrivalRoad.MeetTheArrivalWindows(road, met, stop: () => ArrivalRoad.Shown().Any(w => w is BeachActivityMainUI));
        yield return road.Until($"the beach party's main popup opens by itself (windows met: {string.Join(", ", met)})", () => Open<BeachActivityMainUI>() != null, 120);
        seen.Add("main popup on arrival");
        yield return road.Shot("beach-map", "main-popup");
        var ok = Open<BeachActivityMainUI>()!.GetComponentsInChildren<Platform.UI.Widgets.Button>().First(b => b.GameObject.Name == "btnOk");
        yield return road.Tap((Platform.RectTransform)ok.Transform);
        yield return road.Until("the beach map shows", () => OnTheBeachMap, 900);
        yield return ShippedProgram.CloseWindowsThatOpen(road, "the beach map's showing sequence ends with the castle standing", () => MapFree && Castle != null);
        seen.Add("hud " + (BeachActivityMapUI.Instance?._progressSpine?.AnimationState?.GetCurrent(0)?.Name ?? "none"));
        seen.Add("castle " + Castle);
        seen.Add(HomeWindowOnTheMap());
        seen.Add(Standing() + " " + Dressed());
        yield return road.Shot("beach-map", "castle");

        var part = BeachPartyActivityMapController.Current!._castleHeightCollider!.Groups[0][0];
        road.TapAt(Screen(part.Transform.Position));
        yield return road.Until("the castle opens the next level", () => (Open<BeachActivityLevelStart>() as BeachActivityLevelStart)?.buttonPlay is { Interactable: true }, 300);
        seen.Add("start box " + ((BeachActivityLevelStart)Open<BeachActivityLevelStart>()!).levelTitle!.GetComponent<Platform.UI.Widgets.Text>()!.Value);
        yield return road.Frames(30);
        SharedRandom.InitState(BoardSeed);
        yield return road.Tap((Platform.RectTransform)((BeachActivityLevelStart)Open<BeachActivityLevelStart>()!).buttonPlay!.Transform);
        yield return road.Until("the beach level is in play", () => LevelController.Current is { level: not null } level && level.IsOperatable(true)
            && level.PlayStep == LevelPlayStep.Playing, 1500);
        seen.Add("level " + Game.CurrLevelStatus?.Level + " titled " + ArrivalRoad.PanelTitle());
        yield return ArrivalRoad.PlayToTheWin(road);
        yield return road.Until("the success panel takes a tap", () => SucceedPanel.instance is { TapReady: true }, 3000);
        yield return road.Tap(SucceedPanel.instance!.GetChild("ClickGraph")!);
        yield return ShippedProgram.ContinueThroughPopups(road, "back on the beach map, the map's own sequence raises the castle",
            () => OnTheBeachMap && Beach.isBlockDone && Castle == "still2");
        yield return ShippedProgram.CloseWindowsThatOpen(road, "the beach map stays free after the win", () => MapFree);
        seen.Add("castle " + Castle);
        yield return road.Until("the top bar and the overlay's home button are back", () => UserInfoWindow.Instance?.btnGold is { Y: >= 20 }
            && BeachActivityMapUI.Instance is { } ui && ui.IsActive() && !ui.IsShowAnimation()
            && OnScreen(PointerRoad.ScreenPoint((Platform.RectTransform)ui.Transform.Find("btnHome")!)), 1800);
        yield return road.Frames(60);
        yield return road.Shot("beach-map", "castle-after-a-won-level");

        yield return road.Tap((Platform.RectTransform)BeachActivityMapUI.Instance!.Transform.Find("btnHome")!);
        yield return road.Until("the home map", () => Game.User?.CurrentMap == MapType.House && Game.isMapScene, 1500);
        yield return ShippedProgram.CloseWindowsThatOpen(road, "the home map with its buttons back", () => Game.User?.CurrentMap == MapType.House && MapHud.Free);
        var mission = PointerRoad.ScreenPoint(MainWindow.Instance!.btnMission!);
        seen.Add("home buttons " + (OnScreen(mission) && PointerRoad.LandsIn(mission, MainWindow.Instance.btnMission!)));
    }

    static bool OnScreen(Vector2 point) => point is { X: > 0 and < 1280, Y: > 0 and < 720 };

    static IReadOnlyList<string> BeachCharactors => [.. BeachPartyActivityMapController.Current!.CharactorNames()];

    static Platform.Animation.SkeletonAnimation? Figure(string name)
        => MapManager.Current?.GetMapCharactorObject(name)?.GetComponentInChildren<Platform.Animation.SkeletonAnimation>(true);

    /// <summary>Who of the beach characters is drawn in view.</summary>
    static string Standing()
    {
        var screen = Platform.Runtime.Current.Screen;
        return "standing " + string.Join(",", BeachCharactors.Where(n => Figure(n) is { GameObject.ActiveInHierarchy: true } figure
            && Screen(figure.Transform.Position) is { X: > 0, Y: > 0 } at && at.X < screen.Width && at.Y < screen.Height));
    }

    /// <summary>Who of the beach characters wears the beach skin.</summary>
    static string Dressed() => "dressed " + string.Join(",", BeachCharactors.Where(n
        => Figure(n)?.Skeleton?.Skin?.Name == MapObject.FigureSkinName(BeachPartyActivityMapController.BeachSkin)));

    static Vector2 Screen(Vector3 world)
    {
        var screen = Platform.Rendering.Camera.Main!.WorldToScreenPoint(world);
        return new Vector2(screen.X, screen.Y);
    }

    /// <summary>On the beach map the home window's widgets are out and the overlay's buttons take the presses.</summary>
    static string HomeWindowOnTheMap()
    {
        var main = MainWindow.Instance!;
        var home = (Platform.RectTransform)BeachActivityMapUI.Instance!.Transform.Find("btnHome")!;
        return $"home window out {!main.uIIsShow && !OnScreen(PointerRoad.ScreenPoint(main.btnMission!)) && !OnScreen(PointerRoad.ScreenPoint(main.btnLeveleasy!))}"
            + $" toolkit over the overlay's home button {PointerRoad.HitAt(PointerRoad.ScreenPoint(home))?.Name ?? "nothing"}";
    }

    /// <summary>The level panel's title, in whichever layout the level plays.</summary>
    /// <summary>
    /// The development profile writes the log lines the release profile keeps quiet: from the main popup's OK until
    /// the beach map stands free, with its chests' check marks set, the map logs no error.
    /// </summary>
    [Fact]
    public void The_beach_map_shows_its_chests_without_an_error_line()
    {
        var errors = new List<string>();
        string checks = "";
        void Hear(LogLevel level, string line) { if (level == LogLevel.Error) errors.Add(line); }
        IEnumerator Road(PointerRoad road)
        {
            yield return SavedPlayer.StartAt(road, PlayerLevel);
            yield return road.Until("the map", () => Game.isMapScene, 1500);
            yield return ArrivalRoad.MeetTheArrivalWindows(road, [], stop: () => ArrivalRoad.Shown().Any(w => w is BeachActivityMainUI));
            yield return road.Until("the beach party's main popup", () => Open<BeachActivityMainUI>() != null, 120);
            Log.AddSink(Hear);
            var ok = Open<BeachActivityMainUI>()!.GetComponentsInChildren<Platform.UI.Widgets.Button>().First(b => b.GameObject.Name == "btnOk");
            yield return road.Tap((Platform.RectTransform)ok.Transform);
            yield return road.Until("the beach map shows", () => OnTheBeachMap, 900);
            yield return ShippedProgram.CloseWindowsThatOpen(road, "the beach map stands free", () => MapFree && Castle != null);
            yield return road.Frames(30);
            Log.RemoveSink(Hear);
            checks = string.Join(",", BeachActivityMapUI.Instance!._rewards.Select(r => r._checkSpine?.AnimationState?.GetCurrent(0)?.Name ?? "none"));
        }
        ShippedProgram.RunRoad("beach-map-log", Road, 6000, afterBoot: runtime => SampleSchedule.ArriveDuring(runtime, ActivityType.BranchLevelEvent), switches: ["--dev"]);
        Assert.Equal("still_0,still_0,still_0", checks);
        Assert.Empty(errors);
    }

    [Fact]
    public void A_player_past_level_40_meets_the_main_popup_on_arrival_and_plays_a_beach_level_from_the_castle()
    {
        var seen = new List<string>();
        ShippedProgram.RunRoad("beach-map", road => Road(road, seen), 12000,
            afterBoot: runtime => SampleSchedule.ArriveDuring(runtime, ActivityType.BranchLevelEvent));
        Assert.Equal(["main popup on arrival", "hud still_0", "castle still1", "home window out True toolkit over the overlay's home button nothing",
            "standing C1,C6,C16,C10 dressed C1,C6", "start box Level 1", "level 200001 titled Level 1", "castle still2", "home buttons True"], seen);
    }
}
