/*
 * Checks the view that shows the snow level rising before a level. The constructor starts a
 * controller on a fixed clock and makes the view from its prefab; Init then gives the view its
 * starting level and callbacks, and SetState moves it through In and Out while Frames steps the
 * runtime. The tests read the queued animations and the callbacks recorded in _calls.
 */
using Game.Tests.Framework;
using Platform;
using Platform.Animation;
using Platform.UI.Widgets;
using QDRuna.Activities;
using QDRuna.App;
using QDRuna.Data;
using QDRuna.UI;
using static Game.Tests.Activities.Snowball.SnowballFixtures;

namespace Game.Tests.Activities.Snowball;

/// <summary>The snow-level reward view made from its template and run through a host's stages at a fixed step.</summary>
public sealed class SnowballLevelRewardTests : IDisposable
{
    const double Dt = 1.0 / 60;
    readonly FrameworkRuntime _fw = new();
    readonly SnowBallActivityController _snow;
    readonly List<string> _calls = [];
    readonly SnowBallActivityLvRewardUI _view;

    /// <summary>
    /// The canvas and the language come before the prefab is made. The controller is given to the
    /// view as a delegate before Init, where the level is read from its model.
    /// </summary>
    public SnowballLevelRewardTests()
    {
        GameObject.CreateUI("UI").AddComponent<Canvas>();
        LangConfig.Current.SetAndSaveLangCode("en", false);
        LangConfig.Current.Init();
        var user = new UserModel(true);
        user.Reset();
        var config = Config(npcRows: [Npc("N1", 12)]);
        _snow = new SnowBallActivityController(() => config)
        {
            Environment = new FakeEnvironment(new FakeServerClock(1000), new FakeBundles(), user), RequestRobots = (_, _) => { }, ShowMainWindow = _ => false,
        };
        _snow.Init();
        _snow.SetConfigData(ActivityTestRuntime.Config(1000, 1_000_000));
        _snow.SetUserModel(null, 1000);
        _snow.UpdatePeriod();
        var made = AssetUtility.InstantiatePrefab("Assets/Art/AbResources/Activity/DailyEventSnowBall/SnowBallActivityLvRewardUI.prefab")!;
        _view = made.GetComponent<SnowBallActivityLvRewardUI>()!;
        _view.Controller = () => _snow;
    }

    public void Dispose() => _fw.Dispose();

    void Frames(int n)
    {
        for (int i = 0; i < n; i++) _fw.Runtime.Step(Dt);
    }

    /// <summary>
    /// The level is written to the model first, since the view takes its starting level from there.
    /// The callbacks note the order in which coming in and going out finish.
    /// </summary>
    void Init(int lastLevel)
    {
        _snow.UserModel.lastPlayerSnowLevel = lastLevel;
        _view.Init(() => _calls.Add("in"), () => _calls.Add("out"));
    }

    /// <summary>
    /// Starts at the entry now playing on track 0 and follows Next, so the names come in playing
    /// order.
    /// </summary>
    IEnumerable<string> Queued()
    {
        for (var entry = _view._animMachine!.AnimationState!.GetCurrent(0); entry != null; entry = entry.Next) yield return entry.Animation.Name;
    }

    /// <summary>
    /// Level 1 rises to 2 by its own animation, while 3 to 4 plays "power" and takes the other
    /// title. A level outside 0 to 5 is clamped first: -2 counts as 0 and 9 as 5. At 5 there's
    /// nothing to rise to, so the loop follows directly.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 2, "lv1_In lv1Tolv2 lv2", "1")]
    [InlineData(3, 3, 4, "lv3_In power lv4", "2")]
    [InlineData(-2, 0, 1, "lv0_In lv0Tolv1 lv1", "1")]
    [InlineData(9, MaxLv, MaxLv, "lv5_In lv5", "1")]
    public void Coming_in_plays_the_level_then_its_rise_or_power_and_loops_the_new_level(int last, int shown, int next, string queue, string tail)
    {
        Init(last);
        // Init leaves the view hidden; going to In is what shows it.
        Assert.False(_view.GameObject.ActiveSelf);
        Assert.Equal((shown, next), (_view.SnowLevel, _view.NewLevel));
        _view.SetState(SnowBallActivityLvRewardUI.State.In);
        Assert.True(_view.GameObject.ActiveSelf);
        Assert.Equal(queue, string.Join(" ", Queued()));
        Assert.Equal(tail, _view._title!.langKeyTail);
    }

    [Fact]
    public void The_view_stands_still_after_coming_in_and_is_over_after_going_out()
    {
        Init(1);
        _view.SetState(SnowBallActivityLvRewardUI.State.In);
        // One second, enough for the In stage to end by itself.
        Frames(60);
        Assert.Equal((SnowBallActivityLvRewardUI.State.Still, "in"), (_view.CurrentState, string.Join(" ", _calls)));
        _view.SetState(SnowBallActivityLvRewardUI.State.Out);
        // Leaving plays the animation of the level reached, 2, not of level 1 it came in with.
        Assert.Equal("lv2_Out", _view._animMachine!.AnimationState!.GetCurrent(0)!.Animation.Name);
        Frames(60);
        Assert.Equal((SnowBallActivityLvRewardUI.State.Over, "in out"), (_view.CurrentState, string.Join(" ", _calls)));
        Assert.False(_view._animMachine.GameObject.ActiveSelf);
    }
}
