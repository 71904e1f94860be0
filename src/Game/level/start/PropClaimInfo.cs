namespace QDRuna.Level;

/// <summary>The data of a booster-unlocked request: the reward kind and the booster's number within it.</summary>
public sealed class PropClaimInfo(int type, object id)
{
    public int type = type;
    public object id = id;
}
