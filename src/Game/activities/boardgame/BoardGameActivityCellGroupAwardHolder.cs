using Platform;
using Platform.UI.Widgets;
using QDRuna.Utils;

namespace QDRuna.Activities;

/// <summary>
/// The frame around a run of consecutive group-award cells: its own cells ("cell0", "cell1", …) are bound to the
/// group's rows in order and the group's award amount shows in two texts, the bright one while the award is being
/// paid. Which cells are lit follows the rules' group state (<see cref="DiceBoardCells"/>).
/// </summary>
public sealed class BoardGameActivityCellGroupAwardHolder : Behaviour
{
    BoardGameActivityCellView[] _cells = [];
    Text? _activeAwardLabel;
    Text? _unactiveAwardLabel;
    Image? _awardIcon;

    public IReadOnlyList<BoardGameActivityCellView> Cells => _cells;
    public bool IsAwardActive { get; private set; }
    public int FirstIndex { get; private set; } = -1;

    protected override void Awake()
    {
        var cells = new List<BoardGameActivityCellView>();
        for (int k = 0; Transform.Find("cell" + k)?.GameObject.GetComponent<BoardGameActivityCellView>() is { } cell; k++) cells.Add(cell);
        _cells = [.. cells];
        _activeAwardLabel = TransformUtil.FindSubChild(Transform, "_activeAwardLabel")?.GameObject.GetComponent<Text>();
        _unactiveAwardLabel = TransformUtil.FindSubChild(Transform, "_unactiveAwardLabel")?.GameObject.GetComponent<Text>();
        _awardIcon = TransformUtil.FindSubChild(Transform, "_awardIcon")?.GameObject.GetComponent<Image>();
    }

    /// <summary>Binds its cells to the group's rows pairwise (a count mismatch is logged) and stores each at its cell index.</summary>
    public void Init(BoardGameActivitySideType side, IReadOnlyList<(int Index, BoardGameActivityGridConfig Row)> group, BoardGameActivityCellView?[] allCells)
    {
        var rows = group.Select(g => g.Row).ToArray();
        if (rows.Length != _cells.Length) QDDebug.LogError("[BoardGameActivityCellGroupAwardHoler]Init: configs.Count != _cells.Length!");
        int bound = Math.Min(rows.Length, _cells.Length);
        for (int k = 0; k < bound; k++)
        {
            int index = group[k].Index;
            if (index >= 0 && index < allCells.Length) allCells[index] = _cells[k];
            _cells[k].Init(rows[k], side, false);
        }
        FirstIndex = group.Count > 0 ? group[0].Index : -1;
        string amount = rows.Length > 0 ? rows[0].Award?.numToString() ?? "" : "";
        if (_activeAwardLabel != null) _activeAwardLabel.Value = amount;
        if (_unactiveAwardLabel != null) _unactiveAwardLabel.Value = amount;
        if (_awardIcon != null && rows.Length > 0) _awardIcon.Sprite = Platform.Art.ArtLibrary.Current.Sprite(BoardGameActivityAwardIcon.SpriteName(rows[0].Award));
        SetAwardActive(false);
    }

    public void SetAwardActive(bool active)
    {
        IsAwardActive = active;
        _activeAwardLabel?.GameObject.SetActive(active);
        _unactiveAwardLabel?.GameObject.SetActive(!active);
    }
}
