using QDRuna.App;
using QDRuna.Level;

namespace QDRuna.Board;

/// <summary>Open cuckoo clocks left alone for a move close again: back to full hit points at once; done on the first update.</summary>
public sealed class ResetCuckooClockCmd : BaseCommand
{
    public ResetCuckooClockCmd(List<CellModel> clockCells)
    {
        var grid = LevelController.Current?.currGridView;
        foreach (var cell in clockCells)
        {
            if (cell.element is not { } clock) continue;
            clock.hp = GameConfig.GetMaxHP(ElementType.CuckooClock, clock.subType);
            grid?.GetElement(clock)?.OnHPChange();
        }
    }

    public override string ToString() => "ResetCuckooClockCmd";

    public override void Update(float deltaTime)
    {
        if (!isDone) Done();
    }
}
