using LStarnook.Internal;
using Platform.Phone;

namespace UserAgent;

/// <summary>The privacy policy page through the platform's general class: opened, or its address asked; a failure is ignored.</summary>
public static class UserJumpAPI
{
    const string GeneralClass = "com.games.gp.sdks.account.GPSDK";

    public static void jumpUserprivacyPage()
        => AndroidHelper.CallStatic(JavaClass.Find(GeneralClass), "openPrivacyPage");

    /// <summary>The privacy page's address as the platform's settings give it; empty while none is set.</summary>
    public static string PrivacyPageAddress()
    {
        try
        {
            return JavaClass.Find(GeneralClass)?.CallStatic<string>("getPrivacyPageUrl") ?? "";
        }
        catch (Exception e)
        {
            Platform.Log.Warning($"[UserJumpAPI] The privacy page's address could not be read: {e.Message}");
            return "";
        }
    }
}
