using QDRuna.Economy;
using QDRuna.Level;

namespace QDRuna.Activities;

/// <summary>
/// Where the popup board puts its cells: the ring of <c>n</c> cells runs over four sides of <c>n / 4</c> cells,
/// each side from one corner anchor towards the next, cell 0 on the bottom-left corner. A run of cells (a group
/// holder) is centred on its cells; the template of each cell or holder is named by its kind, side and place.
/// </summary>
public static class BoardGameActivityBoardLayout
{
    public const float CORNER_HALF_WIDTH = 78.4f;
    public const float SIDE_HALF_WIDTH = 66f;
    public const string CellTemplateFormat = "Assets/Art/AbResources/Activity/BoardGame/Board/{0}.prefab";

    public static int SideLength(int gridCount) => gridCount < 4 ? 0 : gridCount / 4;

    public static BoardGameActivitySideType SideOf(int index, int gridCount)
    {
        int length = SideLength(gridCount);
        return length == 0 ? BoardGameActivitySideType.LeftBottom : (BoardGameActivitySideType)Math.Clamp(index / length, 0, 3);
    }

    public static bool IsCorner(int index, int gridCount)
    {
        int length = SideLength(gridCount);
        return length > 0 && index % length == 0;
    }

    /// <summary>The distance from the side's anchor of a run of <paramref name="count"/> cells starting at <paramref name="index"/>; 0 on the corner.</summary>
    public static float Distance(int index, int count, int gridCount)
    {
        int start = (int)SideOf(index, gridCount) * SideLength(gridCount);
        if (index == start) return 0;
        return (count + (index - start) * 2 - 2) * SIDE_HALF_WIDTH + CORNER_HALF_WIDTH;
    }

    /// <summary>The anchor a side starts from and the one it runs towards.</summary>
    public static (BoardGameActivitySideType From, BoardGameActivitySideType Towards) SideAnchors(BoardGameActivitySideType side)
        => (side, (BoardGameActivitySideType)(((int)side + 1) % 4));

    public static string AnchorName(BoardGameActivitySideType side) => side switch
    {
        BoardGameActivitySideType.LeftBottom => "_LeftBottomRoot",
        BoardGameActivitySideType.LeftUp => "_LeftUpRoot",
        BoardGameActivitySideType.RightUp => "_RightUpRoot",
        _ => "_RightBottomRoot",
    };

    /// <summary>The template name of a single cell, e.g. "JackPot_LeftBottom_Corner" or "NormalAward_LeftUp_Side_StartProp_ColorBomb".</summary>
    public static string CellTemplateName(BoardGameActivityGridConfig row, BoardGameActivitySideType side, bool corner)
    {
        string place = corner ? "Corner" : "Side";
        if (row.CellType != BoardGameActivtyCellType.NormalAward) return $"{row.CellType}_{side}_{place}";
        var award = row.Award;
        return award?.type switch
        {
            SysteItemType.StartProp => $"NormalAward_{side}_{place}_StartProp_{(StartPropType)award.SubTypeNumber}",
            SysteItemType.Prop => $"NormalAward_{side}_{place}_Prop_{(PropsType)award.SubTypeNumber}",
            { } type => $"NormalAward_{side}_{place}_{type}",
            null => $"NormalAward_{side}_{place}_{SysteItemType.Diamond}",
        };
    }

    public static string GroupTemplateName(BoardGameActivitySideType side, int count) => $"GroupAward_{side}_{count}";
}
