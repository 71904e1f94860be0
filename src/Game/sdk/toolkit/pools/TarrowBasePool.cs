using Platform;

namespace Tarrow;

/// <summary>A pool of items made from one template: every item it made, and the transform that holds them.</summary>
public abstract class TarrowBasePool<T> where T : class
{
    public GameObject? prefabObj;
    public readonly List<T> itemList = [];
    public Transform? parentTrans;

    /// <summary>Takes the template from the resource path; a path without a template leaves the pool unable to make items.</summary>
    public void LoadResources(string resPath)
    {
        prefabObj = Runtime.Current.Templates.Load(resPath);
        if (prefabObj == null) TarrowLog.Error("[TarrowBasePool] No template at", resPath);
    }

    /// <summary>Puts the transform under the pool's holder.</summary>
    public void SetParent(Transform tr) => tr.SetParent(parentTrans, false);

    public virtual T? Show() => null;

    /// <summary>Forgets the items (without destroying them) and the template.</summary>
    public void Clear()
    {
        itemList.Clear();
        prefabObj = null;
    }

    /// <summary>Destroys every item that still exists, then forgets them.</summary>
    public void Delete()
    {
        foreach (var item in itemList) DestroyItem(item);
        Clear();
    }

    protected abstract void DestroyItem(T item);
}
