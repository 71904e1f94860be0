using QDRuna.Level;

namespace QDRuna.Board;

/// <summary>
/// One hit on a floor layer as the player sees it: a collected copy flies to its goal (a goal whose layers fly no copy,
/// the ice layers', counts the hit on the HUD at once), then the view plays the crush.
/// </summary>
public sealed class CrushAdditionCmd : BaseCommand
{
    readonly AdditionModel _addition;
    readonly Addition? _view;
    readonly int _targetIndex;

    public CrushAdditionCmd(AdditionModel addition, int targetIndex)
    {
        _addition = addition;
        _targetIndex = targetIndex;
        _view = LevelController.Current?.currGridView?.GetAddition(addition);
    }

    public int targetIndex => _targetIndex;

    public override string ToString() => "CrushAdditionCmd";

    public override void Start()
    {
        if (_view == null)
        {
            Done();
            return;
        }
        bool flies = _view.ShowCollectAnim(_targetIndex, 0f, 0f);
        if (!flies && _targetIndex >= 0) Engine.Instance.level?.targets.ElementAtOrDefault(_targetIndex)?.ShowOneCountedNow(true);
        _view.OnHPChange();
    }

    public override void Update(float deltaTime)
    {
        if (!isDone) Done();
    }
}
