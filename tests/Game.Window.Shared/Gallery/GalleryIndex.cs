using System.Net;
using System.Text;
using System.Text.Json;

namespace Game.Tests.Gallery;

/// <summary>
/// The gallery's index page: one row per screen with its name, area, road, the pictures of both languages (and of the
/// other window sizes where it has them), its faults and notes. Each run of an area keeps its records in
/// "{area}.json" beside the pictures, and the page is written again from every area's records, so that the runs of
/// several test processes end in one page.
/// </summary>
internal static class GalleryIndex
{
    static readonly JsonSerializerOptions options = new() { WriteIndented = true };

    public static void Write(string folder, string area, IReadOnlyList<GalleryRecord> records)
    {
        Directory.CreateDirectory(folder);
        var json = Path.Combine(folder, area + ".json");
        // The gallery's test processes write into one folder at once: each through a temporary file of its own.
        string temporary = $".{Environment.ProcessId}.tmp";
        File.WriteAllText(json + temporary, JsonSerializer.Serialize(records, options));
        File.Move(json + temporary, json, overwrite: true);
        var all = Merged(Directory.GetFiles(folder, "*.json").Order(StringComparer.Ordinal)
            .SelectMany(file => JsonSerializer.Deserialize<List<GalleryRecord>>(File.ReadAllText(file)) ?? []));
        var page = Path.Combine(folder, "index.html");
        File.WriteAllText(page + temporary, Page(all));
        File.Move(page + temporary, page, overwrite: true);
    }

    /// <summary>One record per screen: the runs in other window sizes add their pictures to the screen's own.</summary>
    static List<GalleryRecord> Merged(IEnumerable<GalleryRecord> records)
        => records.GroupBy(r => r.Name).Select(group =>
        {
            var first = group.OrderBy(r => r.Area.StartsWith("Size", StringComparison.Ordinal)).First();
            var merged = new GalleryRecord(first.Name, first.Road, first.Kind, first.Area);
            foreach (var record in group)
            {
                foreach (var (key, file) in record.Pictures) merged.Pictures[key] = file;
                foreach (var (key, faults) in record.FaultsByKey) merged.Faults(key).AddRange(faults);
                merged.Notes.AddRange(record.Notes);
            }
            return merged;
        }).ToList();

    /// <summary>
    /// The page: the screens with a finding first (a fault the intended table does not excuse, whether or not a line
    /// says which issue mends it), then the finished ones; each row holds its findings beside the pictures of both languages.
    /// </summary>
    static string Page(List<GalleryRecord> records)
    {
        var html = new StringBuilder();
        html.Append("<!doctype html><html><head><meta charset=\"utf-8\"><title>Screen gallery</title><style>")
            .Append("body{font-family:sans-serif;background:#222;color:#eee;margin:16px}table{border-collapse:collapse}")
            .Append("td,th{border:1px solid #555;padding:6px;vertical-align:top}img{width:384px;display:block}")
            .Append(".fault{color:#f88}.note{color:#9cf}small{color:#aaa}h2{margin-top:24px}")
            .Append("</style></head><body>");
        var graded = records.Select(r => (Record: r, Findings: Findings(r))).ToList();
        int findings = graded.Sum(g => g.Findings.Count);
        var flawed = graded.Where(g => g.Findings.Count > 0).OrderBy(g => g.Record.Area, StringComparer.Ordinal).ThenBy(g => g.Record.Name, StringComparer.Ordinal).ToList();
        var finished = graded.Where(g => g.Findings.Count == 0).OrderBy(g => g.Record.Area, StringComparer.Ordinal).ThenBy(g => g.Record.Name, StringComparer.Ordinal).ToList();
        html.Append($"<h1>Screen gallery</h1><p>{records.Count} screens, {flawed.Count} with findings, {findings} findings.</p>");
        html.Append($"<h2>With findings ({flawed.Count})</h2>");
        Table(html, flawed);
        html.Append($"<h2>Finished ({finished.Count})</h2>");
        Table(html, finished);
        return html.Append("</body></html>").ToString();
    }

    /// <summary>A screen's findings by language (and size); intended faults are notes.</summary>
    static List<(string Key, string Fault)> Findings(GalleryRecord record)
        => record.FaultsByKey.SelectMany(k => k.Value.Select(f => (Key: k.Key, Fault: f)))
            .Where(f => !GalleryExceptions.Excuses(record.Name, f.Key, f.Fault, out _)).ToList();

    static void Table(StringBuilder html, List<(GalleryRecord Record, List<(string Key, string Fault)> Findings)> rows)
    {
        html.Append("<table><tr><th>Screen</th><th>English</th><th>Portuguese</th><th>Findings</th><th>Other sizes</th></tr>");
        foreach (var (record, findings) in rows)
        {
            html.Append("<tr><td><b>").Append(E(record.Name)).Append("</b><br><small>").Append(E(record.Area)).Append(" · ")
                .Append(E(record.Kind)).Append("</small><br>").Append(E(record.Road)).Append("</td>");
            foreach (var language in new[] { "en", "pt" }) html.Append("<td>").Append(Picture(record, language)).Append("</td>");
            html.Append("<td>");
            foreach (var (key, fault) in findings) html.Append($"<div class=\"fault\">[{E(key)}] {E(fault)}</div>");
            foreach (var (key, faults) in record.FaultsByKey)
                foreach (var fault in faults)
                    if (GalleryExceptions.Excuses(record.Name, key, fault, out var reason))
                        html.Append($"<div class=\"note\">[{E(key)}] {E(fault)} (intended: {E(reason)})</div>");
            foreach (var note in record.Notes.Distinct()) html.Append($"<div class=\"note\">{E(note)}</div>");
            html.Append("</td><td>");
            foreach (var key in record.Pictures.Keys.Where(k => k.Contains(' ')).Order(StringComparer.Ordinal))
                html.Append("<small>").Append(E(key)).Append("</small>").Append(Picture(record, key));
            html.Append("</td></tr>");
        }
        html.Append("</table>");
    }

    static string Picture(GalleryRecord record, string key)
        => record.Pictures.TryGetValue(key, out var file) ? $"<a href=\"{E(file)}\"><img src=\"{E(file)}\" loading=\"lazy\"></a>" : "";

    static string E(string text) => WebUtility.HtmlEncode(text);
}
