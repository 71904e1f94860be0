/*
 * Checks how a difficulty text becomes a seed for an attempt. Semicolons part the segments, an
 * optional number before a colon is a segment's limit, and commas part its seeds.
 * UpdateCurrSegment picks the segment for an attempt, after which reading currSeed hands out a
 * seed and moves the rotation on, so reads are not free of effects.
 */
using Game.Tests.Framework;
using Platform;
using QDRuna.Level;

namespace Game.Tests.Level;

public sealed class LevelDiffInfoTests : IDisposable
{
    readonly FrameworkRuntime fw = new();

    /// <summary>
    /// A fixed random state makes the shuffles repeat from run to run.
    /// </summary>
    public LevelDiffInfoTests() => SharedRandom.InitState(5);

    public void Dispose() => fw.Dispose();

    static List<int> Seeds(LevelDiffInfo info, int attempt, int count)
    {
        info.UpdateCurrSegment(attempt);
        return [.. Enumerable.Range(0, count).Select(_ => info.currSeed)];
    }

    [Fact]
    public void OneSegmentRotatesItsSeedsInShuffledPasses()
    {
        var info = new LevelDiffInfo("1,2,3");
        var seeds = Seeds(info, 1, 9);
        // The order inside a pass is random, so each group of three is sorted before it is
        // compared.
        for (int pass = 0; pass < 3; pass++) Assert.Equal([1, 2, 3], seeds.Skip(pass * 3).Take(3).Order());
    }

    [Fact]
    public void LimitsChooseTheSegmentOfAnAttempt()
    {
        // The limit is exclusive: attempts 1 and 2 lie below 3 and share the seeds 1 and 2, while
        // attempt 3 already gets 5.
        var info = new LevelDiffInfo("3:1,2;5");
        var first = Seeds(info, 1, 1).Concat(Seeds(info, 2, 1)).Order();
        Assert.Equal([1, 2], first);
        Assert.Equal([5, 5], Seeds(info, 3, 2));
        Assert.Equal([5], Seeds(info, 40, 1));
    }

    [Fact]
    public void AMiddleSegmentWithoutALimitIsNeverChosen()
    {
        var info = new LevelDiffInfo("2:1;7;9");
        Assert.Equal([1], Seeds(info, 1, 1));
        Assert.Equal([9], Seeds(info, 2, 1));
    }

    [Theory]
    [InlineData("")]
    [InlineData(null)]
    [InlineData(";;")]
    [InlineData("3:,")]
    public void WithoutSegmentsTheSeedIsZero(string? text) => Assert.Equal([0, 0], Seeds(new LevelDiffInfo(text), 1, 2));

    [Theory]
    [InlineData("3:1,2;", 3, "1 2")]
    [InlineData("3:1,2;4,", 3, "4")]
    [InlineData("1,2;5:4", 7, "4")]
    [InlineData("3:1,x;8", 1, "1")]
    public void MalformedTextsNeverHandOutFromAnEmptySegment(string text, int attempt, string allowed)
    {
        var seeds = Seeds(new LevelDiffInfo(text), attempt, 4);
        Assert.All(seeds, s => Assert.Contains(s.ToString(), allowed.Split(' ')));
    }

    [Fact]
    public void ASeedAskedForBeforeASegmentIsChosenComesFromTheFirstAttempt()
        => Assert.Contains(new LevelDiffInfo("2:4,5;6").currSeed, new[] { 4, 5 });
}
