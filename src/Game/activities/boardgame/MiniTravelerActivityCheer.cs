using Platform.UI;
using QDRuna.UI;

namespace QDRuna.Activities;

/// <summary>The mini traveler's token: a label on the board that hops from cell to cell and lands with a bounce.</summary>
public sealed class MiniTravelerActivityCheer
{
    public const string GroupEffectPath = "Assets/Art/AbResources/KelUI/Activity/MiniTravelerActivity/Effect/active_miniTraveler_groupEffect.prefab";

    GComponent? _chess;
    Transition? chess_up, chess_down1, chess_down2;

    public GComponent? Chess => _chess;

    public void Init(GComponent? chess)
    {
        _chess = chess;
        chess_up = chess?.GetTransition("chess_up");
        chess_down1 = chess?.GetTransition("chess_down1");
        chess_down2 = chess?.GetTransition("chess_down2");
    }

    /// <summary>Hops onto the cell over <paramref name="seconds"/>; the last hop onto the jackpot lands with the big bounce.</summary>
    public void Move(MiniTravelerActivityCellBase toCell, bool isActive, float seconds)
    {
        if (_chess == null) return;
        var down = isActive && toCell.GridConfig?.CellType == BoardGameActivtyCellType.JackPot ? chess_down2 : chess_down1;
        chess_up?.Play(() => down?.Play());
        _chess.TweenMove(toCell.GetGridPos() - _chess.Size / 2, seconds);
    }

    public void SetGradPos(MiniTravelerActivityCellBase cell)
    {
        if (_chess == null) return;
        _chess.XY = cell.GetGridPos() - _chess.Size / 2;
        FGUIUtils.SetVisible(_chess, true);
    }
}
