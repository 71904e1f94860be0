/*
 * Runs the flower garden window, its info window, the home button's card and the bar picture
 * lookup on the fixture's runtime, advancing animations by simulated frames. A test first plants
 * stages in the user model, then opens the garden, because the opening decides which animation to
 * play. It then steps time and checks stage colours, the input lock and the payout between steps,
 * so the step lengths follow the animation's timing. The reward window stays open until the test
 * closes it, and that closing lets the garden close after a payout.
 */
using Platform.UI;
using QDRuna.Activities;
using QDRuna.UI;

namespace Game.Tests.Activities.LevelEvents;

/// <summary>The flower garden as the player meets it: its stage pictures, the lighting and payout sequence, the info window, the home button and the picture lookup.</summary>
public sealed class FlowerGardenWindowTests : IDisposable
{
    readonly EventWindowsFixture f = new();

    public void Dispose() => f.Dispose();

    /// <summary>
    /// Set up the planted stages before calling this: the flower to animate is already chosen when
    /// it returns. The single frame lets the window manager bring the window up.
    /// </summary>
    FlowerPlantingActivityMainUI OpenGarden()
    {
        FlowerPlantingActivityMainUI.ShowWindow(WindowName.None, null);
        f.Frames(1);
        return f.Shown<FlowerPlantingActivityMainUI>(WindowName.MainFlowerPlantingWindow)!;
    }

    /// <summary>
    /// Reads the red channel of the stage's picture: below 0.5 is grey, above 0.99 is lit. A value
    /// in between fails the test, so callers must step time past a running fade before asking.
    /// </summary>
    static bool Grey(FlowerPlantingActivityMainUI garden, int group, int stage)
    {
        var pic = (GImage)garden.StageLabel(group, stage)!.GetChild("pic")!;
        Assert.True(pic.Color.R < 0.5f || pic.Color.R > 0.99f, $"stage {group}_{stage} is between grey and lit");
        return pic.Color.R < 0.5f;
    }

    /// <summary>The stages of every group that show grey, as "g_j".</summary>
    static string GreyStages(FlowerPlantingActivityMainUI garden)
    {
        var grey = new List<string>();
        for (int g = 1; g <= 5; g++)
            for (int j = 1; j <= FlowerPlantingActivityMainUI.StagePictures[g - 1]; j++)
                if (Grey(garden, g, j)) grey.Add($"{g}_{j}");
        return string.Join(" ", grey);
    }

    /// <summary>
    /// Group 1 has two stages per flower, so 3 planted with one flower paid leaves 3 - 2 = 1 lit
    /// stage and only 1_2 grey. Group 3 has 2 of its 3 stages, leaving 3_3. An animation index of
    /// -1 means no flower is waiting for payment.
    /// </summary>
    [Fact]
    public void An_opening_with_nothing_new_shows_planted_stages_lit_and_the_others_grey_without_lock_or_light()
    {
        f.Plant(1, 3);
        f.Plant(3, 2);
        f.Flowers.AddRewardCount(1, 1);
        var garden = OpenGarden();
        f.Seconds(1);
        Assert.Equal("1_2 2_1 2_2 3_3 4_1 4_2 4_3 5_1 5_2 5_3", GreyStages(garden));
        Assert.False(garden.Locked);
        Assert.Null(garden.EffectLabel);
        Assert.Equal(-1, f.Flowers.playFlowerAnimIndex);
        Assert.Equal("Flower garden", FGUIUtils.GetGTextField(garden.ContentPane, "textTitle")!.Text);
    }

    [Fact]
    public void The_second_stage_of_three_lights_with_its_light_and_the_window_stays_open_unlocked()
    {
        f.Plant(3, 2);
        f.LastLevelPlanted(3, 2);
        var garden = OpenGarden();
        // The newly planted stage opens grey although the model already counts it, so that the
        // player can watch it light up.
        f.Seconds(0.2);
        Assert.True(Grey(garden, 3, 2));
        f.Seconds(0.2);
        Assert.True(garden.Locked);
        Assert.False(garden.CloseButton!.Touchable);
        f.Seconds(0.45);
        var light = garden.EffectLabel!;
        // The light must sit at this child index and at a fixed offset from the stage it belongs
        // to; a change in the window's layering or layout shows up here.
        Assert.Equal(4, garden.ContentPane!.GetChildIndex(light));
        var stage = garden.StageLabel(3, 2)!;
        Assert.Equal((stage.X + 4, stage.Y + 49), (light.X, light.Y));
        f.Seconds(1);
        Assert.False(Grey(garden, 3, 2));
        Assert.True(Grey(garden, 3, 3));
        Assert.False(garden.Locked);
        Assert.True(garden.CloseButton.Touchable);
        // The last-level record is cleared once the lighting has played. Two of three stages do
        // not finish a flower, so no award is presented.
        Assert.Equal((0, 0, false), (f.Flowers.lastLevelCakeGroup, f.Flowers.lastLevelCake, f.Flowers.lastLevelCakeGot));
        Assert.Same(garden, f.Shown<FlowerPlantingActivityMainUI>(WindowName.MainFlowerPlantingWindow));
        Assert.Empty(f.presented);
    }

