using Platform;
using UCommonModule;

namespace Pelk;

/// <summary>
/// The desktop stub used by tests: fixed answers, and the nickname, mail list and mail deletion requests handed
/// to the registered test handlers. A request no handler takes gets the empty reply at once.
/// </summary>
public sealed class User_Editor : IUser
{
    const string Plat = "GP";

    /// <summary>The stub has no platform side to start.</summary>
    public override void doInit(GameObject receiver) { }

    public override string getNickName() => "pc";
    public override string getChannelId() => User_GP.FallbackChannelId;
    public override string getUid() => "123456789";

    public override void updateUserInfo(string nickname, string phone)
    {
        var datas = new Dictionary<string, string> { ["nickname"] = nickname };
        if (!string.IsNullOrEmpty(phone)) datas["phone"] = phone;
        Request("updateUser", datas, updateUserInfoResultCallback);
    }

    /// <summary>The stub has no ad page.</summary>
    public override void getAdPage() { }

    /// <summary>The stub has no mail dialog.</summary>
    public override void showMailDialog() { }

    public override int getNeverReadMailNum() => 1;
    public override void getMailList(Action<string> callback) => Request("getMailList", [], callback);

    public override bool delMail(string mailIds, string objectName, string methodName)
    {
        Request("delMails", new Dictionary<string, string> { ["mailIds"] = mailIds }, reply => GameObject.Find(objectName)?.SendMessage(methodName, reply));
        return true;
    }

    public override string getHelp() => "help_pc";
    public override string getAbout() => "about_pc";

    /// <summary>The stub has no pages to open.</summary>
    public override void jumpToFBPage(string url) { }

    public override void sendGameRequest(string message, Action<int> callbacks) => callbacks?.Invoke(1);
    public override void shareFackbook(Action<bool> result, string imagePath) => result?.Invoke(true);

    /// <summary>The stub has no pages to open.</summary>
    public override void showActivityDialog() { }

    /// <summary>The stub has no store page.</summary>
    public override void jumpToGP() { }

    /// <summary>The stub has no review page.</summary>
    public override void showGoogleReviewPage() { }

    /// <summary>The stub sends no page logs.</summary>
    public override void sendJoinGroupPageShow() { }

    public override bool isInstallFB() => true;

    /// <summary>The stub leaves the game running.</summary>
    public override void exitGame() { }

    public override void uploadRankScore(int score, Action<string> callback) => callback?.Invoke("");
    public override void getRankData(Action<string> callback) => callback?.Invoke("");
    public override string getRemoteStringParam(string key, string defaultValue) => defaultValue;
    public override bool getRemoteBooleanParam(string key, bool defaultValue) => defaultValue;
    public override long getRemoteLongParam(string key, long defaultValue) => defaultValue;
    public override double getRemoteDoubleParam(string key, double defaultValue) => defaultValue;
    public override void getDynamicChargeConfig(Action<DynamicCharge?>? callback) => callback?.Invoke(null);

    /// <summary>The stub sends no events.</summary>
    public override void sendFBEvent(string eventName) { }

    /// <summary>The stub sends no events.</summary>
    public override void sendFBEvent(string eventName, Dictionary<string, string> datas) { }

    /// <summary>The stub sends no events.</summary>
    public override void sendFBEvent(string eventName, double value) { }

    public override string getCountry() => "CN";
    public override string getLanguage() => "ZH";

    static void Request(string tag, Dictionary<string, string> datas, Action<string> reply)
    {
        if (TestHelper.invoke(tag, Plat, datas, reply)) return;
        Log.Info($"[User] No test handler for \"{tag}\"; the reply is empty.");
        reply("");
    }
}
