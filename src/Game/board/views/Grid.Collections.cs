using System.Numerics;
using Platform;
using QDRuna.App;

namespace QDRuna.Board;

/// <summary>
/// The registry of collection views, keyed "{row}_{col}" by their anchor cell; a view moved onto a key another
/// collection still holds waits under that key followed by "_temp" until the batch of moves settles.
/// </summary>
public partial class Grid
{
    public const string TempKeySuffix = "_temp";

    readonly Dictionary<string, Collection> _collections = new(StringComparer.Ordinal);

    public IReadOnlyDictionary<string, Collection> collections => _collections;

    static string KeyOf(int row, int col) => row + "_" + col;

    /// <summary>The size suffix and scale factor of a toy unicorn by the ratio of its spans.</summary>
    public static (string suffix, float factor) UnicornSize(int rowSpan, int colSpan)
    {
        int large = Math.Max(rowSpan, colSpan), small = Math.Min(rowSpan, colSpan);
        float q = large / (float)small;
        if (q > 0.99f && q < 1.01f) return ("1x1", colSpan);
        if (q > 1.99f && q < 2.01f) return ("1x2", small);
        if (q > 1.49f && q < 1.51f) return ("2x3", small / 2f);
        if (q > 4f / 3f - 0.01f && q < 4f / 3f + 0.01f) return ("3x4", 1f);
        return ("", 1f);
    }

    /// <summary>Creates, places and registers the view of a collectible; a kind without a picture gets none.</summary>
    public Collection? CreateCollection(CollectionModel model)
    {
        if (model.GetResource() is not { } resource) return null;
        string key = KeyOf(model.row, model.col);
        var (suffix, f) = model.type == CollectionType.ToyUnicorn ? UnicornSize(model.rowSpan, model.colSpan) : ("", 1f);
        string prefix = model.type == CollectionType.Antique ? "Elements/" : "Collections/";
        if (AssetUtility.CreateCollection(prefix + resource + suffix) is not { } obj) return null;
        obj.Name = resource + suffix + "." + key;
        var node = obj.Transform;
        node.SetParent(GetHolder(GridHolderType.Conveyors), false);
        bool sideways = model.dir.X != 0;
        var (fx, fy) = model.type switch { CollectionType.ToyDuck => (3f, 3f), _ => (1f, 1f) };
        node.LocalScale = model.type == CollectionType.ToyUnicorn ? new Vector3(f, f, 1)
            : sideways ? new Vector3(model.rowSpan / fx, model.colSpan / fy, 1) : new Vector3(model.colSpan / fx, model.rowSpan / fy, 1);
        float z = model.type == CollectionType.Mice ? 0.2f : 0f;
        node.LocalPosition = new Vector3(model.col + (model.colSpan - 1) / 2f, model.row + (model.rowSpan - 1) / 2f, z);
        float angle = model.dir.X < 0 ? 90f : model.dir.X > 0 ? 270f : model.dir.Y < 0 ? 180f : 0f;
        node.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, angle * MathF.PI / 180f);
        var view = obj.AddComponent<Collection>();
        view.model = model;
        _collections[key] = view;
        if (model.type is CollectionType.Mice or CollectionType.Antique) obj.SetActive(false);
        return view;
    }

    public Collection? GetCollection(CollectionModel model)
    {
        string key = KeyOf(model.row, model.col);
        return _collections.GetValueOrDefault(key + TempKeySuffix) ?? _collections.GetValueOrDefault(key);
    }

    /// <summary>Re-keys a collection's view after its model moved from one cell to another.</summary>
    public void MoveCollection(CollectionModel model, int originRow, int originCol, int replaceRow, int replaceCol)
    {
        if (!_collections.Remove(KeyOf(originRow, originCol), out var view)) return;
        string key = KeyOf(replaceRow, replaceCol);
        if (_collections.ContainsKey(key)) key += TempKeySuffix;
        _collections[key] = view;
        model.row = replaceRow;
        model.col = replaceCol;
        view.GameObject.Name = model.GetResource() + "." + key;
    }

    /// <summary>Settles the temporary keys of a batch of moves: each view takes its plain key, replacing the view that held it.</summary>
    public void RefreshMovedCollections()
    {
        var settled = _collections.Where(e => e.Key.Contains(TempKeySuffix, StringComparison.Ordinal))
            .Select(e => (temp: e.Key, final: e.Key[..^TempKeySuffix.Length], view: e.Value)).ToList();
        foreach (var (temp, final, _) in settled)
        {
            _collections.Remove(temp);
            _collections.Remove(final);
        }
        foreach (var (_, final, view) in settled)
        {
            view.GameObject.Name = view.model?.GetResource() + "." + final;
            _collections[final] = view;
        }
    }

    /// <summary>Unregisters a running mouse's view (its temporary key first); the view stays.</summary>
    public void TryRemoveMouseCollection(CollectionModel model)
    {
        string key = KeyOf(model.row, model.col);
        if (!_collections.Remove(key + TempKeySuffix)) _collections.Remove(key);
    }

    public void RemoveCollection(string key) => _collections.Remove(key);
}
