/*
 * Builds the rankings of four events from their shipped tables and checks the names on the rows.
 * One helper per event makes a record, lets it create its rivals, hands out the served names and
 * returns the rows as pairs of player flag and name, which a single theory then checks for all
 * four. Hunting and rank race share a generic helper, while the balloon race and the snowball
 * fight have records of their own shape. The order matters throughout: rivals must exist before
 * served names can be given to them, and the rows are read after a refresh that follows the
 * naming.
 */
using Game.Tests.Framework;
using LStarnook.Rank;
using Platform;
using QDRuna.Activities;
using QDRuna.Activities.Balloon;
using QDRuna.Activities.Hunting;
using QDRuna.Activities.LimitTimeRank;
using QDRuna.Activities.Rank;
using QDRuna.App;
using QDRuna.Data;
using QDRuna.UI;
using QDRuna.Utils;

namespace Game.Tests.Activities.Rank;

/// <summary>
/// Every ranking of the events on its shipped tables and the generated names of the language: after the rivals
/// are made and the servers' names handed out (names the generated ones also use), no name stands twice and the
/// player's row shows the player's name.
/// </summary>
public sealed class EventRankingNamesTests : IDisposable
{
    /// <summary>
    /// Now lies three days into a window of seven, so the event is neither just opened nor near its
    /// end.
    /// </summary>
    const long Open = 1_800_000_000, Now = Open + 3 * 86400;
    const string Player = "Wren";
    // What the servers hand out: names the generated rivals also bear, one of them twice.
    static readonly string[] ServedNames = ["Mia", "Leo", "Noah", "Theo", "Ava", "Mia", "Isla", Player];

    readonly FrameworkRuntime _fw = new();
    readonly ActivityConfig _activity = new() { OpenTime = Open, CloseTime = Open + 7 * 86400 };

    public EventRankingNamesTests()
    {
        LangConfig.Current.SetAndSaveLangCode("en", false);
        LangConfig.Current.Init();
        CommonConfig.Instance.Init();
        var user = new UserModel(true);
        user.Reset();
        // The rankings take the player's name from the current user, so it has to be set before a
        // record builds its rows.
        user.SetObjectName("C1", Player, false);
        GameManager.Instance!.User = user;
    }

    public void Dispose() => _fw.Dispose();

    /// <summary>
    /// Reads the table from the content directory, so a missing or renamed table makes the test
    /// fail with a file error and not pass on empty data.
    /// </summary>
    static string ShippedText(string table)
        => File.ReadAllText(Path.Combine(Platform.Storage.StoragePaths.FindContentDirectory()!, "Resources", "GameConfig", table + ".json"));

    static QDJSONObject? Shipped(string table) => QDJSON.Deserialize(ShippedText(table));

    /// <summary>
    /// Head ids count from one with two digits: index 0 gives Head_01 and index 7 gives Head_08.
    /// </summary>
    static QDJSONObject Served(string name, int i) => QDJSON.Deserialize($$"""{"name":"{{name}}","fbId":"Head_{{i + 1:D2}}"}""")!;

    [Theory]
    [InlineData("hunting", 0)]
    [InlineData("hunting", 30)]
    [InlineData("rank race", 0)]
    [InlineData("rank race", 30)]
    [InlineData("balloon race", 0)]
    [InlineData("balloon race", 5)]
    [InlineData("snowball fight", 0)]
    [InlineData("snowball fight", 30)]
    public void A_ranking_names_each_rival_once_and_the_player_on_the_players_row(string ranking, int lastDayPasses)
    {
        // The seed follows from the pass count, 7 for 0 and 37 for 30, so a failing case draws the
        // same names when it is run again.
        SharedRandom.InitState(lastDayPasses + 7);
        var rows = ranking switch
        {
            "hunting" => Hunting(lastDayPasses),
            "rank race" => RankRace(lastDayPasses),
            "balloon race" => BalloonRace(lastDayPasses),
            _ => SnowballFight(lastDayPasses),
        };

        // Guards the checks below: a list with few or no rivals would pass the search for doubled
        // names without proving anything.
        Assert.True(rows.Count > 10, $"{rows.Count} rows");
        Assert.Equal(Player, Assert.Single(rows, row => row.IsSelf).Name);
        var twice = rows.GroupBy(row => row.Name).Where(g => g.Count() > 1).Select(g => g.Key);
        Assert.Empty(twice);
        Assert.DoesNotContain(rows, row => row.Name.Length == 0);
    }

