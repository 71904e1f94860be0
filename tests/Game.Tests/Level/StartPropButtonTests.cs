/*
 * Drives the start-prop button, instantiated from its prefab, by handing it models and reading
 * which child objects are active, what the count says and whether the icon is enabled. The
 * constructor loads the prop and language configuration, creates the button and runs one step
 * before any test. Time advances by stepping the runtime 0.05 seconds at a go. The last test
 * leaves the button aside and checks the booster counter against a user of its own.
 */
using Game.Tests.Framework;
using Platform;
using Platform.UI.Widgets;
using QDRuna.App;
using QDRuna.Data;
using QDRuna.Economy;
using QDRuna.Home;
using QDRuna.Level;
using QDRuna.UI;
using QDRuna.Utils;

namespace Game.Tests.Level;

/// <summary>The start-prop button of the level-start popup from its shipped template, and the booster counter.</summary>
public sealed class StartPropButtonTests : IDisposable
{
    const float Dt = 0.05f;
    readonly FrameworkRuntime fw = new();
    readonly Prop prop;

    public StartPropButtonTests()
    {
        PropConfig.Current.Init();
        LangConfig.Current.Init();
        var go = AssetUtility.InstantiatePrefab("UIPopup/StartPropButton")!;
        prop = go.GetComponent<Prop>()!;
        fw.Runtime.Step(Dt);
    }

    public void Dispose() => fw.Dispose();

    /// <summary>
    /// Builds a model without touching any user. Unlimited time is attached as a timer ending at
    /// the current UTC timestamp plus the given seconds; with zero seconds no timer is attached
    /// here.
    /// </summary>
    static StartPropModel Model(int num, bool locked = false, bool used = false, double unlimitedSeconds = 0)
    {
        var model = new StartPropModel(StartPropType.ColorBomb, num) { locked = locked, isUsed = used };
        if (unlimitedSeconds > 0)
        {
            var timer = new UnlimitedStartPropModel.UnlimitedItemModel(StartPropType.ColorBomb);
            timer.nextOverTime = TimeUtil.GetUTCTimestamp() + unlimitedSeconds;
            model.unlimitedModel = timer;
        }
        return model;
    }

    /// <summary>
    /// Looks a child up by name and reads its own active flag, not that of its parents.
    /// </summary>
    bool On(string name) => prop.Transform.Find(name)!.GameObject.ActiveSelf;

    string Count => prop.Transform.Find("numView/textNum")!.GetComponent<Text>()!.Value;

    /// <summary>
    /// The icon is hidden by disabling its component, so an active-object check would miss it.
    /// </summary>
    bool IconShown => prop.propIcon!.Enabled;

    /// <summary>
    /// 999 is the last number written out; 1000 and the negative count both give "999+".
    /// </summary>
    [Theory]
    [InlineData(1000, "999+")]
    [InlineData(-1, "999+")]
    [InlineData(999, "999")]
    [InlineData(3, "3")]
    public void The_count_shows_999_plus_above_999_and_below_zero(int num, string shown)
    {
        prop.SetModel(Model(num));
        Assert.Equal(shown, Count);
    }

    /// <summary>
    /// Unlimited time outranks the lock and the count, as the first and last rows show. The lock
    /// appears only for a locked prop with no count and no time, and that is the only case that
    /// hides the icon. Being chosen replaces both the add mark and the count. The grey background
    /// follows the locked flag alone.
    /// </summary>
    [Theory]
    // locked, count, chosen, unlimited seconds → lock, add mark, count, selected, unlimited display, grey background, icon
    [InlineData(true, 0, false, 100, false, false, false, false, true, true, true)]
    [InlineData(true, 0, false, 0, true, false, false, false, false, true, false)]
    [InlineData(true, 2, false, 0, false, false, true, false, false, true, true)]
    [InlineData(false, 0, false, 0, false, true, false, false, false, false, true)]
    [InlineData(false, 0, true, 0, false, false, false, true, false, false, true)]
    [InlineData(false, 4, true, 0, false, false, false, true, false, false, true)]
    [InlineData(false, 4, false, 0, false, false, true, false, false, false, true)]
    [InlineData(false, 4, false, 100, false, false, false, false, true, false, true)]
    public void The_button_shows_lock_add_count_selection_or_unlimited_period_as_the_model_says(
        bool locked, int num, bool used, double unlimited, bool lockImg, bool add, bool count, bool selected, bool period, bool grey, bool icon)
    {
        prop.SetModel(Model(num, locked, used, unlimited));
        Assert.Equal((lockImg, add, count, selected, period, grey, icon),
            (On("lockImg"), On("addView"), On("numView"), On("selectedView"), On("unlimitedObj"), On("bgGray"), IconShown));
        // Unlike the period display, this background also needs the prop to be unlocked, so the
        // first row shows the period without it.
        Assert.Equal(!locked && unlimited > 0, On("bgUnlimited"));
    }

