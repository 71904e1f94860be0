namespace QDRuna.Level;

/// <summary>The data of a booster purchase request: the reward kind and the booster's number within it.</summary>
public sealed class PropBuyInfo(int type, object id)
{
    public int type = type;
    public object id = id;
}
