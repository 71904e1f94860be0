/*
 * Numbers the places that ask for a social picture; explicit values keep the existing numbers
 * unchanged when a name is inserted or moved.
 */
namespace QDRuna.Sdk;

public sealed partial class Tracker
{
    /// <summary>The place that asks for a social picture.</summary>
    public enum GetFacebookPicLocation
    {
        None = 0,
        SocialPanel = 1,
        SendOrRequestEnergyPanel = 2,
        MailBox = 3,
        VisitFriend = 4,
        RefreshPicRersistant1 = 5,
        RefreshPicRersistant2 = 6,
        RefreshPicRersistant3 = 7,
        PlayerFbId = 8,
        CheckDownloadPicture = 9,
    }
}
