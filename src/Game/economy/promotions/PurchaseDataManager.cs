using QDRuna.Utils;

namespace QDRuna.Economy;

/// <summary>The purchase history of this run, in the order the purchases were recorded.</summary>
public sealed class PurchaseDataManager
{
    static readonly RuntimeScoped<PurchaseDataManager> current = new(() => new PurchaseDataManager());

    public static PurchaseDataManager Current => current.Value;

    public readonly List<PurchaseHostoryItem> PurchaseHostory = [];

    public void RecordPurchase(PurchaseHostoryItem item) => PurchaseHostory.Add(item);

    /// <summary>The history itself, not a copy.</summary>
    public List<PurchaseHostoryItem> GetPurchaseHostory() => PurchaseHostory;

    public QDJSONObject SerializeToJson()
    {
        var list = QDJSONObject.CreateList();
        foreach (var item in PurchaseHostory) list.Add(item.SerializeToJson());
        return list;
    }

    /// <summary>Replaces the history with the list's items; an empty value keeps it as it was.</summary>
    public void DeserializeFromJson(QDJSONObject? data)
    {
        if (data is not { list: { } items }) return;
        PurchaseHostory.Clear();
        foreach (var entry in items)
        {
            var item = new PurchaseHostoryItem();
            item.DeserializeFromJson(entry);
            PurchaseHostory.Add(item);
        }
    }

    public void Reset() => PurchaseHostory.Clear();
}
