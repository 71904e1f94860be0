/*
 * Checks that KitRuntime keeps log lines apart by runtime. A second runtime logs on a thread of
 * its own while the kit is alive, and only the line written under the kit's runtime may be
 * recorded.
 */
using Platform;

namespace Game.Tests.UI.Kit;

public sealed class KitRuntimeTests
{
    [Fact]
    public void A_kit_runtime_records_its_own_lines_and_not_those_of_a_runtime_beside_it()
    {
        using var kit = new KitRuntime();
        var folder = Directory.CreateTempSubdirectory("kit-beside-").FullName;
        var beside = new Thread(() =>
        {
            using var other = new Runtime(new RuntimeOptions { DataDirectory = folder });
            Log.Warning("[KitRuntimeTests] beside");
        });
        beside.Start();
        // Waiting here ensures the other line was written before the check.
        beside.Join();
        Directory.Delete(folder, recursive: true);
        Log.Warning("[KitRuntimeTests] own");

        Assert.Equal(["[KitRuntimeTests] own"], kit.LogLines.Where(l => l.StartsWith("[KitRuntimeTests]", StringComparison.Ordinal)));
    }
}