    [Fact]
    public void A_finished_flower_lights_greys_again_pays_through_the_reward_window_and_closes_after_it_locked_throughout()
    {
        f.Plant(2, 2);
        f.LastLevelPlanted(2, 2);
        int cash = f.user.Cash;
        var garden = OpenGarden();
        Assert.Equal(2, f.Flowers.playFlowerAnimIndex);
        // Stage 1 was planted earlier and opens lit; only the stage from the last level waits in
        // grey for its lighting.
        f.Seconds(0.2);
        Assert.Equal((false, true), (Grey(garden, 2, 1), Grey(garden, 2, 2)));
        f.Seconds(0.8);
        Assert.Equal((false, false), (Grey(garden, 2, 1), Grey(garden, 2, 2)));
        Assert.True(garden.Locked);
        // About 2.7 seconds in, the finished flower has turned grey again, but the award is not
        // presented yet and the lock still holds.
        f.Seconds(1.7);
        Assert.Equal((true, true), (Grey(garden, 2, 1), Grey(garden, 2, 2)));
        Assert.Empty(f.presented);
        Assert.True(garden.Locked);
        f.Seconds(1);
        Assert.False(garden.Locked);
        // Group 2 pays 100 * 2 = 200. The cash is added by the time the award is presented,
        // without waiting for the reward window to close.
        Assert.Equal(200, f.presented.Single().Single().num);
        Assert.Equal(cash + 200, f.user.Cash);
        Assert.Equal(1, f.Flowers.GetRewardCount(2));
        Assert.Same(garden, f.Shown<FlowerPlantingActivityMainUI>(WindowName.MainFlowerPlantingWindow));
        // The reward window's close callback is what starts the garden's own closing, so the
        // garden is still shown before this call and gone a second after it.
        f.CloseRewardWindow();
        f.Seconds(1);
        Assert.Null(f.Shown<FlowerPlantingActivityMainUI>(WindowName.MainFlowerPlantingWindow));
        Assert.Equal(1f, garden.RewardPicture(2)!.ScaleX, 3);
        // Group and stage are cleared as after a partial lighting, but here the got flag stays
        // true.
        Assert.Equal((0, 0, true), (f.Flowers.lastLevelCakeGroup, f.Flowers.lastLevelCake, f.Flowers.lastLevelCakeGot));
    }

    /// <summary>
    /// Group 3 is planted before group 1, yet 1 is paid first, so the group number sets the order
    /// and not the planting. An opening handles one flower; the second needs the window to close
    /// and open again.
    /// </summary>
    [Fact]
    public void Two_groups_with_unpaid_flowers_are_paid_one_per_opening_the_lower_first()
    {
        f.Plant(3, 3);
        f.Plant(1, 2);
        foreach (int group in new[] { 1, 3 })
        {
            OpenGarden();
            Assert.Equal(group, f.Flowers.playFlowerAnimIndex);
            // Four seconds cover the lighting, the greying and the presentation, which must have
            // happened before there is a reward window to close.
            f.Seconds(4);
            f.CloseRewardWindow();
            f.Seconds(1);
            Assert.Null(f.Shown<FlowerPlantingActivityMainUI>(WindowName.MainFlowerPlantingWindow));
        }
        Assert.Equal([100, 300], f.presented.Select(p => p.Single().num));
        Assert.False(f.Flowers.CheckCanGetAward(1) || f.Flowers.CheckCanGetAward(3));
    }

    [Fact]
    public void The_time_left_follows_the_clock_while_the_window_stays_open()
    {
        var garden = OpenGarden();
        string before = garden.TimeText;
        // Changing the model alone is enough: the window formats the remaining time again on the
        // next frame without being reopened.
        f.Flowers.timeLeft = 5000;
        f.Frames(1);
        Assert.NotEqual(before, garden.TimeText);
        Assert.Equal(UserInfo.FormatUnlimitedTime((int)f.Flowers.timeLeft), garden.TimeText);
    }

    [Fact]
    public void The_help_opens_the_info_window_whose_tap_after_its_continue_text_returns_to_the_garden()
    {
        var garden = OpenGarden();
        f.Seconds(1);
        garden.OnClickHelp();
        f.Seconds(0.45);
        var info = f.Shown<FlowerPlantingWindow>(WindowName.FlowerPlantingWindow)!;
        Assert.Null(f.Shown<FlowerPlantingActivityMainUI>(WindowName.MainFlowerPlantingWindow));
        Assert.False(info.ContinueText!.Visible);
        // A tap before the continue text appears must not close the info window; the same tap
        // works once the text is fully visible.
        info.ContentPane!.OnClick.Call();
        f.Frames(1);
        Assert.Same(info, f.Shown<FlowerPlantingWindow>(WindowName.FlowerPlantingWindow));
        f.Seconds(1.5);
        Assert.True(info.ContinueText.Visible);
        Assert.Equal(1f, info.ContinueText.Alpha, 3);
        info.ContentPane.OnClick.Call();
        f.Seconds(1);
        Assert.Null(f.Shown<FlowerPlantingWindow>(WindowName.FlowerPlantingWindow));
        // The garden was hidden, not rebuilt: the same window object comes back.
        Assert.Same(garden, f.Shown<FlowerPlantingActivityMainUI>(WindowName.MainFlowerPlantingWindow));
    }

