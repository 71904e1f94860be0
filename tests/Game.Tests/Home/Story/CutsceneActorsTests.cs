using System.Text.Json.Nodes;
using Platform.Storage;

namespace Game.Tests.Home.Story;

/// <summary>
/// The people a story cutscene walks and the speakers of its dialogue lines are characters of the book, and each
/// character a map's cutscene walks lives on that map (a point of the map holds it), so the cutscene finds its actor
/// and the dialogue its name and figure.
/// </summary>
public sealed class CutsceneActorsTests
{
    static readonly string Content = StoragePaths.FindContentDirectory()!;

    /// <summary>A table's rows by key: under the table's own name, or (for a few tables) at the top.</summary>
    static JsonObject Table(string name)
    {
        var root = (JsonObject)JsonNode.Parse(File.ReadAllText(Path.Combine(Content, "Resources", "GameConfig", name + ".json")))!;
        return root.Count == 1 && root[name] is JsonObject rows ? rows : root;
    }

    static readonly HashSet<string> Book = [.. Table("CharacterInfo").Select(r => (string)r.Value!["CharacterId"]!)];

    /// <summary>The map of each area by its id (the story cutscenes' folders are area ids).</summary>
    static readonly Dictionary<string, string> AreaMaps = Table("AreaConfig").ToDictionary(r => r.Key, r => (string)r.Value!["mapType"]!);

    /// <summary>A point's map: the map of the area its key starts with; the House's numbered points ("1_C2_S_1") are the House's.</summary>
    static string? PointMap(string key)
        => char.IsDigit(key[0]) ? "House" : AreaMaps.Where(a => key.StartsWith(a.Key + "_", StringComparison.Ordinal)).Select(a => a.Value).FirstOrDefault();

    static readonly Dictionary<string, HashSet<string>> Residents = Table("AllMapPointConfig")
        .Select(p => (Map: PointMap(p.Key), Who: (string)p.Value!["obj"]!)).Where(p => p.Map != null)
        .GroupBy(p => p.Map!).ToDictionary(g => g.Key, g => g.Select(p => p.Who).ToHashSet());

    static readonly JsonObject Closeups = Table("Closeup");

    /// <summary>What is wrong with a story cutscene's people: walked actors outside the book or off the map, speakers outside the book.</summary>
    static IEnumerable<string> Faults(string name, JsonNode cutscene, string? map)
    {
        foreach (var group in cutscene["groups"]!.AsArray().Where(g => g!["character"]?.GetValue<bool>() == true))
        {
            var actor = (string)group!["actor"]!;
            if (!Book.Contains(actor)) yield return $"{name} walks {actor}, who is no character of the book";
            else if (map != null && Residents.GetValueOrDefault(map)?.Contains(actor) != true) yield return $"{name} walks {actor}, who lives on no point of the {map}";
        }
        var lines = cutscene["groups"]!.AsArray().SelectMany(g => g!["tracks"]!.AsArray()).SelectMany(t => t!["items"]!.AsArray())
            .Where(i => (string?)i!["kind"] == "dialogue").Select(i => (string)i!["fields"]!["id"]!);
        foreach (var first in lines)
            for (var (id, seen) = (first, new HashSet<string>()); id.Length > 0 && Closeups[id] is JsonObject row && seen.Add(id); id = (string?)row["next"] ?? "")
                foreach (var key in new[] { "speakId", "npc1Id", "npc2Id", "npc3Id", "npc4Id" })
                    foreach (var who in ((string?)row[key] ?? "").Split('|', StringSplitOptions.RemoveEmptyEntries))
                        if (!Book.Contains(who)) yield return $"{name}: the line {id} names {who}, who is no character of the book";
    }

