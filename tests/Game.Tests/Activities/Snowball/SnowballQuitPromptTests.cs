/*
 * Opens the quit prompt over a running level and checks what it shows and where continuing leads.
 * The level fixture supplies the user and the level; the constructor starts a fight at snow level
 * 1 and counts that level, so that there's something to lose. OpenAfterGivingUp shows the prompt
 * through the popup manager and waits for it to settle.
 */
using Game.Tests.Level.End;
using QDRuna.Activities;
using QDRuna.App;
using QDRuna.Level;
using QDRuna.UI;
using static Game.Tests.Activities.Snowball.SnowballFixtures;

namespace Game.Tests.Activities.Snowball;

/// <summary>The quit prompt of a counted level played at snow level 1 in level 1, headless.</summary>
public sealed class SnowballQuitPromptTests : IDisposable
{
    readonly LevelEndTestFixture _f = new();
    readonly SnowBallActivityController _snow;

    public SnowballQuitPromptTests()
    {
        // Created when the fixture hasn't made one, so a manager that already exists is kept.
        if (FairyUIManager.Instance == null) new Platform.GameObject("FairyUIManager").AddComponent<FairyUIManager>();
        var config = Config(Static(beginLv: 1));
        var env = new FakeEnvironment(new FakeServerClock(1000), new FakeBundles(), _f.User);
        _snow = new SnowBallActivityController(() => config) { Environment = env, CheatAccess = () => false, RequestRobots = (_, _) => { } };
        _snow.Init();
        _snow.SetConfigData(ActivityTestRuntime.Config(1000, 1_000_000));
        _snow.SetUserModel(null, 1000);
        _snow.UpdatePeriod();
        _snow.UserModel.isOpenCutsceneTriggered = _snow.UserModel.isOpenCutsceneFinished = true;
        ActivityManager.Instance!.AddController(_snow);
        // Comes after UpdatePeriod, because the level has to be counted in a running fight for its
        // snow level to be at stake.
        _snow.OnLevelStart(GameManager.Instance!.CurrLevelStatus!);
    }

    public void Dispose()
    {
        ActivityManager.Instance?.RemoveController(ActivityType.SnowballEvent);
        _f.Dispose();
    }

    /// <summary>
    /// Yields null for a prompt that exists but is inactive, so a hidden one counts as closed.
    /// </summary>
    static SnowBallPomptAddFive? Prompt => Platform.GameObject.FindObjectOfType<SnowBallPomptAddFive>() is { GameObject.ActiveInHierarchy: true } p ? p : null;

    SnowBallPomptAddFive OpenAfterGivingUp()
    {
        // The source is static and is set before showing; it makes this a quit after running out
        // of moves, which decides where KeepPlaying leads.
        SnowBallPomptAddFive.quitSource = QuitSource.GameFailedQuit;
        PopupPanelManager.Current!.ShowSnowBallPomptAddFive();
        Assert.True(_f.StepUntil(() => Prompt is { } p && !p.IsShowingOrHiding(), 200));
        return Prompt!;
    }

    [Fact]
    public void At_snow_level_one_the_prompt_melts_one_ball_to_none_and_names_the_points_at_stake()
    {
        var prompt = OpenAfterGivingUp();
        var track = prompt._awardAnim!.AnimationState!.GetCurrent(0)!;
        Assert.Equal("lv1Tolv0", track.Name);
        Assert.Equal(("lv0", true), (track.Next!.Name, track.Next.Loop));
        // Winning at snow level 1 would pay 10·1 + 20 = 30.
        Assert.Equal("30", prompt._des!.arg);
    }

    [Fact]
    public void Continuing_after_giving_up_when_out_of_moves_opens_the_extra_moves_offer_again()
    {
        OpenAfterGivingUp().KeepPlaying();
        // Waits for both, the prompt gone and the offer showing, within 200 steps. The scene must
        // still be the level.
        Assert.True(_f.StepUntil(() => Prompt == null && MoveOverWindow.Instance is { IsShowing: true }, 200));
        Assert.Equal("LevelScene", _f.SceneName);
    }
}
