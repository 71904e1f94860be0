/*
 * Routes each request by path to a pool of its own, which reuses a deactivated item or copies the
 * template. The longer Show overloads call a shorter one, then write local transform values;
 * whatever an overload leaves unset stays as the item's last user left it. Callers return an item
 * by deactivating it.
 */
using System.Numerics;
using Platform;

namespace Tarrow;

/// <summary>Keeps one pool per resource path and hands out items from it, placed as asked.</summary>
public sealed class TarrowResources : TarrowInstanceMono<TarrowResources>
{
    public readonly Dictionary<string, TarrowObjPool> poolDic = new(StringComparer.Ordinal);
    public Vector3 posVec = Vector3.Zero;
    public Quaternion rotQuat = Quaternion.Identity;
    public Vector3 scaleVec = Vector3.One;

    /// <summary>An active item of the path's pool (made on first use); none for an empty path or a path without a template.</summary>
    public GameObject? Show(string? pathName)
    {
        if (string.IsNullOrEmpty(pathName))
        {
            TarrowLog.Log("特效路径不能为空");
            return null;
        }
        if (!poolDic.TryGetValue(pathName, out var pool))
        {
            // Stored before the template loads, so a path that fails logs its error once, then
            // gives null until Clear or Delete empties the dictionary.
            poolDic[pathName] = pool = new TarrowObjPool();
            pool.LoadResources(pathName);
        }
        return pool.Show();
    }

    public GameObject? Show(string? pathName, Vector3 position)
    {
        var item = Show(pathName);
        if (item != null) item.Transform.LocalPosition = position;
        return item;
    }

    public GameObject? Show(string? pathName, Vector3 position, Quaternion rotation)
    {
        var item = Show(pathName, position);
        if (item != null) item.Transform.LocalRotation = rotation;
        return item;
    }

    public GameObject? Show(string? pathName, Transform parent, Vector3 position, Quaternion rotation, Vector3 scale)
    {
        var item = Show(pathName);
        if (item == null) return null;
        // The parent is set first because the position, rotation and scale below are relative to
        // it.
        item.Transform.SetParent(parent, false);
        item.Transform.LocalPosition = position;
        item.Transform.LocalRotation = rotation;
        item.Transform.LocalScale = scale;
        return item;
    }

    /// <summary>
    /// Forgets the pools but leaves their items in the scene, where later Show calls cannot reuse
    /// them.
    /// </summary>
    public void Clear()
    {
        foreach (var pool in poolDic.Values) pool.Clear();
        poolDic.Clear();
    }

    public void Delete()
    {
        foreach (var pool in poolDic.Values) pool.Delete();
        poolDic.Clear();
    }

    protected override void OnDestroy()
    {
        Delete();
        base.OnDestroy();
    }
}
