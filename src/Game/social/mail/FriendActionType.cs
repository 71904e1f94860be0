namespace QDRuna.Social;

/// <summary>What the lives box does with a friend.</summary>
public enum FriendActionType
{
    None = 0, Send = 1, Accept = 2, Ask = 3,
}
