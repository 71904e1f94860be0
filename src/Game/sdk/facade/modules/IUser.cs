namespace Pelk;

/// <summary>
/// The user module: the player's account on the phone and small platform services (mails, sharing, store
/// pages, remote parameters, toasts, the device's country). The base answers for the optional operations.
/// </summary>
public abstract class IUser
{
    public Action<bool, string>? mUpdateNicknameCallback;

    public abstract void doInit(Platform.GameObject receiver);
    public abstract string getNickName();
    public abstract string getChannelId();
    public abstract void updateUserInfo(string nickname, string phone);
    public abstract string getUid();
    public abstract void getAdPage();
    public abstract void showMailDialog();
    public abstract int getNeverReadMailNum();
    public abstract void getMailList(Action<string> callback);
    public virtual bool delMail(string mailIds, string objectName, string methodName) => false;
    public abstract string getHelp();
    public abstract string getAbout();
    public abstract void jumpToFBPage(string url);
    public abstract void sendGameRequest(string message, Action<int> callbacks);
    public abstract void shareFackbook(Action<bool> result, string imagePath);
    public abstract void showActivityDialog();
    public abstract void jumpToGP();
    public abstract void showGoogleReviewPage();
    public abstract void sendJoinGroupPageShow();
    public abstract bool isInstallFB();
    public abstract void exitGame();
    public abstract void uploadRankScore(int score, Action<string> callback);
    public abstract void getRankData(Action<string> callback);
    public abstract string getRemoteStringParam(string key, string defaultValue);
    public abstract bool getRemoteBooleanParam(string key, bool defaultValue);
    public abstract long getRemoteLongParam(string key, long defaultValue);
    public abstract double getRemoteDoubleParam(string key, double defaultValue);
    public abstract void getDynamicChargeConfig(Action<DynamicCharge?>? callback);
    public abstract void sendFBEvent(string eventName);
    public abstract void sendFBEvent(string eventName, Dictionary<string, string> datas);
    public abstract void sendFBEvent(string eventName, double value);
    public abstract string getCountry();
    public abstract string getLanguage();

    /// <summary>The base has no toast; a platform with one overrides it.</summary>
    public virtual void showToast(string msg) { }

    /// <summary>The base has no test toast; a platform with one overrides it.</summary>
    public virtual void showTestToast(string msg) { }

    /// <summary>The base has no tips dialog; a platform with one overrides it.</summary>
    public virtual void showTipsDialog(string msg) { }

    /// <summary>The base asks for no permissions; a platform with them overrides it.</summary>
    public virtual void requestPermission(string name) { }

    /// <summary>The base keeps no player figures for the platform; a platform that reads them overrides it.</summary>
    public virtual void SetParamJson(int score, float chargeToday, float chargeTotal, int levelMax, string itemStr) { }

    public virtual bool getActivityPage() => false;

    public static void printNotImpl(string method) => IPayment.printNotImpl(method);

    /// <summary>
    /// The platform's reply to a nickname update, for the stored handler: an empty reply is a success, a JSON
    /// object answers by its "status" (1 success), and anything else is a failure with the reply.
    /// </summary>
    public void updateUserInfoResultCallback(string data)
    {
        if (mUpdateNicknameCallback is not { } handler) return;
        data ??= "";
        if (data.Length == 0)
        {
            handler(true, data);
            return;
        }
        bool ok;
        try
        {
            if (PayConfigJson.Parse(data) is not System.Text.Json.Nodes.JsonObject reply)
            {
                Platform.Log.Warning("[User] The nickname reply is not JSON: " + data);
                ok = false;
            }
            else
            {
                var status = PayConfigJson.Text(reply, "status");
                ok = int.TryParse(status.Length == 0 ? "-1" : status, System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture, out var n) && n == 1;
            }
        }
        catch (InvalidOperationException)
        {
            ok = false;
        }
        handler(ok, data);
    }
}
