using QDRuna.Utils;

namespace QDRuna.Economy;

/// <summary>
/// The store orders whose packs the game has credited, by the store's key (the order id, else the goods id), so
/// that an order the store hands over again, because its acknowledgement was lost, is recognised and credits
/// nothing. Saved with the purchase record, so a key is on disk with the credit it stands for; only the last
/// <see cref="Kept"/> are kept, the oldest leaving first.
/// </summary>
public sealed class DeliveredOrders
{
    public const int Kept = 200;
    public const string MainKey = "deliveredOrders";

    readonly List<string> keys = [];

    public IReadOnlyList<string> Keys => keys;

    public bool Contains(string key) => key.Length > 0 && keys.Contains(key);

    /// <summary>Remembers a delivered order; an empty key or one already kept changes nothing.</summary>
    public void Add(string key)
    {
        if (key.Length == 0 || keys.Contains(key)) return;
        keys.Add(key);
        if (keys.Count > Kept) keys.RemoveRange(0, keys.Count - Kept);
    }

    /// <summary>The keys, oldest first, as a list of texts.</summary>
    public QDJSONObject ToJson()
    {
        var list = QDJSONObject.CreateList();
        foreach (var key in keys) list.Add(key);
        return list;
    }

    /// <summary>Takes the saved keys in place of the kept ones; anything but a list of texts keeps none.</summary>
    public void Read(QDJSONObject? list)
    {
        keys.Clear();
        foreach (var entry in list?.list ?? [])
            if (entry?.s is { Length: > 0 } key) Add(key);
    }
}
