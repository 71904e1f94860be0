using System.Globalization;
using Platform.Rendering;
using QDRuna.App;
using QDRuna.Sdk;
using QDRuna.Utils;

namespace QDRuna.Economy;

/// <summary>
/// A platform item id and a count: the flat reward form of mail, packs, chests and the level start. Forms: the
/// JSON object {"ItemId","Count"} and the text "id-count". It converts to and from reward items through the
/// item-id mapping, which is not symmetric (coins give 2, while 1 and 2 give coins).
/// </summary>
public sealed class DefaultAwardItem
{
    public int _itemId;
    public int count;

    public DefaultAwardItem()
    {
    }

    public DefaultAwardItem(int itemId, int count)
    {
        _itemId = itemId;
        this.count = count;
    }

    public DefaultAwardItem(SystemAwardItem item) : this(SDKDataExtra.GetSDKItemID(item.type, item.subType), item.num)
    {
    }

    public DefaultAwardItem(QDJSONObject json) => DeserializeFromJson(json);

    public SDKItemID ItemId => (SDKItemID)_itemId;

    /// <summary>Reads "ItemId" and "Count"; a JSON without either is logged and leaves the item as it was.</summary>
    public bool DeserializeFromJson(QDJSONObject? json)
    {
        if (json is not { isDict: true } || !json.dict!.ContainsKey("ItemId") || !json.dict.ContainsKey("Count"))
        {
            QDDebug.LogError("[DefaultAwardItem] DeserializeFromJson: \"ItemId\" and \"Count\" are required");
            return false;
        }
        _itemId = json.GetInt("ItemId", 0);
        count = json.GetInt("Count", 0);
        return true;
    }

    public QDJSONObject SerializeToJson()
    {
        var json = QDJSONObject.CreateDict();
        json.Add("ItemId", _itemId);
        json.Add("Count", count);
        return json;
    }

    public string SerializeToString() => string.Create(CultureInfo.InvariantCulture, $"{_itemId}-{count}");

    /// <summary>Reads "id-count"; a part that is no number, or a missing part, gives 0.</summary>
    public void SetString(string? text)
    {
        var parts = (text ?? "").Split('-');
        _itemId = IntAt(parts, 0);
        count = IntAt(parts, 1);
    }

    public void GetSysteItem(out SysteItemType type, out int subType) => SDKDataExtra.GetSystemTypeBySDKItemId(_itemId, out type, out subType);

    public SystemAwardItem GetSystemAwardItem()
    {
        GetSysteItem(out var type, out int subType);
        return new SystemAwardItem(type, subType, count);
    }

    public Sprite? GetSprite()
    {
        GetSysteItem(out var type, out int subType);
        return AssetUtility.CreateSystemItem(type, subType);
    }

    static int IntAt(string[] parts, int index)
        => index < parts.Length && int.TryParse(parts[index], NumberStyles.Integer, CultureInfo.InvariantCulture, out int value) ? value : 0;
}