    List<(bool IsSelf, string Name)> Hunting(int passes)
    {
        var config = new HuntingActivityConfig(Shipped);
        config.Init();
        var record = new HuntingActivityUserModel { Config = () => config };
        return Ranked(record, passes);
    }

    List<(bool IsSelf, string Name)> RankRace(int passes)
    {
        // This config takes the raw text of its document and not a parsed object, so the name it
        // asks for is ignored and the one document is returned.
        var config = new LimitTimeRankActivityConfig(_ => ShippedText(LimitTimeRankActivityConfig.DocumentName));
        config.Init();
        var record = new LimitTimeRankActivityUserModel { Config = () => config };
        return Ranked(record, passes);
    }

    List<(bool IsSelf, string Name)> Ranked<TRival, TGroup>(RankActivityUserModel<TRival, TGroup> record, int passes)
        where TRival : RivalModel<TGroup>, new() where TGroup : class, IRivalGroup
    {
        // Event window, pass count and clock come in as delegates, so the record needs neither a
        // controller nor the real time. They must be set before the first refresh, which already
        // uses them to make the rivals.
        record.EventConfig = () => _activity;
        record.LastDayPassCount = () => passes;
        record.UtcNow = () => Now;
        (record.lastRefreshTime, record.timeLeft) = (Now, 1000);
        // The first refresh creates the rivals; without it the served names would find nobody to
        // go to. The second one, after the naming, rebuilds the rows that are read.
        record.RefreshRankList();
        record.SetNPCHeadIconsAndNames(new CommonRankData
        {
            ranks = [.. ServedNames.Select((name, i) => new CommonRankItem { uid = "uid-" + i, nickname = name })],
        });
        record.RefreshRankList();
        return [.. record.rankList.Select(row => (row.isSelf, row.ShownName()))];
    }

    List<(bool IsSelf, string Name)> BalloonRace(int passes)
    {
        var config = new BalloonActivityConfig(Shipped);
        config.Init();
        var record = new BalloonActivityUserModel
        {
            Config = () => config,
            EventConfig = () => _activity,
            LastDayPassCount = () => passes,
            UtcNow = () => Now,
            lastRefreshTime = Now,
            timeLeft = 1000,
        };
        record.RefreshRankList();
        // This record takes the served names as JSON objects with name and head id, where the
        // generic helper passes a CommonRankData.
        record.SetNPCHeadIconsAndNames([.. ServedNames.Select(Served)]);
        record.RefreshRankList();
        return [.. record.rankList.Select(row => (row.isSelf, row.ShownName))];
    }

    List<(bool IsSelf, string Name)> SnowballFight(int passes)
    {
        var config = new GameObject("SnowBallActivityConfig").AddComponent<SnowBallActivityConfig>();
        config.Init(Shipped);
        var record = new SnowBallActivityUserModel { Config = () => config, EventConfig = () => _activity, UtcNow = () => Now, timeLeft = 1000 };
        // The rivals are made directly from the player category of the pass count, so no refresh
        // is needed before the names are handed out.
        record.PreCreateNpc(config.GetPlayerCategory(passes));
        record.SetNPCHeadIconsAndNames([.. ServedNames.Select(Served)]);
        record.RefreshRankList(true, false);
        // A row that is not the player's and has no rival behind it gets an empty name, which the
        // theory's last check rejects.
        return [.. record.rankList.Select(row => (row.isSelf, row.isSelf ? record.PlayerName() : row.npc?.name ?? ""))];
    }
}
