/*
 * Opens the snowball windows through the popup manager and follows them frame by frame, from
 * coming in to paying steps and closing. The constructor sets up canvas, popups, language, user
 * and a started fight with 24 rivals; Open shows the main window and waits until it has come in,
 * and Shown finds the visible panel of a type. Tests change the model before opening, because the
 * show type and the model together decide what the window plays. The last tests check list rows
 * and pictures without a window.
 */
using System.Numerics;
using Game.Tests.Framework;
using Platform;
using Platform.Animation;
using Platform.UI.Widgets;
using QDRuna;
using QDRuna.Activities;
using QDRuna.App;
using QDRuna.Data;
using QDRuna.UI;
using static Game.Tests.Activities.Snowball.SnowballFixtures;

namespace Game.Tests.Activities.Snowball;

/// <summary>The snowball main window and rules window made from their templates on the popup queue, headless at a fixed step.</summary>
public sealed class SnowballWindowsTests : IDisposable
{
    const double Dt = 1.0 / 60;
    readonly FrameworkRuntime _fw = new();
    readonly SnowBallActivityController _snow;
    readonly UserModel _user = new(true);

    /// <summary>
    /// The canvas goes to UIManager before the popup manager is made. Both default categories use
    /// N1 and N2 with 12 rivals each, so there are 24 rivals whichever one the user falls into.
    /// </summary>
    public SnowballWindowsTests()
    {
        var canvas = GameObject.CreateUI("UI").AddComponent<Canvas>();
        UIManager.Instance!.SetCanvas(canvas);
        GameObject.CreateUI(nameof(PopupPanelManager)).AddComponent<PopupPanelManager>();
        LangConfig.Current.SetAndSaveLangCode("en", false);
        LangConfig.Current.Init();
        _user.Reset();
        GameManager.Instance!.User = _user;
        var config = Config(npcRows: [Npc("N1", 12), Npc("N2", 12)]);
        var env = new FakeEnvironment(new FakeServerClock(1000), new FakeBundles(), _user);
        _snow = new SnowBallActivityController(() => config) { Environment = env, RequestRobots = (_, _) => { }, ShowMainWindow = _ => false };
        _snow.Init();
        _snow.SetConfigData(ActivityTestRuntime.Config(1000, 1_000_000));
        _snow.SetUserModel(null, 1000);
        _snow.UpdatePeriod();
        ActivityManager.Instance!.AddController(_snow);
    }

    public void Dispose()
    {
        ActivityManager.Instance?.RemoveController(ActivityType.SnowballEvent);
        _fw.Dispose();
    }

    SnowBallActivityUserModel Model => _snow.UserModel;

    void Frames(int n)
    {
        for (int i = 0; i < n; i++) _fw.Runtime.Step(Dt);
    }

    /// <summary>
    /// Inactive children are searched too and then filtered, so a panel that is closed or destroyed
    /// isn't returned.
    /// </summary>
    static T? Shown<T>() where T : PopupPanel
        => UIManager.Instance!.GetHolderByType(UIHolderType.Box)!.GetComponentsInChildren<T>(true).FirstOrDefault(p => !p.IsDestroyed && p.GameObject.ActiveSelf);

    SnowBallActivityMainUI Open(int showType)
    {
        PopupPanelManager.Current!.ShowSnowBallActivityMainUI(showType);
        // Up to 300 frames, until the window exists and its entrance is over.
        for (int i = 0; i < 300 && (Shown<SnowBallActivityMainUI>() is not { } w || w.IsShowing()); i++) Frames(1);
        return Shown<SnowBallActivityMainUI>()!;
    }

    /// <summary>The player climbs from last to first with 250 points: the first step (100) waits and the rise is to be shown.</summary>
    void ClimbToTheTop()
    {
        Model.playerScore = 250;
        Model.lastAddScoreTime = 1000;
        // The refresh raises the player to first and flags the rise, then the grade check picks
        // the step to pay. With 250 points the second step is reached as well, but the first
        // unpaid one, 100, comes first.
        Model.RefreshRankList(false, false);
        Model.CheckScoreGrade();
        Assert.True(Model.isScoreRankUp);
        Assert.Equal(1, Model.scoreCurGrade);
    }

