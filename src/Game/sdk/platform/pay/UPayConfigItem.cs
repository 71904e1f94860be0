namespace QDRuna.Sdk;

/// <summary>The price rows of one item id, sorted by reason and count.</summary>
public sealed class UPayConfigItem
{
    public int itemId;
    public string content = "";
    public List<UPayItem> datas = [];

    /// <summary>Parses <see cref="content"/>: rows separated by "|".</summary>
    public void Parse()
    {
        datas = [.. content.Split('|').Where(r => r.Length > 0).Select(UPayItem.Parse)];
        datas.Sort();
    }
}
