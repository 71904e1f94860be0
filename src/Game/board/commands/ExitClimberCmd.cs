/*
 * Plays the exit of a climber: Start launches the animation and sound and empties the cell, then
 * Update only counts time until the kept view can be destroyed.
 */
using QDRuna.Level;
using QDRuna.UI;

namespace QDRuna.Board;

/// <summary>A climber that reached the top floats away: its cell empties at once, its view leaves after 0.95 s.</summary>
public sealed class ExitClimberCmd(CellModel cell) : BaseCommand
{
    public const float AwayTime = 0.95f;
    /// <summary>
    /// Shorter than AwayTime, so the delay runs out 0.45 s before the old view goes.
    /// </summary>
    public const float ReceiveDelay = 0.5f;

    readonly Grid? _grid = LevelController.Current?.currGridView;
    Element? _view;
    double _time;

    public override string ToString() => "ExitClimberCmd";

    public override void Start()
    {
        base.Start();
        // The view is looked up by the cell's piece, so this must come before RemoveElement.
        _view = _grid?.GetElement(cell.element);
        _view?.ShowAnim("Balloon_away", false, 0f, true);
        SoundManager.Instance?.PlaySound("Balloon_Fly_Away_Ver_1_Nrm");
        cell.RemoveElement();
        Engine.Instance.SetCellRecvDelayTime(cell, ReceiveDelay);
    }

    public override void Update(float deltaTime)
    {
        if (isDone) return;
        _time += deltaTime;
        if (_time < AwayTime) return;
        if (_view != null) _grid?.DestroyItem(_view, true);
        Done();
    }
}
