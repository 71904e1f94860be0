using Platform;
using Platform.UI.Widgets;

namespace QDRuna.Activities;

/// <summary>
/// One cell of the popup board as it shows: its tile, the award's icon and amount for a normal-award cell, the
/// lit tile of a group cell, and the notice that marks the walk's target. The rules live in <see cref="DiceBoard"/>;
/// the board window tells the view what to show.
/// </summary>
public sealed class BoardGameActivityCellView : Behaviour
{
    GameObject? _notice;
    GameObject? _bgLit;
    Text? _awardText;

    public BoardGameActivityGridConfig? GridConfig { get; private set; }
    public BoardGameActivitySideType SideType { get; private set; }
    public bool IsCorner { get; private set; }
    public bool IsActive { get; private set; }
    public bool IsNoticeShown => _notice is { ActiveSelf: true };

    protected override void Awake()
    {
        _notice = Transform.Find("notice")?.GameObject;
        _bgLit = Transform.Find("bgLit")?.GameObject;
        _awardText = Transform.Find("num")?.GameObject.GetComponent<Text>();
    }

    public void Init(BoardGameActivityGridConfig config, BoardGameActivitySideType sideType, bool isCorner)
    {
        GridConfig = config;
        SideType = sideType;
        IsCorner = isCorner;
        HideNotice();
        if (_awardText != null && config.CellType == BoardGameActivtyCellType.NormalAward) _awardText.Value = config.Award?.numToString() ?? "";
    }

    public void ShowNotice() => _notice?.SetActive(true);

    public void HideNotice() => _notice?.SetActive(false);

    /// <summary>A group cell lights once it has been landed on since its group last paid.</summary>
    public void SetActive(bool lit)
    {
        IsActive = lit;
        _bgLit?.SetActive(lit);
    }
}
