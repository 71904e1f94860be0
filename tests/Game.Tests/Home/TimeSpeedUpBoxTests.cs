/*
 * Opens the speed-up box on a building task, taps it, and checks what the tap costs and what
 * becomes of the task. The constructor fixes the price table and the player's 100 coins, and Open
 * builds the box's objects by hand, shows it and runs its opening animation to the end. Time moves
 * only through Seconds, which drives the task clock and the frame loop together, so the seconds
 * left at a tap follow from the builtFor given to Open plus the time stepped since.
 */
using Platform;
using Platform.UI.Widgets;
using QDRuna;
using QDRuna.App;
using QDRuna.Data;
using QDRuna.Economy;
using QDRuna.Home;
using QDRuna.UI;
using TaskStatus = QDRuna.Home.TaskStatus;

namespace Game.Tests.Home;

/// <summary>The speed-up box of a building task on a manual clock: its views, its price taken at the tap, and paying.</summary>
public sealed class TimeSpeedUpBoxTests : IDisposable
{
    const float Step = 0.02f;

    static readonly (string id, string row)[] Builds =
    [
        ("Paid", TaskTableRuntime.Row("\"intID\": 1001, \"active\": [], \"star\": 1, \"buildTime\": 600, \"eBuildCutsceneId\": \"done\"")),
        ("Free", TaskTableRuntime.Row("\"intID\": 1002, \"active\": [], \"star\": 1, \"buildTime\": 600, \"buildFree\": true")),
    ];

    readonly TaskTableRuntime runtime = new(Builds);
    readonly UserModel user = TaskTableRuntime.NewUser();

    /// <summary>
    /// The two arrays pair up by index, a time limit with its price. The roughly 499 seconds left
    /// in the paid test lie above 60 and within 3600, so the box asks 30 coins.
    /// </summary>
    public TimeSpeedUpBoxTests()
    {
        GameManager.Instance!.User = user;
        CommonConfig.Instance.buildTimeLength = [60, 3600];
        CommonConfig.Instance.buildTimeCost = [10, 30];
        // Adding the difference brings the coins to exactly 100 whatever a new user starts with,
        // and the later sums count from there.
        user.AddCash(100 - user.Cash, TrackGotSource.none);
    }

    public void Dispose() => runtime.Dispose();

    /// <summary>
    /// Rounds up, so at least the asked time passes, while 0 seconds gives Ceiling(-1e-9) = 0 and
    /// runs no step.
    /// </summary>
    void Seconds(double seconds)
    {
        for (int i = 0; i < (int)Math.Ceiling(seconds / Step - 1e-9); i++)
        {
            // The clock moves before the frame, so the frame already sees the new time.
            runtime.Clock.Advance(Step);
            Runtime.Current.Step(Step);
        }
    }

    static GameObject Child(Transform parent, string name, bool active = true)
    {
        var obj = new GameObject(name);
        obj.AddComponent<RectTransform>();
        obj.Transform.SetParent(parent, false);
        obj.SetActive(active);
        return obj;
    }

    /// <summary>The box opened on <paramref name="id"/>, a task that started building <paramref name="builtFor"/> seconds ago.</summary>
    TimeSpeedUpBox Open(string id, long builtFor)
    {
        var info = user.GetTaskInfo(id);
        info.SetStatus(TaskStatus.Build, false);
        info.SBuildTime = runtime.Now - builtFor;
        var root = new GameObject("TimeSpeedUpBox");
        root.AddComponent<RectTransform>();
        var frame = Child(root.Transform, "Frame");
        var building = Child(frame.Transform, "buildingView");
        Child(building.Transform, "countDownText").AddComponent<Text>();
        Child(building.Transform, "costText").AddComponent<Text>();
        Child(building.Transform, "costTextFree");
        Child(frame.Transform, "finishedView", false);
        var box = root.AddComponent<TimeSpeedUpBox>();
        // Only mainContent is set here. The tests later read the box's other views from its
        // fields, so the names given to the children above must stay as they are.
        box.mainContent = frame.Transform;
        var request = PopupPanelManager.CreateDefaultPopupPanelAnimInfo(typeof(TimeSpeedUpBox));
        request.data = id;
        request.wayType = PopupPanelWayType.SLIDE_UP;
        box.ShowPopupPanel(request);
        // One second lets the slide-up finish, which the next line checks, so a later tap does not
        // land in the animation. It also takes about a second off the build time left.
        Seconds(1);
        Assert.False(box.IsShowingOrHiding());
        return box;
    }

    [Fact]
    public void A_running_build_shows_the_time_and_the_price_and_finishes_for_it()
    {
        var box = Open("Paid", 100);
        Assert.True(box.buildingView!.ActiveSelf);
        Assert.False(box.costTextFree!.ActiveSelf);
        Assert.Equal("30", box.costText!.Value);
        // 600 - 100 leaves 500 seconds at opening, and the opening second brings that to 499 or a
        // little less.
        Assert.InRange(box._leftTime, 490, 499);
        Assert.Equal(QDRuna.Utils.StringUtil.FormatTime((int)box._leftTime), box.countDownText!.Value);
        box.OnSpeedUp();
        Assert.Equal(70, user.Cash);
        Assert.Equal(TaskStatus.Finish, user.GetTaskInfo("Paid").Status);
        Assert.Equal(PopupPanelCloseType.OK, box._closeType);
    }

    [Fact]
    public void A_free_build_shows_the_countdown_and_the_free_label_and_leaves_the_coins()
    {
        var box = Open("Free", 100);
        Assert.True(box.costTextFree!.ActiveSelf);
        Assert.False(box.costText!.GameObject.ActiveSelf);
        box.OnSpeedUp();
        Assert.Equal(100, user.Cash);
        Assert.Equal(TaskStatus.Finish, user.GetTaskInfo("Free").Status);
    }

    /// <summary>
    /// Covers a build 100 seconds overdue when the box opens, and one with 10 seconds left that
    /// runs out during the 11 second wait.
    /// </summary>
    [Theory]
    [InlineData(700, 0)]
    [InlineData(590, 11)]
    public void A_build_whose_time_runs_out_before_the_tap_finishes_without_charge(long builtFor, double waitOpen)
    {
        var box = Open("Paid", builtFor);
        Seconds(waitOpen);
        Assert.True(box.finishedView!.ActiveSelf);
        Assert.False(box.buildingView!.ActiveSelf);
        box.OnSpeedUp();
        Assert.Equal(100, user.Cash);
        Assert.Equal(TaskStatus.Finish, user.GetTaskInfo("Paid").Status);
    }

    [Fact]
    public void Without_the_coins_the_box_leaves_for_the_shop_and_the_build_goes_on()
    {
        // Leaves 10 coins, fewer than the price of 30.
        user.ReduceCash(90, 0, TrackGotSource.none);
        var box = Open("Paid", 100);
        box.OnSpeedUp();
        Assert.Equal(PopupPanelCloseType.Goto, box._closeType);
        Assert.Equal(10, user.Cash);
        Assert.Equal(TaskStatus.Build, user.GetTaskInfo("Paid").Status);
    }
}
