/*
 * Implements the log contract with empty bodies, so code that builds a record runs unchanged where
 * there is no log service. No call keeps state, so the open, fill and send order has no effect
 * here, and a mistake in that order will not show up with this module. Log_GP is the counterpart
 * that forwards the same calls to Java.
 */
namespace Pelk;

/// <summary>The desktop stub: the editor has no log service, so every call is dropped.</summary>
public sealed class Log_Editor : ILog
{
    /// <summary>
    /// Needs no preparation, since there is no class to look up and no later call depends on it.
    /// </summary>
    public override void Init() { }
    public override void InitLog(int logType) { }
    /// <summary>
    /// Drops the record without reporting it, so callers get no sign that nothing was sent.
    /// </summary>
    public override void SendLog(int logType) { }
    public override void SetDeathScore(int value) { }
    public override void SetDeathDistance(int value) { }
    public override void SetDeathRoadName(int value) { }
    public override void SetDeathRevieveCount(int value) { }
    public override void SetDeathItemCosts(string value) { }
    public override void SetDeathDiamondNum(int value) { }
    public override void SetDeathResult(int value) { }
    public override void SetDeathItems(string value) { }
    public override void SetDeathGameStar(int value) { }
    public override void SetDeathCoinCollection(int value) { }
    public override void SetDeathGameTime(int value) { }
    public override void SetDeathPath(int value) { }
    public override void SetDeathHeroId(string value) { }
    public override void SetConsumeItemId(int value) { }
    public override void SetConsumeDistance(int value) { }
    public override void SetConsumeMaxLevel(int value) { }
    public override void SetConsumeCardNum(int value) { }
    public override void SetConsumeDiamondNum(int value) { }
    public override void SetConsumePath(int value) { }
    public override void SetConsumeHeroId(string value) { }
    public override void SetChargeMoney(float value) { }
    public override void SetChargeMaxLevel(int value) { }
    public override void SetChargeId(int value) { }
    public override void SetChargeLevel(int value) { }
    public override void SetChargePath(int value) { }
    public override void SetChargeHeroId(string value) { }
    public override void SetPageType(int value) { }
    public override void SetPageFrom(string value) { }
    public override void SetPageTo(string value) { }
    public override void SetPageRemark(string value) { }
}
