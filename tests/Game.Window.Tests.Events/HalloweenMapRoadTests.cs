using System.Collections;
using Platform;
using Platform.Media;
using Platform.UI;
using QDRuna.Activities;
using QDRuna.App;
using QDRuna.Data;
using QDRuna.Home;
using QDRuna.Level;
using QDRuna.UI;

namespace Game.Tests.Window;

/// <summary>
/// The shipped program with its sample schedule, as a player meets the Halloween event: a saved player past level 40
/// arrives on the map on a day the schedule runs the event, the event's main popup opens by itself among the
/// arrival windows, and its OK takes the player onto the Halloween map, which loads with its home status while the
/// top bar shows the candy counter, with the event's full three candies, in the lives button's place. The map's
/// play button opens the event's first level, which introduces its jelly ice with a video before play: the continue
/// button stays locked through the first viewing, and once pressed the level is played by pointer to the win, which
/// back on the event map counts for the period and gives back the candy the level started with. The start box and the
/// level's panel read the event level as its stage and win, and the introduction's screen plays the video's frames.
/// </summary>
[Collection("Window")]
public class HalloweenMapRoadTests
{
    const int PlayerLevel = 41;
    const int BoardSeed = 3;

    static GameManager Game => GameManager.Instance!;

    static HalloweenActivityController Halloween => ActivityManager.Instance!.GetController<HalloweenActivityController>(ActivityType.Halloween_Event_A)!;

    static bool OnTheHalloweenMap => Game.isMapScene && Game.User?.CurrentMap == MapType.Halloween && KelEnvController.Current?.Status == KelEnvStatus.HalloweenMap;

