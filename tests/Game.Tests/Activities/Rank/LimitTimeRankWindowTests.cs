/*
 * Opens the rank race's popup on a headless runtime and checks what it pays and draws for a given
 * star count. Race must come first: it builds a config from the wanted milestones, starts the
 * controller and registers it; Opened then shows the popup and steps frames until it has finished
 * appearing. Chests are not shown but recorded, through the static ShowChest hook that the
 * constructor replaces and Dispose puts back. Some tests change the record or the shared config
 * between Race and Opened, so that the popup is built from the new values.
 */
using Game.Tests.Framework;
using Game.Tests.Gallery;
using Platform;
using Platform.UI.Widgets;
using QDRuna.Activities;
using QDRuna.Activities.LimitTimeRank;
using QDRuna.App;
using QDRuna.Data;
using QDRuna.Economy;
using QDRuna.UI;
using QDRuna.Utils;

namespace Game.Tests.Activities.Rank;

/// <summary>The rank race's popup made from its template on the popup queue, headless at a fixed step, the start tutorials seen.</summary>
public sealed class LimitTimeRankWindowTests : IDisposable
{
    const long Open = 1_800_000_000, Close = Open + 5 * 86400;
    readonly FrameworkRuntime _fw = new();
    readonly UserModel _user = new(true);
    readonly List<int> _chests = [];
    /// <summary>
    /// Field initialisers run before the constructor body, so this holds the real hook before it is
    /// replaced.
    /// </summary>
    readonly Action<GetRewardInfo, int> _savedChest = LimitTimeRankActivityMainUI.ShowChest;
    LimitTimeRankActivityController? _race;

    public LimitTimeRankWindowTests()
    {
        var canvas = GameObject.CreateUI("UI").AddComponent<Canvas>();
        UIManager.Instance!.SetCanvas(canvas);
        GameObject.CreateUI(nameof(PopupPanelManager)).AddComponent<PopupPanelManager>();
        LangConfig.Current.SetAndSaveLangCode("en", false);
        LangConfig.Current.Init();
        _user.Reset();
        GameManager.Instance!.User = _user;
        LimitTimeRankActivityMainUI.ShowChest = (_, chest) => _chests.Add(chest);
    }

    public void Dispose()
    {
        LimitTimeRankActivityMainUI.ShowChest = _savedChest;
        ActivityManager.Instance?.RemoveController(ActivityType.LimitTimeRank);
        _fw.Dispose();
    }

    /// <summary>
    /// Each milestone awards as many as its star count. Six rivals and the player make the seven
    /// rows and places expected below.
    /// </summary>
    static string Milestones(params int[] stars)
        => "{\"LimitTimeRankActivityConfig\":{\"baseAwardBombCount\":2,\"playerGroups\":{\"low\":{\"DailyPassCount\":0,\"NPCGroups\":[\"r\"]}}," +
           "\"npcGroups\":{\"r\":{\"npcCount\":6,\"minStarCountPerRefresh\":1,\"maxStarCountPerRefresh\":1,\"refreshTimeGap\":60,\"minRefreshTimeDuration\":120,\"maxRefreshTimeDuration\":120}}," +
           "\"levelPassAwards\":[" + string.Join(",", stars.Select(s => "{\"levelPass\":" + s + ",\"awards\":[{\"type\":5,\"subType\":0,\"num\":" + s + "}]}")) + "]," +
           "\"rankAwards\":{\"y\":{\"rank\":1,\"awards\":[{\"type\":5,\"subType\":0,\"num\":100}]}}}}";

