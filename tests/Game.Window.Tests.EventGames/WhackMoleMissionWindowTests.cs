/*
 * One mission's progress is followed from a played level to its claimed reward. Road leaves the
 * red mission five short before the level starts, PlayToTheWin makes moves until the level is won,
 * and the success panel's bar is sampled while it fills; back on the map the road opens the
 * mission window and taps the mission's card. What it reads goes into locals declared outside the
 * coroutine, and the assertions check them after ShippedProgram.RunRoad has returned.
 */
using System.Collections;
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
/// A player at level 8 arrives on the map of the shipped program with the sample schedule, the whack-a-mole event
/// running with "collect red pieces" five pieces short among today's missions. The won level's panel shows the
/// mission's bar filling from where it stood; back on the map the event's button, the round's mission button and the
/// card claim the reached mission, once the event's first opening of the mission window has shown its hammer rewards' tutorial.
/// </summary>
[Collection("Window")]
public class WhackMoleMissionWindowTests
{
    const string Shots = "whack-mole-missions";
    /// <summary>
    /// Both ids make up the day's missions; only Red is followed, for its progress, its card and
    /// its claim.
    /// </summary>
    const string Red = "1", Pass = "2";
    const int BoardSeed = 8;

    static GameManager Game => GameManager.Instance!;

    static WhackMoleActivityController Event => ActivityManager.Instance!.GetController<WhackMoleActivityController>(ActivityType.WhackMole)!;

    static GButton? TutorialContinue => GRoot.Inst.Children.OfType<TutorialWindow>().FirstOrDefault(w => w.IsShowing)?.btnContinue;

    /// <summary>
    /// Either sign is enough: the current level's complete flag or the presence of the success
    /// panel.
    /// </summary>
    static bool Won => LevelController.Current is { level.isComplete: true } || SucceedPanel.instance != null;

    static IEnumerator PlayToTheWin(PointerRoad road)
    {
        for (int move = 1; ; move++)
        {
            // A win also ends this wait, which is why Won is tested again before any move is made.
            yield return road.Until($"the board takes move {move} or the level is won", () => Won || BoardHand.TutorStep != null || BoardHand.Playable, 900);
            if (Won) yield break;
            // Comes after the test for a win, so 60 moves can be made and a win by the 60th still
            // counts; only the 61st pass without one stops the road.
            if (move > 60) throw new PointerRoad.RoadStop("not won within 60 moves");
            yield return BoardHand.Act(road, towardGoals: true);
            yield return road.Frames(4);
        }
    }

    [Fact]
    public void A_won_level_fills_the_red_missions_bar_on_the_panel_and_the_mission_window_claims_it()
    {
        var met = new List<string>();
        var barValues = new List<double>();
        int before = 0, after = 0, hammers = 0, hammersAfter = 0;
        bool claimed = false;
        string tutorial = "";
        IEnumerator Road(PointerRoad road)
        {
            yield return road.Until("title shows Start", () => CoverPanel.instance?.StartButton is { Visible: true, Alpha: >= 1f } && Game.User != null, 1200);
            Game.User!.LevelStatus = new LevelStatus(Game.User, 8, LevelGroupType.Main);
            Game.User.AddCompletedTutorialId(1);
            Game.User.AddCompletedTutorialId(2);
            yield return road.Tap(CoverPanel.instance!.StartButton!);
            yield return road.Until("the map", () => Game.isMapScene, 1500);
            yield return ArrivalRoad.MeetTheArrivalWindows(road, met, Shots);
            var config = Event.UserModel.Config;
            // The day's missions are chosen first and then handed to the user model, and only
            // after that is Red looked up, so the progress set below belongs to the refreshed
            // list.
            config.RecoveryDayMissionItem([Red, Pass]);
            Event.UserModel.RefreshAllTask(config.GetMissions(false));
            var red = config.GetMissionById(Red)!;
            // A target of 30, for example, would start at 25, so five red pieces in the level
            // reach it.
            red.progress = before = red.missionTargetCount - 5;
            ActivityManager.Instance!.GetController(ActivityType.Turntable, false)?.Close();
            // Seeded right before the level is entered, so random numbers drawn on the way to the
            // map do not change the sequence from here on.
            SharedRandom.InitState(BoardSeed);
            yield return ArrivalRoad.PlayFromTheMap(road);
            yield return PlayToTheWin(road);
            yield return road.Until("the success panel's banner", () => SucceedPanel.instance?.whackTaskCompleteLabel?.complete is { Visible: true }, 2400);
            var bar = SucceedPanel.instance!.whackTaskCompleteLabel!.bar!;
            // The first sample is taken as soon as the banner is visible, before the bar moves;
            // the test expects it to equal the progress from before the level.
            barValues.Add(bar.Value);
            yield return road.Frames(90);
            yield return road.Shot(Shots, "banner");
            yield return road.Until("the banner's bar fills", () =>
            {
                // The condition samples the bar each time it is asked. With the one sample taken
                // above, it needs at least 100 more as well as a full bar before the wait ends.
                barValues.Add(bar.Value);
                return barValues.Count > 100 && bar.Value >= bar.Max;
            }, 1200);
            after = red.progress;
            yield return ArrivalRoad.BackToTheMapAfterTheWin(road);
            yield return ArrivalRoad.MeetTheArrivalWindows(road, []);
            yield return road.Until("the event's button", () => WhackMoleActivityEntry.Instance?.Button is { Visible: true }, 600);
            yield return MapHud.TapInRightGroup(road, WhackMoleActivityEntry.Instance!.Button!);
            yield return road.Until("the round's window", () => WhackMoleActivityMainUI.Instance is { IsShowing: true }, 600);
            yield return road.Frames(40);
            yield return road.Tap(PointerRoad.Find(WhackMoleActivityMainUI.Instance!.ContentPane!, "btnActivityMission")!);
            yield return road.Until("the mission window", () => WhackHoleActivityTaskView.instance is { IsShowing: true }, 600);
            yield return road.Until("the hammer rewards' tutorial", () => TutorialContinue is { Visible: true, Touchable: true }, 600);
            // Read while the tutorial is still up, because Tutorial is null once it ends.
            tutorial = TutorialManager.Current!.Tutorial!.GameObject.Name;
            yield return road.Frames(30);
            yield return road.Shot(Shots, "missions");
            yield return road.Tap(TutorialContinue!);
            yield return road.Until("the tutorial ends", () => TutorialManager.Current?.Tutorial == null, 300);
            // Read after the tutorial and just before the tap, so that the difference at the end
            // is what the claim paid.
            hammers = Event.UserModel.whackMoleHammer;
            var card = WhackHoleActivityTaskView.instance!.taskManage!.cardItems.First(c => c._mission?.missionId == Red);
            yield return road.Tap(card.card!);
            yield return road.Frames(120);
            (claimed, hammersAfter) = (Event.UserModel.TaskAwardGet(Red), Event.UserModel.whackMoleHammer);
            yield return road.Shot(Shots, "claimed");
        }
        ShippedProgram.RunRoad(Shots, Road, 12000, EventSchedule.AllAtOnce);
        // Since the mission started five short, this amounts to having reached its target;
        // collecting more also passes.
        Assert.True(after >= before + 5, $"red pieces counted: {before} -> {after}");
        Assert.True(barValues[0] < barValues[^1], $"the bar filled: {barValues[0]} -> {barValues[^1]}");
        Assert.Equal(before, barValues[0]);
        Assert.Equal(WhackHoleActivityTaskView.Tutorial, tutorial);
        Assert.True(claimed);
        Assert.Equal(hammers + 2, hammersAfter);
    }
}
