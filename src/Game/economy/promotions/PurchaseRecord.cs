using QDRuna.Utils;

namespace QDRuna.Economy;

/// <summary>One purchase: its moment, the player's level, the pack's whole price and its purchase id.</summary>
public sealed class PurchaseRecord
{
    /// <summary>Fired by the user model after a save from the server replaced the local data.</summary>
    public const string PurchaseRecordUpdateEvent = "PurchaseRecordUpdate";

    long _time;
    int _level;
    int _price;
    int _iapId;

    public PurchaseRecord() => _time = TimeUtil.GetUTCTimestamp(true);

    public PurchaseRecord(IAPItem pack, int level) : this()
    {
        _level = level;
        _iapId = pack.iapID;
        _price = (int)pack.GetPrice(0);
    }

    public long Time => _time;
    public int Level => _level;
    public int Price => _price;
    public int IapId => _iapId;

    public QDJSONObject SerializeToJson()
    {
        var json = QDJSONObject.CreateDict();
        json.Add("time", _time);
        json.Add("level", _level);
        json.Add("price", _price);
        json.Add("iapId", _iapId);
        return json;
    }

    public void DeserializeFromJson(QDJSONObject? json)
    {
        if (json is not { isDict: true }) return;
        _time = json.GetLong("time");
        _level = json.GetInt("level");
        _price = json.GetInt("price");
        _iapId = json.GetInt("iapId");
    }
}
