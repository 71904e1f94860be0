namespace QDRuna.Data;

/// <summary>Which friends a list asks for.</summary>
[Flags]
public enum FriendType
{
    Facebook = 2,
    /// <summary>Game-server friends that are not social-network friends.</summary>
    MM = 4,
    All = 6,
}

/// <summary>The gift actions between friends.</summary>
public enum FriendActionType
{
    None = 0,
    Send = 1,
    Accept = 2,
    Ask = 3,
}
