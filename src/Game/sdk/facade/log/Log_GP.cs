/*
 * Forwards log calls to static methods of a Java class. Init looks the class up once and keeps the
 * handle in mJava; the other overrides pass a Java method name and one value to Call, which uses
 * that handle. Init therefore has to run before the first record, because until then Call does
 * nothing. The class keeps no record fields of its own, so whatever a setter passes on is held on
 * the Java side until sendLog.
 */
using Platform;
using Platform.Phone;

namespace Pelk;

/// <summary>
/// The store build: each call goes to a static method of "com.games.gp.sdks.account.log.LogAPI" with one argument,
/// a setter under its own name with a lower-case first letter; without the Java class nothing is sent.
/// </summary>
public sealed class Log_GP : ILog
{
    public const string JavaClassName = "com.games.gp.sdks.account.log.LogAPI";

    /// <summary>
    /// Null before Init and after a failed lookup; Call reads null as "no log service".
    /// </summary>
    JavaClass? mJava;

    public override void Init()
    {
        // A failed lookup costs only a warning, so start-up continues on a build that lacks the
        // Java class.
        try
        {
            mJava = JavaClass.Find(JavaClassName);
        }
        catch (Exception e)
        {
            Log.Warning("[Log] The log class is unavailable: " + e.Message);
            // Clears a handle left by an earlier Init, so a failed repeat lookup turns logging off
            // instead of using the old class.
            mJava = null;
        }
    }

    /// <summary>
    /// The Java name is initLogT, not the lower-cased C# name, so it cannot be derived from the
    /// override.
    /// </summary>
    public override void InitLog(int logType) => Call("initLogT", logType);
    public override void SendLog(int logType) => Call("sendLog", logType);
    public override void SetDeathScore(int value) => Call("setDeathScore", value);
    public override void SetDeathDistance(int value) => Call("setDeathDistance", value);
    public override void SetDeathRoadName(int value) => Call("setDeathRoadName", value);
    /// <summary>
    /// The Java method is found by this string, so its spelling has to match the Java side even if
    /// the C# name changes.
    /// </summary>
    public override void SetDeathRevieveCount(int value) => Call("setDeathRevieveCount", value);
    public override void SetDeathItemCosts(string value) => Call("setDeathItemCosts", value);
    public override void SetDeathDiamondNum(int value) => Call("setDeathDiamondNum", value);
    public override void SetDeathResult(int value) => Call("setDeathResult", value);
    public override void SetDeathItems(string value) => Call("setDeathItems", value);
    public override void SetDeathGameStar(int value) => Call("setDeathGameStar", value);
    public override void SetDeathCoinCollection(int value) => Call("setDeathCoinCollection", value);
    public override void SetDeathGameTime(int value) => Call("setDeathGameTime", value);
    public override void SetDeathPath(int value) => Call("setDeathPath", value);
    public override void SetDeathHeroId(string value) => Call("setDeathHeroId", value);
    public override void SetConsumeItemId(int value) => Call("setConsumeItemId", value);
    public override void SetConsumeDistance(int value) => Call("setConsumeDistance", value);
    public override void SetConsumeMaxLevel(int value) => Call("setConsumeMaxLevel", value);
    public override void SetConsumeCardNum(int value) => Call("setConsumeCardNum", value);
    public override void SetConsumeDiamondNum(int value) => Call("setConsumeDiamondNum", value);
    public override void SetConsumePath(int value) => Call("setConsumePath", value);
    public override void SetConsumeHeroId(string value) => Call("setConsumeHeroId", value);
    public override void SetChargeMoney(float value) => Call("setChargeMoney", value);
    public override void SetChargeMaxLevel(int value) => Call("setChargeMaxLevel", value);
    public override void SetChargeId(int value) => Call("setChargeId", value);
    public override void SetChargeLevel(int value) => Call("setChargeLevel", value);
    public override void SetChargePath(int value) => Call("setChargePath", value);
    public override void SetChargeHeroId(string value) => Call("setChargeHeroId", value);
    public override void SetPageType(int value) => Call("setPageType", value);
    public override void SetPageFrom(string value) => Call("setPageFrom", value);
    public override void SetPageTo(string value) => Call("setPageTo", value);
    public override void SetPageRemark(string value) => Call("setPageRemark", value);

    /// <summary>
    /// The value travels as object, so an int, float or string keeps its runtime type on the way to
    /// the bridge. An exception from the Java call is not caught here and reaches the caller.
    /// </summary>
    void Call(string method, object value) => mJava?.CallStatic(method, value);
}
