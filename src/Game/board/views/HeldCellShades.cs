using System.Numerics;
using Platform;
using Platform.Art;
using Platform.Rendering;
using QDRuna.App;

namespace QDRuna.Board;

/// <summary>
/// The cells of a board at rest that hold nothing: the falling rules leave such a cell empty until what stands above
/// it (a frozen or steady piece nothing can slide past) breaks. Each is drawn shaded and hatched over its floor
/// tile, so a player reads it as held, not as a hole; the shade goes as soon as the board moves again.
/// </summary>
public sealed class HeldCellShades : Behaviour
{
    public const string ShadeArt = "Floor/Cell/Held";

    /// <summary>In front of the floor tiles, behind everything that lies on a cell.</summary>
    const float ShadeZ = -0.01f;

    readonly Dictionary<CellModel, GameObject> _shades = [];
    Grid? _grid;
    Sprite? _sprite;

    public void Init(Grid grid) => _grid = grid;

    /// <summary>True while the cell's shade shows.</summary>
    public bool IsShaded(CellModel cell) => _shades.TryGetValue(cell, out var shade) && shade.ActiveSelf;

    protected override void LateUpdate()
    {
        if (_grid?.model is not { } model) return;
        bool resting = Engine.Current is { isStable: true, isRoundRunning: false } engine && ReferenceEquals(engine.grid, model);
        var range = model.range;
        for (int row = range.minRow; row <= range.maxRow; row++)
            for (int col = range.minCol; col <= range.maxCol; col++)
                if (model.GetCellAt(row, col) is { } cell) Show(cell, resting && IsHeld(model, cell));
    }

    /// <summary>An active, usable cell with nothing on it and nothing covering it.</summary>
    static bool IsHeld(GridModel model, CellModel cell)
        => cell.enable && !cell.isShaft && cell.element == null && cell.obstacle == null && !cell.HasPlank() && model.activeRange.Contains(cell.row, cell.col);

    void Show(CellModel cell, bool held)
    {
        if (_shades.TryGetValue(cell, out var shade))
        {
            if (shade.ActiveSelf != held) shade.SetActive(held);
            return;
        }
        if (held) _shades[cell] = MakeShade(cell);
    }

    GameObject MakeShade(CellModel cell)
    {
        var shade = new GameObject($"Held{cell.row}_{cell.col}");
        var renderer = shade.AddComponent<SpriteRenderer>();
        renderer.Sprite = _sprite ??= ArtLibrary.Current.Sprite(ShadeArt);
        renderer.SortingOrder = 1;
        shade.Transform.SetParent(_grid!.GetHolder(GridHolderType.Tiles), false);
        shade.Transform.LocalPosition = new Vector3(cell.col, cell.row, ShadeZ);
        AssetUtility.Mask(shade, true);
        return shade;
    }
}
