/*
 * Plays the food truck event through the shipped program by pointer in one long road and checks
 * afterwards what was noted on the way. The road writes its observations into a Seen object owned
 * by the test method, and the assertions run once RunRoad has returned. The order matters: five
 * presses of the test button fill the van's queue, the serving is watched on the map, and then
 * level 8 is entered, whose reward window shows the count those presses built up.
 */
using System.Collections;
using Platform;
using Platform.UI;
using QDRuna.Activities;
using QDRuna.App;
using QDRuna.Data;
using QDRuna.DevTools;
using QDRuna.Home;
using QDRuna.Level;
using QDRuna.UI;

namespace Game.Tests.Window;

/// <summary>
/// The shipped program in the development profile with the sample schedule: the food truck starts on the house
/// map with its cutscene and window. Each press of the test window's ice-cream button counts as a won level: the
/// van queues more customers and serves them one by one. In level 8 the settings menu's star award opens the
/// level-end reward window, where the ice cream plays the new count and the step's rewards fly to the top bar.
/// </summary>
[Collection("Window")]
public class FoodTruckWindowTests
{
    const string Shots = "food-truck";

    sealed class Seen
    {
        public ActivityPeriod? period;
        public readonly List<string> met = [];
        public readonly List<int> queued = [];
        /// <summary>
        /// icons and rewards start at different values, so their equality at the end cannot hold
        /// unless the road reached the reward window and set both.
        /// </summary>
        public int served, icons = -1, rewards = -2, count;
        public bool vanStood, dropPlayed, rewardClosed;
    }

    static GameManager Game => GameManager.Instance!;

    static FoodTruckActivityController Truck => FoodTruckActivityController.Current!;

    /// <summary>
    /// Looked up anew at each read and null when no test window is showing, so the same property
    /// serves the wait for opening and the wait for closing.
    /// </summary>
    static TestWindow? Tests => FairyUIManager.currOpingWindow.OfType<TestWindow>().FirstOrDefault(w => w.IsShowing);

    /// <summary>
    /// Counts the customers who hold a wait point; those in the pool without one are left out.
    /// </summary>
    static int Queue(IcecreamCar car) => car.CustomerPool.Count(c => c.WaitPoint != null);

    static IEnumerator AddIceCream(PointerRoad road)
    {
        // The button is pressed only on a quiet map: no window or popup open, no show animation
        // running and the button touchable, or the tap could meet something else.
        yield return road.Until("the map's test button", () => Game.isMapScene && MainWindow.Instance is { uIIsShow: true, shieldButton: false, show.Playing: false, btnTest.Touchable: true }
            && FairyUIManager.currOpingWindow.Count == 0 && !PopupPanelManager.HasPopupOnScreen(), 600);
        yield return road.Frames(20);
        yield return road.Tap(MainWindow.Instance!.btnTest!);
        yield return road.Until("the test window opens", () => Tests != null, 120);
        yield return road.Frames(40);
        yield return road.Tap(Tests!.btnFoodTruck!);
        // The press closes the window by itself, and the next call needs the list of open windows
        // empty again.
        yield return road.Until("the test window closes", () => Tests == null, 120);
    }

