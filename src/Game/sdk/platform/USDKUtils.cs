using LStarnook.Internal;
using Pelk;
using Platform;
using UCommonModule;

namespace QDRuna.Sdk;

/// <summary>The toolkit's static facade over the platform SDK: channel, internet state, listeners, user, purchases, logs and server parameters.</summary>
public static partial class USDKUtils
{
    sealed class Shared
    {
        public UGameChannel curChannel;
    }

    static readonly RuntimeScoped<Shared> shared = new(() => new Shared());

    /// <summary>The channel the SDK manager chose from the build's channel symbol.</summary>
    public static UGameChannel curChannel
    {
        get => shared.Value.curChannel;
        set => shared.Value.curChannel = value;
    }

    /// <summary>The desktop stubs stand in for the platform SDK (tests only: the desktop game runs the phone road against the simulated SDK).</summary>
    static bool OnDesktop => ServiceRoad.UseEditorStubs;

    public static class UChannelID
    {
        /// <summary>The distribution channel: the linker's, asked once of the platform SDK's user module.</summary>
        public static string Current
        {
            get
            {
                var linker = USDKLinker.Instance;
                if (linker.chanelId.Length == 0) linker.chanelId = Pelk.User.Module?.getChannelId() ?? "";
                return linker.chanelId;
            }
        }
    }

    public static class UCommon
    {
        /// <summary>Desktop: the linker's test switch; the phone road: whether the device reports any network.</summary>
        public static bool IsHaveInternet => OnDesktop ? USDKLinker.Instance.testInternetPC : QDRuna.App.NetworkStatus.IsConnectivity;

        /// <summary>The page id the game passes with its purchases: always -1, this game keeps no page log.</summary>
        public static int TopChargePageId
        {
            get
            {
                _ = ULogPageManager.Instance.TopPageId;
                return -1;
            }
        }

        public static void setLanguageInf(ULanguageInf languageInf) => UCorvane.mLanguageInf = languageInf;
    }

    public static class UListeners
    {
        /// <summary>Raised after the product list has brought the server parameters.</summary>
        public static event Action OnGotPackageListData
        {
            add => UCorvane.OnGotPackageListData += value;
            remove => UCorvane.OnGotPackageListData -= value;
        }
    }

    public static class UUser
    {
        public const string NickNameKey = "nickname";

        /// <summary>Desktop: the test configuration's user id, else the linker's; the phone road: the user module's.</summary>
        public static string UID => OnDesktop
            ? TestHelper.getTestConfig()?.uid ?? USDKLinker.Instance.testUIDPC
            : Pelk.User.Module?.getUid() ?? "";

        /// <summary>Desktop: the stored nickname, "PC_" + the machine name by default; the phone road: the user module's.</summary>
        public static string NickName => OnDesktop
            ? UPlayerUtils.GetString(NickNameKey, "PC_" + Environment.MachineName)
            : Pelk.User.Module?.getNickName() ?? "";

        /// <summary>Changes the account's nickname; without internet the network tip shows and the answer is (false, "网络无连接").</summary>
        public static void UpdateNickName(string nickName, string phoneNum, Action<bool, string>? callback)
        {
            if (!UCommon.IsHaveInternet)
            {
                PelkSDK.mInf?.ShowTips((UCorvane.mLanguageInf ?? new ULanguageInf()).getNetErrorTip());
                callback?.Invoke(false, "网络无连接");
                return;
            }
            if (OnDesktop)
            {
                var datas = new Dictionary<string, string> { ["nickname"] = nickName, ["phone"] = phoneNum };
                if (!TestHelper.invoke("updateUser", "GP", datas, reply => callback?.Invoke(reply.Length > 0, reply)))
                    callback?.Invoke(false, "");
                return;
            }
            if (PelkSDK.user is { } user) user.updateUserInfo(nickName, phoneNum, callback);
            else callback?.Invoke(false, "");
        }
    }
}