    LimitTimeRankActivityUserModel Race(int stars, params int[] milestones)
    {
        var text = Milestones(milestones);
        var config = new LimitTimeRankActivityConfig(_ => text);
        config.Init();
        // This flag goes on the static Current, not on the config built above, which only the
        // record uses through its callback.
        LimitTimeRankActivityConfig.Current.beStartCutsceneOver = true;
        var clock = new FakeServerClock(Open);
        _race = (LimitTimeRankActivityController)ActivityControllerTable.Create(ActivityType.LimitTimeRank)!;
        _race.Environment = new FakeEnvironment(clock, new FakeBundles(), _user);
        _race.UserModel.Config = () => config;
        _race.UserModel.UtcNow = () => clock.ServerTime;
        _race.Init();
        _race.SetConfigData(ActivityTestRuntime.Config(Open, Close));
        _race.SetUserModel(null, Open);
        // The stars are set after SetUserModel has prepared the record and before the list is
        // ranked, so that the player's row carries them.
        _race.UserModel.starCount = stars;
        _race.UserModel.RefreshRankList();
        ActivityManager.Instance!.AddController(_race);
        return _race.UserModel;
    }

    void Frames(int n)
    {
        for (int i = 0; i < n; i++) _fw.Runtime.Step(1.0 / 60);
    }

    /// <summary>
    /// Waits at most 300 frames, or 5 s, for the popup to exist and end its showing phase, then
    /// gives it one more frame. If it never opens, the result is null despite the declared type,
    /// and the test fails on its first use.
    /// </summary>
    LimitTimeRankActivityMainUI Opened()
    {
        LimitTimeRankActivityMainUI.Show();
        for (int i = 0; i < 300 && (LimitTimeRankActivityMainUI.Instance is not { } p || p.IsShowing()); i++) Frames(1);
        Frames(1);
        return LimitTimeRankActivityMainUI.Instance!;
    }

    /// <summary>
    /// Both functions take the star count alone, so they do not depend on the milestones given to
    /// Race. Below 3 stars there is no chest, hence the null.
    /// </summary>
    [Theory]
    [InlineData(2, 0, null)]
    [InlineData(3, 1, 1)]
    [InlineData(7, 2, 4)]
    [InlineData(10, 3, 5)]
    public void The_gifts_and_the_chest_follow_the_star_count(int stars, int opened, int? chest)
    {
        Assert.Equal(opened, LimitTimeRankActivityMainUI.OpenedGifts(stars));
        Assert.Equal(chest, LimitTimeRankActivityMainUI.ChestOf(stars));
    }

    /// <summary>
    /// The index moving to 1 shows that the milestone of 2 was paid; with ChestOf(2) null, there is
    /// no chest to show for it.
    /// </summary>
    [Fact]
    public void A_milestone_reached_at_two_stars_pays_without_any_popup()
    {
        var record = Race(2, 2, 6, 10);
        Opened();
        Assert.Equal(1, record.nextPassLevelRewardIndex);
        Assert.Empty(_chests);
    }

    /// <summary>
    /// The chest follows the stars held, not the milestone being paid: 7 stars give chest 4,
    /// although 3 stars would give chest 1. Only one milestone is paid at this opening, so the
    /// index is 1 and not 2, even though two gifts already look open.
    /// </summary>
    [Fact]
    public void At_seven_stars_the_three_star_milestone_shows_chest_four_with_two_gifts_open()
    {
        var record = Race(7, 3, 6, 10);
        var popup = Opened();
        Assert.Equal(1, record.nextPassLevelRewardIndex);
        Assert.Equal([4], _chests);
        Assert.Equal([true, true, false], Enumerable.Range(0, 3).Select(popup.IsMarkerOpen));
    }

    [Fact]
    public void The_popup_lists_every_row_and_the_bar_is_filled_by_the_last_milestone()
    {
        Race(5, 3, 6, 10);
        var popup = Opened();
        // 5 stars of the last milestone's 10 fill half the bar.
        Assert.Equal(0.5f, popup.starProgressBar!.FillAmount, 3);
        Assert.Equal(7, popup.rankLists.Count(r => r.GameObject.ActiveSelf));
        Assert.Equal("5", popup.selfStarLabel!.Value);
        var rewardViews = popup.rankLists.Append(popup.myRankItem!).Select(r => r.rewards?.rewardItemUIs.FirstOrDefault());
        Assert.All(rewardViews, view => Assert.True(view is { itemIcon: not null, count: not null }));
    }

