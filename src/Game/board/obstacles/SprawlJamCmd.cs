using QDRuna.App;
using QDRuna.Level;

namespace QDRuna.Board;

/// <summary>
/// Shows jam that has already spread onto a cell: the cell's model was marked when the jam was decided, the
/// view appears once the delay (the flight of a jam drop, or none for a match) has passed, and the goal counter
/// counts one jam down.
/// </summary>
public sealed class SprawlJamCmd(CellModel cell, float delay) : BaseCommand
{
    readonly CellModel _cell = cell;
    readonly float _delay = delay;
    double _timeCount;

    public override string ToString() => "SprawlJamCmd";

    public override void Update(float deltaTime)
    {
        if (isDone) return;
        _timeCount += deltaTime;
        if (_delay <= _timeCount) Done();
    }

    protected override void Done()
    {
        var grid = LevelController.Current?.currGridView;
        if (grid != null && grid.GetJamView(_cell) == null && AssetUtility.CreateJamView(_cell, true) is { } view)
        {
            grid.AddJamView(_cell, view);
            view.UpdateSkin(JamView.NewJamSkin(_cell));
            view.ShowAnim("jam_appear", false, 0f);
        }
        EffectController.Current?.ShowJamSpreadEffect(_cell.row, _cell.col);
        ShowOneJamLessOnTheGoal();
        base.Done();
    }

    /// <summary>Jam flies to no goal, so the goal counter counts it down as the jam shows.</summary>
    static void ShowOneJamLessOnTheGoal()
    {
        Engine.Instance.level?.GetTargetModelByItem(ItemType.Jam, 0, ElementColor.None)?.ShowOneCountedNow(false);
    }
}
