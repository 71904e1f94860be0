using QDRuna.Data;

namespace QDRuna.Social;

/// <summary>One friend message, such as lives received from a friend, kept by the user model per friend action.</summary>
public sealed class MessageInfo(FriendModel? friendModel, string id, FriendActionType actionType, string type, long time)
{
    public readonly FriendModel? friendModel = friendModel;
    /// <summary>The sending friend's id.</summary>
    public readonly string id = id;
    public readonly FriendActionType actionType = actionType;
    /// <summary>What was sent, as the message's type text.</summary>
    public readonly string type = type;
    /// <summary>When it was sent, UTC seconds.</summary>
    public readonly long time = time;
}
