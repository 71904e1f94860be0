/*
 * Checks how CellConfig reads a board cell's JSON and writes it back. Each test goes through Read,
 * which builds a fresh config from text, so the tests share no state. The theory compares the
 * written JSON as a string; the facts look at the values held after reading and at what PlankModel
 * makes of a plank config.
 */
using System.Numerics;
using QDRuna.Board;

namespace Game.Tests.Board;

public sealed class CellConfigTests
{
    static CellConfig Read(string json) => new(BoardFixture.Json(json));

    /// <summary>
    /// The comparison is textual, so key order and left-out defaults count. A lone direction 9 is
    /// dropped, a generator gains direction 2, and camera offset and water level are written only
    /// beside a cameraTarget. True for enable appears only when nothing else is written, while
    /// false is kept.
    /// </summary>
    [Theory]
    [InlineData("{}", """{"enable":true}""")]
    [InlineData("""{"direction":9}""", """{"enable":true}""")]
    [InlineData("""{"dyeRug":3}""", """{"dyeRug":3}""")]
    [InlineData("""{"nozzle":{"direction":2}}""", """{"nozzle":{"position":0,"direction":2}}""")]
    [InlineData("""{"nozzle":null}""", """{"enable":true}""")]
    [InlineData("""{"cameraTarget":4,"enable":false}""", """{"cameraTarget":4,"enable":false}""")]
    [InlineData("""{"cameraTargetOffset":3}""", """{"enable":true}""")]
    [InlineData("""{"cameraWaterLevel":0}""", """{"enable":true}""")]
    [InlineData("""{"cameraTarget":2,"cameraTargetOffset":3,"cameraWaterLevel":0}""", """{"cameraTarget":2,"cameraTargetOffset":3,"cameraWaterLevel":0}""")]
    [InlineData("""{"generatorId":2}""", """{"direction":2,"generatorId":2}""")]
    [InlineData("""{"isExit":true,"Jam":true,"teleId":3,"isShaft":true,"isFill":true}""", """{"isShaft":true,"teleId":3,"isFill":true,"isExit":true,"Jam":true}""")]
    [InlineData("""{"plank":{"index":1,"capacity":4,"rowSpan":2,"colSpan":2,"targetType":1,"targetSubType":0,"targetColor":2},"element":{"type":1,"color":2}}""",
        """{"element":{"type":1,"color":2},"plank":{"index":1,"capacity":4,"rowSpan":2,"colSpan":2,"targetType":1,"targetSubType":0,"targetColor":2}}""")]
    [InlineData("""{"roadNode":{},"conveyor":{"outDirection":4,"inDirection":4},"curtain":{}}""",
        """{"conveyor":{"outDirection":4,"inDirection":4,"teleInId":0,"teleOutId":0},"roadNode":{"exitSide":0,"entrySide":0},"curtain":{"isOpen":false}}""")]
    public void WritesBackWhatItHolds(string json, string written) => Assert.Equal(written, Read(json).GetJsonData().ToString());

    [Fact]
    public void AnEmptyObjectIsAnEnabledEmptyCell()
    {
        var cell = Read("{}");
        Assert.True(cell.enable);
        Assert.Equal(-1, cell.generatorId);
        Assert.Equal(-1, cell.cameraWaterLevel);
        Assert.Null(cell.element);
        Assert.Null(cell.addition);
        // A config built without JSON is disabled, so the true above comes from reading an object
        // and not from the field's default.
        Assert.False(new CellConfig().enable);
    }

    [Fact]
    public void AGeneratorFlowsDownUnlessItSaysOtherwise()
    {
        // With no direction given, the generator gets (0, -1), the same direction 2 that the round
        // trip above writes out.
        Assert.Equal(new Vector2(0, -1), Read("""{"generatorId":2}""").direction);
        Assert.Equal(new Vector2(0, 1), Read("""{"generatorId":2,"direction":1}""").direction);
    }

    [Fact]
    public void ANozzleKeyMarksTheSettingPresent()
    {
        var nozzle = Read("""{"nozzle":{"direction":2}}""").nozzle;
        Assert.Equal((0, 2, true), (nozzle.position, nozzle.direction, nozzle.notNull));
        // A nozzle object without a direction counts as absent; a missing position alone only
        // falls back to 0.
        Assert.False(Read("""{"nozzle":{}}""").nozzle.notNull);
    }

    [Fact]
    public void APlankWithoutAKeyIsLeftOutAndACapacityBelowOneIsRaised()
    {
        Assert.Null(Read("""{"plank":{"index":2}}""").plank);
        var plank = Read("""{"plank":{"index":2,"capacity":0,"rowSpan":2,"colSpan":2,"targetType":1,"targetSubType":0,"targetColor":1}}""").plank!;
        // The config keeps the 0 it read; PlankModel's constructor raises it to 1, so the stored
        // configuration stays as written.
        Assert.Equal((2, 0, 2, 2, ElementType.Jelly, ElementColor.Red), (plank.Index, plank.Capacity, plank.RowSpan, plank.ColSpan, plank.TargetType, plank.TargetColor));
        Assert.Equal(1, new PlankModel(plank, 0, 0).Capacity);
    }
}
