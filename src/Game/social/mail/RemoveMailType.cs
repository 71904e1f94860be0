namespace QDRuna.Social;

/// <summary>Why a mail leaves the mailbox; the removal itself is the same for every reason.</summary>
public enum RemoveMailType
{
    HandleAccept = 0,
    HandleRemove = 1,
    OverTime = 2,
    DelFriend = 3,
}
