using Platform;
using QDRuna.App;

namespace QDRuna.Board;

/// <summary>
/// The board view of one grid: the map from item models to their views. Commands look views up here and
/// skip every view step when a model has none.
/// </summary>
public class Grid : Behaviour
{
    readonly Dictionary<ItemModel, ItemView> _items = [];
    readonly Dictionary<BorderModel, BorderView> _borders = [];

    public GridModel? model { get; set; }

    public IReadOnlyDictionary<ItemModel, ItemView> items => _items;

    public Element? GetElement(ElementModel? element)
        => element != null && _items.TryGetValue(element, out var view) ? view as Element : null;

    public ItemView? GetView(ItemModel? item) => item != null && _items.TryGetValue(item, out var view) ? view : null;

    public BorderView? GetBorderView(BorderModel? border)
        => border != null && _borders.TryGetValue(border, out var view) ? view : null;

    /// <summary>Creates the view of a new piece at its cell and registers it; none when the board draws no pieces.</summary>
    public virtual Element? CreateElementView(ElementModel model) => null;

    public void AddItem(ItemView? view)
    {
        if (view?.model == null) return;
        _items[view.model] = view;
    }

    public void AddBorderView(BorderView? view)
    {
        if (view?.border == null) return;
        _borders[view.border] = view;
    }

    public void RemoveFromMap(ItemView? view)
    {
        if (view?.model != null && _items.TryGetValue(view.model, out var held) && held == view) _items.Remove(view.model);
    }

    /// <summary>Forgets the view and returns it to its pool, or destroys it; a missing view is ignored.</summary>
    public void DestroyItem(ItemView? view, bool putInPool)
    {
        if (view == null) return;
        RemoveFromMap(view);
        if (putInPool) AssetUtility.PoolDestroy(view.GameObject);
        else EngineObject.Destroy(view.GameObject);
    }

    /// <summary>Takes the border's view off the board; false when it has none.</summary>
    public bool RemoveBorderView(BorderModel model, bool destory)
    {
        if (!_borders.Remove(model, out var view)) return false;
        if (destory) EngineObject.Destroy(view.GameObject);
        return true;
    }

    /// <summary>The view of the grid's fairy ship, or none.</summary>
    public ElementFairy? GetShip() => GetElement(model?.ship) as ElementFairy;

    /// <summary>The curtain covering the cell shakes towards the cell's side.</summary>
    public virtual void ShakeCurtain(CellModel cell) { }

    /// <summary>Redraws the corner pieces around the range.</summary>
    public virtual void UpdateCornerItemViews(GridRange range) { }

    /// <summary>Lights the lamps linked to a power source by road.</summary>
    public virtual void CheckLightRoadLinked() { }

    /// <summary>Recomputes the drawing order of the pieces in the active range.</summary>
    public virtual void ResetElementZOrders() { }
}
