/*
 * Exercises the rank servers through their query-string interface, on both endpoints and with both
 * kinds of list. Common ranks store the uploaded score, while limited ranks add up values sent
 * with access=1. Get sends a request, checks its status and returns the JSON, so a refusal is
 * tested by passing the expected code. Writing needs the token of the player named in the query;
 * the lists are read here without one.
 */
using System.Text.Json.Nodes;
using Platform.Net;
using Platform.Phone;
using Game.Servers.Ranks;

namespace Game.Tests.Servers;

public sealed class RankServiceTests : IDisposable
{
    readonly ServerFixture f = new();

    public void Dispose() => f.Dispose();

    JsonObject Get(string baseUrl, string path, string fields, string? uid = null, int status = 200)
    {
        // Adds the fields the service insists on; a request lacking them is answered with 400, as
        // a test below shows. The caller's fields are appended as they are and must already be
        // valid query text.
        var request = WebRequest.Get($"{baseUrl}/{path}?channel_id=9999999&app_id=1019&unlock=1&version=1&{fields}");
        // Without a uid no token header is sent, which is how the tests read lists and try
        // anonymous uploads.
        if (uid != null) request.SetRequestHeader(LoginToken.HeaderName, LoginToken.Issue(uid, ServerFixture.TokenKey));
        request.Send();
        f.RunUntilDone(request);
        Assert.Equal(status, request.ResponseCode);
        return (JsonObject)JsonNode.Parse(request.Text)!;
    }

    /// <summary>
    /// Uploads as the player concerned, using the same uid in the query and in the token; if they
    /// differ, the answer is 401.
    /// </summary>
    void SetCommon(string uid, double score)
        => Get(f.Servers.FirstRankBaseUrl, "ranks/setRanks", $"rank_type=lv&type=lv&score={score}&uid={uid}", uid);

    [Fact]
    public void Common_lists_are_ordered_by_score_in_both_endpoint_forms()
    {
        SetCommon("a", 10);
        SetCommon("b", 30);
        SetCommon("c", 20);

        var first = Get(f.Servers.FirstRankBaseUrl, "ranks/getR", "uid=c&rank_type=lv&type=lv&limit=2");
        var second = Get(f.Servers.SecondRankBaseUrl, "ranks/getRanks", "uid=c&rank_type=lv&type=lv&limit=2");

        // Of b=30, c=20 and a=10, a limit of 2 leaves b and c.
        Assert.Equal(["b", "c"], first["data"]!.AsArray().Select(r => (string)r!["uid"]!));
        // This endpoint wraps the rows in a second data object, but myRank stays at the top level
        // in both forms.
        Assert.Equal(["b", "c"], second["data"]!["data"]!.AsArray().Select(r => (string)r!["uid"]!));
        Assert.Equal(2, (int)first["myRank"]!["rank"]!);
        Assert.Equal(20, (double)second["myRank"]!["score"]!);
    }

    [Fact]
    public void Limited_ranks_add_with_access_1_and_list_under_list_and_my()
    {
        // Three uploads of 1 must add up to 3; if the last value replaced the earlier ones, the
        // score would be 1.
        for (int i = 0; i < 3; i++)
            Get(f.Servers.SecondRankBaseUrl, "rankof/setRank", "rank_type=ev&value=1&guid=p1&access=1", "p1");

        var list = Get(f.Servers.SecondRankBaseUrl, "rankof/getRank", "guid=p1&rank_type=ev&limit=10");

        Assert.Equal(3, (double)list["data"]!["list"]![0]!["score"]!);
        Assert.Equal(1, (int)list["data"]!["my"]!["rank"]!);
    }

    [Fact]
    public void Uploads_must_carry_the_token_of_the_player_they_name()
    {
        // Mallory's token is genuine but belongs to someone else, so it is refused just like a
        // missing one.
        Get(f.Servers.FirstRankBaseUrl, "ranks/setRanks", "rank_type=lv&type=lv&score=99&uid=victim", uid: "mallory", status: 401);
        Get(f.Servers.FirstRankBaseUrl, "ranks/setRanks", "rank_type=lv&type=lv&score=99&uid=victim", uid: null, status: 401);

        var list = Get(f.Servers.FirstRankBaseUrl, "ranks/getR", "uid=victim&rank_type=lv&type=lv&limit=10");
        // The empty list shows that neither refused upload was stored.
        Assert.Empty(list["data"]!.AsArray());
    }

