using System.Collections;
using Platform;
using Platform.UI.Widgets;
using QDRuna.Activities;
using QDRuna.App;
using QDRuna.Data;
using QDRuna.Home;
using QDRuna.Level;
using QDRuna.UI;

namespace Game.Tests.Window;

/// <summary>
/// A player at level 8 on the house map of the shipped program with the sample schedule's Christmas run wins a
/// counted level; back on the map the calendar opens by itself with its buttons off, strikes day 1, shows the
/// day's reward picture until the player taps it, closes and plays day 1's cutscene; the decorated objects of
/// the Christmas map object wear their Christmas looks, the one whose threshold the progress has not reached its plain one.
/// </summary>
[Collection("Window")]
public class ChristmasCalendarWindowRoadTests
{
    const string Shots = "christmas-calendar";

    static GameManager Game => GameManager.Instance!;


    static ChristmasLoginActivityController Christmas => ActivityManager.Instance!.GetController<ChristmasLoginActivityController>(ActivityType.ChristmasLogin)!;

    static ChristmasLoginActivityMainUI? Calendar => GameObject.FindObjectOfType<ChristmasLoginActivityMainUI>() is { GameObject.ActiveInHierarchy: true } calendar
        && !calendar.IsShowingOrHiding() ? calendar : null;

    static bool CalendarUp => GameObject.FindObjectOfType<ChristmasLoginActivityMainUI>() is { GameObject.ActiveInHierarchy: true };

    /// <summary>Samples every frame whether the day's cutscene is playing.</summary>
    sealed class CutsceneWatcher : Behaviour
    {
        public string path = "";
        public bool played;

        protected override void Update() => played |= path.Length > 0 && CutsceneManager.Current?.Has(path, true) == true;
    }

    sealed class Seen
    {
        public readonly List<string> steps = [];
        public readonly List<string> looks = [];
        public bool buttonsOff;
        public CutsceneWatcher? cutscene;
    }

    static IEnumerator Road(PointerRoad road, Seen seen)
    {
        var met = new List<string>();
        yield return road.Until("title shows Start", () => CoverPanel.instance?.StartButton is { Visible: true, Alpha: >= 1f } && Game.User != null, 1200);
        Game.User!.LevelStatus = new LevelStatus(Game.User, 8, LevelGroupType.Main);
        Game.User.AddCompletedTutorialId(1);
        Game.User.AddCompletedTutorialId(2);
        yield return road.Tap(CoverPanel.instance!.StartButton!);
        yield return road.Until("the map", () => Game.isMapScene, 1500);
        yield return ArrivalRoad.MeetTheArrivalWindows(road, met);
        seen.steps.Add("claimed before the win " + Christmas.UserModel.alreadyGetCount);
        // The player has met the wheel before: its first-time tip does not cover the spin button.
        ActivityManager.Instance!.GetController<TurntableActivityController>(ActivityType.Turntable)!.UserModel.tutor = true;
        SharedRandom.InitState(8);
        yield return ArrivalRoad.PlayFromTheMap(road);
        yield return ArrivalRoad.PlayToTheWin(road);
        yield return road.Until("the success panel takes a tap", () => SucceedPanel.instance is { TapReady: true }, 2400);
        seen.steps.Add("claimed at the win " + Christmas.UserModel.alreadyGetCount);
        yield return road.Tap(SucceedPanel.instance!.GetChild("ClickGraph")!);
        yield return road.Until("the turntable card opens the wheel", () => TurntableActivityMainUI.Instance is { IsShowing: true }, 1500);
        yield return road.Frames(60);
        // Spin, then Collect on the same button once the wheel has stopped; taps while it turns do nothing.
        for (int tap = 0; tap < 8 && TurntableActivityMainUI.Instance is { IsShowing: true } wheel; tap++)
        {
            yield return road.Tap(wheel.SpinButton!);
            yield return road.Frames(120);
        }
        yield return ShippedProgram.ContinueThroughPopups(road, "back on the map", () => Game.isMapScene);

        // The calendar is left to the road from the moment it starts to show: its strike follows its show at once.
        yield return ArrivalRoad.MeetTheArrivalWindows(road, met, stop: () => CalendarUp);
        yield return road.Until("the calendar opens by itself", () => Calendar != null, 1200);
        var calendar = Calendar!;
        seen.steps.Add("forced " + calendar.IsForcePopup);
        seen.buttonsOff = calendar.GetComponentsInChildren<Button>(true).Where(b => b.GameObject.Name is "btnClose" or "normalPlayBtn").All(b => !b.Interactable);
        var mark = calendar.loginItems[0].markSpine!;
        yield return road.Until("day 1 is struck", () => mark.AnimationState?.GetCurrent(0)?.Name == ChristmasLoginActivityMainUI.StrikeAnim, 120);
        seen.steps.Add("struck");
        yield return road.Shot(Shots, "strike");
        yield return road.Until("the day's reward picture shows", () => calendar.rewardObj is { ActiveInHierarchy: true }, 300);
        seen.steps.Add("reward " + calendar.rewardSpine!.Skeleton?.Skin?.Name);
        yield return road.Frames(30);
        yield return road.Shot(Shots, "reward");

        var watcher = new GameObject("CutsceneWatcher").AddComponent<CutsceneWatcher>();
        EngineObject.DontDestroyOnLoad(watcher.GameObject);
        watcher.path = Christmas.GetWillPlayCutScenePath(1)!;
        seen.cutscene = watcher;
        yield return road.Tap((RectTransform)calendar.rewardObj!.Transform);
        yield return road.Until("the calendar closes", () => calendar is not { GameObject.ActiveInHierarchy: true }, 300);
        yield return road.Until("day 1's cutscene plays", () => watcher.played, 600);
        seen.steps.Add("cutscene");
        yield return road.Shot(Shots, "cutscene");

        foreach (var decorated in ChristmasActivityMapController.Current!.GetComponentsInChildren<ChristmasMapObejct>(true))
        {
            var look = decorated.GetComponent<MapEnviromentObject>()!;
            seen.looks.Add($"{decorated.GameObject.Name} {look.CurrentSkinIndex} {look.CurrSkin?.ActiveInHierarchy}");
        }
        yield return ShippedProgram.ContinueThroughPopups(road, "the map is free again", () => Game.isMapScene && !PopupPanelManager.HasPopupOnScreen());
        yield return road.Shot(Shots, "decorated-map");
    }

    [Fact]
    public void A_counted_win_opens_the_calendar_which_strikes_the_day_shows_its_reward_and_plays_its_cutscene()
    {
        var seen = new Seen();
        ShippedProgram.RunRoad(Shots, road => Road(road, seen), 12000, EventSchedule.AllAtOnce);
        Assert.Equal(["claimed before the win 0", "claimed at the win 1", "forced True", "struck", "reward 1", "cutscene"], seen.steps);
        Assert.True(seen.buttonsOff, "the forced calendar's buttons are off");
        Assert.Equal(["XmasPine 1 True", "XmasWreath 1 True", "XmasSnowman 1 True", "XmasGifts 0 True"], seen.looks);
    }
}
