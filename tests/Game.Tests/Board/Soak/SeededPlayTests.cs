namespace Game.Tests.Board.Soak;

/// <summary>Every board draw comes from the runtime's one seeded source: the same seed plays the same game.</summary>
public sealed class SeededPlayTests
{
    /// <summary>Random containers, climbers and random collections on one board, filled by a generator row.</summary>
    static readonly string ClimberLevel = BoardFixture.LevelJson("""{"type":3,"subType":1,"color":1,"num":60}""", 40,
        grids: BoardFixture.GridJson(["ggggggg", "rbcCybr", "gyrbgyt", "crgkbrc", "ygbrcgy", "rcgyrcg", "gyrbgyr"],
            BoardFixture.Legend(
                ('g', """{"element":{"type":1},"generator":{"elements":[{"type":1,"weight":10},{"type":23,"weight":1}]}}"""),
                ('c', """{"element":{"type":1},"obstacle":{"type":4,"subType":1,"hp":1}}"""),
                ('C', """{"element":{"type":1},"obstacle":{"type":4,"subType":1,"hp":2}}"""),
                ('k', """{"element":{"type":23}}"""),
                ('t', """{"element":{"type":23}}"""))));

    /// <summary>A play on a thread of its own, with a clock that starts <paramref name="clockOffset"/> seconds later.</summary>
    static string Play(string? json, int levelId, int seed, int clockOffset = 0)
    {
        string trace = "";
        var thread = new Thread(() => trace = PlayHere(json, levelId, seed, clockOffset));
        thread.Start();
        thread.Join();
        return trace;
    }

    static string PlayHere(string? json, int levelId, int seed, int clockOffset)
    {
        using var play = new LevelPlay(json, levelId, seed, new DateTime(2026, 1, 1, 0, 0, 0, DateTimeKind.Utc).AddSeconds(clockOffset));
        var trace = new List<string> { play.Snapshot() };
        for (int burst = 0; burst < 8 && play.level.moves > 0; burst++)
        {
            play.SwapEveryFifthOfASecond(4);
            Assert.True(play.RunUntilStable());
            trace.Add(play.Snapshot());
        }
        return string.Join("\n", trace);
    }

    [Theory]
    [InlineData(30, 4)]
    [InlineData(30, 9)]
    [InlineData(0, 4)]
    public void TheSameSeedPlaysTheSameGame(int levelId, int seed)
    {
        var json = levelId == 0 ? ClimberLevel : null;
        Assert.Equal(Play(json, levelId, seed), Play(json, levelId, seed, 3677));
        Assert.NotEqual(Play(json, levelId, seed), Play(json, levelId, seed + 1));
    }
}