    /// <summary>
    /// A score right on a step belongs to the segment below it: 100 is at the top of segment 0, and
    /// 150 is already in segment 1. From 300 on the marker stays at 652, however high the score.
    /// </summary>
    [Theory]
    [InlineData(50, 0, 97)]
    [InlineData(100, 0, 194)]
    [InlineData(150, 1, 303)]
    [InlineData(200, 1, 410)]
    [InlineData(300, 2, 652)]
    [InlineData(301, 2, 652)]
    [InlineData(5000, 2, 652)]
    public void The_marker_sits_at_the_top_of_a_reached_step_and_at_the_bars_top_beyond_the_third(int score, int segment, float y)
    {
        var (s, at) = SnowBallActivityMainUI.MarkerPosition(score, 100, 200, 300);
        Assert.Equal(segment, s);
        Assert.Equal(y, at, 3);
    }

    [Fact]
    public void Show_type_two_plays_the_rise_then_strikes_the_step_with_every_button_off_until_it_pays()
    {
        ClimbToTheTop();
        PopupPanelManager.Current!.ShowSnowBallActivityMainUI(2);
        SnowBallActivityMainUI? window = null;
        var rise = new List<int>();
        string? strikeSeen = null;
        // At most 900 frames, 15 seconds; the loop ends as soon as the first step has been paid.
        for (int frame = 0; frame < 900 && !Model.getFirstScoreAward; frame++)
        {
            Frames(1);
            window ??= Shown<SnowBallActivityMainUI>();
            // The window or its list may not exist in the first frames, and there's nothing to
            // read yet.
            if (window?.rankListUI is not { } list) continue;
            if (list.IsPromoting) rise.Add(list.SelfIndexInList);
            if (window.steps[0].okSpine!.AnimationState!.GetCurrent(0)?.Name == SnowBallActivityMainUI.StrikeAnimation)
                strikeSeen ??= list.isAlreadyPlayAnimEnd ? "after the rise" : "during the rise";
            // The frame just stepped may have paid the step and turned the buttons on, so the flag
            // is read again before the check.
            if (!Model.getFirstScoreAward) Assert.False(window.ButtonsOn);
        }
        // The list has 25 rows, so the player starts at index 24, the last, and ends at 0.
        Assert.Equal(24, rise[0]);
        Assert.Equal(0, window!.rankListUI!.SelfIndexInList);
        Assert.Equal("after the rise", strikeSeen);
        Assert.True(Model.getFirstScoreAward);
        // Both marks are cleared once shown, so the next opening doesn't repeat them.
        Assert.Equal((0, false), (Model.scoreCurGrade, Model.isScoreRankUp));
        Assert.True(window.ButtonsOn);
        Assert.False(window.rankListUI.scrollRect!.Vertical);
    }

    [Fact]
    public void Show_type_four_gives_the_final_award_two_seconds_after_the_window_came_in_and_closes()
    {
        // Set before opening, so the window comes up in its finished state, with the over text in
        // place of the timer.
        Model.timeLeft = 0;
        var window = Open(4);
        Assert.False(window.ButtonsOn);
        Assert.True(window.overText!.ActiveSelf);
        Assert.False(window.timeLabel!.GameObject.ActiveSelf);
        // Two seconds are 120 frames: at 118 the award is still waiting, and at 121 it has been
        // given.
        Frames(118);
        Assert.False(Model.hasGotOverAwards);
        Frames(3);
        Assert.True(Model.hasGotOverAwards);
        Assert.True(window.IsHiding() || window.IsDestroyed || !window.GameObject.ActiveSelf);
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(1, false)]
    [InlineData(3, true)]
    public void Only_a_plain_opening_lets_the_list_scroll(int showType, bool scrollable)
    {
        // Type 3 is the plain opening. The other two lock the list, yet after two seconds the
        // buttons work in all three cases.
        var window = Open(showType);
        Frames(120);
        Assert.Equal(scrollable, window.rankListUI!.scrollRect!.Vertical);
        Assert.True(window.ButtonsOn);
    }