    static IEnumerator Road(PointerRoad road, Seen seen)
    {
        yield return road.Until("title shows Start", () => CoverPanel.instance?.StartButton is { Visible: true, Alpha: >= 1f } && Game.User != null, 1200);
        Game.User!.LevelStatus = new LevelStatus(Game.User, 8, LevelGroupType.Main);
        Game.User.AddCompletedTutorialId(1);
        Game.User.AddCompletedTutorialId(2);
        yield return road.Tap(CoverPanel.instance!.StartButton!);
        yield return road.Until("the map", () => Game.isMapScene, 1500);
        yield return ArrivalRoad.MeetTheArrivalWindows(road, seen.met, Shots);
        seen.period = Truck.GetPeriod();
        seen.vanStood = IcecreamCar.instance is { GameObject.ActiveInHierarchy: true };
        for (int press = 1; press <= 5; press++)
        {
            yield return AddIceCream(road);
            yield return road.Frames(2);
            // Read two frames after the window has closed, so each number is the queue at that
            // moment and not a running total: five presses are expected to give 1, 1, 2, 2, 2.
            seen.queued.Add(Queue(IcecreamCar.instance!));
        }
        var car = IcecreamCar.instance!;
        // The wait's condition runs again and again while a customer walks home, so a set is used
        // to count each customer once.
        var gone = new HashSet<IcecreamCarCustomer>();
        yield return road.Shot(Shots, "queue");
        yield return road.Until("the queue is served", () =>
        {
            foreach (var c in car.CustomerPool.Where(c => c.GetState() == ECustomerState.Gohome)) gone.Add(c);
            return gone.Count >= 2;
        }, 1200);
        seen.served = gone.Count;
        seen.count = Truck.UserModel.foodCount;

        yield return ArrivalRoad.PlayFromTheMap(road);
        yield return road.Until("level 8 takes moves", () => LevelController.Current is { level: not null, PlayStep: LevelPlayStep.Playing } c && c.IsOperatable(true), 1200);
        yield return road.Frames(60);
        yield return road.Tap(PointerRoad.Find(GRoot.Inst, "btnSettings")!);
        yield return road.Until("the menu shows the star award", () => PointerRoad.Find(GRoot.Inst, "btnTestStars") is { Visible: true, Touchable: true }, 120);
        yield return road.Frames(15);
        yield return road.Tap(PointerRoad.Find(GRoot.Inst, "btnTestStars")!);
        yield return road.Until("the reward window takes its click", () => GameObject.FindObjectOfType<UILevelReward>() is { curState: UIRewardState.ScreenStill }, 400);
        var reward = GameObject.FindObjectOfType<UILevelReward>()!;
        var panel = reward.GetComponentInChildren<FoodTruckActivityLvRewardUI>(true)!;
        yield return road.Frames(60);
        yield return road.Tap((RectTransform)reward.GetComponentsInChildren<Transform>(true).First(t => t.GameObject.Name == "btnContinue"));
        // With the count at 5, the drop is recognised by the animation named 4_5 on track 1.
        yield return road.Until("the newest scoop drops", () => panel._iceCream?.AnimationState?.GetCurrent(1)?.Name == "4_5", 60);
        seen.dropPlayed = true;
        // Both conditions are needed: the icons are counted next, and the later tap goes to the
        // panel itself, which must have its Button by then.
        yield return road.Until("the rewards are laid out", () => panel._rewardTrans.Count > 0 && panel.GameObject.GetComponent<Platform.UI.Widgets.Button>() != null, 400);
        seen.icons = panel._rewardTrans.Count;
        // The expected number comes from the configuration for a count of 5, so the test follows a
        // change in the reward table.
        seen.rewards = IcecreamConfig.Instance.GetIceRewardItemByLevelCount(5).Count;
        yield return road.Frames(30);
        yield return road.Shot(Shots, "rewards");
        yield return road.Tap((RectTransform)panel.Transform);
        yield return road.Until("the rewards fly and the window closes", () => GameObject.FindObjectOfType<UILevelReward>() is not { GameObject.ActiveSelf: true }, 600);
        seen.rewardClosed = true;
    }

    [Fact]
    public void Ice_creams_queue_customers_at_the_van_and_the_level_end_window_plays_the_count_and_flies_its_rewards()
    {
        var seen = new Seen();
        ShippedProgram.RunRoad(Shots, road => Road(road, seen), 9000, EventSchedule.AllAtOnce, switches: ["--dev"]);
        Assert.Equal(ActivityPeriod.Started, seen.period);
        Assert.Contains(nameof(FoodTruckActivityMainUI), seen.met);
        Assert.True(seen.vanStood);
        Assert.Equal([1, 1, 2, 2, 2], seen.queued);
        Assert.True(seen.served >= 2);
        Assert.Equal(5, seen.count);
        Assert.True(seen.dropPlayed);
        Assert.Equal(seen.rewards, seen.icons);
        Assert.True(seen.rewardClosed);
    }
}
