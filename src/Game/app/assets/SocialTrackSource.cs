namespace QDRuna.App;

/// <summary>Where a social-network action started.</summary>
public enum SocialTrackSource
{
    AutoLogin = 0,
    LauncherLogin = 1,
    SocialPanel = 2,
    SendGiftPanel = 3,
    AskGiftPanel = 4,
    RoomCompletePanel = 5,
    SettingPanel = 6,
}
