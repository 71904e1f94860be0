using QDRuna.Level;
using QDRuna.UI;

namespace QDRuna.Board;

/// <summary>A hit on an endless well: it strikes and stands still again; it finishes inside its start.</summary>
public sealed class ElimEndlessWallCmd(ElementModel eModel, int targetIndex) : BaseCommand
{
    readonly Element? _view = LevelController.Current?.currGridView?.GetElement(eModel);

    /// <summary>The goal index of the hit, −1 for none; a counted hit plays the harp.</summary>
    public int targetIndex { get; } = targetIndex;

    public override void Start()
    {
        _view?.ShowAnim("strike", false, 0f, true);
        _view?.AddAnim("still", true, 0f);
        if (targetIndex != -1) SoundManager.Instance?.HarpElim();
        Done();
    }
}