    [Fact]
    public void Every_story_cutscene_walks_and_gives_lines_only_to_characters_of_the_book_who_live_on_its_map()
    {
        var folder = Path.Combine(Content, "Cutscenes");
        var faults = new List<string>();
        int stories = 0;
        foreach (var area in AreaMaps.Keys.Where(a => Directory.Exists(Path.Combine(folder, a))))
            foreach (var file in Directory.GetFiles(Path.Combine(folder, area), "*.json"))
            {
                stories++;
                faults.AddRange(Faults(Path.GetFileNameWithoutExtension(file), JsonNode.Parse(File.ReadAllText(file))!, AreaMaps[area]));
            }
        Assert.True(stories > 30);
        Assert.True(faults.Count == 0, string.Join("; ", faults));
    }

    static readonly JsonObject Tasks = Table("TaskConfig");

    static IEnumerable<string> Texts(JsonNode? list) => list?.AsArray().Select(t => (string?)t ?? "") ?? [];

    /// <summary>The tasks finished whenever the task can be built: those it waits for, and theirs.</summary>
    static HashSet<string> FinishedBefore(string task)
    {
        var done = new HashSet<string>();
        var todo = new Stack<string>(Texts(Tasks[task]?["active"]).Where(t => t.Length > 0));
        while (todo.TryPop(out var next))
            if (done.Add(next))
                foreach (var before in Texts(Tasks[next]?["active"]).Where(t => t.Length > 0)) todo.Push(before);
        return done;
    }

    /// <summary>A point is open when one of its windows holds: its task finished (or none) and its closing task not.</summary>
    static bool Open(JsonNode point, HashSet<string> finished)
    {
        var active = Texts(point["active"]).ToList();
        var unactive = Texts(point["unactive"]).ToList();
        if (active.Count == 0) return true;
        return active.Select((t, i) => (t, off: i < unactive.Count ? unactive[i] : ""))
            .Any(w => (w.t.Length == 0 || finished.Contains(w.t)) && (w.off.Length == 0 || !finished.Contains(w.off)));
    }

    /// <summary>
    /// Each character a task's start-build cutscene walks has a point of its map open when the task can be built, and
    /// each one its end-build cutscene walks, one open once the task is finished: the cutscene finds it on the map.
    /// </summary>
    [Fact]
    public void Every_character_a_build_cutscene_walks_stands_on_its_map_when_the_cutscene_plays()
    {
        var points = Table("AllMapPointConfig");
        var faults = new List<string>();
        foreach (var (task, row) in Tasks)
        {
            var area = (string)row!["areaId"]!;
            if (!AreaMaps.TryGetValue(area, out var map)) continue;
            foreach (var (column, built) in new[] { ("sBuildCSID", false), ("eBuildCSID", true) })
            {
                var path = Path.Combine(Content, "Cutscenes", area, (string?)row[column] + ".json");
                if ((string?)row[column] is not { Length: > 0 } || !File.Exists(path)) continue;
                var finished = FinishedBefore(task);
                if (built) finished.Add(task);
                foreach (var group in JsonNode.Parse(File.ReadAllText(path))!["groups"]!.AsArray().Where(g => g!["character"]?.GetValue<bool>() == true))
                {
                    var actor = (string)group!["actor"]!;
                    if (!points.Any(p => (string?)p.Value!["obj"] == actor && PointMap(p.Key) == map && Open(p.Value, finished)))
                        faults.Add($"{row[column]} walks {actor}, whose points of the {map} are all closed when it plays");
                }
            }
        }
        Assert.True(faults.Count == 0, string.Join("; ", faults));
    }

    [Theory]
    [InlineData("C99", "CU_Path_1", "no character of the book")]
    [InlineData("C12", "CU_Path_1", "lives on no point of the House")]
    public void A_cutscene_that_walks_someone_the_house_lacks_is_found_out(string actor, string line, string fault)
    {
        var cutscene = JsonNode.Parse($$$"""
            {"groups": [{"name": "{{{actor}}}", "actor": "{{{actor}}}", "character": true, "tracks": []},
                        {"name": "Director", "tracks": [{"name": "Steps", "items": [{"kind": "dialogue", "time": 1, "fields": {"id": "{{{line}}}"}}]}]}]}
            """)!;
        Assert.Contains(Faults("CS_Made", cutscene, "House"), f => f.Contains(fault));
    }
}
