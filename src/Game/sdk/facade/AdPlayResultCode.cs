namespace Pelk;

/// <summary>How an ad request ended.</summary>
public enum AdPlayResultCode
{
    Success = 0,
    VIPSkip = 1,
    Cooldown = 2,
    DailyCap = 3,
    OtherAdPlaying = 4,
    NoData = 5,
    Skipped = 6,
    Unknown = 7,
}

/// <summary>The kind of an ad request.</summary>
public enum PushType
{
    AD = 0,
    Video = 1,
    PelkWall = 3,
}