    [Fact]
    public void The_window_lists_every_rival_and_shows_the_three_steps_needs()
    {
        var window = Open(3);
        Frames(5);
        Assert.Equal(["100", "200", "300"], window.steps.Select(s => s.awardScoreText!.Value));
        // Rows of other types are left out, so the names checked are those of this cell class.
        var cells = window.rankListUI!.ShownRows.Values.OfType<SnowBallActivityRankListCell>().ToList();
        Assert.NotEmpty(cells);
        Assert.All(cells, c => Assert.False(string.IsNullOrEmpty(c.userName!.Value)));
    }

    /// <summary>
    /// The window is made anew from its template each time the map is built (after a level, a language switch): the
    /// new window writes the steps into its own parts and puts the player's picture where the bar's marker is.
    /// </summary>
    [Fact]
    public void A_window_made_again_draws_its_own_steps_and_the_players_picture_at_the_score()
    {
        // 150 points lie between the first and second steps, so the marker to compare with is the
        // one in steps[1].
        Model.playerScore = 150;
        var first = Open(3);
        first.ClosePanel();
        Frames(60);
        // The first window has to be gone before the second opening, or the same instance could be
        // shown again.
        if (!first.IsDestroyed) GameObject.Destroy(first.GameObject);
        Frames(1);
        var again = Open(3);
        Frames(5);
        Assert.NotSame(first, again);
        // A text outside the new window's own tree would mean that a step still points into
        // another window.
        Assert.All(again.steps, s => Assert.True(s.awardScoreText!.Transform.IsChildOf(again.Transform)));
        Assert.Equal(["100", "200", "300"], again.steps.Select(s => s.awardScoreText!.Value));
        var marker = again.steps[1].progressCopyObj!.Position;
        var picture = again.playerIconObj!.Position;
        Assert.True(Vector3.Distance(marker, picture) < 0.01f, $"the picture stands at {picture}, the bar's marker at {marker}");
    }

    /// <summary>A step shows its tick only once it is claimed: at 0 points nothing on the steps reads as done.</summary>
    [Fact]
    public void Only_a_claimed_step_draws_a_tick()
    {
        // The score is 0 while the first step counts as paid, which shows that the tick follows
        // the claim and not the points.
        Model.playerScore = 0;
        Model.getFirstScoreAward = true;
        var window = Open(3);
        Frames(5);
        Assert.Equal([true, false, false], window.steps.Select(s => DrawsTick(s.okSpine!.Skeleton!)));
    }

    /// <summary>
    /// A slot can hold the tick's picture and still be faded out, so the alphas of slot and
    /// attachment are multiplied; above 0.05 it counts as drawn.
    /// </summary>
    static bool DrawsTick(Skeleton skeleton)
        => skeleton.Slots.Any(s => s.Attachment?.SpriteName == "UI/Icon/Check" && s.Color.A * s.Attachment.Color.A > 0.05f);

    [Fact]
    public void The_window_closes_when_the_snowball_fight_closes()
    {
        var window = Open(3);
        EventManager.ExecuteEvent(ActivityManager.EVT_ACTIVITY_CLOSE, ActivityType.SnowballEvent);
        // No frame is stepped in between, so the window starts hiding as soon as the event
        // arrives.
        Assert.True(window.IsHiding());
    }

    [Fact]
    public void The_rules_show_the_points_of_one_snowball_beside_the_snowballs_rule_only_and_the_close_button_closes()
    {
        PopupPanelManager.Current!.ShowSnowBallActivityInfoUI();
        Frames(30);
        var info = Shown<SnowBallActivityInfoUI>()!;
        // The 10 is perSnowScore from the static table.
        Assert.Equal(["", "+10", "", ""], info.ScoreTexts);
        Assert.Equal([false, true, false, false], new[] { info.scoreOneText, info.scoreTwoText, info.scoreThreeText, info.scoreFourText }.Select(t => t!.GameObject.ActiveSelf));
        info.btnClose!.OnClick.Invoke();
        Frames(10);
        Assert.Null(Shown<SnowBallActivityInfoUI>());
    }

