using UCommonModule;

namespace LStarnook.Rank.Plat;

/// <summary>The desktop stub of the club ranks.</summary>
public sealed class RankEditor : IRank
{
    public bool GetRank(string type, string callbackname, string method)
        => TestHelper.invoke("LStarnookPCEditor", "LStarnookPCEditor_Rank", "doGetRank", [type, callbackname, method]);
}
