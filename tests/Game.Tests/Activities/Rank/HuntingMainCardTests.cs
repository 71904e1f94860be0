/*
 * Checks what the hunting card shows and when it reports that its bomb animation is over. The
 * constructor loads the UI packages, starts a hunting controller on a fake clock and builds the
 * card on the real component, with a pulse callback that is recorded and finishes at once. Tests
 * write the owned and the shown count to the record, call AddBombCount and run frames. The rule
 * behind most of them is that the end callback runs once per call and leaves the shown count equal
 * to the owned one.
 */
using Game.Tests.App;
using Platform.UI;
using QDRuna;
using QDRuna.Activities;
using QDRuna.Activities.Hunting;
using QDRuna.App;
using QDRuna.Data;
using QDRuna.UI;
using static Game.Tests.Activities.Rank.HuntingFixtures;

namespace Game.Tests.Activities.Rank;

/// <summary>The home window's hunting card on the shipped UI package, run on the fixed 60 Hz step.</summary>
public sealed class HuntingMainCardTests : IDisposable
{
    const long Open = 1_800_000_000, Close = Open + 7 * 86400;
    readonly ConfigRuntime _rt = new(shippedContent: true);
    readonly HuntingActivityController _hunt;
    readonly List<string> _pulses = [];
    readonly HuntingMainCardBtn _card;
    /// <summary>
    /// Counts runs of the end callback, so a test can tell a missing end from a doubled one.
    /// </summary>
    int _ends;

    public HuntingMainCardTests()
    {
        Seed(3);
        UIToolkit.For(_rt.Runtime);
        // Both packages have to be loaded before the component is created from UI below.
        foreach (var package in new[] { PackageName.Common, PackageName.UI }) FairyUIPackageManage.Instance!.LoadPackage(package);
        var user = new UserModel(true);
        user.Reset();
        GameManager.Instance!.User = user;
        var clock = new FakeServerClock(Open);
        _hunt = (HuntingActivityController)ActivityControllerTable.Create(ActivityType.Hunting)!;
        _hunt.Environment = new FakeEnvironment(clock, new FakeBundles(), user);
        var config = OneGroup("\"r\"", "{\"r\":" + Npc(5, gain: 1) + "}");
        _hunt.UserModel.Config = () => config;
        _hunt.UserModel.UtcNow = () => clock.ServerTime;
        _hunt.Init();
        _hunt.SetConfigData(ActivityTestRuntime.Config(Open, Close));
        _hunt.SetUserModel(null, Open);
        _hunt.UpdatePeriod();
        // The opening cutscene counts as played, so the collect period is on show from the start.
        Record.isOpenCutsceneTriggered = Record.isOpenCutsceneFinished = true;
        ActivityManager.Instance!.AddController(_hunt);
        var component = (GComponent)UIPackage.CreateObject("UI", "HudHuntingCard")!;
        // The pulse calls done at once, so the animation never waits on a real effect, while the
        // list keeps how often it was asked for.
        _card = new HuntingMainCardBtn(component, done =>
        {
            _pulses.Add("pulse");
            done?.Invoke();
        });
        _card.Refresh();
    }

    public void Dispose() => _rt.Dispose();

    HuntingActivityUserModel Record => _hunt.UserModel;

    /// <summary>
    /// Rounds up to whole frames of the 60 Hz step: 3 seconds are 180 frames and 0.1 seconds 6.
    /// </summary>
    void Seconds(double seconds) => _rt.Runtime.RunFrames((int)Math.Ceiling(seconds * 60));

    void End() => _ends++;

    [Theory]
    [InlineData(0, 7, 5)]
    [InlineData(1, 3, 3)]
    [InlineData(2, 5, 5)]
    public void New_bombs_pop_up_and_tween_the_bar_to_at_most_five_before_the_end_runs(int shown, int bombs, double barEnd)
    {
        Record.lastBombCountInBtn = shown;
        _card.Refresh();
        Record.bombCount = bombs;
        _card.AddBombCount(End);
        Assert.True(_card.addBombTip!.Visible);
        // The tip shows the full gain although the bar stops at five: from 0 to 7 it reads +7
        // while the bar ends at 5.
        Assert.Equal("+" + (bombs - shown), _card.addBombCountText1!.Text);
        // The end must still be outstanding here, or the animation would have been skipped.
        Assert.Equal(0, _ends);
        Seconds(3);
        Assert.False(_card.addBombTip.Visible);
        Assert.Equal(barEnd, _card.bar!.Value);
        // The record takes the true count, 7 in the first case, and not the capped value of the
        // bar.
        Assert.Equal((1, bombs), (_ends, Record.lastBombCountInBtn));
        Assert.Equal(["pulse"], _pulses);
    }

    [Theory]
    [InlineData(false, 2, 4)]
    [InlineData(true, 5, 8)]
    [InlineData(true, 4, 4)]
    public void A_hidden_card_a_full_bar_or_nothing_new_ends_at_once_and_counts_the_bombs_shown(bool visible, int shown, int bombs)
    {
        Record.lastBombCountInBtn = shown;
        Record.bombCount = bombs;
        // The three cases leave by different ways: the card is hidden, the bar already stands at
        // its 5, or 4 shown equals 4 owned. The owned count is marked as shown in each, so the
        // queue waiting for the card can move on.
        _card.parent.Visible = visible;
        _card.AddBombCount(End);
        Assert.Equal((1, bombs), (_ends, Record.lastBombCountInBtn));
        Assert.Empty(_pulses);
    }

    [Fact]
    public void A_play_press_mid_animation_runs_the_end_once_and_the_bar_settles_without_a_second_run()
    {
        Record.bombCount = 3;
        _card.AddBombCount(End);
        // Six frames are enough to start the animation but not to finish it.
        Seconds(0.1);
        _card.HideCoinFly();
        Assert.Equal((1, 3), (_ends, Record.lastBombCountInBtn));
        // Longer than the rest of the animation, so a second run of the end would have happened by
        // now.
        Seconds(3);
        Assert.Equal(1, _ends);
        // The flag has to be cleared again; if it stayed set, the next animation could lose its
        // end, which the fourth bomb checks.
        Assert.False(_card.canceToDo);
        Record.bombCount = 4;
        _card.AddBombCount(End);
        Seconds(3);
        Assert.Equal(2, _ends);
    }

    [Fact]
    public void The_collect_period_shows_the_bar_and_the_rank_period_the_rank_and_time_until_the_record_closes()
    {
        Assert.True(_card.IsShown);
        Assert.Equal((true, true, false), (_card.bar!.Visible, _card.gift!.Visible, _card.textRank!.Visible));
        Record.period = 1;
        // The rank shown comes from the rank list, so the list is built before the card is
        // refreshed for the new period.
        Record.RefreshRankList();
        _card.Refresh();
        _card.Update();
        Assert.Equal((false, true, true), (_card.bar.Visible, _card.textRank.Visible, _card.textTime!.Visible));
        Assert.Equal(Record.GetSelfRankNum().ToString(), _card.textRank.Text);
        Assert.Equal(UserInfo.FormatUnlimitedTime((int)Record.timeLeft), _card.textTime.Text);
        Record.isClosed = true;
        // One update after closing is enough for the card to hide and for the controller to let go
        // of it, so that later bombs do not wait on a card that is gone.
        _card.Update();
        Assert.False(_card.IsShown);
        Assert.Null(_hunt.Card);
    }
}