    /// <summary>
    /// The first three places, the band up to 15 and the rest have signs of their own, and exactly
    /// one may be active. A gift box goes with ranks up to 15, so 16 has none.
    /// </summary>
    [Theory]
    [InlineData(1, "firstRankObj", "")]
    [InlineData(15, "fifteenRankObj", "15")]
    [InlineData(16, "otherRankObj", "16")]
    public void A_row_shows_the_sign_of_its_place(int rank, string sign, string number)
    {
        var made = AssetUtility.InstantiatePrefab("Assets/Art/AbResources/Activity/DailyEventSnowBall/MapUISnowBallBox.prefab")!;
        var cell = made.GetComponentsInChildren<SnowBallActivityRankListCell>(true).First(c => c.GameObject.ActiveSelf);
        var npc = new SnowBallActivityUserModel.NPCModel { name = "[color=#ff0000]{0}[/color]", defaultHeadIconID = "3", score = 7 };
        cell.SetData(new SnowBallActivityUserModel.RankListItemData { rank = rank, npc = npc });
        GameObject[] signs = [cell.firstRankObj!, cell.secondRankObj!, cell.thirdRankObj!, cell.fifteenRankObj!, cell.otherRankObj!];
        Assert.Equal([sign], signs.Where(s => s.ActiveSelf).Select(s => s.Name));
        GameObject[] gifts = [cell.firstGiftBox!, cell.secondGiftBox!, cell.thirdGiftBox!, cell.fifteenGiftBox!];
        Assert.Equal(rank <= 15 ? 1 : 0, gifts.Count(g => g.ActiveSelf));
        if (rank == 15) Assert.Equal(number, cell.fifteenRankText!.Value);
        if (rank == 16) Assert.Equal(number, cell.otherRankText!.Value);
        // Markup and placeholders in a rival's name appear as written; they are neither applied
        // nor filled in.
        Assert.Equal("[color=#ff0000]{0}[/color]", cell.userName!.Value);
        Assert.Equal("7", cell.scoreText!.Value);
    }

    [Theory]
    [InlineData("pic_01-a", true)]
    [InlineData("unknown", false)]
    [InlineData("../Secret/key", false)]
    [InlineData("a b", false)]
    [InlineData("", false)]
    public void A_rivals_picture_id_names_a_portrait_only_when_plain_and_of_the_set(string id, bool portrait)
    {
        var saved = ActivityController.FB_HEAD_PIC_PATHES;
        // The set also holds a name of 65 characters, so when that one is refused below, the cause
        // is its length and not its absence. "unknown" is plain but isn't in the set.
        ActivityController.FB_HEAD_PIC_PATHES = [string.Format(ActivityController.FB_HEAD_PIC_PATH_TEMPLETE, "pic_01-a"), string.Format(ActivityController.FB_HEAD_PIC_PATH_TEMPLETE, new string('x', 65))];
        try
        {
            Assert.Equal(portrait, SnowBallActivityRankListCell.PortraitPath(id) != null);
            Assert.Null(SnowBallActivityRankListCell.PortraitPath(new string('x', 65)));
        }
        finally { ActivityController.FB_HEAD_PIC_PATHES = saved; }
    }

    /// <summary>
    /// An id that is out of range, not a number or null falls back to avatar 0.
    /// </summary>
    [Theory]
    [InlineData("3", "Avata3")]
    [InlineData("15", "Avata15")]
    [InlineData("99", "Avata0")]
    [InlineData("x", "Avata0")]
    [InlineData(null, "Avata0")]
    public void A_rival_without_a_portrait_shows_its_generated_avatar(string? id, string icon)
        => Assert.Equal(icon, SnowBallActivityRankListCell.AvatarIcon(id));
}
