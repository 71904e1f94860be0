/*
 * Checks the lookups of the small-plane table: lights and experience for each kind of swap, and
 * planes and bar size for each streak. Light counts are fixed by the kind in a static method,
 * while the other numbers come from the JSON the fixture supplies. The table loads when planes or
 * bar size are first asked for, and tries again later if nothing usable came back. The last two
 * tests depend on that order of calls.
 */
using QDRuna.Activities;
using QDRuna.Board;

namespace Game.Tests.Activities.SmallPlane;

public sealed class SmallPlaneTableTests : IDisposable
{
    readonly SmallPlaneFixture _plane = new();

    public void Dispose() => _plane.Dispose();

    /// <summary>
    /// Experience values are those of the fixture's sample table, where each combination has its
    /// own number: a cross with a square is bomb_plane, 10. Kinds the table does not name still
    /// count one light but add no experience.
    /// </summary>
    [Theory]
    [InlineData(SwapType.Square_Normal, 1, 1)]
    [InlineData(SwapType.Striped_Normal, 2, 2)]
    [InlineData(SwapType.Cross_Normal, 2, 3)]
    [InlineData(SwapType.Square_Square, 2, 6)]
    [InlineData(SwapType.Square_Striped, 3, 9)]
    [InlineData(SwapType.Cross_Square, 3, 10)]
    [InlineData(SwapType.Color, 3, 4)]
    [InlineData(SwapType.Striped_Striped, 4, 5)]
    [InlineData(SwapType.Cross_Striped, 4, 11)]
    [InlineData(SwapType.Cross_Cross, 4, 7)]
    [InlineData(SwapType.Color_Square, 4, 12)]
    [InlineData(SwapType.Color_Striped, 5, 13)]
    [InlineData(SwapType.Color_Cross, 5, 14)]
    [InlineData(SwapType.Color_Color, 6, 8)]
    [InlineData(SwapType.Normal, 1, 0)]
    [InlineData(SwapType.Dye, 1, 0)]
    [InlineData(SwapType.Dye_Striped, 1, 0)]
    [InlineData(SwapType.Fish_Fish, 1, 0)]
    [InlineData(SwapType.Color_Fish, 1, 0)]
    public void Each_kind_flies_its_lights_and_adds_its_experience_once(SwapType kind, int lights, int experience)
    {
        _plane.Controller.OnLevelStart(_plane.Level());
        // The start plays streak 1 with a bar of 30 and experience 0. Each case adds at most 14,
        // so the total afterwards is exactly what the kind gave.
        Assert.Equal(30, _plane.Controller.GetCurMaxExp());
        Assert.Equal(lights, SmallPlaneConfig.GetLightCount(kind));
        _plane.Controller.AddExp(kind);
        Assert.Equal(experience, _plane.Model.curExp);
    }

    [Fact]
    public void The_table_is_read_on_first_request_and_a_later_member_overwrites_an_earlier_one()
    {
        using var plane = new SmallPlaneFixture(SmallPlaneFixture.Json("""
            {"a": {"maxExpList": [0, 10], "expList": [0, 1], "plane": 4, "bomb": 2},
             "b": {"maxExpList": [20, 30], "expList": [2, 3], "plane": 7}}
            """));
        // Asking for experience does not load the table, so the answer is 0 until the next line
        // asks for a plane count.
        Assert.Equal(0, plane.Table.GetExpValue(SwapType.Square_Normal));
        Assert.Equal(1, plane.Table.GetPlaneNum(1));
        // Lists of successive members are appended, while single numbers are overwritten: plane
        // goes from 4 to 7, and bomb keeps 2 because the second member lacks it.
        Assert.Equal([0, 10, 20, 30], plane.Table.maxExpList);
        Assert.Equal((7, 2), (plane.Table.GetExpValue(SwapType.Square_Normal), plane.Table.GetExpValue(SwapType.Cross_Normal)));
        // An index past the end of the list gives 0 instead of failing.
        Assert.Equal(0, plane.Table.GetMaxExp(9));
    }

    [Theory]
    [InlineData(null)]
    [InlineData("{}")]
    [InlineData("""{"a": 3}""")]
    public void A_missing_or_empty_table_leaves_the_lists_empty_and_is_read_again_at_the_next_request(string? table)
    {
        string? json = table;
        using var plane = new SmallPlaneFixture();
        // The reader looks at the local variable on each call, so changing json below changes what
        // the next load finds.
        plane.Table.ReadTable = () => json == null ? null : SmallPlaneFixture.Json(json);
        Assert.Equal((0, 0), (plane.Table.GetPlaneNum(1), plane.Table.GetMaxExp(1)));
        Assert.Empty(plane.Table.expList);
        json = SmallPlaneFixture.SampleTable;
        // The earlier empty result was not kept as final: this request reads again and gets 1
        // plane and a bar of 30.
        Assert.Equal((1, 30), (plane.Table.GetPlaneNum(1), plane.Table.GetMaxExp(1)));
    }
}
