using Platform;
using Platform.Cutscenes;
using Platform.Storage;
using QDRuna.App;
using QDRuna.Home;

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

    /// <summary>Every cutscene the task, close-up and feedback tables name, each under the path its player asks for.</summary>
    static IEnumerable<(string Table, string Path)> NamedCutscenes()
    {
        TaskConfig.Current.Init(false);
        foreach (var task in TaskConfig.Current.items.Values)
        {
            if (task.sBuildCutsceneId.Length > 0) yield return ("TaskConfig " + task.id, task.GetStartBuildCutsceneIdPath());
            if (task.eBuildCutsceneId.Length > 0) yield return ("TaskConfig " + task.id, task.GetEndBuildCutsceneIdPath());
        }
        CloseupConfig.Current.Init();
        foreach (var (key, row) in CloseupConfig.Current.items)
            if (row.cutsceneName.Length > 0) yield return ("Closeup " + key, row.cutsceneName);
        FeedbackConfig.Current.Init(false);
        var feedback = FeedbackConfig.Current;
        foreach (var ids in feedback.enterMapCutsceneIds.Values.Concat(feedback.levelWinCutsceneIds.Values).Concat(feedback.levelFailedCutsceneIds.Values).Concat(feedback.cutsceneFinishCutsceneIds.Values))
            foreach (var id in ids.Where(id => id.Length > 0)) yield return ("feedback", id);
        var click = System.Text.Json.JsonDocument.Parse(File.ReadAllText(Path.Combine(StoragePaths.FindContentDirectory()!, "Resources", "GameConfig", ClickFeedbackConfig.TABLE_NAME + ".json")));
        foreach (var row in click.RootElement.EnumerateObject().First().Value.EnumerateObject())
            foreach (var id in row.Value.GetProperty("cutscene").EnumerateArray().Select(e => e.GetString() ?? "").Where(id => id.Length > 0))
                yield return ("ClickFeedbackConfig " + row.Name, id);
    }

    [Fact]
    public void Every_cutscene_the_task_close_up_and_feedback_tables_name_exists_and_each_start_build_shows_its_own_task()
    {
        var named = NamedCutscenes().ToList();
        Assert.True(named.Count > 40, "tables read: " + named.Count);
        var missing = named.Where(n => !CutsceneAssets.Exists(n.Path)).Select(n => n.Table + " → " + n.Path).ToList();
        Assert.True(missing.Count == 0, string.Join("\n", missing));

        var starts = TaskConfig.Current.items.Values.Select(t => File.ReadAllText(Path.Combine(StoragePaths.FindContentDirectory()!, CutsceneAssets.KeyOf(t.GetStartBuildCutsceneIdPath()) + ".json"))).ToList();
        Assert.Equal(starts.Count, starts.Distinct().Count());
        foreach (var task in TaskConfig.Current.items.Values)
        {
            var cutscene = AssetUtility.GetCutscene(task.GetStartBuildCutsceneIdPath())!;
            Assert.Contains(cutscene.TrackGroups, g => g.ActorPath == "MapCamera");
            Assert.Contains(cutscene.TrackGroups, g => g.IsCharacter && g.ActorPath == (task.buildCharactors.FirstOrDefault() ?? "C1"));
        }
    }

    /// <summary>A line that names a character by its placeholder (the player's "&lt;P0&gt;" is the main character) is spoken by someone else.</summary>
    [Fact]
    public void No_dialogue_line_greets_its_own_speaker_by_name()
    {
        QDRuna.UI.LangConfig.Current.CurLangCode = "en";
        QDRuna.UI.LangConfig.Current.Init();
        CloseupConfig.Current.Init();
        var placeholders = new[] { ("<P0>", "C1"), ("<C4>", "C4"), ("<C9>", "C9") };
        var greetings = CloseupConfig.Current.items.Values
            .Select(row => (row, text: QDRuna.UI.LangConfig.Current.GetDefaultLangByKey("Cu.default." + row.id)))
            .Where(line => placeholders.Any(p => line.text.Contains(p.Item1, StringComparison.Ordinal) && line.row.speakId == p.Item2))
            .Select(line => line.row.id);
        Assert.Empty(greetings);
    }
}
