/*
 * Opens the dog treasure window in the event windows fixture, both directly with ShowWindow and
 * through the controller's map check, and reads the texts and flags it ends up with. Tests set the
 * bone model first, open the window, then let fixture time pass so that it can build or close. The
 * opener's window name and the flag for going on to the start window are static on the window
 * class, so they belong to no single instance.
 */
using QDRuna.Activities;
using QDRuna.Data;
using QDRuna.UI;

namespace Game.Tests.Activities.LevelEvents;

/// <summary>The bone treasure window as the dog run and its card open it.</summary>
public sealed class BoneTreasureWindowTests : IDisposable
{
    readonly EventWindowsFixture f = new();

    public void Dispose() => f.Dispose();

    DogTreasureActivityUserModel Bones => f.dog.UserModel;

    /// <summary>
    /// Null means the window is not on show, which is how the tests detect that it has closed.
    /// </summary>
    DogTreasureActivityMainUI? Window => f.Shown<DogTreasureActivityMainUI>(WindowName.BoneTreasureWindow);

    [Fact]
    public void The_counter_shows_the_bones_toward_the_next_reward_and_the_gift_bubble_lists_that_reward()
    {
        // The 7 counted and 4 cached bones make 11, and the one reward received used 5, which
        // leaves the "6/5" shown. The bones still needed go by the counted 7 alone: 10 - 7 = 3.
        Bones.bonesCount = 7;
        Bones.bonesCache = 4;
        Bones.awardReceivedCount = 1;
        DogTreasureActivityMainUI.ShowWindow(WindowName.StartWindow, null);
        f.Seconds(0.5);
        var window = Window!;
        Assert.Equal(("6/5", 3), (window.BoneCountText, window.BonesStillNeeded));
        Assert.False(window.ShowsLimitText);
        Assert.False(Bones.isFirstStart);
        Assert.Equal("Dog's treasure", FGUIUtils.GetGTextField(window.ContentPane, "picTitle/title")!.Text);
        Assert.Equal(UserInfo.FormatUnlimitedTime((int)Bones.timeLeft), window.TimeText);
        window.OnClickGift();
        // The bubble appears with a delay: it is still absent after 0.3 seconds and present after
        // 0.5.
        f.Seconds(0.3);
        Assert.Null(PopupBubble.Instance!._bubble);
        f.Seconds(0.2);
        var bubble = PopupBubble.Instance!._bubble!;
        Assert.Equal("20", FGUIUtils.GetGTextField(bubble, "item1/textNum")!.Text);
        Assert.False(FGUIUtils.GetGObject(bubble, "item2")!.Visible);
        Assert.Equal("Dig up 3 more bones for this treasure!", FGUIUtils.GetGTextField(bubble, "text1")!.Text);
    }

    /// <summary>Start stands on the frame's panel, clear of its lower rim, not sitting on the frame's edge.</summary>
    [Fact]
    public void Start_stands_well_above_the_frame_s_lower_edge()
    {
        // Both positions are read from the same pane, so the gap is the frame's bottom edge minus
        // the button's bottom edge. It must be at least 40 px.
        DogTreasureActivityMainUI.ShowWindow(WindowName.None, null);
        f.Seconds(0.5);
        var pane = Window!.ContentPane;
        var frame = FGUIUtils.GetGObject(pane, "bg")!;
        var start = FGUIUtils.GetGObject(pane, "btnContinue")!;
        float below = frame.Y + frame.Height - (start.Y + start.Height);
        Assert.True(below >= 40, $"Start ends {below} px above the frame's lower edge");
    }

    [Fact]
    public void The_day_s_120th_bone_brings_the_window_with_the_limit_text_once_instead_of_the_counter_and_gift()
    {
        // With the first start flag left on, the map check would open the window for that reason,
        // and the limit text would not be what is tested.
        Bones.isFirstStart = false;
        // The 121 wins are one more than the daily limit, so the count of 120 also shows that the
        // extra win adds nothing.
        for (int i = 0; i < 121; i++)
        {
            var level = new LevelStatus(f.user, 5, LevelGroupType.Main);
            f.dog.OnLevelStart(level);
            f.dog.OnLevelWin(level);
        }
        Assert.Equal(120, Bones.ducksCountOneDay);
        // This update has to run before the map check, which opens the limit window on the
        // strength of it. The second check below returns false because the notice is given once.
        f.dog.UpdateDucksCountAndCheckSendAwards();
        Assert.True(f.dog.CheckBlockMapSceneAutoShow(QDRuna.Home.MapType.House));
        f.Seconds(0.5);
        Assert.True(Window!.ShowsLimitText);
        Assert.Equal("Your dog has dug up all of today's bones. Come back tomorrow!", FGUIUtils.GetGTextField(Window.ContentPane, "textTitle")!.Text);
        Assert.False(f.dog.CheckBlockMapSceneAutoShow(QDRuna.Home.MapType.House));
    }

    [Fact]
    public void Opened_from_a_card_the_start_button_only_closes_it_and_runs_the_card_s_close_action()
    {
        int closed = 0;
        // A card passes its own window name and close action. The name decides what the start
        // button does: here it closes the window, runs the action once and opens no start window.
        DogTreasureActivityMainUI.ShowWindow(WindowName.StartWindow, () => closed++);
        f.Seconds(0.5);
        Assert.Equal(WindowName.StartWindow, DogTreasureActivityMainUI.preWindowName);
        Window!.OnClickToPlayLevel();
        f.Seconds(0.5);
        Assert.Null(Window);
        Assert.Equal(1, closed);
        Assert.Null(f.Shown<FairyWindonBase>(WindowName.StartWindow));
    }

    [Fact]
    public void Opened_by_itself_on_the_map_its_start_button_is_the_way_on_to_the_level_once()
    {
        // Opening through the map check sets the static flag that makes the button lead on to the
        // level. The click clears it at once, before any time passes, so it cannot apply a second
        // time.
        Assert.True(f.dog.CheckBlockMapSceneAutoShow(QDRuna.Home.MapType.House));
        f.Seconds(0.5);
        Assert.True(DogTreasureActivityMainUI.TO_STARTWINDOW);
        Window!.OnClickToPlayLevel();
        Assert.False(DogTreasureActivityMainUI.TO_STARTWINDOW);
        f.Seconds(0.5);
        Assert.Null(Window);
        Assert.False(f.dog.CheckBlockMapSceneAutoShow(QDRuna.Home.MapType.House));
    }

    [Fact]
    public void The_window_closes_on_the_frame_after_the_event_s_time_runs_out()
    {
        DogTreasureActivityMainUI.ShowWindow(WindowName.None, null);
        f.Seconds(0.5);
        Assert.NotNull(Window);
        // The time runs out while the window is already open, so the window has to notice it
        // during its own updates.
        Bones.timeLeft = 0;
        f.Seconds(0.5);
        Assert.Null(Window);
    }
}