    [Fact]
    public void The_tutorial_flag_is_set_at_the_first_opening_only()
    {
        OpenGarden();
        f.Seconds(1);
        Assert.True(f.Flowers.tutor);
    }

    /// <summary>
    /// Builds the card on the packaged home button. The pulse callback records the call and reports
    /// completion at once, so the card does not wait for a real pulse animation.
    /// </summary>
    FlowerPlantingMainCardBtn Card(List<string> pulses)
    {
        var button = (GComponent)UIPackage.CreateObject("UI", "HudFlowerButton")!;
        var card = new FlowerPlantingMainCardBtn(button, done =>
        {
            pulses.Add("pulse");
            done?.Invoke();
        });
        card.Refresh();
        return card;
    }

    [Fact]
    public void The_home_button_shows_the_time_left_and_pops_up_the_planted_flowers_before_the_map_goes_on()
    {
        var pulses = new List<string>();
        var card = Card(pulses);
        Assert.True(card.IsShown);
        card.Update();
        Assert.Equal(UserInfo.FormatUnlimitedTime((int)f.Flowers.timeLeft), card.numCount!.Text);
        // Routes the controller's delay through the engine timers, so it runs out as the test
        // steps frames.
        f.flower.Delay = (seconds, action) => Timers.Inst.Add(seconds, 1, _ => action());
        // One flower is waiting to be shown. The check returns true when it starts the tip and
        // again while the tip is up, holding back the other map shows, and turns false once the
        // tip has gone and the count is back to 0.
        f.Flowers.lastFlowersInMainBtn = 1;
        Assert.True(f.flower.CheckBlockMapSceneAutoShow(QDRuna.Home.MapType.House));
        f.Seconds(0.6);
        Assert.True(card.addFlowerTip!.Visible);
        Assert.Equal("+1", card.addBombCountText1!.Text);
        Assert.True(f.flower.CheckBlockMapSceneAutoShow(QDRuna.Home.MapType.House));
        f.Seconds(2);
        Assert.False(card.addFlowerTip.Visible);
        Assert.Equal(["pulse"], pulses);
        Assert.Equal((0, false), (f.Flowers.lastFlowersInMainBtn, f.flower.addBombCountAni));
        Assert.False(f.flower.CheckBlockMapSceneAutoShow(QDRuna.Home.MapType.House));
    }

    [Fact]
    public void A_tip_with_nothing_to_show_or_cut_short_still_releases_the_map_shows()
    {
        var card = Card([]);
        int ended = 0;
        // With no flowers waiting, the callback runs at once and no tip is created.
        card.AddFlowerCount(() => ended++);
        Assert.Equal(1, ended);
        Assert.Null(card.addFlowerTip);
        f.Flowers.lastFlowersInMainBtn = 2;
        card.AddFlowerCount(() => ended++);
        // Hiding the tip early ends it through the same callback and clears the waiting count. The
        // two seconds that follow show that the interrupted animation does not call back a second
        // time.
        card.HideFlowerFly();
        Assert.Equal((2, 0), (ended, f.Flowers.lastFlowersInMainBtn));
        f.Seconds(2);
        Assert.Equal(2, ended);
        // Without a card there is nothing to play. With the delay made immediate, the check still
        // returns true once, but the running flag is already released and the next check returns
        // false.
        f.flower.Card = null;
        f.flower.Delay = (_, action) => action();
        f.Flowers.lastFlowersInMainBtn = 1;
        Assert.True(f.flower.CheckBlockMapSceneAutoShow(QDRuna.Home.MapType.House));
        Assert.False(f.flower.addBombCountAni);
        Assert.False(f.flower.CheckBlockMapSceneAutoShow(QDRuna.Home.MapType.House));
    }

    /// <summary>
    /// In a group of three, 2 planted asks for the third stage, while 3 planted completes the
    /// flower and asks for the first stage of the next one. Group 0 has a picture of its own; 6 and
    /// -1 lie outside the groups and yield no picture.
    /// </summary>
    [Theory]
    [InlineData(0, 0, "ui://lsu5s5gmm35g2b")]
    [InlineData(3, 2, "ui://lsu5s5gmm35g2c")]
    [InlineData(3, 3, "ui://lsu5s5gmm35g2e")]
    [InlineData(5, 1, "ui://lsu5s5gmm35g2k")]
    [InlineData(6, 0, "")]
    [InlineData(-1, 0, "")]
    public void The_flower_bar_picture_is_the_stage_the_group_s_next_planting_fills(int group, int planted, string picture)
    {
        f.Plant(group, planted);
        var images = FlowerImageManage.Instance!;
        // The lookup reads planted counts from the model assigned here, so it must be set to this
        // run's model before asking.
        images.flowerUserModel = f.Flowers;
        Assert.Equal(picture, images.GetImageByGroupIndex(group));
    }
}
