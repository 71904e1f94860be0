using LStarnook.Internal;
using Platform.Phone;

namespace UserAgent;

/// <summary>Opens the privacy policy page through the platform's general class; a failure is ignored.</summary>
public static class UserJumpAPI
{
    public static void jumpUserprivacyPage()
        => AndroidHelper.CallStatic(JavaClass.Find("com.games.gp.sdks.account.GPSDK"), "openPrivacyPage");
}
