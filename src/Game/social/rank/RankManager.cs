using LStarnook.Rank;
using Platform;
using QDRuna.Data;
using QDRuna.Sdk;

namespace QDRuna.Social;

/// <summary>
/// Keeps the world rank rows and the player's own row and announces new rows with <see cref="RankRefreshEvent"/>.
/// The events' <see cref="GetCommonRanks(Action{CommonRankData})"/> sends nothing and never answers, so their
/// simulated rivals keep their generated names; the world list is fetched by <see cref="GetCommonRanks()"/>.
/// </summary>
public sealed class RankManager
{
    public const string RankRefreshEvent = "RankRefreshEvent";
    public const int CommonRankLimit = 50;
    public const int LimitLevelRankLimit = 10;

    static readonly RuntimeScoped<RankManager> instance = new(() => new RankManager());

    public static RankManager Instance => instance.Value;

    public string CommonRankName = RankSettings.Current.CommonRankName;
    public string LimitTimeLevelRankName = RankSettings.Current.LimitTimeLevelRankName;
    public readonly List<RankUserInfo> rankUserInfos = [];
    public RankUserInfo myRankInfo = new();

    /// <summary>Asks the service for the world list with the player's own row; the reply replaces the rows.</summary>
    public void GetCommonRanks()
        => RankRequestUrl.Instance.GetCommonRankList(CommonRankName, UserModel.UID, CommonRankLimit, DealRanksData);

    /// <summary>No request goes out and <paramref name="callBack"/> is never called.</summary>
    public void GetCommonRanks(Action<CommonRankData> callBack)
    {
        // The events live with their generated rivals.
    }

    /// <summary>Adds one to the player's total on the limited-time level rank.</summary>
    public void SetLimitLevelRankUserData()
        => RankRequestUrl.Instance.SetLimitTimeLevelRanks(LimitTimeLevelRankName, 1, UserModel.UID, null, reply => Log.Info("[RankManager] " + reply));

    /// <summary>Asks for the top of the limited-time level rank and logs what came; the rows are not kept.</summary>
    public void GetLimitLevelRanks()
        => RankRequestUrl.Instance.GetLimitTimeLevelRankList(LimitTimeLevelRankName, UserModel.UID, LimitLevelRankLimit, LogRows);

    /// <summary>A line with the rows and the own place of a list, not the reply itself, which runs to kilobytes.</summary>
    static void LogRows(CommonRankData datas)
        => Log.Info($"[RankManager] {datas.ranks.Count} rank rows, own place {datas.myRank?.rankNum ?? 0}");

    /// <summary>Replaces the rows and the own row with the reply's, then announces them.</summary>
    public void DealRanksData(CommonRankData? datas)
    {
        if (datas == null) return;
        LogRows(datas);
        rankUserInfos.Clear();
        foreach (var item in datas.ranks) rankUserInfos.Add(Row(item));
        myRankInfo = new RankUserInfo
        {
            uid = USDKUtils.UUser.UID,
            nickName = OwnName(),
            rank = datas.myRank?.rankNum ?? 0,
            level = Math.Max(WholeScore(datas.myRank?.score ?? 0), App.GameManager.Instance?.User?.LevelStatus.Level ?? 0),
        };
        EventManager.ExecuteEvent(RankRefreshEvent);
    }

    static RankUserInfo Row(CommonRankItem item)
    {
        var uid = item.uid;
        return new RankUserInfo { uid = uid, nickName = ShownName(uid, item.nickname), rank = item.rankNum, level = WholeScore(item.score) };
    }

    static int WholeScore(float score) => (int)Math.Clamp(Math.Truncate((double)score), int.MinValue, int.MaxValue);

    /// <summary>
    /// The player's row shows the name the player goes by in the game (the main character's), and at least the level
    /// the player is at, which the service may not have heard of yet; the account's nickname without a game user.
    /// </summary>
    public static string OwnName() => App.GameManager.Instance?.User?.PlayerName is { Length: > 0 } name ? name : USDKUtils.UUser.NickName;

    /// <summary>The player's own name for the player's row; "player_" and the last three characters of the uid for a row without one.</summary>
    public static string ShownName(string uid, string? nickname)
    {
        if (uid == UserModel.UID) return OwnName();
        if (!string.IsNullOrEmpty(nickname)) return nickname;
        return "player_" + (uid.Length > 3 ? uid[^3..] : uid);
    }
}
