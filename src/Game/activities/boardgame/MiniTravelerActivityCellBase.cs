using System.Numerics;
using Platform.UI;
using QDRuna.Economy;
using QDRuna.Level;
using QDRuna.UI;

namespace QDRuna.Activities;

/// <summary>
/// One cell of the mini-traveler board: a label of the board window showing the cell's kind (jackpot, re-roll,
/// random card, a group's share, or an award with its icon and amount), its lit or unlit look while it belongs to a
/// group, and the select effect while the token walks to it. The rules of the cell are the board's.
/// </summary>
public sealed class MiniTravelerActivityCellBase
{
    public const string add5Moves = "picAdd5Moves", unlimitEnergy = "picUnlimitEnergy", spoon = "picSpoon", glove = "picGlove",
        colorBomb = "picColorBomb", crossAndStripe = "picCrossAndStripe", doublePlane = "picDoublePlane", gold = "picGold";

    GComponent? _grid;
    GObject? yesLabel, noLabel, propImg;
    GTextField? textNumber;
    Transition? selectTra;
    GObject? selectGlow;
    bool _grouped;

    public BoardGameActivityGridConfig? GridConfig { get; private set; }
    public BoardGameActivitySideType SideType { get; private set; }
    public int Index { get; private set; }
    /// <summary>True while the cell is unlit; every cell starts unlit.</summary>
    public bool gradIsGray { get; private set; } = true;
    public bool IsSelected { get; private set; }
    public GComponent? Grid => _grid;
    /// <summary>The icon shown for a normal award; none for awards without one.</summary>
    public string? IconName { get; private set; }

    public void Init(int index, GComponent? grid, BoardGameActivityGridConfig? gridConfig, BoardGameActivitySideType sideType)
    {
        Index = index;
        _grid = grid;
        GridConfig = gridConfig;
        SideType = sideType;
        selectTra = grid?.GetTransition("choose2");
        // The glow the select effect fades in and out (a cell of a group has none); it stays hidden between selections.
        selectGlow = grid?.GetChild("select");
        switch (gridConfig?.CellType)
        {
            case BoardGameActivtyCellType.JackPot or BoardGameActivtyCellType.Rerool or BoardGameActivtyCellType.Random:
                var kind = gridConfig.CellType;
                FGUIUtils.SetVisible(FGUIUtils.GetGObject(grid, "random2Group"), kind == BoardGameActivtyCellType.Random && sideType == BoardGameActivitySideType.LeftBottom);
                FGUIUtils.SetVisible(FGUIUtils.GetGObject(grid, "random1Group"), kind == BoardGameActivtyCellType.Random && sideType != BoardGameActivitySideType.LeftBottom);
                FGUIUtils.SetVisible(FGUIUtils.GetGObject(grid, "reroolGroup"), kind == BoardGameActivtyCellType.Rerool);
                FGUIUtils.SetVisible(FGUIUtils.GetGObject(grid, "jackPotGroup"), kind == BoardGameActivtyCellType.JackPot);
                break;
            case BoardGameActivtyCellType.GroupAward:
                _grouped = true;
                yesLabel = FGUIUtils.GetGObject(grid, "picBGYes");
                noLabel = FGUIUtils.GetGObject(grid, "picBGNo");
                textNumber = FGUIUtils.GetGTextField(grid?.Parent, "textNumber");
                if (gridConfig.Award != null) FGUIUtils.SetText(textNumber, gridConfig.Award.numToString());
                SetGridGray(true);
                break;
            case BoardGameActivtyCellType.NormalAward:
                textNumber = FGUIUtils.GetGTextField(grid, "textNumber");
                IconName = IconOf(gridConfig.Award);
                if (IconName != null)
                {
                    propImg = FGUIUtils.GetGObject(grid, IconName);
                    if (propImg is GLoader { Texture: null } icon) icon.Texture = gridConfig.Award?.GetSprite();
                    FGUIUtils.SetVisible(propImg, true);
                }
                FGUIUtils.SetText(textNumber, gridConfig.Award?.numToString() ?? "");
                break;
        }
    }

    /// <summary>The icon child for an award (coins show their coin, as the popup board's cells do); awards without their own icon show only their amount.</summary>
    public static string? IconOf(SystemAwardItem? award) => award switch
    {
        { type: SysteItemType.Diamond } => gold,
        { type: SysteItemType.StartProp, SubTypeNumber: (int)StartPropType.ColorBomb } => colorBomb,
        { type: SysteItemType.StartProp, SubTypeNumber: (int)StartPropType.CrossAndStripe } => crossAndStripe,
        { type: SysteItemType.StartProp, SubTypeNumber: (int)StartPropType.DoublePlane } => doublePlane,
        { type: SysteItemType.Prop, SubTypeNumber: (int)PropsType.Add5Moves } => add5Moves,
        { type: SysteItemType.Prop, SubTypeNumber: (int)PropsType.Spoon } => spoon,
        { type: SysteItemType.Prop, SubTypeNumber: (int)PropsType.Glove } => glove,
        { type: SysteItemType.UnlimitEnergy } => unlimitEnergy,
        _ => null,
    };

    public void SetGridGray(bool gray)
    {
        gradIsGray = gray;
        if (!_grouped) return;
        FGUIUtils.SetVisible(yesLabel, !gray);
        FGUIUtils.SetVisible(noLabel, gray);
    }

    public void ShowSelectEffect()
    {
        if (IsSelected) return;
        IsSelected = true;
        if (selectGlow != null) selectGlow.Visible = true;
        selectTra?.Play(-1, 0, null);
    }

    public void HideSelectEffect()
    {
        if (!IsSelected) return;
        IsSelected = false;
        selectTra?.Stop();
        if (selectGlow != null) selectGlow.Visible = false;
    }

    /// <summary>Where the token stands on the cell, in the board's space: the label's centre plus its parents' places below the board.</summary>
    public Vector2 GetGridPos()
    {
        if (_grid == null) return Vector2.Zero;
        var pos = _grid.XY + _grid.Size / 2;
        for (var parent = _grid.Parent; parent != null && parent.Name != MiniTravelerActivityMainUI.BoardName; parent = parent.Parent) pos += parent.XY;
        return pos;
    }
}