    [Fact]
    public void The_period_counts_down_and_its_end_switches_the_button_to_its_count_in_that_frame()
    {
        // 1.02 is not a multiple of the 0.05 step, so the period ends inside a frame. After the
        // first step about 0.97 seconds remain and the label already reads 0:00:00, as parts of a
        // second are dropped.
        prop.SetModel(Model(2, unlimitedSeconds: 1.02));
        fw.Runtime.Step(Dt);
        Assert.Equal("0:00:00", prop.Transform.Find("unlimitedObj/unlimitedRemainTime")!.GetComponent<Text>()!.Value);
        Assert.True(On("unlimitedObj"));
        int frames = 0;
        // The cap of 40 frames, two seconds, keeps a period that never ends from looping forever;
        // the count assertion below would then fail.
        while (On("unlimitedObj") && frames++ < 40)
        {
            // Sampled before the step: if more than one step's time was left and the period still
            // vanished, the button switched too early.
            bool timeLeftBefore = prop.Model.unlimitedRemainTime > Dt;
            fw.Runtime.Step(Dt);
            if (On("unlimitedObj")) continue;
            Assert.False(timeLeftBefore);
        }
        Assert.True(On("numView"));
        Assert.Equal(0, prop.Model.unlimitedRemainTime);
    }

    [Fact]
    public void Under_a_tutorial_the_count_shows_instead_of_the_period_and_the_next_model_after_it_shows_the_period_again()
    {
        prop.SetModel(Model(2, unlimitedSeconds: 600));
        var anchor = prop.GetComponent<TutorialedObj>()!;
        anchor.Begin();
        Assert.Equal((false, true), (On("unlimitedObj"), On("numView")));
        // Ending the tutorial does not bring the period back by itself; the button stays as it is
        // until SetModel is called again.
        anchor.End();
        Assert.False(On("unlimitedObj"));
        prop.SetModel(Model(2, unlimitedSeconds: 600));
        Assert.True(On("unlimitedObj"));
    }

    [Fact]
    public void A_tap_runs_the_registered_handler_with_the_button()
    {
        Prop? tapped = null;
        // A click with no handler registered yet must pass without an exception.
        prop.OnClick();
        prop.RegistTouchHander(p => tapped = p);
        prop.GetComponent<Button>()!.OnClick.Invoke();
        Assert.Same(prop, tapped);
    }

    [Fact]
    public void The_booster_counter_follows_the_players_holding()
    {
        var user = new UserModel(true);
        user.Reset();
        GameManager.Instance!.User = user;
        var text = new GameObject("count").AddComponent<Text>();
        var go = new GameObject("counter");
        // Kept inactive until the text and prop type are set, so that enabling the view fills in
        // the current holding at once.
        go.SetActive(false);
        var view = go.AddComponent<PropPropertyView>();
        view.PropertyTextUI = text;
        view.SelfPropType = PropsType.Glove;
        go.SetActive(true);
        // The expected value is read from the user, so the test does not depend on what a reset
        // player starts with.
        Assert.Equal(user.GetProp(PropsType.Glove, true).ToString(), text.Value);
        user.AddProp(PropsType.Glove, 5, TrackGotSource.Cheat);
        fw.Runtime.Step(Dt);
        Assert.Equal(user.GetProp(PropsType.Glove, true).ToString(), text.Value);
        Assert.Equal(user.GetProp(PropsType.Glove, true), view.UserDataValue);
    }
}
