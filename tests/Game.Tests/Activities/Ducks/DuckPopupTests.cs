/*
 * Runs the duck popup on the level fixture's scene against a real duck controller with a fake
 * clock, bundles and user. The constructor starts the activity and registers it with the activity
 * manager. Tests then set counts on the user model, open the popup through the panel manager and
 * step frames until animations settle. The last test leaves the popup out and follows a paid hour
 * from the controller to the lives button.
 */
using Game.Tests.Level.End;
using Platform;
using QDRuna.Activities;
using QDRuna.UI;

namespace Game.Tests.Activities.Ducks;

/// <summary>The shipped duck popup, headless on the level scene, over a started duck run.</summary>
public sealed class DuckPopupTests : IDisposable
{
    const long Start = 1000, Close = 1_000_000;
    readonly LevelEndTestFixture _f = new();
    readonly FindDucksActivityController _ducks;

    public DuckPopupTests()
    {
        _ducks = new FindDucksActivityController(() => new GameObject("FindDucksConfig").AddComponent<FindDucksConfig>())
        {
            Environment = new FakeEnvironment(new FakeServerClock(Start), new FakeBundles(), _f.User),
            CheatAccess = () => false,
        };
        // The period is updated last, once config, user data and the clock are in place, because
        // it decides from them whether the activity runs.
        _ducks.Init();
        _ducks.SetConfigData(ActivityTestRuntime.Config(Start, Close));
        _ducks.SetUserModel(null, Start);
        _ducks.UpdatePeriod();
        ActivityManager.Instance!.AddController(_ducks);
    }

    public void Dispose()
    {
        // The controller leaves the manager before the fixture is torn down, so it cannot carry
        // over into the next test.
        ActivityManager.Instance?.RemoveController(ActivityType.DailyEvent_Ducks);
        _f.Dispose();
    }

    static FindDucksActivityMainUI? Popup => GameObject.FindObjectOfType<FindDucksActivityMainUI>();

    /// <summary>
    /// Being active is not enough: during the show or hide effect the popup does not yet count as
    /// open.
    /// </summary>
    static bool Open => Popup is { GameObject.ActiveInHierarchy: true } popup && !popup.IsShowingOrHiding();

    FindDucksActivityMainUI Shown()
    {
        PopupPanelManager.Current!.ShowFindDucksActivityMainUI(true);
        Assert.True(_f.StepUntil(() => Open, 400));
        return Popup!;
    }

    /// <summary>
    /// Five ducks pay one hour, so the babies are the ducks left over: 12 counted with 2 hours paid
    /// leaves 2, and 9 with 1 paid leaves 4. With 10 counted and 2 paid nothing is left, and a
    /// cache of 3 does not change that.
    /// </summary>
    [Theory]
    [InlineData(12, 2, 0, 2)]
    [InlineData(10, 2, 0, 0)]
    [InlineData(10, 2, 3, 0)]
    [InlineData(9, 1, 0, 4)]
    public void A_baby_shows_for_each_duck_counted_since_the_last_hour(int counted, int paid, int cached, int babies)
    {
        var model = _ducks.UserModel;
        (model.ducksCount, model.awardReceivedCount, model.ducksCache) = (counted, paid, cached);
        var popup = Shown();
        Assert.Equal(babies, popup.babies.Count(b => b!.GameObject.ActiveSelf));
        // The five places are shared out: one without a baby shows its shadow.
        Assert.Equal(5 - babies, popup.babyShadows.Count(s => s!.ActiveSelf));
        Assert.True(popup.IsAutoShow);
    }

    [Fact]
    public void A_full_day_shows_the_full_bubble_the_help_button_swaps_to_help_and_the_overlay_swaps_back()
    {
        _ducks.UserModel.ducksCountOneDay = 120;
        var popup = Shown();
        Assert.Equal((true, false, false), (popup.fullBubble!.ActiveSelf, popup.introBubble!.ActiveSelf, popup.helpBubble!.ActiveSelf));

        popup.helpBtn!.OnClick.Invoke();
        // The bubbles swap through an animation, so the result is read after its curves have
        // ended.
        Assert.True(_f.StepUntil(() => !popup.HasCurve, 200));
        Assert.Equal((false, true), (popup.fullBubble.ActiveSelf, popup.helpBubble.ActiveSelf));

        popup.BoxOverlayClick();
        Assert.True(_f.StepUntil(() => !popup.HasCurve, 200));
        Assert.Equal((true, false), (popup.fullBubble.ActiveSelf, popup.helpBubble.ActiveSelf));
        Assert.True(Open);

        // Running out of time closes the popup by itself, with no click involved.
        _ducks.UserModel.timeLeft = 0;
        Assert.True(_f.StepUntil(() => Popup is not { GameObject.ActiveInHierarchy: true }, 200));
    }

    [Fact]
    public void The_close_button_closes_the_popup()
    {
        var popup = Shown();
        // The search includes inactive children and picks the button by its name.
        popup.GetComponentsInChildren<Platform.UI.Widgets.Button>(true).First(b => b.GameObject.Name == PopupPanel.CloseButtonName).OnClick.Invoke();
        Assert.True(_f.StepUntil(() => Popup is not { GameObject.ActiveInHierarchy: true }, 200));
    }

    /// <summary>On the home map the toolkit top bar holds the paid hour: its lives button shows it once the heart has landed.</summary>
    [Fact]
    public void The_map_bars_lives_button_shows_the_paid_hour_only_when_its_hold_is_let_go()
    {
        var held = UserInfoWindowLives.Create();
        var button = new QDRuna.Level.RefrashEnegyTime(null, held);
        // The controller and the button share this one lives view, so a hold placed by the
        // controller reaches the button.
        _ducks.LivesView = () => held;
        _ducks.ShowLivesPopup = () => true;
        var model = _ducks.UserModel;
        (model.ducksCount, model.ducksCache) = (4, 1);
        // Four counted ducks and one cached make five, which pays an hour of 3600 seconds. The
        // user has it at once, while the button still shows 0 because the view holds it back.
        _ducks.UpdateDucksCountAndCheckSendAwards();
        button.Update();
        Assert.Equal((3600, 0), (_f.User.EnergyStatus.UnLimitEnergyRemainTime, button.UnlimitEnergyRemainTime));

        // Letting go of the hold is not enough by itself: the button picks up the new time on its
        // next update.
        _ducks.ClearDelayInfos();
        button.Update();
        Assert.Equal((3600, 0), (button.UnlimitEnergyRemainTime, held.DelayInfo.Count));
    }
}
