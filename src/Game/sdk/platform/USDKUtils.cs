using Platform.Phone;

namespace QDRuna.Sdk;

/// <summary>The platform SDK's small helpers.</summary>
public static class USDKUtils
{
    const string GpsdkClass = "com.games.gp.sdks.account.GPSDK";

    public static class UChannelID
    {
        /// <summary>The channel id the platform SDK reports; empty when no SDK is present.</summary>
        public static string Current => JavaClass.Find(GpsdkClass)?.CallStatic<string>("getChannelId") ?? "";
    }
}
