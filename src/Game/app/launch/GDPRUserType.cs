namespace QDRuna.App;

/// <summary>Whether the consent dialog applies to this player, as the ad SDK reports it.</summary>
public enum GDPRUserType
{
    Unknown = 0,
    ShowConsent = 1,
    DontShowConsent = 2,
}
