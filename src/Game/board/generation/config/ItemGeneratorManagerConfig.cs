using QDRuna.Utils;

namespace QDRuna.Board;

/// <summary>
/// A seed's "itemGeneratorManager" settings. The object is kept as read and written back unchanged until
/// the item generator manager reads its keys.
/// </summary>
public sealed class ItemGeneratorManagerConfig(QDJSONObject json)
{
    public QDJSONObject json { get; } = json;

    public QDJSONObject GetJsonData() => json;
}