    static IEnumerator Road(PointerRoad road, List<string> seen)
    {
        yield return road.Until("title shows Start", () => CoverPanel.instance?.StartButton is { Visible: true, Alpha: >= 1f } && Game.User != null, 1200);
        Game.User!.LevelStatus = new LevelStatus(Game.User, PlayerLevel, LevelGroupType.Main);
        yield return road.Tap(CoverPanel.instance!.StartButton!);
        yield return road.Until("the map", () => Game.isMapScene, 1500);
        var met = new List<string>();
        yield return ArrivalRoad.MeetTheArrivalWindows(road, met, stop: () => ArrivalRoad.Shown().Any(w => w is HalloweenActivityMainUI));
        yield return road.Until($"the Halloween main popup opens by itself (windows met: {string.Join(", ", met)})", () => Shown<HalloweenActivityMainUI>() != null, 120);
        seen.Add("main popup on arrival, event " + Halloween.GetPeriod());
        yield return road.Shot("halloween-map", "main popup");
        var ok = Shown<HalloweenActivityMainUI>()!.GetComponentsInChildren<Platform.UI.Widgets.Button>().First(b => b.GameObject.Name == "btnOk");
        yield return road.Tap((RectTransform)ok.Transform);
        yield return road.Until("the Halloween map shows", () => OnTheHalloweenMap, 900);
        yield return ShippedProgram.ContinueThroughPopups(road, "the Halloween map's showing sequence ends with its play button",
            () => OnTheHalloweenMap && HalloweenActivityMapUI.Instance?.levelBtn is { ActiveInHierarchy: true } && !PopupPanelManager.HasPopupOnScreen()
                && CutsceneManager.Current?.CheckCutsceneType() != true);
        yield return road.Frames(120);
        seen.Add("map " + Game.User!.CurrentMap);
        seen.Add("status " + KelEnvController.Current!.Status);
        var map = MapManager.Current!;
        var points = map.MapPoints.Values.Where(p => p.id.StartsWith("HalloweenPoint_")).ToList();
        seen.Add($"points {points.Count} on {string.Join(",", points.Where(p => p.Enable).Select(p => p.id))}");
        seen.Add("characters " + string.Join(",", HalloweenActivityMapController._charactorsName.Where(c => map.GetMapCharactorObject(c) is { GameObject.ActiveInHierarchy: true })));
        var bar = UserInfoWindow.Instance!;
        yield return road.Until("the top bar is back", () => bar.btnLife is { } life && life.Y >= 20 && bar.EventEnergyCounter is { } c && c.Y >= 20, 600);
        var counter = Halloween.TopBarCounter!;
        seen.Add("counter " + PointerRoad.LandsIn(PointerRoad.ScreenPoint(counter.Button), counter.Button) + " " + counter.Text
            + " lives " + bar.btnLife!.Visible);
        yield return road.Shot("halloween-map", "event map with the candy counter");

        yield return road.Tap((RectTransform)HalloweenActivityMapUI.Instance!.levelBtn!.Transform);
        yield return road.Until("the event's start box takes presses", () => Shown<LevelStartHalloween>()?.buttonPlay is { Interactable: true }, 600);
        var start = Shown<LevelStartHalloween>()!;
        seen.Add("start header " + start.levelTitle!.GetComponent<Platform.UI.Widgets.Text>()!.Value + " tags "
            + start.GetComponentsInChildren<LevelStartActivityEntry>(true).Count(e => e.GameObject.ActiveInHierarchy));
        yield return road.Shot("halloween-map", "level start");
        SharedRandom.InitState(BoardSeed);
        yield return road.Tap((RectTransform)Shown<LevelStartHalloween>()!.buttonPlay!.Transform);
        yield return road.Until("the level introduces its obstacle", () => Shown<ObstaclesIntroducePanel>() != null, 1500);
        var intro = Shown<ObstaclesIntroducePanel>()!;
        seen.Add("intro " + intro.Item?.descriptionKey + " locked " + !intro.ContinueEnabled);
        var screen = intro.GetComponentsInChildren<VideoStandInFrames>(true).Single();
        var framesSeen = new HashSet<string>();
        for (int frame = 0; frame < 150; frame += 5)
        {
            yield return road.Frames(5);
            if (screen.GetComponent<Platform.UI.Widgets.Image>()?.Sprite?.Name is { } picture) framesSeen.Add(picture);
        }
        seen.Add($"video {screen.Frames.Count} frames, {(framesSeen.Count >= 3 ? "playing" : framesSeen.Count + " shown")}");
        yield return road.Shot("halloween-map", "obstacle introduction");
        yield return road.Until("the first viewing frees the continue button", () => intro.ContinueEnabled, 1200);
        yield return road.Tap((RectTransform)intro._continueButton!.Transform);
        yield return road.Until("the introduction leaves", () => !intro.GameObject.ActiveInHierarchy, 300);
        seen.Add("level " + Game.CurrLevelStatus?.Level + " titled " + ArrivalRoad.PanelTitle());
        yield return road.Shot("halloween-map", "the level titled as its start box");
        yield return ArrivalRoad.PlayToTheWin(road);
        yield return road.Until("the success panel takes a tap", () => SucceedPanel.instance is { TapReady: true }, 3000);
        seen.Add("won by pointer");
        yield return road.Tap(SucceedPanel.instance!.GetChild("ClickGraph")!);
        yield return ShippedProgram.ContinueThroughPopups(road, "back on the Halloween map with the win counted", () => OnTheHalloweenMap
            && HalloweenActivityMapUI.Instance?.levelBtn is { ActiveInHierarchy: true } && CutsceneManager.Current?.CheckCutsceneType() != true);
        yield return ShippedProgram.CloseWindowsThatOpen(road, "the Halloween map stays free after the win", () => OnTheHalloweenMap
            && FairyUIManager.currOpingWindow.Count == 0 && !PopupPanelManager.HasPopupOnScreen() && CutsceneManager.Current?.CheckCutsceneType() != true);
        seen.Add($"period {Halloween.UserModel.period} wins {Halloween.UserModel.winCount} candies {Halloween.UserModel.energyLeft} next {Halloween.GetNextLevelId()}");
        yield return road.Shot("halloween-map", "back on the event map after the win");
    }

    static T? Shown<T>() where T : PopupPanel
        => GameObject.FindObjectsOfType<T>().FirstOrDefault(p => p.GameObject.ActiveInHierarchy && !p.IsShowingOrHiding());

    /// <summary>The level panel's title, in whichever layout the level plays.</summary>
    [Fact]
    public void A_player_past_level_40_meets_the_main_popup_on_arrival_and_plays_the_first_Halloween_level_from_the_event_map()
    {
        var seen = new List<string>();
        ShippedProgram.RunRoad("halloween-map", road => Road(road, seen), 12000,
            afterBoot: runtime => SampleSchedule.ArriveDuring(runtime, ActivityType.Halloween_Event_A));
        Assert.Equal(["main popup on arrival, event Started", "map Halloween", "status " + KelEnvStatus.HalloweenMap, "points 16 on HalloweenPoint_0_0",
            "characters C1,C4", "counter True 3 lives False", "start header Level 1-1 tags 0", "intro video.obstacle.iceblock locked True", "video 6 frames, playing", "level 300001 titled Level 1-1", "won by pointer", "period 0 wins 1 candies 3 next 300002"], seen);
    }
}
