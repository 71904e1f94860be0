/*
 * Tests the top bar, which shows lives, coins and stars according to a stack of requests. Show
 * pushes a request, Hide removes it, and the one on top decides the counters and their plus
 * buttons. Coins flying in can raise the coin counter with no request at all, and a popup pushes
 * its own request while visible. The second class builds the bar and the connecting overlay from
 * their shipped templates instead of BarStage.
 */
using Platform;
using QDRuna;
using QDRuna.UI;

namespace Game.Tests.UI.Popups;

public class UserInfoBarTests
{
    [Fact]
    public void The_top_request_decides_and_popping_it_brings_the_one_below_back_with_its_plus_buttons()
    {
        using var stage = new PopupStage();
        var bar = BarStage.Build();
        Assert.Same(bar, UserInfo.Current);
        var livesAndCoins = new UserInfoParams(true, true, true, true, false);
        var starsOnly = new UserInfoParams(false, false, false, false, true);
        bar.Show(livesAndCoins);
        Assert.Equal((true, true, false), bar.Shown);
        Assert.True(bar.goldPlusView!.ActiveSelf);
        bar.Show(starsOnly);
        Assert.Equal((false, false, true), bar.Shown);
        Assert.False(bar.goldPlusView.ActiveSelf);
        // Removing the top request must restore the lower one in full, the plus button included,
        // without a new call to Show.
        bar.Hide(starsOnly);
        Assert.Equal((true, true, false), bar.Shown);
        Assert.True(bar.goldPlusView.ActiveSelf);
    }

    [Fact]
    public void A_request_shown_twice_is_in_the_stack_once_and_hiding_an_unknown_one_changes_nothing()
    {
        using var stage = new PopupStage();
        var bar = BarStage.Build();
        var request = new UserInfoParams(true);
        bar.Show(request);
        bar.Show(request);
        // This request has the same content as the one shown but is another object, and the stack
        // keeps its entry. A caller must therefore hide with the very instance it has shown.
        bar.Hide(new UserInfoParams(true));
        Assert.Single(bar.Requests);
        bar.Hide(request);
        Assert.Empty(bar.Requests);
        Assert.Equal((false, false, false), bar.Shown);
    }

    [Fact]
    public void Coins_flying_in_keep_the_coin_counter_up_until_they_land_and_an_open_hold_does_not()
    {
        using var stage = new PopupStage();
        var bar = BarStage.Build();
        // With no request on the stack the counter comes up by itself for the half second of the
        // delay, without its plus button, and the 40 frames that follow outlast it.
        bar.goldPropertyView!.AddDelayInfo(0.5f, 100, false);
        Assert.Equal((false, true, false), bar.Shown);
        Assert.False(bar.goldPlusView!.ActiveSelf);
        stage.Frames(40);
        Assert.Equal((false, false, false), bar.Shown);

        // With true as the last argument the amount is held with no landing time, so it must not
        // raise the bar, which would otherwise have nothing to take it down.
        bar.goldPropertyView.AddDelayInfo(0, 100, true);
        Assert.Equal((false, false, false), bar.Shown);
    }

    [Fact]
    public void A_popup_pushes_its_request_while_it_is_visible()
    {
        using var stage = new PopupStage();
        var bar = BarStage.Build();
        stage.Manager.ShowAddStarBox();
        stage.Frames(1);
        var popup = stage.Popups.Single();
        Assert.Single(bar.Requests);
        stage.Manager.HideAddStarBox(popup, 0);
        // The request is taken off as the popup goes away, so the stack is read only after frames
        // enough for it to close.
        stage.Frames(60);
        Assert.Empty(bar.Requests);
    }

    /// <summary>
    /// Days are not split off, so 172800 seconds read as 48 hours. Hours have no leading zero,
    /// minutes and seconds have two digits: 3661 is 3600 + 60 + 1, hence 1:01:01.
    /// </summary>
    [Theory]
    [InlineData(172800, "48:00:00")]
    [InlineData(59, "0:00:59")]
    [InlineData(3661, "1:01:01")]
    public void Unlimited_time_shows_hours_minutes_and_seconds_up_to_two_days(int seconds, string text)
    {
        using var stage = new PopupStage();
        Assert.Equal(text, UserInfo.FormatUnlimitedTime(seconds));
    }
}

public class GlobalUITemplateTests
{
    [Fact]
    public void The_shipped_top_bar_queue_and_overlay_templates_make_working_global_objects()
    {
        using var stage = new PopupStage();
        var templates = Platform.Runtime.Current.Templates;
        var bar = templates.Instantiate("UI/UserInfo")!.GetComponent<UserInfo>()!;
        // Creating the template is enough to make this bar the current one; no further setup call
        // is made.
        Assert.Same(bar, UserInfo.Current);
        Assert.NotNull(bar.goldPropertyView);
        Assert.NotNull(bar.goldPlusView);
        Assert.NotNull(bar.energyPropertyView);
        Assert.NotNull(bar.starPropertyView);
        bar.Show(new UserInfoParams(true));
        Assert.Equal((true, true, true), bar.Shown);
        Assert.NotNull(templates.Instantiate("UI/ConnectingServerCanvas")!.GetComponent<ConnectingServerCanvas>());
        Assert.NotNull(ConnectingServerCanvas.instance);
    }
}
