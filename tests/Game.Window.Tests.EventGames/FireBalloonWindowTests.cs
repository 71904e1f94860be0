using System.Collections;
using System.Numerics;
using Platform;
using QDRuna.Activities;
using QDRuna.Activities.Balloon;
using QDRuna.App;
using QDRuna.Data;
using QDRuna.Level;
using QDRuna.UI;

namespace Game.Tests.Window;

/// <summary>
/// A player at level 8 in the balloon race's ranked phase arrives on the house map of the shipped program: the fire
/// balloon floats there. The player wins level 8 with special pieces; back on the map the balloon celebrates, and a
/// tap on it opens the race's popup on the rank panel, where the player's row rises past the opponents from the
/// place the panel showed before the level.
/// </summary>
[Collection("Window")]
public class FireBalloonWindowTests
{
    const string Shots = "fire-balloon";
    const int BoardSeed = 8;

    static GameManager Game => GameManager.Instance!;

    static BalloonActivityController Race => ActivityManager.Instance!.GetController<BalloonActivityController>(ActivityType.DailyEvent_Balloon_A)!;

    static bool Won => LevelController.Current is { level.isComplete: true } || SucceedPanel.instance != null;

    static BalloonActivityMainUI? MainPopup => GameObject.FindObjectOfType<BalloonActivityMainUI>() is { GameObject.ActiveInHierarchy: true } popup ? popup : null;

    static bool RankPanelShown => MainPopup?.rankUI is { IsCurrentAndShown: true };

    static string? BalloonAnimation => FireBalloon.instance?.spine?.AnimationState?.GetCurrent(0)?.Name;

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

    static Vector2 ScreenOf(FireBalloon balloon)
    {
        var screen = Platform.Rendering.Camera.Main!.WorldToScreenPoint(balloon.Transform.Position);
        return new Vector2(screen.X, screen.Y);
    }

    [Fact]
    public void The_balloon_celebrates_a_counted_win_and_a_tap_opens_the_rank_panel_where_the_player_rises()
    {
        bool floats = false, celebrated = false, opensOnTap = false, risesAtShow = false;
        float rowBefore = 0, rowHighest = float.MinValue;
        int rankBefore = 0, indexBefore = 0, rankAfter = 0;
        IEnumerator Road(PointerRoad road)
        {
            yield return road.Until("title shows Start", () => CoverPanel.instance?.StartButton is { Visible: true, Alpha: >= 1f } && Game.User != null, 1200);
            Game.User!.LevelStatus = new LevelStatus(Game.User, 8, LevelGroupType.Main);
            Game.User.AddCompletedTutorialId(1);
            Game.User.AddCompletedTutorialId(2);
            yield return road.Tap(CoverPanel.instance!.StartButton!);
            yield return road.Until("the map", () => Game.isMapScene, 1500);
            yield return ArrivalRoad.MeetTheArrivalWindows(road, []);
            floats = FireBalloon.instance is { GameObject.ActiveInHierarchy: true };
            yield return road.Shot(Shots, "balloon-on-the-map");
            // The base reward is behind the player, who races with a good lead of balloons.
            var record = Race.UserModel;
            (record.period, record.hasGotBaseAwards, record.bombCount) = (2, true, 20);
            record.RefreshRankList();
            (rankBefore, indexBefore) = (record.lastShownRank, record.lastShowIndex);
            ActivityManager.Instance!.GetController(ActivityType.Turntable, false)?.Close();
            SharedRandom.InitState(BoardSeed);
            yield return ArrivalRoad.PlayFromTheMap(road);
            yield return PlayToTheWin(road);
            yield return ArrivalRoad.BackToTheMapAfterTheWin(road);
            yield return ArrivalRoad.MeetTheArrivalWindows(road, [], stop: () =>
            {
                celebrated |= BalloonAnimation == FireBalloon.SpineName_VictoryName;
                return false;
            });
            // The rank panel last showed the player where the race stood before the level.
            (record.lastShownRank, record.lastShowIndex) = (rankBefore, indexBefore);
            // A star flying past may take a tap meant for the balloon: the player taps again.
            for (int tap = 0; tap < 4 && !RankPanelShown; tap++)
            {
                road.TapAt(ScreenOf(FireBalloon.instance!));
                for (int frame = 0; frame < 150 && !RankPanelShown; frame++) yield return road.Frames(1);
            }
            yield return road.Until("a tap on the balloon opens the rank panel", () => RankPanelShown, 600);
            var rank = MainPopup!.rankUI!;
            rowBefore = rank.SelfRowY;
            risesAtShow = rank.IsPromoting;
            yield return road.Until("the player's row has risen", () =>
            {
                rowHighest = Math.Max(rowHighest, rank.SelfRowY);
                return !rank.IsPromoting;
            }, 1200);
            rankAfter = Race.UserModel.lastShownRank;
            opensOnTap = true;
            yield return road.Shot(Shots, "rank-panel-after-the-rise");
        }
        ShippedProgram.RunRoad(Shots, Road, 15000, EventSchedule.AllAtOnce);
        Assert.True(floats, "the fire balloon stands on the house map");
        Assert.True(celebrated, "the balloon celebrates the counted win");
        Assert.True(risesAtShow && rowHighest > rowBefore, $"the player's row rises: {rowBefore} to {rowHighest}, rising at the show: {risesAtShow}");
        Assert.True(rankAfter < rankBefore, $"the shown rank rises: {rankBefore} to {rankAfter}");
        Assert.True(opensOnTap);
    }
}
