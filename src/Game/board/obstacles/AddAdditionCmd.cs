using QDRuna.App;
using QDRuna.Level;

namespace QDRuna.Board;

/// <summary>
/// A floor layer grew or was laid on a cell (honey from a splash): a new layer replaces the old one's view with
/// its own, and the view plays the change.
/// </summary>
public sealed class AddAdditionCmd(AdditionModel addition, AdditionModel? oldAddition) : BaseCommand
{
    readonly AdditionModel _addition = addition;
    readonly AdditionModel? _oldAddition = oldAddition;

    public override string ToString() => "AddAdditionCmd";

    public override void Start()
    {
        var grid = LevelController.Current?.currGridView;
        Addition? view;
        if (_addition == _oldAddition) view = grid?.GetAddition(_addition);
        else
        {
            if (grid?.GetAddition(_oldAddition) is { } old) grid.DestroyItem(old, true);
            view = AssetUtility.CreateAddition(_addition, true);
            grid?.AddItem(view);
        }
        view?.OnHPChange();
    }

    public override void Update(float deltaTime)
    {
        if (!isDone) Done();
    }
}
