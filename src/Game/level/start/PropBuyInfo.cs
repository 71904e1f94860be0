namespace QDRuna.Level;

/// <summary>The request of a prop purchase popup: the prop's number, its kind (1 start prop, 2 booster) and the class to return to.</summary>
public sealed class PropBuyInfo(int id, int type, Type? backType = null)
{
    public int id = id;
    public int type = type;
    public Type? backType = backType;

    public string DebugLog() => string.Format("[PropBuyInfo][{0},{1},{2}]", id, type, backType);
}
