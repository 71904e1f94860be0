namespace QDRuna.Sdk;

/// <summary>The distribution channels with a channel SDK of their own.</summary>
public enum UGameChannel
{
    Default = 0,
    Qihoo360 = 1,
    Baidu = 4,
    PPS = 13,
    AnZhi = 15,
    Momo = 16,
    LeTV = 17,
}
