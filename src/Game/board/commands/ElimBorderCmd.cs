using QDRuna.Level;

namespace QDRuna.Board;

/// <summary>A hit border: at its first update a removable border's view goes, any other plays "still".</summary>
public sealed class ElimBorderCmd(BorderModel border) : BaseCommand
{
    readonly BorderModel _model = border;

    public override string ToString() => "ElimBorderCmd";

    public override void Update(float deltaTime)
    {
        if (!isDone) Done();
    }

    protected override void Done()
    {
        var grid = LevelController.Current?.currGridView;
        if (_model.CanRemove) grid?.RemoveBorderView(_model, true);
        else grid?.GetBorderView(_model)?.ShowAnim("still", false, 0f);
        base.Done();
    }
}
