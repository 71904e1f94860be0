using Platform.Phone;

namespace QDRuna.Sdk;

/// <summary>The platform SDK's small helpers.</summary>
public static partial class USDKUtils
{
    const string GpsdkClass = "com.games.gp.sdks.account.GPSDK";

    public static class UChannelID
    {
        /// <summary>The channel id the platform SDK reports; empty when no SDK is present.</summary>
        public static string Current => JavaClass.Find(GpsdkClass)?.CallStatic<string>("getChannelId") ?? "";
    }

    public static class UCommon
    {
        /// <summary>Whether the device reports an internet connection.</summary>
        public static bool IsHaveInternet => QDRuna.App.NetworkStatus.IsConnectivity;

        /// <summary>The page id the game passes with its purchases.</summary>
        public const int TopChargePageId = -1;
    }

    public static class UUser
    {
        /// <summary>The account SDK's player id; empty when no SDK is present.</summary>
        public static string UID => JavaClass.Find(GpsdkClass)?.CallStatic<string>("getUid") ?? "";

        /// <summary>The player's nickname in the account SDK; empty when no SDK is present.</summary>
        public static string NickName => JavaClass.Find(GpsdkClass)?.CallStatic<string>("getNickName") ?? "";
    }
}
