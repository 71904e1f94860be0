/*
 * Pins the geometry and naming rules of the board game's ring of cells: how far along its side a
 * run of cells sits, which side a cell is on, whether it is a corner, and which template name it
 * asks for. The theories call the static layout helpers with plain values and need no runtime. The
 * last test builds names through the same helpers, adds some spelled out by hand, and looks for
 * their JSON templates in the content directory on disk.
 */
using QDRuna.Activities;
using QDRuna.Economy;
using QDRuna.Level;

namespace Game.Tests.Activities.BoardGame;

public sealed class BoardGameActivityBoardLayoutTests
{
    /// <summary>
    /// On 24 cells a side holds six, and the corners 0, 6, 12 and 18 are at distance 0. The cell
    /// next to a corner is at 144.4 and each further one adds 132, so cell 11 is at 144.4 + 4 × 132
    /// = 672.4. A run takes the middle of its cells: 21 and 22 lie at 408.4 and 540.4, giving
    /// 474.4.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 0f)]
    [InlineData(6, 1, 0f)]
    [InlineData(12, 1, 0f)]
    [InlineData(18, 1, 0f)]
    [InlineData(7, 1, 144.4f)]
    [InlineData(11, 1, 672.4f)]
    [InlineData(2, 3, 408.4f)]
    [InlineData(21, 2, 474.4f)]
    public void A_run_of_cells_is_centred_on_its_cells_from_its_side_anchor(int index, int count, float distance)
        => Assert.Equal(distance, BoardGameActivityBoardLayout.Distance(index, count, 24), 3);

    /// <summary>
    /// The expected side matches the index divided by a quarter of the count, so 15 on a ring of 20
    /// opens the fourth side. A ring of 3 is too short for four sides, and its cell 2 counts as the
    /// first side and no corner.
    /// </summary>
    [Theory]
    [InlineData(0, 24, BoardGameActivitySideType.LeftBottom, true)]
    [InlineData(5, 24, BoardGameActivitySideType.LeftBottom, false)]
    [InlineData(6, 24, BoardGameActivitySideType.LeftUp, true)]
    [InlineData(17, 24, BoardGameActivitySideType.RightUp, false)]
    [InlineData(23, 24, BoardGameActivitySideType.RightBottom, false)]
    [InlineData(15, 20, BoardGameActivitySideType.RightBottom, true)]
    [InlineData(2, 3, BoardGameActivitySideType.LeftBottom, false)]
    public void The_ring_runs_up_right_down_and_left_from_cell_zero(int index, int count, BoardGameActivitySideType side, bool corner)
        => Assert.Equal((side, corner), (BoardGameActivityBoardLayout.SideOf(index, count), BoardGameActivityBoardLayout.IsCorner(index, count)));

    /// <summary>
    /// Start props and props append the name of their item, such as ColorBomb for 3, while diamonds
    /// append only their kind. The amount, such as 30, stays out of the name, and a null award adds
    /// nothing.
    /// </summary>
    public static TheoryData<BoardGameActivtyCellType, SystemAwardItem?, BoardGameActivitySideType, bool, string> Names => new()
    {
        { BoardGameActivtyCellType.JackPot, null, BoardGameActivitySideType.LeftBottom, true, "JackPot_LeftBottom_Corner" },
        { BoardGameActivtyCellType.Rerool, null, BoardGameActivitySideType.RightUp, false, "Rerool_RightUp_Side" },
        { BoardGameActivtyCellType.NormalAward, new SystemAwardItem(SysteItemType.StartProp, 3, 1), BoardGameActivitySideType.LeftUp, false, "NormalAward_LeftUp_Side_StartProp_ColorBomb" },
        { BoardGameActivtyCellType.NormalAward, new SystemAwardItem(SysteItemType.Prop, 4, 1), BoardGameActivitySideType.RightBottom, true, "NormalAward_RightBottom_Corner_Prop_Add5Moves" },
        { BoardGameActivtyCellType.NormalAward, new SystemAwardItem(SysteItemType.Diamond, 0, 30), BoardGameActivitySideType.LeftUp, false, "NormalAward_LeftUp_Side_Diamond" },
    };

    [Theory]
    [MemberData(nameof(Names))]
    public void Cell_templates_are_named_by_kind_side_place_and_award(BoardGameActivtyCellType kind, SystemAwardItem? award, BoardGameActivitySideType side, bool corner, string name)
        => Assert.Equal(name, BoardGameActivityBoardLayout.CellTemplateName(new BoardGameActivityGridConfig { CellType = kind, Award = award }, side, corner));

    /// <summary>Every cell and group of the shipped board has its template, including a group that would end the board.</summary>
    [Fact]
    public void Every_template_a_shipped_board_names_is_in_the_content()
    {
        var folder = Path.Combine(Platform.Storage.StoragePaths.FindContentDirectory()!, "Templates", "Art", "AbResources", "Activity", "BoardGame", "Board");
        var sides = Enum.GetValues<BoardGameActivitySideType>();
        string[] kinds = ["JackPot", "Rerool", "Random"];
        var names = sides.SelectMany(s => kinds.SelectMany(k => new[] { $"{k}_{s}_Corner", $"{k}_{s}_Side" }))
            .Concat(sides.SelectMany(s => Enumerable.Range(1, 4).Select(n => BoardGameActivityBoardLayout.GroupTemplateName(s, n))))
            .Concat(sides.SelectMany(s => Enum.GetValues<StartPropType>().Where(p => p is not StartPropType.None and not StartPropType.Count)
                .Select(p => BoardGameActivityBoardLayout.CellTemplateName(new BoardGameActivityGridConfig { CellType = BoardGameActivtyCellType.NormalAward, Award = new SystemAwardItem(SysteItemType.StartProp, (int)p, 1) }, s, false))));
        // The name doubles as the failure message, so a failed run tells which template is
        // missing.
        Assert.All(names, name => Assert.True(File.Exists(Path.Combine(folder, name + ".json")), name));
    }
}
