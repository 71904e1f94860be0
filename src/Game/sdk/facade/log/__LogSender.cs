/*
 * Turns game events into log records. Each Send method fetches the module from PelkControl, opens
 * a record with its _LogType, sets the fields and sends it under the same type, all in one
 * synchronous run. Init has to come first for a module that needs preparing, such as Log_GP.
 */
using Platform;

namespace Pelk;

/// <summary>Builds the play, spending, payment and page records and hands them field by field to the log module.</summary>
public sealed class __LogSender
{
    static ILog Module => PelkControl.getLogImpl();

    public void Init() => Module.Init();

    /// <summary>
    /// A start shares the Death record type with a finished run and is told apart by result -100;
    /// -1 fills revive count, distance and score, while time and coins are 0.
    /// </summary>
    public void SendStartGameLog() => SendPlayLog(-100, -1, -1, -1, 0, 0);

    /// <summary>
    /// The result is 1 for a win and 0 for a loss.
    /// </summary>
    public void SendGameOverLog(bool isWin, int revieveCount, float distance, float score, int gameTimeSeconds, int coinCollection)
        => SendPlayLog(isWin ? 1 : 0, revieveCount, distance, score, gameTimeSeconds, coinCollection);

    void SendPlayLog(int code, int revieveCount, float distance, float score, int gameTimeSeconds, int coinCollection)
    {
        var log = Module;
        log.InitLog((int)_LogType.Death);
        // The cast drops the fraction, so a score of 1234.9 is logged as 1234.
        log.SetDeathScore((int)score);
        log.SetDeathDistance((int)distance);
        log.SetDeathRoadName(Level(false));
        log.SetDeathRevieveCount(revieveCount);
        log.SetDeathCoinCollection(coinCollection);
        log.SetDeathGameTime(gameTimeSeconds);
        log.SetDeathResult(code);
        log.SendLog((int)_LogType.Death);
    }

    public void SendConsumeLog(bool isBuyItem, int costCount, int coinOrDiamondId, int itemIdFor, int consumePath)
    {
        var log = Module;
        log.InitLog((int)_LogType.Consume);
        log.SetConsumeHeroId(HeroId(isBuyItem, itemIdFor));
        log.SetConsumeCardNum(coinOrDiamondId);
        log.SetConsumeItemId(itemIdFor);
        log.SetConsumeDiamondNum(costCount);
        log.SetConsumePath(consumePath);
        log.SetConsumeMaxLevel(Level(true));
        log.SendLog((int)_LogType.Consume);
    }

    /// <summary>The record of a successful purchase; an unknown charge id still sends, with money 0.</summary>
    public void SendPaymentLog(bool isBuyItem, int chargeId, int itemIdFor, int consumePath)
    {
        try
        {
            // Looked up before the record is opened, so an exception here leaves no half-filled
            // record.
            var item = U3DPayConfig.GetPayItem(chargeId);
            var log = Module;
            log.InitLog((int)_LogType.Charge);
            log.SetChargeId(chargeId);
            log.SetChargeHeroId(HeroId(isBuyItem, itemIdFor));
            log.SetChargeMoney(item?.chargeAmount ?? 0f);
            log.SetChargeLevel(Level(false));
            log.SetChargePath(consumePath);
            log.SetChargeMaxLevel(Level(true));
            log.SendLog((int)_LogType.Charge);
        }
        catch (Exception e)
        {
            Log.Error("sendPaymentLog Exception ====" + e.Message);
        }
    }

    public void SendPageLog(bool isPage, string from, string to, string mark)
    {
        var log = Module;
        log.InitLog((int)_LogType.PageJump);
        log.SetPageType(isPage ? 1 : 0);
        log.SetPageFrom(from);
        log.SetPageTo(to);
        log.SetPageRemark(mark);
        log.SendLog((int)_LogType.PageJump);
    }

    /// <summary>1 for a bought item, 4 otherwise, then "_" and the item ("1_12").</summary>
    static string HeroId(bool isBuyItem, int itemIdFor) => (isBuyItem ? "1_" : "4_") + itemIdFor;

    /// <summary>
    /// Without a game interface in PelkSDK.mInf the level reads as 1.
    /// </summary>
    static int Level(bool isMax) => PelkSDK.mInf?.GetGameLevel(isMax) ?? 1;
}
