namespace QDRuna.Social;

/// <summary>The kinds of club mail the service sends: a clubmate's life, a service mail, a clubmate's pass card.</summary>
public enum ServerMailType
{
    ReceiveLive = 1,
    Nomal = 2,
    TXZ = 3,
}
