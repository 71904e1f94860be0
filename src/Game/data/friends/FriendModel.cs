using System.Globalization;
using QDRuna.Utils;

namespace QDRuna.Data;

/// <summary>
/// One friend of a player, as the game server lists them: ids, names, the highest level, scores per level,
/// avatar, furthest home area, and the gift marks. Sorting puts the highest level first.
/// </summary>
public sealed class FriendModel : IComparable<FriendModel>
{
    const string DefaultNameKey = "objName.default.P0";
    const int AvatarCount = 15;

    string _fbId = "";
    string _id = "";
    string _name = "";
    int _maxLevel;
    readonly Dictionary<int, int> _levels = [];
    readonly UserModel _user;
    bool _waitingServer;

    /// <summary>Called when a request about this friend stops waiting for the server.</summary>
    public Action? waitingServerOverEvent;

    public FriendModel(UserModel user) => _user = user;

    public FriendModel(UserModel user, string id) : this(user) => Id = id;

    public string FbId { get => _fbId; set => _fbId = value ?? ""; }
    public int AvatarId { get; set; }
    public bool IsFbFriend { get; set; }
    public string FbName { get; set; } = "";
    public bool GiftSended { get; set; }
    public bool GiftAsked { get; set; }
    public string MaxRoom { get; set; } = "";

    public string Id
    {
        get => _id;
        set
        {
            _id = value ?? "";
            if (_user.CurrUser) ModelBinder.OnPropChanged(nameof(ModelPropKey.UserFriends), _id);
        }
    }

    public int MaxLevel
    {
        get => _maxLevel;
        set
        {
            _maxLevel = value;
            if (_user.CurrUser) ModelBinder.OnPropChanged(nameof(ModelPropKey.FriendMaxLevel), _id);
        }
    }

    /// <summary>The player name; an empty one becomes the localised default name.</summary>
    public string Name
    {
        get => _name;
        set => _name = string.IsNullOrEmpty(value) ? QDRuna.UI.LangConfig.Current.GetLangByKey(DefaultNameKey) : value;
    }

    /// <summary>The social-network name when there is one, else the player name through the swear-word filter.</summary>
    public string AutomaticName => FbName.Length != 0 ? FbName : QDRuna.Social.SwearWordsConfig.Current.SwearWordsFilter(Name) ?? "";

    /// <summary>Only a change is stored; the change to false calls the waiting-over callback.</summary>
    public bool WaitingServer
    {
        get => _waitingServer;
        set
        {
            if (_waitingServer == value) return;
            _waitingServer = value;
            if (!value) waitingServerOverEvent?.Invoke();
        }
    }

    public bool isFriendType(FriendType type) => type switch
    {
        FriendType.Facebook => IsFbFriend,
        FriendType.MM => !IsFbFriend,
        FriendType.All => true,
        _ => false,
    };

    public int GetLevelScore(int level) => _levels.GetValueOrDefault(level);

    public void UpdateLevelScore(int level, int score) => _levels[level] = score;

    /// <summary>Higher max level first; an absent friend sorts after.</summary>
    public int CompareTo(FriendModel? other)
    {
        if (other == null) return -1;
        if (ReferenceEquals(this, other)) return 0;
        return other._maxLevel.CompareTo(_maxLevel);
    }

    public QDJSONObject SerializeToJson()
    {
        var json = QDJSONObject.CreateDict();
        json.Add("id", _id);
        json.Add("name", _name);
        json.Add("fbName", FbName);
        json.Add("maxLevel", _maxLevel);
        json.Add("fbId", _fbId);
        json.Add("isFbFriend", IsFbFriend);
        json.Add("giftSended", GiftSended);
        json.Add("giftAsked", GiftAsked);
        json.Add("avatarId", AvatarId);
        json.Add("maxRoom", MaxRoom);
        var levels = QDJSONObject.CreateDict();
        foreach (var (level, score) in _levels) levels.Add(level.ToString(CultureInfo.InvariantCulture), score);
        json.Add("levels", levels);
        return json;
    }

    /// <summary>Each key keeps the current value when missing; an avatar of 0 becomes a random one from 1 to 15.</summary>
    public void DeserializeFromJson(QDJSONObject json)
    {
        Id = json.GetString("id", _id) ?? _id;
        Name = json.GetString("name", _name) ?? "";
        FbName = json.GetString("fbName", FbName) ?? "";
        MaxLevel = json.GetInt("maxLevel", _maxLevel);
        FbId = json.GetString("fbId", _fbId) ?? "";
        IsFbFriend = json.GetBool("isFbFriend", IsFbFriend);
        GiftSended = json.GetBool("giftSended", GiftSended);
        GiftAsked = json.GetBool("giftAsked", GiftAsked);
        AvatarId = json.GetInt("avatarId", AvatarId);
        if (AvatarId == 0) AvatarId = QDRuna.Actions.QDRandom.GetRandomInt(1, AvatarCount);
        MaxRoom = json.GetString("maxRoom", MaxRoom) ?? "";
        if (json.Get("levels")?.dict is not { } levels) return;
        _levels.Clear();
        foreach (var (level, score) in levels)
            if (ArchiveNumber.TryParse(level, out int number)) _levels[number] = score?.i ?? 0;
    }
}
