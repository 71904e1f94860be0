/*
 * Pins how a log record is sent: initLogT with the record's type number, one setter call per
 * field, then sendLog with the same number. Start puts a recorder in place of the Java log class
 * and starts the facade with fixed levels; each test sends one record and compares the whole call
 * list, order included. The test owns the returned fixture and disposes it.
 */
using Pelk;

namespace Game.Tests.Sdk.Facade;

public class LogSenderTests
{
    sealed class Levels : SDKCallback
    {
        public void OnMailCountChanged(int count) { }
        public void UseUIMode(int modeId) { }
        public void OnGotServerData(string data, List<GRewardItem> items) { }
        public string GetUserData() => "";
        public void JumpPage(string data) { }
        public int GetMaxScore() => 0;
        /// <summary>
        /// The highest and the current level differ, so a record shows which one it used: 40 or 37.
        /// </summary>
        public int GetGameLevel(bool isMax) => isMax ? 40 : 37;
        public void ShowTips(string tip) { }
    }

    static (PelkFixture, RecordingPhoneClass) Start()
    {
        var p = new PelkFixture(ServiceFixture.Road.NoPhone);
        var java = RecordingPhoneClass.Install(p.Runtime, Log_GP.JavaClassName);
        p.Init(new Levels());
        return (p, java);
    }

    /// <summary>
    /// Lists every call since the recorder went in, so start-up itself must send nothing to this
    /// class. The invariant culture keeps number formats the same on every machine.
    /// </summary>
    static List<string> Sent(RecordingPhoneClass java)
        => [.. java.Calls.Select(c => c.method + " " + string.Join(",", c.args.Select(a => Convert.ToString(a, System.Globalization.CultureInfo.InvariantCulture))))];

    [Fact]
    public void The_start_log_reaches_the_log_service_as_one_record_in_field_order()
    {
        var (p, java) = Start();
        using (p)
        {
            PelkSDK.SendStartGameLog();
            // The start log travels through the death setters: the current level goes in as the
            // road name, and the result is -100.
            Assert.Equal(["initLogT 1", "setDeathScore -1", "setDeathDistance -1", "setDeathRoadName 37", "setDeathRevieveCount -1",
                "setDeathCoinCollection 0", "setDeathGameTime 0", "setDeathResult -100", "sendLog 1"], Sent(java));
        }
    }

    [Fact]
    public void A_spending_of_a_bought_item_sends_hero_id_1_and_the_item()
    {
        var (p, java) = Start();
        using (p)
        {
            // The expected calls show where each argument lands: 30 as diamonds, 5 as cards, 12 as
            // the item and again behind the hero id's "1_", 2 as the path.
            PelkSDK.SendConsumeLog(true, 30, 5, 12, 2);
            Assert.Equal(["initLogT 2", "setConsumeHeroId 1_12", "setConsumeCardNum 5", "setConsumeItemId 12", "setConsumeDiamondNum 30",
                "setConsumePath 2", "setConsumeMaxLevel 40", "sendLog 2"], Sent(java));
        }
    }

    [Fact]
    public void A_payment_record_for_an_unknown_charge_still_sends_with_money_0()
    {
        var (p, java) = Start();
        using (p)
        {
            // Id 404 has no row in the fixture's table, so there is no price to look up; the
            // record must go out all the same, with money 0.
            PelkSDK.log!.SendPaymentLog(false, 404, 3, 6);
            Assert.Equal(["initLogT 3", "setChargeId 404", "setChargeHeroId 4_3", "setChargeMoney 0", "setChargeLevel 37", "setChargePath 6",
                "setChargeMaxLevel 40", "sendLog 3"], Sent(java));
        }
    }

    [Fact]
    public void A_page_record_sends_its_type_as_1_or_0()
    {
        var (p, java) = Start();
        using (p)
        {
            PelkSDK.SendPageLog(true, "map", "shop", "m");
            Assert.Equal(["initLogT 8", "setPageType 1", "setPageFrom map", "setPageTo shop", "setPageRemark m", "sendLog 8"], Sent(java));
        }
    }
}
