/*
 * Tests the two pass buttons of the home window against real pass controllers on a fixed server
 * time. Started brings a pass into its running period, and the test then either registers it with
 * ActivityManager as the server's pass or hands it to PassportSeasonManager as the hosted one. A
 * button finds its pass in Refresh, and Update then rewrites the time text and drops a closed
 * pass. The last two tests follow an experience gain from the label to the recorded lastAnimExp,
 * once played out and once cut short.
 */
using Game.Tests.Economy.Shop;
using Platform.UI;
using QDRuna.Activities;
using QDRuna.UI;

namespace Game.Tests.Activities.Pass;

/// <summary>The home window's pass buttons: when they show, their time text, and the experience gain they pop up.</summary>
public sealed class PassEntryButtonTests : IDisposable
{
    const long Now = 1_773_144_000;

    readonly ShopFixture s = new();
    readonly FakeEnvironment environment;
    /// <summary>
    /// Window names the server pass asks for; its OpenWindow only adds to this list, so an empty
    /// list means no request was made.
    /// </summary>
    readonly List<WindowName> opened = [];

    /// <summary>
    /// Built in the constructor because a field initialiser cannot read another instance field,
    /// here the fixture's user.
    /// </summary>
    public PassEntryButtonTests() => environment = new FakeEnvironment(new FakeServerClock(Now), new FakeBundles(), s.p.user);

    public void Dispose() => s.Dispose();

    T Started<T>(T pass, bool cutsceneFinished) where T : ActivityController
    {
        pass.Environment = environment;
        pass.Init();
        // The period began 10 seconds ago and has three days to run, so UpdatePeriod finds the
        // pass started.
        var config = ActivityTestRuntime.Config(Now - 10, Now + 3 * 86400);
        config.Add("type", (int)pass.Type);
        pass.SetConfigData(config);
        pass.SetUserModel(null, Now);
        pass.UpdatePeriod();
        // The period is Started with the cutscene finished or not, which lets a test vary this
        // flag alone.
        pass.GetUserModel().isOpenCutsceneFinished = cutsceneFinished;
        Assert.Equal(ActivityPeriod.Started, pass.GetPeriod());
        return pass;
    }

    SeasonActivityController ServerPass(bool cutsceneFinished)
    {
        var pass = Started(new SeasonActivityController(), cutsceneFinished);
        pass.OpenWindow = opened.Add;
        ActivityManager.Instance!.AddController(pass);
        return pass;
    }

    static SeasonActivityMainBtn SeasonButton() => new((GComponent)UIPackage.CreateObject("UI", "HudPassButton")!);

    static ParrotSeasonActivityMainBtn ParrotButton()
    {
        // The parrot button is a child of its label component, so the label is created and the
        // button taken out of it.
        var label = (GComponent)UIPackage.CreateObject("UI", "HudParrotPassLabel")!;
        return new ParrotSeasonActivityMainBtn((GComponent)label.GetChild("btnParrotSeason")!);
    }

    /// <summary>
    /// The second row tells the buttons apart: the pass runs but its cutscene is unfinished, so
    /// only the parrot button shows.
    /// </summary>
    [Theory]
    [InlineData(false, false, false, false)]
    [InlineData(true, false, false, true)]
    [InlineData(true, true, true, true)]
    public void The_season_button_waits_for_the_opening_cutscene_and_the_parrot_button_only_for_the_start(
        bool running, bool cutsceneFinished, bool seasonShown, bool parrotShown)
    {
        if (running)
        {
            ServerPass(cutsceneFinished);
            PassportSeasonManager.Instance!.SetController(Started(new ParrotPassportSeasonController(), cutsceneFinished));
        }
        var season = SeasonButton();
        var parrot = ParrotButton();
        season.Refresh();
        parrot.Refresh();
        Assert.Equal(seasonShown, season.IsShown);
        Assert.Equal(parrotShown, parrot.IsShown);
        Assert.Equal(seasonShown, season.activityController != null);
    }

    [Fact]
    public void Without_a_server_pass_the_season_button_follows_the_hosted_season_style_pass_and_hides_when_it_closes()
    {
        var local = Started(new SeasonActivityController(), true);
        PassportSeasonManager.Instance!.SetController(local);
        var button = SeasonButton();
        button.Refresh();
        Assert.Same(local, button.activityController);

        // 3725 seconds are 1 hour, 2 minutes and 5 seconds. Three whole days read as
        // FormatUnlimitedTime writes them.
        local.UserModel.timeLeft = 3725;
        button.Update();
        Assert.Equal("1:02:05", button.timeLeft!.Text);
        local.UserModel.timeLeft = 3 * 86400;
        button.Update();
        Assert.Equal(UserInfo.FormatUnlimitedTime(3 * 86400), button.timeLeft.Text);

        // Update alone must notice the closing, as no Refresh follows.
        local.UserModel.isClosed = true;
        button.Update();
        Assert.False(button.IsShown);
        Assert.Null(button.activityController);
    }

    [Fact]
    public void The_days_left_are_written_anew_in_a_new_language_while_the_time_stands_still()
    {
        LangConfig.Current.Init();
        PassportSeasonManager.Instance!.SetController(Started(new ParrotPassportSeasonController(), true));
        var button = ParrotButton();
        button.Refresh();
        // The time left stays at 14 days through both updates, so a text rewritten only when the
        // time changes would remain in English.
        button.userModel!.timeLeft = 14 * 86400;
        LangConfig.Current.CurLangCode = "en";
        button.Update();
        Assert.Equal("14 days", button.timeLeft!.Text);
        LangConfig.Current.CurLangCode = "pt";
        button.Update();
        Assert.Equal("14 dias", button.timeLeft.Text);
    }

    [Fact]
    public void A_gain_shows_on_both_texts_is_recorded_when_the_label_ends_and_then_hands_back_once()
    {
        var pass = ServerPass(true);
        var button = SeasonButton();
        button.Refresh();
        // Nothing has been shown before, so the whole 7 appears as the gain.
        pass.UserModel.exp = 7;
        int followUps = 0;
        button.AddBombCount(() => followUps++);
        Assert.Equal(("+7", "+7"), (button.n36!.Text, button.n35!.Text));
        Assert.True(button.numberAdd!.Visible);
        s.Settle(120);
        Assert.False(button.numberAdd.Visible);
        Assert.Equal(7, pass.UserModel.lastAnimExp);
        Assert.Equal(1, followUps);
    }

    [Fact]
    public void Pressing_play_during_the_gain_records_it_and_the_pass_skips_its_automatic_window()
    {
        var pass = ServerPass(true);
        var button = SeasonButton();
        button.Refresh();
        s.p.user.firstTXZUp = false;
        pass.UserModel.exp = 4;
        // The pass starts the gain through its own delegate, with FollowUp as the step to run
        // afterwards.
        pass.PlayGain!(pass.FollowUp);
        // Cutting the gain short still records the 4, but the follow-up must open no window.
        button.HideCoinFly();
        Assert.False(button.numberAdd!.Visible);
        Assert.Equal(4, pass.UserModel.lastAnimExp);
        Assert.Empty(opened);
        Assert.False(pass.canceToDo);
        // Waits as long as a full gain is given above, to catch a follow-up that comes late.
        s.Settle(120);
        Assert.Empty(opened);
    }
}
