using QDRuna.Data;

namespace QDRuna.Social;

/// <summary>
/// The club and community entry: it binds its ranks, clubs, messages and mails to the current player record
/// and rebinds when the player changes.
/// </summary>
public sealed class CommunityManager : MSingleton<CommunityManager>
{
    public const string RefreshTeamInfoUI = "Community_RefreshTeamInfo_UI";
    public const string RefreshMessageUI = "Community_RefreshMessage_UI";

    string _uid = "";
    bool _inited;

    public bool Inited => _inited;

    /// <summary>The player id the community is bound to.</summary>
    public string BoundUID => _uid;

    /// <summary>Binds the community to the current player record.</summary>
    public void Init()
    {
        _uid = UserModel.UID;
        _inited = true;
    }

    /// <summary>Initialising from the server asks nothing: the club service is reached only on demand.</summary>
    public void InitByServer()
    {
    }

    /// <summary>The player changed: takes the current id and tells the club views to refresh.</summary>
    public void InitByChange()
    {
        _uid = UserModel.UID;
        EventManager.ExecuteEvent(RefreshTeamInfoUI);
        EventManager.ExecuteEvent(RefreshMessageUI);
    }
}
