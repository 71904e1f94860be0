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

    static string Page(List<GalleryRecord> records)
    {
        var html = new StringBuilder();
        html.Append("<!doctype html><html><head><meta charset=\"utf-8\"><title>Screen gallery</title><style>")
            .Append("body{font-family:sans-serif;background:#222;color:#eee;margin:16px}table{border-collapse:collapse}")
            .Append("td,th{border:1px solid #555;padding:6px;vertical-align:top}img{width:384px;display:block}")
            .Append(".fault{color:#f88}.known{color:#fc6}.note{color:#9cf}small{color:#aaa}")
            .Append("</style></head><body>");
        int faults = records.Sum(r => r.FaultsByKey.Values.Sum(f => f.Count));
        html.Append($"<h1>Screen gallery</h1><p>{records.Count} screens, {faults} findings.</p>");
        html.Append("<table><tr><th>Screen</th><th>English</th><th>Portuguese</th><th>Other sizes</th></tr>");
        foreach (var record in records.OrderBy(r => r.Area, StringComparer.Ordinal).ThenBy(r => r.Name, StringComparer.Ordinal))
        {
            html.Append("<tr><td><b>").Append(E(record.Name)).Append("</b><br><small>").Append(E(record.Area)).Append(" · ")
                .Append(E(record.Kind)).Append("</small><br>").Append(E(record.Road));
            foreach (var (key, found) in record.FaultsByKey)
                foreach (var fault in found)
                {
                    string css = FaultsMendedElsewhere.Covers(record.Name, fault, out var issue) ? "known"
                        : GalleryExceptions.Excuses(record.Name, fault, out _) ? "note" : "fault";
                    html.Append($"<div class=\"{css}\">[{E(key)}] {E(fault)}{(issue.Length > 0 ? $" ({E(issue)})" : "")}</div>");
                }
            foreach (var note in record.Notes.Distinct()) html.Append($"<div class=\"note\">{E(note)}</div>");
            html.Append("</td>");
            foreach (var language in new[] { "en", "pt" }) html.Append("<td>").Append(Picture(record, language)).Append("</td>");
            html.Append("<td>");
            foreach (var key in record.Pictures.Keys.Where(k => k.Contains(' ')).Order(StringComparer.Ordinal))
                html.Append("<small>").Append(E(key)).Append("</small>").Append(Picture(record, key));
            html.Append("</td></tr>");
        }
        return html.Append("</table></body></html>").ToString();
    }

    static string Picture(GalleryRecord record, string key)
        => record.Pictures.TryGetValue(key, out var file) ? $"<a href=\"{E(file)}\"><img src=\"{E(file)}\" loading=\"lazy\"></a>" : "";

    static string E(string text) => WebUtility.HtmlEncode(text);
}
