using Platform;
using Platform.Cutscenes;
using Platform.Storage;
using QDRuna.App;

namespace Game.Tests.Home.Story;

/// <summary>Every shipped cutscene timeline loads with known step kinds, and the build cutscene carries its steps.</summary>
public sealed class ShippedCutsceneTests : IDisposable
{
    readonly string data = Path.Combine(Path.GetTempPath(), "shipped-cutscenes-" + Guid.NewGuid().ToString("N"));
    readonly Runtime runtime;

    public ShippedCutsceneTests() => runtime = new Runtime(new RuntimeOptions { DataDirectory = data, ContentDirectory = StoragePaths.FindContentDirectory() });

    public void Dispose()
    {
        runtime.Dispose();
        try { Directory.Delete(data, recursive: true); } catch (IOException) { }
    }

    [Fact]
    public void Every_shipped_cutscene_loads_and_the_build_cutscene_fades_hammers_moves_the_camera_and_an_actor()
    {
        var folder = Path.Combine(StoragePaths.FindContentDirectory()!, "Cutscenes");
        var names = Directory.GetFiles(folder, "*.json", SearchOption.AllDirectories)
            .Select(f => Path.GetRelativePath(folder, f).Replace('\\', '/')[..^5]).Order().ToList();
        Assert.Subset(names.ToHashSet(), new HashSet<string> { "Entrance/CS_EntranceFixGate", "Event/EV_EntranceWelcome", "Feedback/FB_C1Cheer" });
        foreach (var name in names) Assert.NotNull(AssetUtility.GetCutscene(name));

        var build = AssetUtility.GetCutscene("Assets/Art/AbResources/Cutscence/Entrance/CS_EntranceFixGate")!;
        Assert.Equal("CS_EntranceFixGate", build.Name);
        var kinds = build.Items.Select(i => i.Kind).ToHashSet();
        Assert.Superset(new HashSet<string> { "fade", "sound", "transform" }, kinds);
        Assert.Contains(build.TrackGroups, g => g.ActorPath == "MapCamera" && g.Tracks.SelectMany(t => t.Items).All(i => i.RuntimeRevertMode == RevertMode.Revert));
    }
}
