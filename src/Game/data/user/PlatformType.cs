namespace QDRuna.Data;

/// <summary>The social platform the player signed in with.</summary>
public enum PlatformType
{
    None = 0,
    Facebook = 1,
}
