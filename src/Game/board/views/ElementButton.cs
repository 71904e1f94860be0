using System.Numerics;
using Platform;
using QDRuna.Actions;
using QDRuna.Level;
using QDRuna.Utils;

namespace QDRuna.Board;

/// <summary>The button's view: its jump also shakes the lines to its neighbouring buttons, away from the jump's side.</summary>
public class ElementButton : Element
{
    const float JumpHeight = 0.15f;
    const float JumpGrow = 1.1f;
    const float JumpStepTime = 1f / 7f;

    bool _isButtonJumping;

    public override void ShowJump(bool toLeft, float jumpHeightScale)
    {
        if (_isButtonJumping) return;
        _isButtonJumping = true;
        var lift = new Vector3(0, JumpHeight * jumpHeightScale, 0);
        // The scale comes back to what it was before the jump, whatever the button's resting scale.
        GameObject.RunAction(new QDSequence(
            new QDSpawn(new QDMoveBy(JumpStepTime, lift), new QDScaleBy(JumpStepTime, JumpGrow)),
            new QDSpawn(new QDMoveBy(JumpStepTime, -lift), new QDScaleBy(JumpStepTime, 1f / JumpGrow)),
            new QDCallFunc(() => _isButtonJumping = false)));
        ShakeButtonLines(toLeft);
    }

    /// <summary>The lines that move with a jump to one side, with their animations: every neighbour but the one on the far side.</summary>
    public IEnumerable<(GridPosition from, GridPosition to, string anim)> LinesToShake(bool toLeft)
    {
        if (element is not { } button || Engine.PlayedLevel?.currentGrid is not { } grid) yield break;
        var here = new GridPosition(button.row, button.col);
        foreach (var direction in Engine.SIDE_DIRECTIONS)
        {
            if (toLeft ? direction.X > 0 : direction.X < 0) continue;
            if (grid.GetActiveCellAt(button.row + (int)direction.Y, button.col + (int)direction.X) is not { element.isButton: true } cell) continue;
            bool downOrLeft = direction.Y < 0 || direction.X < 0;
            yield return downOrLeft ? (cell.pos, here, "move_l") : (here, cell.pos, "move_r");
        }
    }

    void ShakeButtonLines(bool toLeft)
    {
        if (LevelController.Current?.currGridView is not { } board) return;
        foreach (var (from, to, anim) in LinesToShake(toLeft))
            if (board.buttonLines.GetValueOrDefault((from, to)) is { } line) line.ShowSpineAnim(anim, false, 0f);
    }
}
