using QDRuna.Activities;
using QDRuna.Economy;
using QDRuna.UI;

namespace Game.Tests.Activities.LevelEvents;

/// <summary>The manuscripts window over the shipped steps (2, 5, 9, 14, 20, 28, 36 won levels) and its award boxes.</summary>
public sealed class ManuscriptsWindowTests : IDisposable
{
    readonly EventWindowsFixture f = new();
    readonly ManuscriptsActivityController manuscripts;

    public ManuscriptsWindowTests()
    {
        ManuscriptsActivityConfig.Instance.Init();
        manuscripts = new ManuscriptsActivityController { ShowMainWindow = () => ManuscriptsActivityMainUI.ShowWindow(WindowName.None, null), CheatAccess = () => false };
        f.Start(manuscripts);
    }

    public void Dispose() => f.Dispose();

    ManuscriptsActivityUserModel Model => manuscripts.UserModel;
    ManuscriptsActivityMainUI? Window => f.Shown<ManuscriptsActivityMainUI>(WindowName.VinManuscriptWindow);

    [Theory]
    [InlineData(2, 50)]
    [InlineData(5, 110)]
    [InlineData(9, 190)]
    [InlineData(30, 610)]
    public void A_box_stands_at_its_share_of_the_last_step_along_the_bar_plus_10(int count, float x)
        => Assert.Equal(x, ManuscriptsActivityMainUI.GiftPosX(0, 600, count, 30), 3);

    [Theory]
    [InlineData(2, null)]
    [InlineData(5, null)]
    [InlineData(9, 3)]
    [InlineData(30, 24)]
    public void Only_a_box_beyond_the_current_step_s_start_tells_the_wins_it_still_needs(int count, int? needed)
    {
        var steps = new[] { 2, 5, 9, 30 }.Select(c => new ManuscriptsRewardItem(c, [new SystemAwardItem(SysteItemType.Diamond, 0, c)])).ToList();
        var controller = new ManuscriptsActivityController(() => steps);
        controller.UserModel.curRewardLevelCount = 5;
        controller.UserModel.levelCount = 6;
        Assert.Equal(needed, ManuscriptsAwardBoxUI.WinsStillNeeded(controller, steps.Single(s => s.levelCount == count)));
    }

    [Fact]
    public void The_boxes_sit_by_their_counts_with_ticks_up_to_the_wins_and_a_tap_ahead_shows_the_wins_still_needed()
    {
        Model.levelCount = 6;
        Model.curRewardLevelCount = 5;
        ManuscriptsActivityMainUI.ShowWindow(WindowName.StartWindow, null);
        f.Seconds(0.5);
        var window = Window!;
        var bar = FGUIUtils.GetGProgressBar(window.ContentPane, "barGift")!;
        Assert.Equal(6.0, window.BarValue);
        int[] counts = [2, 5, 9, 14, 20, 28, 36];
        Assert.Equal(counts, window.Boxes.Select(b => b.Step!.levelCount));
        Assert.All(window.Boxes, b => Assert.Equal(ManuscriptsActivityMainUI.GiftPosX(bar.X, bar.Width, b.Step!.levelCount, 36), b.Box!.X, 3));
        Assert.Equal([true, true, false, false, false, false, false], window.Boxes.Select(b => b.Got));
        window.Boxes[1].OnClickBox();
        f.Seconds(0.3);
        Assert.Null(PopupBubble.Instance?._bubble);
        window.Boxes[2].OnClickBox();
        f.Seconds(0.3);
        var bubble = PopupBubble.Instance!._bubble!;
        Assert.Equal(("Win 3 more levels for these rewards", "150"),
            (FGUIUtils.GetGTextField(bubble, "text1")?.Text, FGUIUtils.GetGTextField(bubble, "item1/textNum")?.Text));
        Assert.Equal(UserInfo.FormatUnlimitedTime((int)Model.timeLeft), window.CountDownText);
    }

    [Fact]
    public void Opened_by_itself_its_start_button_leads_to_the_level_start_and_from_a_card_it_only_closes()
    {
        int closed = 0;
        ManuscriptsActivityMainUI.ShowWindow(WindowName.StartWindow, () => closed++);
        f.Seconds(0.5);
        Window!.PlayLevel();
        f.Seconds(0.5);
        Assert.Equal((1, false), (closed, f.windows.CheckWindowIsShow(WindowName.StartWindow) != null));
        ManuscriptsActivityMainUI.TO_STARTWINDOW = true;
        ManuscriptsActivityMainUI.ShowWindow(WindowName.None, null);
        f.Seconds(0.5);
        Window!.PlayLevel();
        f.Seconds(0.5);
        Assert.Null(Window);
        Assert.False(ManuscriptsActivityMainUI.TO_STARTWINDOW);
    }

    [Fact]
    public void A_window_opened_with_no_time_left_closes_on_its_first_frame()
    {
        Model.timeLeft = 0;
        ManuscriptsActivityMainUI.ShowWindow(WindowName.None, null);
        f.Frames(2);
        Assert.Null(Window);
    }
}
