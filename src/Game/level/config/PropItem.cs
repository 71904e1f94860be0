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
}