    [Fact]
    public void Requests_without_the_common_fields_are_refused_and_scores_survive_a_restart()
    {
        var refused = WebRequest.Get(f.Servers.FirstRankBaseUrl + "/ranks/getR?uid=a&rank_type=lv").Send();
        f.RunUntilDone(refused);
        Assert.Equal(400, refused.ResponseCode);

        SetCommon("a", 5);
        f.Restart();
        var list = Get(f.Servers.FirstRankBaseUrl, "ranks/getR", "uid=a&rank_type=lv&type=lv&limit=10");
        Assert.Equal("a", (string)list["data"]![0]!["uid"]!);
    }

    /// <summary>
    /// Two times 1e308 exceeds the largest double, about 1.8e308, and would become infinity. The
    /// second upload is therefore refused with 400 and the total stays at 1e308; the negative case
    /// mirrors this.
    /// </summary>
    [Theory]
    [InlineData("1e308", "1e308")]
    [InlineData("-1e308", "-1e308")]
    public void A_limited_total_that_would_overflow_is_refused_and_the_rank_keeps_working(string first, string second)
    {
        Get(f.Servers.SecondRankBaseUrl, "rankof/setRank", $"rank_type=ev&value={first}&guid=p1&access=1", "p1");
        Get(f.Servers.SecondRankBaseUrl, "rankof/setRank", $"rank_type=ev&value={second}&guid=p1&access=1", "p1", status: 400);
        // Another player's upload and a restart follow, to show that the list can still be
        // written, stored and loaded.
        Get(f.Servers.SecondRankBaseUrl, "rankof/setRank", "rank_type=ev&value=5&guid=p2&access=1", "p2");
        f.Restart();

        var list = Get(f.Servers.SecondRankBaseUrl, "rankof/getRank", "guid=p2&rank_type=ev&limit=10");
        Assert.Equal(double.Parse(first), (double)list["data"]!["list"]!.AsArray().Single(r => (string)r!["uid"]! == "p1")!["score"]!);
        Assert.Equal(5, (double)list["data"]!["my"]!["score"]!);
    }

    [Fact]
    public void An_upload_answers_its_score_and_a_player_without_a_score_has_no_place()
    {
        var reply = Get(f.Servers.FirstRankBaseUrl, "ranks/setRanks", "rank_type=lv&type=lv&score=12.5&uid=a", "a");
        var list = Get(f.Servers.FirstRankBaseUrl, "ranks/getR", "uid=nobody&rank_type=lv&type=lv&limit=10");

        Assert.Equal((12.5, 0.0), ((double)reply["data"]!["score"]!, (double)reply["data"]!["score_ext"]!));
        // Rank 0 stands for having no score, since real places start at 1.
        Assert.Equal((0, 0.0), ((int)list["myRank"]!["rank"]!, (double)list["myRank"]!["score"]!));
    }

    [Fact]
    public void The_authored_players_are_listed_with_their_names_and_seeded_only_once()
    {
        var world = RankWorld.Read(Path.Combine(Platform.Storage.StoragePaths.FindContentDirectory()!, "Servers", "RankWorld.json"));
        // The best authored player is given a score of 1, which should move them from first place
        // to last.
        var top = world.Players.OrderByDescending(p => p.Score).First();
        Get(f.Servers.FirstRankBaseUrl, "ranks/setRanks", $"rank_type={world.RankType}&type={world.RankType}&score=1&uid={top.Uid}", top.Uid);
        // A start that seeded again would restore the authored score and put this player back on
        // top.
        f.Restart();

        var list = Get(f.Servers.FirstRankBaseUrl, "ranks/getR", $"uid=me&rank_type={world.RankType}&type={world.RankType}&limit=50");

        var rows = list["data"]!.AsArray();
        Assert.InRange(world.Players.Count, 40, 60);
        Assert.Equal(world.Players.Count, rows.Count);
        Assert.NotEqual(top.Uid, (string)rows[0]!["uid"]!);
        var last = rows[^1]!;
        // The upload carried no nickname, so the authored name must have been kept when the score
        // changed.
        Assert.Equal((top.Uid, top.Nickname, 1.0), ((string)last["uid"]!, (string)last["nickname"]!, (double)last["score"]!));
    }
}
