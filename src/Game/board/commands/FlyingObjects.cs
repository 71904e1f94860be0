using System.Numerics;
using Platform;
using QDRuna.App;

namespace QDRuna.Board;

/// <summary>The pooled effect objects that planes, fish and missiles fly as, placed under the board's effect holder.</summary>
static class FlyingObjects
{
    /// <summary>A pooled object of the resource at the board position, or none when the scene has no such resource.</summary>
    public static GameObject? Create(string path, Vector3 localPosition)
    {
        var obj = AssetUtility.InstantiatePrefab(path);
        if (obj == null) return null;
        if (EffectController.Current?.uiGridEffectsHolder is { } holder) obj.Transform.SetParent(holder, false);
        obj.Transform.LocalPosition = localPosition;
        return obj;
    }

    /// <summary>Returns the object to its pool once; a missing object is skipped.</summary>
    public static void Release(ref GameObject? obj, float delay = 0f)
    {
        if (obj == null) return;
        AssetUtility.PoolDestroy(obj, delay);
        obj = null;
    }

    /// <summary>Places the object the given share of the way from start to end.</summary>
    public static void MoveAlong(GameObject? obj, Vector3 start, Vector3 end, double share)
    {
        if (obj == null) return;
        obj.Transform.LocalPosition = Vector3.Lerp(start, end, (float)Math.Clamp(share, 0, 1));
    }
}
