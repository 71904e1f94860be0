/*
 * Holds the consent answer, stored in the preferences by number, so existing values must keep
 * their meaning.
 */
namespace QDRuna.App;

public enum GDPRConsentStatus
{
    Unknown = 0,
    Agree = 1,
}