    [Theory]
    [InlineData(0, 7)]
    [InlineData(30, 1)]
    public void The_own_row_below_the_list_names_the_player_at_any_place(int stars, int place)
    {
        var race = Race(stars, 3, 6, 10);
        // Race has already ranked the list, so after the rivals' scores change it must be ranked
        // again. Against 20 each, 0 stars come seventh and 30 come first.
        foreach (var rival in race.npcs) rival.Score = 20;
        race.RefreshRankList();
        var own = Opened().myRankItem!;
        Assert.Equal(place, race.GetSelfRankNum());
        // The row has two name labels; comparing with a single name also proves that just one of
        // them is active.
        var shown = new[] { own.userName1, own.userName2 }.Where(t => t != null && t.GameObject.ActiveSelf).Select(t => t!.Value);
        Assert.Equal([_user.PlayerName], shown);
    }

    /// <summary>
    /// GiftIndex is -1 when no tip is open. Index 4 lies past the three tips, and pressing it must
    /// close the open one without failing.
    /// </summary>
    [Fact]
    public void A_gift_pressed_twice_opens_then_closes_its_tip_and_another_index_closes_every_tip()
    {
        Race(0, 3, 6, 10);
        var popup = Opened();
        popup.OnClickToShowAwardContent(1);
        Assert.Equal([false, true, false], popup.tips.Select(t => t!.ActiveSelf));
        popup.OnClickToShowAwardContent(1);
        Assert.Equal((-1, false), (popup.GiftIndex, popup.tips[1]!.ActiveSelf));
        popup.OnClickToShowAwardContent(0);
        popup.OnClickToShowAwardContent(4);
        Assert.All(popup.tips, t => Assert.False(t!.ActiveSelf));
    }

    /// <summary>A row's awards: each count stands inside the row's rim, clear of every icon.</summary>
    [Fact]
    public void Each_award_count_stands_inside_its_row_and_clear_of_the_icons()
    {
        Race(5, 3, 6, 10);
        // Gives both bands two awards each, which is where the expected two counts per row come
        // from. The awards are read into Current before the popup opens, so its rows are built
        // with them.
        LimitTimeRankActivityConfig.Current.ReadRankAwardsConf(QDJSON.Deserialize(
            """{"rankAwards": {"1": {"rank": 1, "awards": [{"type": 5, "num": 1000}, {"type": 101, "num": 2}]}, "2": {"rank": 9, "awards": [{"type": 5, "num": 500}, {"type": 102, "num": 1}]}}}""")!);
        var drawn = ScreenScan.Engine(Opened().Transform);
        var rows = drawn.Where(d => d.Kind == DrawnKind.Picture && d.Inner != null && (d.Path.EndsWith("/RankItem", StringComparison.Ordinal) || d.Path.EndsWith("/RankItem(Clone)", StringComparison.Ordinal))).ToList();
        // Without this check, a changed path would leave no rows and the loop would pass without
        // testing anything.
        Assert.NotEmpty(rows);
        foreach (var row in rows)
        {
            // Rows of one kind share a path: a row's awards are those drawn on it.
            var parts = drawn.Where(d => d.Path.StartsWith(row.Path + "/rewards/", StringComparison.Ordinal)
                && d.Box.Top + d.Box.Height / 2 is var middle && middle > row.Box.Top && middle < row.Box.Bottom).ToList();
            var counts = parts.Where(d => d.Kind == DrawnKind.Text && d.Text.Length > 0).ToList();
            var icons = parts.Where(d => d.Kind == DrawnKind.Picture).Select(ShippedLayout.Seen).ToList();
            Assert.Equal(2, counts.Count);
            foreach (var count in counts)
            {
                // The drawn ink is measured, not the label's box, which may be larger than its
                // text; a result above zero means it sticks out past the row's inner area.
                Assert.True(ShippedLayout.Past(count.Ink, row.Inner!.Value) <= 0, $"{count.Path} \"{count.Text}\" runs onto the rim of {row.Path}");
                Assert.DoesNotContain(icons, icon => ShippedLayout.Meet(icon, count.Ink));
            }
        }
    }
}
