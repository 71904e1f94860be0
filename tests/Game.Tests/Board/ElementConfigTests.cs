/*
 * Builds element settings from JSON text and checks the values read, the JSON written back and the
 * resource name derived from them. Read is the common entry: it parses the text through the board
 * fixture and hands the result to the ElementConfig constructor, where defaults and random bombs
 * are already settled. Two cases also capture log lines, and for those logging has to be enabled
 * first.
 */
using Game.Tests.Framework;
using QDRuna.Actions;
using QDRuna.Board;
using QDRuna.Utils;

namespace Game.Tests.Board;

public sealed class ElementConfigTests : IDisposable
{
    readonly FrameworkRuntime fw = new();

    public void Dispose() => fw.Dispose();

    static ElementConfig Read(string json) => new(BoardFixture.Json(json));

    /// <summary>
    /// Some members count only together with others. A colorGroupId is dropped without a subType
    /// but written as 0 with subType 1, and targetNum is dropped without targetColor. A square bomb
    /// gains hp 2, and members come out in a fixed order whatever the input order.
    /// </summary>
    [Theory]
    [InlineData("""{"type":1,"color":3}""", """{"type":1,"color":3}""")]
    [InlineData("""{"type":2,"subType":3}""", """{"type":2,"subType":3,"hp":2}""")]
    [InlineData("""{"type":1,"subType":1}""", """{"type":1,"subType":1,"colorGroupId":0}""")]
    [InlineData("""{"type":1,"colorGroupId":5}""", """{"type":1}""")]
    [InlineData("""{"type":37,"direction":2}""", """{"type":37,"direction":2}""")]
    [InlineData("""{"type":17,"targetNum":4}""", """{"type":17}""")]
    [InlineData("""{"type":17,"targetColor":2,"targetNum":4,"rowSpan":3,"colSpan":3}""", """{"type":17,"rowSpan":3,"colSpan":3,"targetColor":2,"targetNum":4}""")]
    public void WritesOnlyWhatDiffersFromTheDefaults(string json, string written)
        => Assert.Equal(written, Read(json).GetJsonData().ToString());

    [Fact]
    public void ReadsDefaults()
    {
        var green = Read("""{"type":1,"color":3}""");
        Assert.Equal((ElementType.Jelly, ElementColor.Green, 0, 1, 1, 1), (green.type, green.color, green.subType, green.hp, green.rowSpan, green.colSpan));
        Assert.Equal(Direction.Down, Read("""{"type":37,"direction":2}""").direction);
    }

    [Fact]
    public void ARandomBombDrawsAFlaggedKind()
    {
        QDRandom.Randomize(3);
        // With a single flag set, each draw must give the same kind, so ten repeats show that the
        // unset flags are not drawn.
        for (int i = 0; i < 10; i++)
            Assert.Equal((int)BombType.Horizontal, Read("""{"type":2,"subType":10,"randomBomb":[false,true,false,false,false]}""").subType);
        // Flags 0, 3 and 4 lead to sub types 3, 4 and 6, so a flag's index is not itself the sub
        // type. Sixty draws from the fixed seed are enough to meet all three.
        var drawn = Enumerable.Range(0, 60).Select(_ => Read("""{"type":2,"subType":10,"randomBomb":[true,false,false,true,true]}""").subType).ToHashSet();
        Assert.Equal(new HashSet<int> { 4, 3, 6 }, drawn);
        // The flags are used up while reading: only the drawn sub type is kept, and writing does
        // not bring them back.
        Assert.DoesNotContain("randomBomb", Read("""{"type":2,"subType":10,"randomBomb":[true]}""").GetJsonData().ToString());
    }

    [Fact]
    public void ARandomBombWithoutFlagsStaysRandomAndIsLogged()
    {
        // With no flag to draw from, the sub type stays 10 and exactly one matching line is
        // logged.
        fw.EnableLog();
        using var log = new LogCapture("随机炸弹配置错误");
        Assert.Equal(10, Read("""{"type":2,"subType":10,"randomBomb":[false,false,false,false,false]}""").subType);
        Assert.Single(log.Lines);
    }

    [Theory]
    [InlineData("""{"type":1,"color":3}""", "brick3")]
    [InlineData("""{"type":2,"subType":6}""", "BombCross")]
    [InlineData("""{"type":2,"subType":8}""", "")]
    [InlineData("""{"type":3}""", "Cake")]
    [InlineData("""{"type":101,"color":2}""", "Gift_2")]
    [InlineData("""{"type":105,"color":5}""", "FlyMob5")]
    [InlineData("""{"type":36}""", "Telephone")]
    public void IconNames(string json, string name) => Assert.Equal(name, Read(json).GetResourceURL());

    [Fact]
    public void SkinnedKindsNeedARunningLevel()
    {
        // No level is running here, so the list comes back empty rather than null and the lookup
        // logs a message.
        fw.EnableLog();
        using var log = new LogCapture("LevelController.Current为空");
        Assert.Empty(ElementConfig.GetCurLevelSkinTypeList()!);
        Assert.NotEmpty(log.Lines);
    }
}
