using QDRuna.Data;

namespace QDRuna.Social;

/// <summary>One row of a rank list as the rank views draw it; a place of 0 or less means no place.</summary>
public sealed class RankUserInfo
{
    public string uid = "";
    public string nickName = "";
    public int rank;
    public int level;

    public bool BeSelf => uid == UserModel.UID;
}
