namespace QDRuna.Sdk;

/// <summary>A toolkit ranking: when it ends, how many take part, its picture, the player's own row and the rows shown.</summary>
public sealed class URankData
{
    public string overTime = "", userCount = "", imageUrl = "";
    public URankUser mSelf = new();
    public List<URankUser> rankUsers = [];
}
