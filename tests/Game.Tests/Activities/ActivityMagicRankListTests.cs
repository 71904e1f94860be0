/*
 * Runs the rank list on a view built in code and checks its scroll position, its climb animation
 * and its reuse of row views. Build makes the object tree, and Show receives the rows with the
 * player's previous place. A climb to a better place then advances with runtime frames, while
 * other cases settle inside Show. The expected positions follow from rows 100 high: the content
 * offset is the place times 100 minus 300, limited by the last page.
 */
using Game.Tests.Framework;
using Platform;
using Platform.UI.Widgets;
using QDRuna.Activities;

namespace Game.Tests.Activities;

/// <summary>The magic rank list on a small hand-built view: 50 rows of 100, six to a page, a 640 high viewport.</summary>
public sealed class ActivityMagicRankListTests : IDisposable
{
    readonly FrameworkRuntime _fw = new();

    public void Dispose() => _fw.Dispose();

    /// <summary>
    /// The place is the zero-based index in the list, and at most one row made by Rows is marked as
    /// the player's own.
    /// </summary>
    sealed class Row(int place, bool self) : ActivityMagicRankList.ItemDataBase
    {
        public override bool isSelf => self;
        public override int index => place;
    }

    sealed class RowView : ActivityMagicRankList.ItemUIBase
    {
        ActivityMagicRankList.ItemDataBase? _data;
        public override void SetData(ActivityMagicRankList.ItemDataBase data) => _data = data;
        public override ActivityMagicRankList.ItemDataBase? GetData() => _data;
    }

    static ActivityMagicRankList Build()
    {
        var root = GameObject.CreateUI("list");
        var viewport = GameObject.CreateUI("viewport");
        viewport.Transform.SetParent(root.Transform, false);
        var scroll = viewport.AddComponent<ScrollRect>();
        var content = GameObject.CreateUI("content");
        content.Transform.SetParent(viewport.Transform, false);
        var template = GameObject.CreateUI("rankItemTemplete");
        template.Transform.SetParent(root.Transform, false);
        template.AddComponent<RowView>();
        var self = GameObject.CreateUI("selfRankItem");
        self.Transform.SetParent(root.Transform, false);
        self.AddComponent<RowView>();
        // Added last, once the whole tree exists. Nothing here hands the scroll rect to the list,
        // so the check below proves that it found the one in its children.
        var list = root.AddComponent<ActivityMagicRankList>();
        list.viewportHeight = 640;
        list.rankItemHeight = 100;
        list.rankItemsPerPage = 6;
        // A row 100 high still fits completely in the 640 viewport at -540, so these limits keep
        // the own row in view.
        list.minSelfItemY = -540;
        list.maxSelfItemY = 0;
        Assert.Same(scroll, list.scrollRect);
        return list;
    }

    static List<ActivityMagicRankList.ItemDataBase> Rows(int self, int count = 50) => [.. Enumerable.Range(0, count).Select(i => new Row(i, i == self))];

    [Fact]
    public void A_climb_from_forty_to_eight_starts_at_72_a_frame_rises_the_own_row_and_ends_scrolled_to_the_new_place()
    {
        var list = Build();
        // The data already has the player at 8, but the list starts from the old place 40: 40
        // times 100 minus 300 is 3700.
        list.Show(Rows(8), 40);
        Assert.Equal((72f, false, 40), (list.StartSpeed, list.isAlreadyPlayAnimEnd, list.SelfIndexInList));
        // Scrolling by hand is locked during the climb and released when it ends.
        Assert.False(list.scrollRect!.Vertical);
        Assert.Equal(3700, list.ListItemContainer!.AnchoredPosition.Y);
        Assert.True(list.ShownRows.Count <= 14);
        int frames = 0;
        // The frame limit turns a climb that does not finish into a failed check instead of an
        // endless loop.
        for (; frames < 2000 && !list.isAlreadyPlayAnimEnd; frames++) _fw.Runtime.Step(1.0 / 60);
        Assert.True(list.isAlreadyPlayAnimEnd);
        Assert.Equal((8, 500f), (list.SelfIndexInList, list.ListItemContainer.AnchoredPosition.Y));
        // Row 8 lies at -800 in the content, and the content offset of 500 puts it at -300 in the
        // view.
        Assert.Equal(-300, list.SelfRow!.AnchoredPosition.Y);
        Assert.True(list.scrollRect.Vertical);
        Assert.True(list.CurrentSpeed <= 18);
    }

    /// <summary>
    /// Covers an unchanged place, a drop from 10 to 20, and the last row. For row 49 the formula
    /// gives 4600, but the last page of six starts at row 44, so the offset stops at 4400.
    /// </summary>
    [Theory]
    [InlineData(20, 20, 1700)]
    [InlineData(20, 10, 1700)]
    [InlineData(49, 49, 4400)]
    public void Without_a_climb_the_list_scrolls_to_the_player_at_once_never_past_its_last_page(int self, int last, float contentY)
    {
        var list = Build();
        list.Show(Rows(self), last);
        Assert.True(list.isAlreadyPlayAnimEnd);
        Assert.Equal(contentY, list.ListItemContainer!.AnchoredPosition.Y);
        Assert.True(list.scrollRect!.Vertical);
    }

    [Fact]
    public void A_thousand_rows_make_views_only_for_the_visible_stretch_and_scrolling_reuses_them()
    {
        var list = Build();
        list.Show(Rows(500, 1000), 500);
        var content = list.ListItemContainer!;
        Assert.InRange(content.Transform.ChildCount, 1, 14);
        // The offset is 49,700, so row 497 is the first visible one; the range allows one spare
        // row above it and some below.
        Assert.All(list.ShownRows.Keys, i => Assert.InRange(i, 496, 510));
        // Moves the content directly, as a user's scroll would, and one frame then rebinds the
        // rows. An offset of 90,000 puts row 900 at the top.
        content.AnchoredPosition = new System.Numerics.Vector2(0, 90_000);
        _fw.Runtime.Step(1.0 / 60);
        Assert.InRange(content.Transform.ChildCount, 1, 14);
        Assert.All(list.ShownRows.Keys, i => Assert.InRange(i, 899, 912));
        Assert.Contains(900, list.ShownRows.Keys);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(50)]
    public void A_ranking_without_the_player_does_nothing_per_frame(int count)
    {
        var list = Build();
        // No index equals -1, so no row is the player's own, and the previous place 30 must not
        // start a climb.
        list.Show([.. Rows(-1, count)], 30);
        var before = (list.ListItemContainer!.AnchoredPosition, list.SelfRow!.AnchoredPosition, list.ShownRows.Count);
        for (int i = 0; i < 30; i++) _fw.Runtime.Step(1.0 / 60);
        Assert.Equal(before, (list.ListItemContainer.AnchoredPosition, list.SelfRow.AnchoredPosition, list.ShownRows.Count));
        Assert.False(list.IsPromoting);
    }
}
