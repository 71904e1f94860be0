/*
 * Flips each listed alternator in the model at once, plays the matching animation, and holds its
 * StateChange flag until the timer in Update runs out and Done clears it.
 */
using QDRuna.Level;

namespace QDRuna.Board;

/// <summary>The alternators open or close at the end of a round; the command lives 1 s.</summary>
public sealed class SwitchAlternaterStateCmd(CellModel[] targetCells) : BaseCommand
{
    readonly CellModel[] cells = targetCells;
    readonly Grid? _grid = LevelController.Current?.currGridView;
    float _timeCount = 1f;

    public override void Start()
    {
        foreach (var cell in cells)
        {
            if (cell.HasDeadLock() || cell.element is not { } alternater) continue;
            // Swaps 0 and 1: a piece at 1 becomes 0, closed and invincible; one at 0 becomes 1,
            // open and vulnerable.
            alternater.subType = 1 - alternater.subType;
            alternater.isInvincible = alternater.subType == 0;
            var view = _grid?.GetElement(alternater);
            if (alternater.isInvincible)
            {
                view?.UpdateView();
                view?.ShowAnim(view.AnimPrefix + "close", false, 0f, true);
            }
            else view?.ShowAnim(view.AnimPrefix + "open", false, 0f, true);
            alternater.StateChange = true;
        }
    }

    public override void Update(float deltaTime)
    {
        if (isDone) return;
        _timeCount -= deltaTime;
        // Ends on the first update that takes the timer below zero; exactly 0 waits one more.
        if (_timeCount < 0f) Done();
    }

    protected override void Done()
    {
        foreach (var cell in cells)
        {
            // Cells are checked again because their contents are read afresh, not remembered from
            // Start.
            if (cell.HasDeadLock() || cell.element is not { } alternater) continue;
            _grid?.GetElement(alternater)?.UpdateView();
            alternater.StateChange = false;
        }
        base.Done();
    }
}
