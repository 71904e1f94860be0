using System.Numerics;
using Platform;
using QDRuna.App;

namespace QDRuna.Board;

/// <summary>One corner item's scene object and the id it was made for.</summary>
public sealed class CornerItemView(GameObject itemView, int id)
{
    public GameObject itemView { get; } = itemView;
    public int id { get; } = id;
}

/// <summary>The scene objects of a grid's corner items, one per position with a non-zero id, under a holder.</summary>
public sealed class CornerItemGrid(Transform holder, CornerItemGridModel model)
{
    readonly Dictionary<GridPosition, CornerItemView> _cornerItemViews = [];
    readonly Transform _holder = holder;
    readonly CornerItemGridModel _model = model;

    public CornerItemGridModel model => _model;

    public GameObject? GetCornerView(GridPosition position) => _cornerItemViews.GetValueOrDefault(position)?.itemView;

    /// <summary>Brings the objects of the range grown by one row and column in line with the model's ids.</summary>
    public void RefreshViews(GridRange range)
    {
        foreach (var position in CornerItemGridModel.Positions(range))
        {
            int id = _model.GetItemID(position);
            if (_cornerItemViews.TryGetValue(position, out var view))
            {
                if (view.id == id) continue;
                AssetUtility.PoolDestroy(view.itemView);
                _cornerItemViews.Remove(position);
            }
            if (id == 0 || _model.itemChecker.CreateCornerItem(id) is not { } item) continue;
            item.Transform.SetParent(_holder, false);
            item.Transform.LocalPosition = new Vector3(position.col, position.row, 0);
            item.SetActive(false);
            _cornerItemViews[position] = new CornerItemView(item, id);
        }
    }
}
