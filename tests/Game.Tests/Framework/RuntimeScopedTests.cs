/*
 * Checks that one RuntimeScoped object holds a separate value in each FrameworkRuntime, reading
 * the same 300 objects under two runtimes and again after switching back.
 */
using QDRuna;

namespace Game.Tests.Framework;

public sealed class RuntimeScopedTests
{
    sealed class Box;

    [Fact]
    public void Each_runtime_keeps_its_own_values_while_its_slot_table_grows()
    {
        // More run-wide values than a runtime's first slot table holds, made while both runtimes hold some.
        var scoped = Enumerable.Range(0, 300).Select(_ => new RuntimeScoped<Box>(() => new Box())).ToList();
        using var first = new FrameworkRuntime();
        var inFirst = scoped.Select(s => s.Value).ToList();
        using var second = new FrameworkRuntime();
        var inSecond = scoped.Select(s => s.Value).ToList();

        // The second runtime became current when it was created, so the first must be selected
        // before its values are read.
        first.Runtime.MakeCurrent();
        // Box has no Equals of its own, so this compares references.
        Assert.Equal(inFirst, scoped.Select(s => s.Value));
        Assert.Equal(300, inFirst.Distinct().Count());
        Assert.All(inFirst.Zip(inSecond), pair => Assert.NotSame(pair.First, pair.Second));
        second.Runtime.MakeCurrent();
        Assert.Equal(inSecond, scoped.Select(s => s.Value));
    }
}
