/*
 * Runs the chest window frame by frame on a popup stage and checks the bar's climb, the coins
 * paid, the chests opened and the way the window closes. The constructor puts language, time zone,
 * rewards table and environment into shared static objects and registers a controller whose event
 * is running. Each test then goes through ShowAt, which writes the two counts, shows the window
 * and steps frames. Show takes no arguments, so the counts must stand on the record before it is
 * called.
 */
using Game.Tests.UI.Popups;
using QDRuna.Activities;
using QDRuna.Data;
using QDRuna.Economy;
using QDRuna.Utils;

namespace Game.Tests.Activities.PassLevelChest;

/// <summary>The chest window on the popup queue over a started event whose chests at 3, 6 and 10 hold 10, 20 and 30 coins.</summary>
public sealed class PassLevelChestWindowTests : IDisposable
{
    readonly PopupStage stage = new();
    readonly FakeServerClock clock = new(5000);
    readonly UserModel user = UserModel.Create(true, null, UserDataDeserializeType.Local);
    readonly PassLevelChestActivityController controller;

    public PassLevelChestWindowTests()
    {
        TimeUtil.LocalZone = TimeZoneInfo.Utc;
        QDRuna.UI.LangConfig.Current.SetAndSaveLangCode("en", false);
        QDRuna.UI.LangConfig.Current.Init();
        PassLevelChestActivityConfig.Instance.InitRewardsConfig(PassLevelChestFixture.Table(3, 6, 10));
        PassLevelChestActivityConfig.Instance.beStartCutsceneOver = true;
        ActivityManager.Instance!.Environment = new FakeEnvironment(clock, new FakeBundles(), user);
        controller = new PassLevelChestActivityController { Environment = ActivityManager.Instance.Environment };
        ActivityManager.Instance.AddController(controller);
        (Model.startTime, Model.timeLeft) = (4000, 3600);
    }

    public void Dispose() => stage.Dispose();

    PassLevelChestActivityUserModel Model => controller.UserModel;

    /// <summary>
    /// Single throws when the stage holds no such window or two of them, so a test cannot go on
    /// reading a stale or doubled one.
    /// </summary>
    PassLevelChestActivityMainUI Window => stage.Popups.OfType<PassLevelChestActivityMainUI>().Single();

    /// <summary>Shows the window at a count and runs frames until its show effect is over; answers the fill of each later frame.</summary>
    List<double> ShowAt(int count, int lastShown, int frames)
    {
        (Model.passLevelCount, Model.passLevelCountLastMainUIShown) = (count, lastShown);
        Assert.True(PassLevelChestActivityMainUI.Show());
        // The wait ends when the window reports beProgressStartAni, or after 200 frames, so a
        // window that never starts its bar fails a test and does not hang it. The first fill
        // recorded is therefore the one at the start of the climb.
        for (int i = 0; i < 200 && !(stage.Popups.OfType<PassLevelChestActivityMainUI>().FirstOrDefault() is { beProgressStartAni: true }); i++) stage.Frames(1);
        var fills = new List<double> { Window.Fill };
        for (int i = 0; i < frames; i++)
        {
            stage.Frames(1);
            fills.Add(Window.Fill);
        }
        return fills;
    }

    bool[] Opened() => [.. Window.chestBoxs.Select(b => b.IsOpened)];

    [Fact]
    public void From_3_to_6_the_fill_climbs_by_002_a_frame_then_pays_chest_1_once_and_plays_it_as_chest_kind_1()
    {
        int cash = user.Cash;
        var fills = ShowAt(6, 3, 20);
        // The last chest stands at 10, so the bar shows count / 10: 0.3 for 3 and 0.6 for 6.
        Assert.Equal(0.3, fills[0], 6);
        int arrival = fills.FindIndex(v => Math.Abs(v - 0.6) < 1e-6);
        // The climb of 0.3 at 0.02 a frame takes 15 frames; the remaining 5 of the 20 prove that
        // the bar rests at 0.6.
        Assert.Equal(15, arrival);
        for (int i = 1; i <= arrival; i++) Assert.Equal(0.02, fills[i] - fills[i - 1], 5);
        Assert.All(fills.Skip(arrival), v => Assert.Equal(0.6, v, 6));
        // The 10 coins of the chest at 3 are not paid, because the last shown count already stood
        // at 3.
        Assert.Equal(cash + 20, user.Cash);
        Assert.Equal(6, Model.passLevelCountLastMainUIShown);
        Assert.Equal([true, true, false], Opened());
        Assert.Equal(1, GetChestPopup.Type);
        Assert.False(GetChestPopup.useGiftBox);
    }

    [Fact]
    public void From_6_to_7_the_fill_reaches_07_and_nothing_is_paid()
    {
        int cash = user.Cash;
        var fills = ShowAt(7, 6, 10);
        Assert.Equal(0.6, fills[0], 6);
        Assert.Equal(0.7, fills[^1], 6);
        Assert.Equal(cash, user.Cash);
        // The record keeps the threshold of the last chest passed, 6, and not the count shown, 7.
        Assert.Equal(6, Model.passLevelCountLastMainUIShown);
        Assert.Equal([true, true, false], Opened());
        Assert.DoesNotContain(stage.Popups, p => p is GetChestPopup);
    }

    [Fact]
    public void Chests_passed_while_the_window_could_not_run_are_each_paid_once_and_not_again_at_the_next_show()
    {
        int cash = user.Cash;
        // From 0.2 to 0.7 the bar needs 25 frames, so 40 leave room for both chests, at 3 and at
        // 6, to be passed in one show.
        ShowAt(7, 2, 40);
        Assert.Equal(cash + 10 + 20, user.Cash);
        Assert.Equal(6, Model.passLevelCountLastMainUIShown);
        Assert.Equal(1, GetChestPopup.Type);
        Assert.False(controller.UserModel.CanGetReward());
    }

    [Fact]
    public void The_back_key_is_taken_but_closes_nothing_once_shown_and_the_window_closes_when_the_time_runs_out()
    {
        ShowAt(7, 6, 12);
        var window = Window;
        Assert.True(window.CanEscape(), "the key goes no further than the window");
        Assert.False(window.IsHiding());
        Model.timeLeft = 0;
        stage.Frames(60);
        // Either outcome counts as closed: the window object destroyed, or kept but inactive.
        Assert.True(window.IsDestroyed || !window.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_chest_press_shows_only_its_details_with_its_condition_and_a_cell_per_reward()
    {
        ShowAt(7, 6, 12);
        // The index counts from zero, so 2 is the chest at 10 levels.
        Window.OnClickBox(2);
        var infos = Window.chestBoxs.Select(b => b.chestInfo!).ToList();
        Assert.Equal([false, false, true], infos.Select(i => i.GameObject.ActiveSelf));
        Assert.Equal("Win 10 levels to open this chest", infos[2].chestInfoTip!.Value);
        Assert.Single(infos[2].rewardList, c => c.GameObject.ActiveSelf);
    }
}
