namespace QDRuna.Social;

/// <summary>Where a mail of the mailbox comes from.</summary>
public enum EMailType
{
    /// <summary>Made on the device.</summary>
    LocalMail = -1,
    /// <summary>A maker mail.</summary>
    QdMail = 0,
    /// <summary>Lives sent by clubmates.</summary>
    ReceiveLive = 1,
    /// <summary>A life for watching a video.</summary>
    VideoForLive = 2,
    /// <summary>A clubmate bought the pass card.</summary>
    TXZ = 3,
    /// <summary>A server or club mail.</summary>
    Server = 4,
}
