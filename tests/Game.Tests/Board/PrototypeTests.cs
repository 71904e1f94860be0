/*
 * Checks how ElementPrototypeHelper shares piece prototypes and expands generic ones into the
 * variants that can spawn. A test first asks for or registers prototypes, then calls
 * InitAllSpecialTypes with the level's colours, and only then reads the variants of each generic
 * prototype. Each test makes its own helper, so the shared set starts afresh. Weighted marking and
 * the prototype's text are checked as well.
 */
using Game.Tests.Framework;
using QDRuna.Actions;
using QDRuna.Board;

namespace Game.Tests.Board;

public sealed class PrototypeTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test, so each gets its own runtime,
    /// released by Dispose.
    /// </summary>
    readonly FrameworkRuntime fw = new();

    public void Dispose() => fw.Dispose();

    [Fact]
    public void OnePrototypePerKindColourSubTypeAndHitPoints()
    {
        var helper = new ElementPrototypeHelper();
        var red = helper.GetSharedPrototype(ElementType.Jelly, ElementColor.Red, 0, 1);
        Assert.Same(red, helper.GetSharedPrototype(ElementType.Jelly, ElementColor.Red, 0, 1));
        Assert.NotSame(red, helper.GetSharedPrototype(ElementType.Jelly, ElementColor.Red, 0, 2));
        // The config takes its last two numbers in the other order, hit points before subtype, and
        // still leads to the same object.
        Assert.Same(red, helper.GetSharedPrototype(new ElementConfig(ElementType.Jelly, ElementColor.Red, 1, 0)));
    }

    [Fact]
    public void GenericJelliesExpandIntoTheSharedColours()
    {
        var helper = new ElementPrototypeHelper();
        var any = helper.GetSharedPrototype(ElementType.Jelly, ElementColor.None, 0, 1);
        Assert.True(any.IsNotSpawnable);
        helper.InitAllSpecialTypes([ElementColor.Red, ElementColor.Blue, ElementColor.Green]);
        var variants = helper.GetSpawnablePrototypes(any)!;
        Assert.Equal([ElementColor.Red, ElementColor.Blue, ElementColor.Green], variants.Select(v => v.color));
        // Each coloured variant points back to the generic prototype it is counted under. A
        // variant has no variants of its own, hence the null below.
        Assert.All(variants, v => Assert.Same(any, v.CountedEp));
        Assert.Null(helper.GetSpawnablePrototypes(variants[0]));
    }

    [Fact]
    public void AMusicNoteShapeGivenAsColourRegistersTheGenericNote()
    {
        var helper = new ElementPrototypeHelper();
        // The 2 passed as a colour ends up as the subtype, and the colour becomes None. Asking for
        // this one note also registers the generic note of subtype 0, which Single finds below.
        var note = helper.GetSharedPrototype(ElementType.MusicNote, (ElementColor)2, 0, 1);
        Assert.Equal((2, ElementColor.None), (note.subType, note.color));
        var generic = helper.SharedPrototypes.Single(p => p.type == ElementType.MusicNote && p.subType == 0);
        // Notes expand by subtype 1 to 3, so an empty colour list is enough.
        helper.InitAllSpecialTypes([]);
        Assert.Equal([1, 2, 3], helper.GetSpawnablePrototypes(generic)!.Select(p => p.subType));
        Assert.Same(generic, note.CountedEp);
    }

    [Fact]
    public void ExpandingANoteOfOtherHitPointsAlsoExpandsTheGenericNoteItRegisters()
    {
        var helper = new ElementPrototypeHelper();
        var tough = ElementPrototype.Create(ElementType.MusicNote, ElementColor.None, 0, 2);
        // Only the note with 2 hit points is registered by hand. The one with 1 appears during the
        // expansion and must be expanded in the same call, so the set grows while it is being
        // worked through.
        helper.RegisterNonspawnableEP(tough);
        helper.InitAllSpecialTypes([]);
        var plain = helper.SharedPrototypes.Single(p => p.type == ElementType.MusicNote && p.subType == 0 && p.hp == 1);
        Assert.Equal(3, helper.GetSpawnablePrototypes(plain)!.Count);
        Assert.Equal(3, helper.GetSpawnablePrototypes(tough)!.Count);
    }

    [Fact]
    public void AGenericKeyExpandsOnlyIntoPlainColours()
    {
        var helper = new ElementPrototypeHelper();
        var key = helper.GetSharedPrototype(ElementType.Key, ElementColor.None, 0, 1);
        helper.InitAllSpecialTypes([ElementColor.Red, ElementColor.MagicMirror, ElementColor.Blue]);
        // MagicMirror is in the list given but yields no key; the other colours keep their order.
        Assert.Equal([ElementColor.Red, ElementColor.Blue], helper.GetSpawnablePrototypes(key)!.Select(p => p.color));
    }

    [Fact]
    public void MarkedWeights()
    {
        QDRandom.Randomize(11);
        // Weights of 0 out of 10 and 10 out of 10 are the two ends of the range, so no draw may
        // change the outcome.
        var never = new ElementColorPairWeight { markedColorWeight = 0, normalAndMarkedColorWeight = 10 };
        var always = new ElementColorPairWeight { markedColorWeight = 10, normalAndMarkedColorWeight = 10 };
        for (int i = 0; i < 20; i++)
        {
            Assert.False(never.RandomMarked());
            Assert.True(always.RandomMarked());
        }
    }

    [Fact]
    public void PrototypeText()
    {
        var helper = new ElementPrototypeHelper();
        Assert.Equal("[ElementPrototype: Jelly, None, Subtype:0, Hp:1]   (non-spawnable!)",
            helper.GetSharedPrototype(ElementType.Jelly, ElementColor.None, 0, 1).ToString());
    }
}
