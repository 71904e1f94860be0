using QDRuna.UI;

namespace QDRuna.Level;

/// <summary>One row of the prop table: a start prop (type 1) or a booster (type 2) with its pack, price, unlock level, start count and text keys.</summary>
public sealed class PropItem
{
    public int id;
    public int type;
    public int num;
    public int price;
    public int UnlockLevel;
    public int InitNum;
    public string nameLangKey = "";
    public string DescLangKey = "";
    public string useTipLangKey = "";
    string _name = "", _Desc = "", _useTip = "";

    /// <summary>The localised name, looked up on first use (and again while the lookup gave nothing).</summary>
    public string Name => Cached(ref _name, nameLangKey);

    public string Desc => Cached(ref _Desc, DescLangKey);

    public string UseTip => Cached(ref _useTip, useTipLangKey);

    static string Cached(ref string cache, string key)
    {
        if (cache.Length == 0) cache = LangConfig.Current.GetLangByKey(key);
        return cache;
    }
}
