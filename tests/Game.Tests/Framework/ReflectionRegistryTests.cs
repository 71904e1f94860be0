/*
 * Checks the lookups of ReflectionUtils: the type list kept for an interface, the subtype test,
 * and the filter that drops base types. xUnit builds a new test object per case, so each case gets
 * its own FrameworkRuntime and Dispose ends it.
 */
using QDRuna.Data;
using QDRuna.Utils;

namespace Game.Tests.Framework;

public sealed class ReflectionRegistryTests : IDisposable
{
    readonly FrameworkRuntime fw = new();

    public void Dispose() => fw.Dispose();

    /// <summary>
    /// Square derives from Shape, while Unrelated only shares the interface, so the leaf filter has
    /// both a chain and a separate branch to tell apart.
    /// </summary>
    interface IShape;
    class Shape : IShape;
    class Square : Shape;
    sealed class Unrelated : IShape;

    [Fact]
    public void TheSubModelTypesAreTheBuiltKindsInTheirListOrder()
    {
        var types = ReflectionUtils.GetTypesByInterface(typeof(IDataModel));

        Assert.Equal(
        [
            "ChristmasOverModel", "ActivityUserDataModel", "SpringTreeDataModel", "TimeLimitedDecorHouseUserDataModel",
            "CharacterInfoUserModel", "DailyPassLevelCountUserModel", "UnlimitedStartPropModel", "DiscountVoucherModel",
            "WishingTreeModel", "PromotionPetGiftModel",
        ], types.Select(t => t.Name));
        // The registered interface gives the same list object on each call, so a caller must not
        // change it.
        Assert.Same(types, ReflectionUtils.GetTypesByInterface(typeof(IDataModel)));
    }

    [Fact]
    public void AnInterfaceWithoutEntryGivesANewEmptyListEachTime()
    {
        var first = ReflectionUtils.GetTypesByInterface(typeof(IShape));
        Assert.Empty(first);
        Assert.NotSame(first, ReflectionUtils.GetTypesByInterface(typeof(IShape)));
    }

    /// <summary>
    /// A class is no subtype of itself, but an interface is: (Shape, Shape) is false and (IShape,
    /// IShape) true.
    /// </summary>
    [Theory]
    [InlineData(typeof(Square), typeof(Shape), true)]
    [InlineData(typeof(Shape), typeof(Shape), false)]
    [InlineData(typeof(Shape), typeof(Square), false)]
    [InlineData(typeof(IShape), typeof(IShape), true)]
    [InlineData(typeof(Square), typeof(IShape), true)]
    [InlineData(typeof(string), typeof(IShape), false)]
    [InlineData(typeof(int), typeof(DayOfWeek), false)]
    public void SubtypesOfClassesAndInterfaces(Type source, Type target, bool expected)
        => Assert.Equal(expected, ReflectionUtils.IsSubType(source, target));

    [Fact]
    public void LeafTypesDropTheirBasesAndKeepUnrelatedOnes()
    {
        // Shape goes because Square, also in the input, derives from it.
        Assert.Equal([typeof(Square)], ReflectionUtils.FilterLeafNodeTypes([typeof(Shape), typeof(Square)], typeof(IShape)));
        Assert.Equal([typeof(Square), typeof(Unrelated)],
            ReflectionUtils.FilterLeafNodeTypes([typeof(Shape), typeof(Square), typeof(Unrelated)], typeof(IShape)));
    }
}
