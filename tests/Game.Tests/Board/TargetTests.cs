/*
 * Checks a level's goals: reading them from JSON in two forms, writing them back, deciding which
 * items count, and counting them. TargetConfig holds what the level asks for, and TargetModel adds
 * the running numbers. Changes to a dynamic goal reach listeners through ModelBinder under the
 * LevelTargets key.
 */
using Game.Tests.Framework;
using QDRuna;
using QDRuna.Board;

namespace Game.Tests.Board;

public sealed class TargetTests : IDisposable
{
    readonly FrameworkRuntime fw = new();

    public void Dispose() => fw.Dispose();

    static TargetConfig Read(string json) => new(BoardFixture.Json(json));

    /// <summary>
    /// The current form has a numeric type beside subType, color and num. The older one names the
    /// kind by its key and gives the number as weight, so weight 15 is read as num 15. A missing
    /// number reads as 0, and an unknown key gives type None instead of failing.
    /// </summary>
    [Theory]
    [InlineData("""{"type":3,"subType":1,"color":2,"num":20}""", ItemType.Element, 1, ElementColor.Blue, 20)]
    [InlineData("""{"element":{"type":1,"color":4},"weight":15}""", ItemType.Element, 1, ElementColor.Yellow, 15)]
    [InlineData("""{"element":{"bubble":true},"weight":6}""", ItemType.Obstacle, 2, ElementColor.None, 6)]
    [InlineData("""{"addition":{"type":4},"weight":9}""", ItemType.Addition, 4, ElementColor.None, 9)]
    [InlineData("""{"collection":{"type":2},"weight":3}""", ItemType.Collection, 2, ElementColor.None, 3)]
    [InlineData("""{"Jam":true}""", ItemType.Jam, 0, ElementColor.None, 0)]
    [InlineData("""{"nothing":1}""", ItemType.None, 0, ElementColor.None, 0)]
    public void CurrentAndOlderForms(string json, ItemType type, int subType, ElementColor color, int num)
    {
        var target = Read(json);
        Assert.Equal((type, subType, color, num), (target.type, target.subType, target.color, target.num));
    }

    /// <summary>
    /// Both forms are written as the current one. The text is compared exactly, so key order
    /// matters, and a num of 0 is left out.
    /// </summary>
    [Fact]
    public void TheFileIsWrittenInTheCurrentForm()
    {
        Assert.Equal("""{"type":7,"subType":0,"color":0}""", Read("""{"Jam":true}""").GetJsonData().ToString());
        Assert.Equal("""{"type":3,"subType":1,"color":2,"num":20}""", Read("""{"element":{"type":1,"color":2},"weight":20}""").GetJsonData().ToString());
    }

    /// <summary>
    /// A goal without a colour takes items of any colour, as with the red element 28. Otherwise
    /// type, subtype and colour must agree, except that the plank goal with subtype 0 also takes a
    /// plank of subtype 5.
    /// </summary>
    [Theory]
    [InlineData(ItemType.Element, 28, ElementColor.Red, ItemType.Element, 28, ElementColor.None, true)]
    [InlineData(ItemType.Element, 1, ElementColor.Red, ItemType.Element, 1, ElementColor.Blue, false)]
    [InlineData(ItemType.Collection, 2, ElementColor.Red, ItemType.Collection, 2, ElementColor.None, true)]
    [InlineData(ItemType.Plank, 5, ElementColor.Red, ItemType.Plank, 0, ElementColor.None, true)]
    [InlineData(ItemType.Addition, 4, ElementColor.None, ItemType.Addition, 1, ElementColor.None, false)]
    [InlineData(ItemType.Obstacle, 1, ElementColor.None, ItemType.Element, 1, ElementColor.None, false)]
    public void WhichItemsCount(ItemType itemType, int itemSub, ElementColor itemColor, ItemType type, int sub, ElementColor color, bool counts)
        => Assert.Equal(counts, new TargetModel(new TargetConfig(type, sub, 5, color)).EqualItem(itemType, itemSub, itemColor));

    /// <summary>
    /// Three items against two required are kept as 3, but the remainder stops at 0 and does not
    /// become -1. AddNumReq leaves this goal at 2, as it is not a dynamic one.
    /// </summary>
    [Fact]
    public void CountingPastTheRequiredNumber()
    {
        var target = new TargetModel(new TargetConfig(ItemType.Element, 1, 2, ElementColor.Red));
        target.AddNumElim(3);
        Assert.Equal(3, target.numElim);
        Assert.Equal(0, target.GetRemainNum());
        Assert.True(target.isComplete);
        target.AddNumReq(5);
        Assert.Equal(2, target.numReq);
    }

    /// <summary>
    /// Nothing is required at first, so code that reads isComplete before the grids are counted
    /// sees a finished goal. AddNumReq then raises the number from 0 to 4 and reports the change
    /// once, without animation.
    /// </summary>
    [Fact]
    public void ADynamicGoalIsCompleteUntilTheGridsAreCounted()
    {
        var dynamic = new TargetModel(new TargetConfig(ItemType.Jam, 0, 0, ElementColor.None));
        Assert.True(dynamic.isDynamic);
        Assert.True(dynamic.isComplete);
        var changes = new List<TargetModelChangeInfo>();
        ModelBinder.BindProp(nameof(ModelPropKey.LevelTargets), v => changes.Add((TargetModelChangeInfo)v!));
        dynamic.AddNumReq(4);
        Assert.Equal(4, dynamic.numReq);
        Assert.Equal((4, false), (changes.Single().changeValue, changes.Single().showAnim));
    }

    /// <summary>
    /// A plain piece takes its colour's number into the name, green being 3, while a marked piece
    /// has a name without a number. A type without an icon gives an empty string, not null.
    /// </summary>
    [Theory]
    [InlineData(ItemType.Collection, 4, ElementColor.None, "Antique")]
    [InlineData(ItemType.Collection, 1, ElementColor.None, "Toy")]
    [InlineData(ItemType.Addition, 4, ElementColor.None, "Tiles")]
    [InlineData(ItemType.Element, 1, ElementColor.Green, "brick3")]
    [InlineData(ItemType.Element, 38, ElementColor.Green, "brick_marked")]
    [InlineData(ItemType.Element, 33, ElementColor.None, "Door")]
    [InlineData(ItemType.Obstacle, 1, ElementColor.None, "Pretzel")]
    [InlineData(ItemType.Plank, 0, ElementColor.None, "Plank")]
    [InlineData(ItemType.OutElement, 0, ElementColor.None, "")]
    public void GoalIcons(ItemType type, int subType, ElementColor color, string resource)
        => Assert.Equal(resource, new TargetConfig(type, subType, 1, color).GetResourceURL());
}
