using QDRuna.Data;

namespace QDRuna.Social;

/// <summary>The data of the send and ask lives box; an exit event that answers true for <see cref="data"/> asks the closing box to fade.</summary>
public sealed class SendMessageInfo
{
    public Func<object?, bool>? exitEvent;
    public object? backType;
    public object? data;
    public FriendActionType actionType;
    public string type = "";
}
