/*
 * Checks that reward rows sit centred under their titles, in two toolkit windows and in the chest
 * popup. The window tests open a window with a given number of rewards, group the shown slots into
 * rows by height, and compare the middle of each row with the middle of the title. The popup test
 * measures world corners instead and also checks that neighbours do not overlap. Language, and for
 * the popup the user, are set up before anything is opened, and frames are run until the
 * animations have come to rest.
 */
using System.Numerics;
using Game.Tests.UI.Popups;
using Game.Tests.UI.Windows;
using Platform;
using Platform.UI;
using QDRuna;
using QDRuna.App;
using QDRuna.Data;
using QDRuna.Economy;
using QDRuna.UI;

namespace Game.Tests.Economy.Rewards;

/// <summary>The toolkit reward windows lay one reward or eight out centred under their title, a row at a time.</summary>
public sealed class GiftWindowCentringTests : IDisposable
{
    readonly WindowKit kit = new();

    public GiftWindowCentringTests()
    {
        FairyUIPackageManage.Instance!.LoadPackage(PackageName.UI);
        LangConfig.Current.SetAndSaveLangCode("en", false);
        LangConfig.Current.Init();
    }

    public void Dispose() => kit.Dispose();

    /// <summary>
    /// Amounts run 10, 20, 30 and so on, so the rewards of one list differ from each other.
    /// </summary>
    static List<SystemAwardItem> Rewards(int count) => [.. Enumerable.Range(1, count).Select(n => new SystemAwardItem(SysteItemType.Diamond, 0, n * 10))];

    /// <summary>The middle of each row of shown slots, by the row's y, in the content pane's coordinates.</summary>
    static List<float> RowMiddles(GComponent pane, IEnumerable<GObject> slots)
        => [.. slots.Where(s => s.Visible).Select(s => pane.RootToLocal(s.LocalToRoot(s.Size / 2)))
            .GroupBy(p => MathF.Round(p.Y)).Select(row => row.Average(p => p.X))];

    /// <summary>
    /// Uses the same pane coordinates as RowMiddles, so the two results can be subtracted directly.
    /// </summary>
    static float Middle(GComponent pane, GObject title) => pane.RootToLocal(title.LocalToRoot(title.Size / 2)).X;

    [Theory]
    [InlineData(1, 1)]
    [InlineData(8, 2)]
    public void The_reward_window_centres_its_rows_under_its_title(int count, int rows)
    {
        GiftWindow1.Open(new GetRewardInfo(RewardShowType.Nomal, Rewards(count), null));
        var window = GiftWindow1.Instance!;
        var middles = RowMiddles(window.ContentPane!, window.labelList);
        // Eight rewards must break into two rows, and each row is then held to the title on its
        // own, within one unit.
        Assert.Equal(rows, middles.Count);
        Assert.All(middles, x => Assert.InRange(x - Middle(window.ContentPane!, window.textTitle!), -1, 1));
    }

    [Theory]
    [InlineData(1, 1)]
    [InlineData(2, 1)]
    [InlineData(8, 2)]
    public void The_gift_box_centres_the_rewards_it_springs_out_under_its_title(int count, int rows)
    {
        // The request carries the call to Show as a callback, so the rewards are handed over once
        // the manager has created the window and Instance is set.
        var open = new FairyWindowInfo("", "frame/hide",
            () => GiftWindow2.Instance?.Show(Rewards(count), Vector2.Zero, GiftWindow2.giftStarZoom4, "gift_green", "", "", WindowName.UserInfoWindow), null, true);
        FairyUIManager.Instance!.ShowWindow<GiftWindow2>(WindowName.GiftWindow2, PackageName.UI, open);
        // The box gets 150 frames to arrive before it is clicked, and the rewards get 90 more to
        // spring out; measuring earlier would catch them in flight.
        kit.Runtime.RunFrames(150);
        var box = GiftWindow2.Instance!;
        box.OnClickOpenGift();
        kit.Runtime.RunFrames(90);
        Assert.Equal(count, box.itemList.Count);
        var middles = RowMiddles(box.ContentPane!, box.labelList);
        Assert.Equal(rows, middles.Count);
        Assert.All(middles, x => Assert.InRange(x - Middle(box.ContentPane!, box.textTitle!), -1, 1));
        // Each reward must have reached its own end position, which shows that the rows were
        // measured at rest.
        Assert.All(box.itemList, item => Assert.Equal(item.endPos, item.gift!.XY));
    }
}

/// <summary>The chest reward popup drops one reward or eight into a row centred under its title, none over another.</summary>
public sealed class ChestPopupCentringTests : IDisposable
{
    readonly PopupStage stage = new();

    public ChestPopupCentringTests()
    {
        LangConfig.Current.SetAndSaveLangCode("en", false);
        LangConfig.Current.Init();
        var user = new UserModel(true);
        user.Reset();
        GameManager.Instance!.User = user;
        stage.Runtime.Templates.Instantiate("UI/UserInfo");
    }

    public void Dispose() => stage.Dispose();

    static float Middle(Transform t)
    {
        // Corners 0 and 2 are diagonally opposite, so their X values are the left and right edges.
        Span<Vector3> corners = stackalloc Vector3[4];
        ((RectTransform)t).GetWorldCorners(corners);
        return (corners[0].X + corners[2].X) / 2;
    }

    static float Width(Transform t)
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        ((RectTransform)t).GetWorldCorners(corners);
        return corners[2].X - corners[0].X;
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(4)]
    [InlineData(8)]
    public void The_chest_drops_its_rewards_into_a_row_centred_under_the_title(int count)
    {
        var rewards = Enumerable.Range(1, count).Select(n => new SystemAwardItem(SysteItemType.Diamond, 0, n * 10)).ToList();
        GetChestPopup.Show(new GetRewardInfo(RewardShowType.LevelChestReward, rewards, null), 3, false);
        stage.Frames(3);
        var popup = stage.Popups.OfType<GetChestPopup>().Single();
        // The rewards drop after the box is clicked, and 300 frames let the last of the eight
        // land.
        popup.BoxOverlayClick();
        stage.Frames(300);
        // Inactive views are left out, and sorting from left to right makes list neighbours screen
        // neighbours, which the overlap loop relies on.
        var items = popup.rewardItemUIs.Where(v => v.GameObject.ActiveSelf).OrderBy(v => Middle(v.Transform)).ToList();
        Assert.Equal(count, items.Count);
        Assert.All(items, v => Assert.True(v.Transform.LocalScale.X > 0.5f, "an item still in the chest"));
        Assert.InRange(items.Average(v => Middle(v.Transform)) - Middle(popup.titleTF!.Transform), -0.01, 0.01);
        // Two items of equal width are clear of each other when their middles are at least one
        // width apart; touching edges pass.
        for (int i = 1; i < items.Count; i++)
            Assert.True(Middle(items[i].Transform) - Middle(items[i - 1].Transform) >= Width(items[i].Transform), $"item {i} lies over item {i - 1}");
    }
}
