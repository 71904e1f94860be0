using System.Numerics;
using QDRuna.Level;

namespace QDRuna.Board;

/// <summary>
/// The startled mice of a level: each one runs to a neighbouring free mice box, back into its own box, or, with
/// nowhere to hide, is caught and counts for the mice goal.
/// </summary>
public sealed class MiceHelper(Engine engine)
{
    public const int MiceSubType = 3;

    readonly List<MouseModel> _wildMice = [];

    public IReadOnlyList<MouseModel> wildMice => _wildMice;

    /// <summary>Every idle wild mouse looks for a place to run to; one that finds none is caught.</summary>
    public void Update()
    {
        for (int i = _wildMice.Count - 1; i >= 0; i--)
        {
            if (i >= _wildMice.Count) continue;
            var mouse = _wildMice[i];
            if (mouse.toCell != null) continue;
            if (TryFindMouseTarget(mouse.fromCell) is { } target)
            {
                mouse.toCell = target;
                engine.StartMouseMoveCmd(mouse);
            }
            else CollectMouse(mouse);
        }
    }

    /// <summary>The piece over a mouse was destroyed: the spoon catches it, anything else startles it.</summary>
    public void MouseTouched(MouseModel model, bool collect)
    {
        if (model.fromCell.MouseState != MouseState.Empty) return;
        if (collect)
        {
            CollectMouse(model);
            return;
        }
        foreach (var wild in _wildMice)
        {
            if (wild.collectionModel != model.collectionModel) continue;
            if (wild.toCell == model.toCell && wild.fromCell == model.fromCell) return;
            wild.isValid = false;
            if (LevelController.Current?.currGridView?.GetCollection(wild.collectionModel) is { } view)
            {
                if (wild.toCell is { } to) view.Transform.LocalPosition = new Vector3(to.col, to.row, 0);
                view.GameObject.SetActive(false);
            }
        }
        _wildMice.Add(model);
    }

    /// <summary>Catches the mouse: it counts for the goals, plays its catch and leaves the board.</summary>
    public void CollectMouse(MouseModel mouse)
    {
        RemoveWildMouse(mouse);
        Engine.PlayedLevel?.TryAddElimItemToTargets(ItemType.Collection, MiceSubType, ElementColor.None);
        LevelController.Current?.PlayCollectionAnim(mouse.collectionModel);
        engine.grid?.collections.Remove(mouse.collectionModel);
        mouse.fromCell.collectionModel = null;
    }

    public void RemoveWildMouse(MouseModel model)
    {
        int i = _wildMice.LastIndexOf(model);
        if (i >= 0) _wildMice.RemoveAt(i);
    }

    public void ClearWildMouse() => _wildMice.Clear();

    /// <summary>A neighbouring free mice box not cut off by a border, tried from a random side; else the mouse's own box; else none.</summary>
    public CellModel? TryFindMouseTarget(CellModel fromCell)
    {
        if (engine.grid is not { } grid) return null;
        int start = Platform.SharedRandom.Range(0, 3);
        for (int k = 0; k < Engine.SIDE_DIRECTIONS.Length; k++)
        {
            var d = Engine.SIDE_DIRECTIONS[(start + k) % Engine.SIDE_DIRECTIONS.Length];
            var cell = grid.GetCellAt(fromCell.row + (int)d.Y, fromCell.col + (int)d.X);
            if (cell != null && cell.CanHideNewMice() && !grid.IsBorderBlock(fromCell, cell)) return cell;
        }
        return fromCell.CanHideMice() ? fromCell : null;
    }
}
