using System.Collections;
using Platform;
using QDRuna.Activities;
using QDRuna.Activities.Balloon;
using QDRuna.App;
using QDRuna.Data;
using QDRuna.Economy;
using QDRuna.Level;
using QDRuna.UI;

namespace Game.Tests.Window;

/// <summary>
/// A player at level 8 arrives on the map of the shipped program with the sample schedule: the game server names
/// the balloon race's opponents and the race starts with its cutscene and popup. One balloon short of the base
/// target, the player wins level 8 with special pieces; back on the map the balloons count and the gift box opens
/// with the base reward. The prize wheel's run has ended before the level.
/// </summary>
[Collection("Window")]
public class BalloonRaceWindowTests
{
    const string Shots = "balloon-race";
    const int BoardSeed = 8;

    static GameManager Game => GameManager.Instance!;

    static BalloonActivityController Race => ActivityManager.Instance!.GetController<BalloonActivityController>(ActivityType.DailyEvent_Balloon_A)!;

    static bool Won => LevelController.Current is { level.isComplete: true } || SucceedPanel.instance != null;

    static bool GiftBoxShown => GameObject.FindObjectOfType<OpenGiftView>() is { GameObject.ActiveInHierarchy: true };

    static IEnumerator PlayToTheWin(PointerRoad road)
    {
        for (int move = 1; ; move++)
        {
            yield return road.Until($"the board takes move {move} or the level is won", () => Won || BoardHand.TutorStep != null || BoardHand.Playable, 900);
            if (Won) yield break;
            if (move > 60) throw new PointerRoad.RoadStop("not won within 60 moves");
            yield return BoardHand.Act(road, towardGoals: true);
            yield return road.Frames(4);
        }
    }

    [Fact]
    public void Balloons_of_a_won_level_reach_the_base_target_and_the_gift_box_opens_with_the_base_reward()
    {
        var met = new List<string>();
        int target = 0, before = 0, cash = 0, levelBalloons = -1, balloons = 0, paid = 0;
        bool boxShown = false, baseRewardPaid = false;
        ActivityPeriod? period = null;
        IEnumerator Road(PointerRoad road)
        {
            yield return road.Until("title shows Start", () => CoverPanel.instance?.StartButton is { Visible: true, Alpha: >= 1f } && Game.User != null, 1200);
            Game.User!.LevelStatus = new LevelStatus(Game.User, 8, LevelGroupType.Main);
            // A player at level 8 has long met the map's first two tutorials.
            Game.User.AddCompletedTutorialId(1);
            Game.User.AddCompletedTutorialId(2);
            yield return road.Tap(CoverPanel.instance!.StartButton!);
            yield return road.Until("the map", () => Game.isMapScene, 1500);
            yield return ArrivalRoad.MeetTheArrivalWindows(road, met, Shots);
            period = Race.GetPeriod();
            target = BalloonActivityConfig.Current.baseAwawrdBombCount;
            Race.UserModel.bombCount = before = target - 1;
            // The prize wheel's run is over, so that its wheel does not open over the level's end.
            ActivityManager.Instance!.GetController(ActivityType.Turntable, false)?.Close();
            SharedRandom.InitState(BoardSeed);
            yield return ArrivalRoad.PlayFromTheMap(road);
            yield return PlayToTheWin(road);
            yield return road.Until("the success panel takes a tap", () => SucceedPanel.instance is { TapReady: true }, 2400);
            // The remaining moves have played out by now: their special pieces count too.
            levelBalloons = LevelController.Current?.levelLog?.bombGenerateCountForEventC ?? -1;
            cash = Game.User!.Cash;
            yield return ArrivalRoad.BackToTheMapAfterTheWin(road);
            yield return ArrivalRoad.MeetTheArrivalWindows(road, [], stop: () => GiftBoxShown);
            (boxShown, baseRewardPaid, balloons, paid) = (GiftBoxShown, Race.UserModel.hasGotBaseAwards, Race.UserModel.bombCount, Game.User.Cash - cash);
            yield return road.Shot(Shots, "gift-box");
        }
        ShippedProgram.RunRoad(Shots, Road, 9000, EventSchedule.AllAtOnce);
        Assert.Equal(ActivityPeriod.Started, period);
        Assert.Contains(nameof(BalloonActivityMainUI), met);
        Assert.True(levelBalloons >= 1, "special pieces made in the level: " + levelBalloons);
        Assert.Equal(before + levelBalloons, balloons);
        Assert.True(baseRewardPaid);
        Assert.True(boxShown);
        Assert.True(paid > 0, "the base reward's coins");
    }
}
