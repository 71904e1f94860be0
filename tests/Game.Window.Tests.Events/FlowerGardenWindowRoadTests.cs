/*
 * Plays one long pointer-driven visit to the map as a coroutine and checks it afterwards. The
 * local iterator Road starts with LevelEventsArrivalWindowTests.Arrive, writes a finished flower
 * group straight into the controller's user model, then calls ActivityManager.Execute once for the
 * garden and once for the home button. What it sees on the way goes into captured locals, because
 * the windows have closed again by the time RunRoad returns and the asserts run.
 */
using System.Collections;
using Platform.UI;
using QDRuna.Activities;
using QDRuna.Economy;
using QDRuna.Home;
using QDRuna.UI;

namespace Game.Tests.Window;

/// <summary>
/// The shipped program past level 10, back on the map after a level that finished group 1's flower: the map's
/// event pass opens the garden by itself, which lights the flower, pays it through the reward window and closes
/// after it; the next pass pops "+1" on the home window's flower button, which shows the time left.
/// </summary>
[Collection("Window")]
public class FlowerGardenWindowRoadTests
{
    const string Shots = "flower-garden-road";

    [Fact]
    public void A_finished_flower_opens_the_garden_by_itself_which_pays_through_the_reward_window_then_the_home_button_shows_plus_one()
    {
        var met = new List<string>();
        bool gardenOpenUnderReward = false, gardenClosed = false;
        int paid = 0;
        // The two times start out different, so the final equality cannot pass on values the road
        // never filled in.
        string plus = "", time = "", timeLeft = "-";
        IEnumerator Road(PointerRoad road)
        {
            yield return LevelEventsArrivalWindowTests.Arrive(road, met, []);
            var flower = ActivityManager.Instance!.GetController<FlowerPlantingActivityController>(ActivityType.FlowerPlanting)!;
            var model = flower.UserModel;
            int stages = model.Table.GetCakeCount(1);
            // Adds as many as the table lists for group 1 in one go, and the lastLevel fields then
            // describe that final stage. All of it must be in place before Execute runs.
            model.AddCakeCount(1, stages);
            model.lastLevelCakeGroup = 1;
            model.lastLevelCake = stages;
            model.lastLevelCakeGot = true;
            model.lastFlowersInMainBtn = 1;
            ActivityManager.Instance.Execute();
            FlowerPlantingActivityMainUI? garden = null;
            // The condition also stores the window, so later steps ask this same instance even
            // after it leaves the open list.
            yield return road.Until("the garden", () => (garden = FairyUIManager.currOpingWindow.OfType<FlowerPlantingActivityMainUI>().FirstOrDefault(w => w.IsShowing)) != null, 300);
            yield return road.Shot(Shots, "lighting");
            GiftWindow1? reward = null;
            yield return road.Until("the reward window asks for a tap", () =>
                (reward = FairyUIManager.currOpingWindow.OfType<GiftWindow1>().FirstOrDefault(w => w.IsShowing)) is { PromptShown: true }, 900);
            // Both readings are taken before the tap, while the reward window still waits, so they
            // show the garden open and the reward counted without the player's tap.
            gardenOpenUnderReward = garden!.IsShowing;
            paid = model.GetRewardCount(1);
            yield return road.Shot(Shots, "reward");
            road.TapAt(PointerRoad.ScreenPoint(reward!.ContentPane!));
            yield return road.Until("the garden closes", () => !garden.IsShowing, 600);
            gardenClosed = true;
            yield return road.Until("the home button", () => MainWindow.Instance?.flowerPlantingMainCardBtn is { IsShown: true }, 600);
            var card = MainWindow.Instance!.flowerPlantingMainCardBtn!;
            ActivityManager.Instance.Execute();
            yield return road.Until("+1 on the flower button", () => card.addFlowerTip is { Visible: true }, 120);
            plus = card.addBombCountText1?.Text ?? "";
            time = card.numCount?.Text ?? "";
            // Read in the same step as the button's text, with no yield between, so the remaining
            // time cannot run on between the two.
            timeLeft = UserInfo.FormatUnlimitedTime((int)model.timeLeft);
            yield return road.Shot(Shots, "home-button");
            yield return road.Until("the tip ends", () => card.addFlowerTip is { Visible: false } && !flower.addBombCountAni, 300);
        }
        ShippedProgram.RunRoad(Shots, Road, 9000, EventSchedule.AllAtOnce);
        Assert.True(gardenOpenUnderReward, "the garden closed before the reward window");
        Assert.Equal(1, paid);
        Assert.True(gardenClosed);
        Assert.Equal("+1", plus);
        Assert.Equal(timeLeft, time);
    }
}
