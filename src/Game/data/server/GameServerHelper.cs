using Platform;

namespace QDRuna.Data;

/// <summary>
/// The game-server gateway's settings, held on the game manager's scene object: protocol version, request
/// signing key and the three server addresses.
/// </summary>
public sealed class GameServerHelper : Behaviour
{
    static readonly RuntimeScoped<Holder> live = new(() => new Holder());

    sealed class Holder
    {
        public GameServerHelper? instance;
    }

    public int version;
    public string signKey = "";
    public string urlCommon = "";
    public string urlTestCommon = "";
    public string urlGeneral = "";

    bool _friendListRequested;
    bool _trackFriendCount;

    public static GameServerHelper? Instance => live.Value.instance is { IsDestroyed: false } helper ? helper : null;

    protected override void Awake() => live.Value.instance = this;

    /// <summary>Whether a friend-list request (command 21) is waiting to be sent, and whether it tracks the friend count.</summary>
    public bool FriendListRequested => _friendListRequested;
    public bool TrackFriendCount => _trackFriendCount;

    /// <summary>
    /// Asks for the friend list (command 21) with the last friend-list time; one request at a time. The
    /// gateway's command client comes with the server sync; until then the request is kept for it, once.
    /// </summary>
    public void GetFriendList(bool trackFriendCount)
    {
        if (_friendListRequested) return;
        _friendListRequested = true;
        _trackFriendCount = trackFriendCount;
        QDDebug.Log("[GameServerHelper] Friend list requested (command 21).");
    }
}
