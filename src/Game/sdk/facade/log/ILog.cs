/*
 * Declares the contract by which play, spending, payment and page records reach a log service. A
 * record takes three steps: InitLog opens it with a numeric type, the setters fill it one field at
 * a time, and SendLog sends it under the same type. The setters take no record handle, so the open
 * record is state held behind the implementation, and the order of calls matters.
 */
namespace Pelk;

/// <summary>The maker's play-log service: a record is opened with its type, filled field by field and sent.</summary>
public abstract class ILog
{
    public abstract void Init();
    /// <summary>
    /// The type is a plain int that callers cast from _LogType, so Death arrives as 1 and PageJump
    /// as 8; the compiler does not check the range.
    /// </summary>
    public abstract void InitLog(int logType);
    public abstract void SendLog(int logType);
    public abstract void SetDeathScore(int value);
    public abstract void SetDeathDistance(int value);
    public abstract void SetDeathRoadName(int value);
    public abstract void SetDeathRevieveCount(int value);
    public abstract void SetDeathItemCosts(string value);
    public abstract void SetDeathDiamondNum(int value);
    public abstract void SetDeathResult(int value);
    public abstract void SetDeathItems(string value);
    public abstract void SetDeathGameStar(int value);
    public abstract void SetDeathCoinCollection(int value);
    public abstract void SetDeathGameTime(int value);
    public abstract void SetDeathPath(int value);
    public abstract void SetDeathHeroId(string value);
    public abstract void SetConsumeItemId(int value);
    public abstract void SetConsumeDistance(int value);
    public abstract void SetConsumeMaxLevel(int value);
    public abstract void SetConsumeCardNum(int value);
    public abstract void SetConsumeDiamondNum(int value);
    public abstract void SetConsumePath(int value);
    public abstract void SetConsumeHeroId(string value);
    public abstract void SetChargeMoney(float value);
    public abstract void SetChargeMaxLevel(int value);
    public abstract void SetChargeId(int value);
    public abstract void SetChargeLevel(int value);
    public abstract void SetChargePath(int value);
    public abstract void SetChargeHeroId(string value);
    public abstract void SetPageType(int value);
    public abstract void SetPageFrom(string value);
    public abstract void SetPageTo(string value);
    public abstract void SetPageRemark(string value);

    /// <summary>
    /// Delegates to IPayment, as IPush and IUser do, so these modules share one implementation.
    /// </summary>
    public static void printNotImpl(string method) => IPayment.printNotImpl(method);
}
