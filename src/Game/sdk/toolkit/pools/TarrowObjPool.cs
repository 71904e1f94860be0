using Platform;

namespace Tarrow;

/// <summary>
/// A pool of copies of one template. <see cref="Show"/> hands out the first item that was deactivated, else a new
/// copy; an item returns to the pool when its owner deactivates it. The pool never shrinks.
/// </summary>
public sealed class TarrowObjPool : TarrowBasePool<GameObject>
{
    public override GameObject? Show()
    {
        var item = itemList.FirstOrDefault(i => !i.IsDestroyed && !i.ActiveSelf) ?? Make();
        item?.SetActive(true);
        return item;
    }

    GameObject? Make()
    {
        if (prefabObj == null) return null;
        var item = EngineObject.Instantiate(prefabObj, parentTrans);
        itemList.Add(item);
        return item;
    }

    protected override void DestroyItem(GameObject item)
    {
        if (!item.IsDestroyed) EngineObject.Destroy(item);
    }
}
