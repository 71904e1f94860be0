using System.Numerics;
using Platform;
using QDRuna.Actions;
using QDRuna.App;
using QDRuna.Board;
using QDRuna.Level;

namespace QDRuna.Utils;

/// <summary>One-call effect spawning.</summary>
public class GameUtils
{
    /// <summary>
    /// Shows an effect template under a parent (the guides layer of the running level's board when none is given):
    /// at a world position, or locally at (x, y, -10). A duration of 0 or more waits, calls <paramref name="Done"/>
    /// and returns the effect to its pool; a negative one leaves it until someone removes it.
    /// </summary>
    public static GameObject? ShowParticle(Vector3 targetPos, string path, float duration, Action? Done = null,
        Transform? handler = null, bool isWorld = false)
    {
        if (AssetUtility.InstantiatePrefab(path) is not { } effect) return null;
        var parent = handler ?? LevelController.Current?.currGridView?.GetHolder(GridHolderType.Guides);
        var node = effect.Transform;
        if (isWorld) node.Position = targetPos;
        else node.LocalPosition = new Vector3(targetPos.X, targetPos.Y, -10f);
        if (duration >= 0f)
            effect.RunActions(new QDDelayTime(duration), new QDCallFunc(() => Done?.Invoke()), new QDDestroy(0f));
        if (parent != null) node.SetParent(parent, false);
        return effect;
    }
}
