using System.Collections;
using System.Numerics;
using Platform.Rendering;
using Platform.UI.Widgets;
using QDRuna.Activities;
using QDRuna.App;
using QDRuna.Data;
using QDRuna.Level;
using QDRuna.UI;
using QDRuna.Utils;
using RectTransform = Platform.RectTransform;

namespace Game.Tests.Window;

/// <summary>
/// A player at level 6 on the map of the shipped program with the sample schedule: the guitar player walks about
/// the house and a tap on the carriage opens the lucky popup, which its close button closes. With a guitar streak of
/// 2, quitting the level after a move shows the guitar warning in place of the quit window; keeping on plays on.
/// </summary>
[Collection("Window")]
public class GuitarAndCarriageWindowTests
{
    const string Shots = "guitar-carriage";

    static GameManager Game => GameManager.Instance!;

    /// <summary>Samples the guitar player every frame: the states it went through and how far its body walked.</summary>
    sealed class PlayerWatcher : Platform.Behaviour
    {
        public readonly HashSet<GuitarNPCController.ActionState> states = [];
        public float moved;
        Vector3? _last;

        protected override void Update()
        {
            if (GuitarStreakActivityMapItem.Instance?.guitarNPC is not { NPCObj: { } body } npc) return;
            states.Add(npc.CurrentState);
            // The way walked, summed: two idle spots near each other make a short walk, but a walk all the same.
            if (_last is { } last && npc.CurrentState == GuitarNPCController.ActionState.Walk) moved += Vector3.Distance(last, body.Transform.Position);
            _last = body.Transform.Position;
        }
    }

    static T? Shown<T>() where T : PopupPanel
        => Platform.GameObject.FindObjectOfType<T>() is { GameObject.ActiveInHierarchy: true } popup && !popup.IsShowingOrHiding() ? popup : null;

    static RectTransform CloseOf(PopupPanel popup)
        => (RectTransform)popup.GetComponentsInChildren<Button>().First(b => b.GameObject.Name == PopupPanel.CloseButtonName).Transform;

    [Fact]
    public void The_guitar_player_walks_and_the_carriage_opens_the_lucky_popup()
    {
        var met = new List<string>();
        PlayerWatcher? watch = null;
        bool popupFromCarriage = false, warned = false, playsOn = false;
        IEnumerator Road(PointerRoad road)
        {
            yield return road.Until("title shows Start", () => CoverPanel.instance?.StartButton is { Visible: true, Alpha: >= 1f } && Game.User != null, 1200);
            Game.User!.LevelStatus = new LevelStatus(Game.User, 6, LevelGroupType.Main);
            yield return road.Tap(CoverPanel.instance!.StartButton!);
            yield return road.Until("the map", () => Game.isMapScene, 1500);
            yield return ArrivalRoad.MeetTheArrivalWindows(road, met);
            Platform.SharedRandom.InitState(11);
            watch = new Platform.GameObject("PlayerWatcher").AddComponent<PlayerWatcher>();
            Platform.EngineObject.DontDestroyOnLoad(watch.GameObject);
            yield return road.Until("the guitar player walks", () => watch.states.Contains(GuitarNPCController.ActionState.Walk) && watch.moved > 0.5f, 3000);
            yield return road.Shot(Shots, "walking");
            // An event whose opening cutscene waits its turn greets the player later, perhaps while the road taps the
            // carriage: that window is closed first and the carriage tapped again, as a player would.
            for (int tap = 1; Shown<LuckyStreakActivityMainUI>() == null; tap++)
            {
                if (tap > 4) throw new PointerRoad.RoadStop("the carriage never opened the lucky popup");
                yield return ArrivalRoad.MeetTheArrivalWindows(road, met);
                Vector3 Carriage() => LuckyStreakCarriage.Instance!.Transform.Position + new Vector3(0, 0.2f, 0);
                yield return MapScroll.BringIntoView(road, Carriage);
                road.TapAt(MapScroll.ScreenOf(Carriage()));
                int covered = 0;
                yield return road.Until("the carriage opens the lucky popup, or an event's window comes first",
                    () => Shown<LuckyStreakActivityMainUI>() != null || (ArrivalRoad.Shown().Any(w => w is not LuckyStreakActivityMainUI) && ++covered >= 30), 300);
            }
            popupFromCarriage = true;
            yield return road.Frames(30);
            yield return road.Shot(Shots, "lucky-popup");
            yield return road.Tap(CloseOf(Shown<LuckyStreakActivityMainUI>()!));
            yield return road.Until("the lucky popup closes", () => Platform.GameObject.FindObjectOfType<LuckyStreakActivityMainUI>() is not { GameObject.ActiveInHierarchy: true }, 300);

            ActivityManager.Instance!.GetController<GuitarStreakActivityController>(ActivityType.DailyEvent_GuitarStreak)!.UserModel.streakCount = 2;
            yield return ArrivalRoad.MeetTheArrivalWindows(road, met);
            yield return ArrivalRoad.PlayFromTheMap(road, 6);
            int moves = LevelController.Current!.level!.costMoves;
            yield return BoardHand.DragAnySwap(road);
            yield return road.Until("a move is made and the back key may quit", () => LevelController.Current!.level!.costMoves > moves && LevelController.Current.CheckQuitLevel(), 600);
            // The sample schedule's small planes would warn first, inside the quit window.
            ActivityManager.Instance.RemoveController(ActivityType.SmallPlane);
            yield return road.Key(Platform.Input.Key.Escape);
            yield return road.Until("the quit-level window asks", () => LifeExitWindow.Instance is { isOpen: true, IsShowing: true, bantou.Touchable: true }, 240);
            yield return road.Tap(LifeExitWindow.Instance!.btnExit!);
            yield return road.Until("the guitar warning shows in place of the quit window",
                () => Shown<GuitarStreakPomptAddFive>() != null && LifeExitWindow.Instance is { isOpen: false } && Platform.Time.TimeScale > 0, 300);
            warned = true;
            yield return road.Shot(Shots, "guitar-warning");
            var keepOn = (RectTransform)Shown<GuitarStreakPomptAddFive>()!.GetComponentsInChildren<Button>().First(b => b.GameObject.Name == GuitarStreakPomptAddFive.ContinueButtonName).Transform;
            yield return road.Tap(keepOn);
            yield return road.Until("keeping on goes back to the board", () => Platform.GameObject.FindObjectOfType<GuitarStreakPomptAddFive>() is not { GameObject.ActiveInHierarchy: true }
                && LevelController.Current is { BePauseGame: false } level && level.IsOperatable(true), 300);
            playsOn = true;
        }
        ShippedProgram.RunRoad(Shots, Road, 12000, EventSchedule.AllAtOnce);
        Assert.True(watch!.moved > 0.5f);
        Assert.True(popupFromCarriage);
        Assert.True(warned);
        Assert.True(playsOn);
    }
}
