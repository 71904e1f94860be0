using System.Text.Json.Nodes;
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

    static string Content => StoragePaths.FindContentDirectory()!;

    static JsonNode ReadContent(string relative) => JsonNode.Parse(File.ReadAllText(Path.Combine(Content, relative)))!;

    /// <summary>Every task's build cutscenes of the three maps, by task, as their files hold them.</summary>
    static IEnumerable<(string Task, string Name, JsonNode Scene)> BuildCutscenes()
    {
        TaskConfig.Current.Init(false);
        foreach (var task in TaskConfig.Current.items.Values)
            foreach (var (id, path) in new[] { (task.sBuildCutsceneId, task.GetStartBuildCutsceneIdPath()), (task.eBuildCutsceneId, task.GetEndBuildCutsceneIdPath()) })
                if (id.Length > 0) yield return (task.id, id, ReadContent(CutsceneAssets.KeyOf(path) + ".json"));
    }

    /// <summary>
    /// What happens in a cutscene without its places, times and names: per track group its role (character, camera,
    /// the cutscene's own object, a map object, the director) and its steps in time order, each with the fields it
    /// sets; the groups sorted, then the flags.
    /// </summary>
    internal static string Structure(JsonNode scene)
    {
        var own = (scene["objects"]?.AsArray() ?? []).Select(o => (string?)o!["name"]).ToHashSet();
        string Role(JsonNode group) => group["character"] is JsonValue c && c.GetValue<bool>() ? "character"
            : (string?)group["actor"] is not { } actor ? "director" : actor == "MapCamera" ? "camera" : own.Contains(actor) ? "own object" : "map object";
        var groups = scene["groups"]!.AsArray().Select(g => Role(g!) + ": " + string.Join(", ",
            g!["tracks"]!.AsArray().SelectMany(t => t!["items"]!.AsArray())
                .OrderBy(i => (double)i!["time"]!).ThenBy(i => (string)i!["kind"]!, StringComparer.Ordinal)
                .Select(i => (string)i!["kind"]! + "(" + string.Join(" ", (i!["fields"]?.AsObject() ?? []).Select(f => f.Key).Order(StringComparer.Ordinal)) + ")")))
            .Order(StringComparer.Ordinal);
        var flags = (scene["flags"]?.AsObject() ?? []).Select(f => f.Key).Order(StringComparer.Ordinal);
        return string.Join("\n", groups) + "\nflags: " + string.Join(" ", flags);
    }

    [Fact]
    public void No_two_build_cutscenes_of_the_three_maps_tell_one_structure_and_each_task_walks_a_character_and_moves_its_decor()
    {
        var scenes = BuildCutscenes().ToList();
        Assert.Contains(scenes, s => s.Task.StartsWith("T_IMEntrance", StringComparison.Ordinal));
        Assert.Contains(scenes, s => s.Task.StartsWith("T_DTownPark", StringComparison.Ordinal));
        var shared = scenes.GroupBy(s => Structure(s.Scene)).Where(g => g.Count() > 1).Select(g => string.Join(" = ", g.Select(s => s.Name))).ToList();
        Assert.True(shared.Count == 0, "cutscenes telling one structure:\n" + string.Join("\n", shared));

        var structures = scenes.GroupBy(s => s.Task).ToDictionary(g => g.Key, g => string.Join("\n", g.Select(s => Structure(s.Scene))));
        var still = structures.Where(t => !t.Value.Contains("character: ", StringComparison.Ordinal)
            || !t.Value.Split('\n').Any(l => l.StartsWith("character: ", StringComparison.Ordinal) && (l.Contains("setDestinationAuto(", StringComparison.Ordinal) || l.Contains("transform(position)", StringComparison.Ordinal)))
            || !t.Value.Contains("camera: transform", StringComparison.Ordinal)).Select(t => t.Key).ToList();
        Assert.True(still.Count == 0, "tasks whose character does not walk or whose camera does not move:\n" + string.Join("\n", still));
        var unmoved = structures.Where(t => t.Key != "T_EntranceCleanPath" && !t.Value.Contains("map object: ", StringComparison.Ordinal) && !t.Value.Contains("own object: ", StringComparison.Ordinal)).Select(t => t.Key).ToList();
        Assert.True(unmoved.Count == 0, "tasks without an animation of their own:\n" + string.Join("\n", unmoved));
    }

    /// <summary>
    /// Every task says a close-up line in its build cutscenes; every row of the line's chain exists, its speaker stands
    /// in a figure slot of its row or of an earlier row of the chain (the panel keeps a figure until a row replaces it, so it shows who talks), and its text is there in the four languages.
    /// </summary>
    [Fact]
    public void Every_task_says_a_dialogue_line_spoken_by_a_figure_of_its_row_in_all_four_languages()
    {
        var rows = ReadContent("Resources/GameConfig/Closeup.json")["Closeup"]!.AsObject();
        var keys = ReadContent("Resources/GameConfig/langConfKeys.json")["langConf"]!.AsObject();
        var languages = new[] { "en", "cn", "pt", "zh" }.Select(code => ReadContent($"Resources/GameConfig/langConf_{code}.json")["langConf_" + code]!.AsArray()).ToList();
        var faults = new List<string>();
        foreach (var task in BuildCutscenes().GroupBy(s => s.Task))
        {
            var firsts = task.SelectMany(s => s.Scene["groups"]!.AsArray()).SelectMany(g => g!["tracks"]!.AsArray()).SelectMany(t => t!["items"]!.AsArray())
                .Where(i => (string?)i!["kind"] == "dialogue").Select(i => (string)i!["fields"]!["id"]!).ToList();
            if (firsts.Count == 0) faults.Add(task.Key + ": no dialogue line");
            foreach (var first in firsts)
            {
                var onScreen = new HashSet<string?>();
                for (string? id = first; !string.IsNullOrEmpty(id); id = (string?)rows[id]?["next"])
                {
                    if (rows[id] is not JsonObject row) { faults.Add($"{task.Key}: no close-up row {id}"); break; }
                    onScreen.UnionWith(new[] { "npc1Id", "npc2Id", "npc3Id", "npc4Id" }.SelectMany(f => ((string?)row[f] ?? "").Split('|')));
                    if (!onScreen.Contains((string?)row["speakId"])) faults.Add($"{id}: its speaker {row["speakId"]} stands in no figure slot of the chain so far");
                    if (keys["Cu.default." + id] is not JsonValue index) { faults.Add($"{id}: no text"); continue; }
                    if (languages.Any(l => string.IsNullOrWhiteSpace((string?)l[index.GetValue<int>()]))) faults.Add($"{id}: a language lacks its text");
                }
            }
        }
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    /// <summary>
    /// Every close-up row that names side backdrops names the two halves of one place, told before or after one of
    /// the place's tasks, each drawn by the art library: no row puts one picture on both sides.
    /// </summary>
    [Fact]
    public void Every_row_with_side_backdrops_names_the_two_halves_of_one_place()
    {
        var rows = ReadContent("Resources/GameConfig/Closeup.json")["Closeup"]!.AsObject();
        var art = Platform.Art.ArtLibrary.For(runtime);
        var faults = new List<string>();
        foreach (var (id, node) in rows)
        {
            string left = (string?)node!["leftBg"] ?? "", right = (string?)node["rightBg"] ?? "";
            if (left.Length == 0 && right.Length == 0) continue;
            var (l, r) = (left.Split('/'), right.Split('/'));
            if (left == right) faults.Add($"{id}: {left} on both sides");
            else if (l.Length != 6 || r.Length != 6 || l[3] != "Left" || r[3] != "Right" || l[2] != r[2] || l[4] != r[4] || l[5] != r[5])
                faults.Add($"{id}: {left} and {right} are not the halves of one place at one moment");
            else if (!art.Has(left) || !art.Has(right)) faults.Add($"{id}: {left} or {right} is not drawn");
        }
        Assert.True(rows.Count > 100, "rows: " + rows.Count);
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    /// <summary>
    /// Every chain of close-up lines (from a row no other row leads to, along its next rows) seats each character in
    /// one figure slot for all its lines, and each slot holds one character: whoever speaks, the others keep their
    /// sides, and the pair a speaker stands in turns it to the front. A line that leaves a slot empty keeps its figure.
    /// </summary>
    [Fact]
    public void No_character_changes_its_figure_slot_within_a_chain_of_lines()
    {
        var rows = ReadContent("Resources/GameConfig/Closeup.json")["Closeup"]!.AsObject();
        var led = rows.Select(r => (string?)r.Value!["next"]).Where(n => !string.IsNullOrEmpty(n)).ToHashSet();
        var faults = new List<string>();
        int chains = 0;
        foreach (var head in rows.Select(r => r.Key).Where(id => !led.Contains(id)))
        {
            chains++;
            var slotOf = new Dictionary<string, int>();
            var holder = new string?[4];
            var seen = new HashSet<string>();
            for (string? id = head; !string.IsNullOrEmpty(id) && seen.Add(id) && rows[id] is JsonObject row; id = (string?)row["next"])
                for (int slot = 0; slot < 4; slot++)
                {
                    var who = (string?)row[$"npc{slot + 1}Id"] ?? "";
                    if (who.Length == 0) continue;
                    if (slotOf.TryGetValue(who, out var kept) && kept != slot) faults.Add($"{id}: {who} moves from slot {kept} to slot {slot} (chain {head})");
                    else if (holder[slot] is { } before && before != who) faults.Add($"{id}: slot {slot} passes from {before} to {who} (chain {head})");
                    slotOf.TryAdd(who, slot);
                    holder[slot] ??= who;
                }
        }
        Assert.True(chains > 50, "chains: " + chains);
        Assert.True(faults.Count == 0, $"{faults.Count} moves:\n" + string.Join("\n", faults));
    }

    /// <summary>
    /// Every build's conversation stands in the area it builds: its first line sets the area's own place (the
    /// garden outside, each room its own inside, each later area its own), told before the task, and a later
    /// conversation of the same build the place after it; no two areas share a place. The Island's and Downtown's
    /// builds hold conversations as the House's do: each chain has two to six lines between at least two speakers,
    /// each a character of the task's area or one of its builders.
    /// </summary>
    [Fact]
    public void Every_build_talks_in_its_own_areas_place_before_and_after_the_work()
    {
        var rows = ReadContent("Resources/GameConfig/Closeup.json")["Closeup"]!.AsObject();
        AreaConfig.Current.Init(false);
        var mapOf = AreaConfig.Current.items.ToDictionary(a => a.id, a => a.MapType);
        var faults = new List<string>();
        var placeOf = new Dictionary<string, string>();
        foreach (var task in BuildCutscenes().GroupBy(s => s.Task))
        {
            var row = TaskConfig.Current.GetItem(task.Key)!;
            var firsts = task.SelectMany(s => s.Scene["groups"]!.AsArray()).SelectMany(g => g!["tracks"]!.AsArray()).SelectMany(t => t!["items"]!.AsArray())
                .Where(i => (string?)i!["kind"] == "dialogue").Select(i => (string)i!["fields"]!["id"]!).ToList();
            for (int said = 0; said < firsts.Count; said++)
            {
                var chain = new List<JsonObject>();
                for (string? id = firsts[said]; !string.IsNullOrEmpty(id) && chain.Count < 10; id = (string?)rows[id]?["next"]) chain.Add(rows[id]!.AsObject());
                var told = ((string?)chain[0]["leftBg"] ?? "").Split('/');
                string moment = said == 0 ? "Before" : "After";
                if (told.Length != 6 || told[4] != moment || told[5] != task.Key) { faults.Add($"{task.Key}: its line {firsts[said]} is not told {moment.ToLowerInvariant()} it ({chain[0]["leftBg"]})"); continue; }
                if (placeOf.TryGetValue(row.areaId, out var known) && known != told[2]) faults.Add($"{task.Key}: {told[2]}, where {row.areaId} talks in {known}");
                placeOf[row.areaId] = told[2];
                if (mapOf[row.areaId] == "House" || said > 0) continue;
                var people = AreaConfig.Current.GetItem(row.areaId)!.charactors.Concat(row.buildCharactors).ToHashSet();
                var speakers = chain.Select(r => (string)r["speakId"]!).ToList();
                if (chain.Count is < 2 or > 6 || speakers.Distinct().Count() < 2) faults.Add($"{task.Key}: {chain.Count} lines by {string.Join(", ", speakers.Distinct())}");
                foreach (var stranger in speakers.Where(s => !people.Contains(s)).Distinct()) faults.Add($"{task.Key}: {stranger} is no one of {row.areaId}");
            }
        }
        foreach (var shared in placeOf.GroupBy(p => p.Value).Where(g => g.Count() > 1)) faults.Add($"{string.Join(", ", shared.Select(p => p.Key))} share {shared.Key}");
        Assert.True(placeOf.Count >= 11, "areas: " + string.Join(", ", placeOf.Keys));
        Assert.Equal("Garden", placeOf["Entrance"]);
        Assert.True(faults.Count == 0, string.Join("\n", faults));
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
