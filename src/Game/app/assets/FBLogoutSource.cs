namespace QDRuna.App;

/// <summary>Where a social-network logout started.</summary>
public enum FBLogoutSource
{
    SettingBox = 0,
}
