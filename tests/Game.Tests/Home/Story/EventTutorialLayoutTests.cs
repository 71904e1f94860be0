/*
 * Checks dialog positions stored in the shipped templates whose file names begin with "Tutorial_".
 * The test parses each file and passes it to Dialogs, which walks the node tree and yields the
 * fields of components that switch a dialog on. Faults are gathered before the assert, so one run
 * reports them all.
 */
using System.Text.Json.Nodes;

namespace Game.Tests.Home.Story;

/// <summary>The events' map tutorials ("Tutorial_…"): a tutorial's dialog stands whole on the 1920 × 1080 screen, clear of the continue button.</summary>
public class EventTutorialLayoutTests
{
    const float DialogWidth = 900, DialogHeight = 200;
    /// <summary>The tutorial window's continue button in the screen's bottom right corner.</summary>
    static readonly (float x, float y, float w, float h) Continue = (1660, 940, 220, 100);

    static string Content => Platform.Storage.StoragePaths.FindContentDirectory()!;

    /// <summary>
    /// Goes depth first, a node's own components before its children, and carries the file's name
    /// down unchanged. A missing "showDialog" reads as null, which is not true, so that component
    /// is passed over.
    /// </summary>
    static IEnumerable<(string name, JsonObject fields)> Dialogs(JsonNode? node, string name)
    {
        if (node is not JsonObject o) yield break;
        foreach (var component in o["components"]?.AsArray().OfType<JsonObject>() ?? [])
            if (component["fields"] is JsonObject fields && (bool?)fields["showDialog"] == true) yield return (name, fields);
        foreach (var child in o["children"]?.AsArray() ?? []) foreach (var dialog in Dialogs(child, name)) yield return dialog;
    }

    [Fact]
    public void Every_event_tutorials_dialog_stands_on_the_screen_clear_of_the_continue_button()
    {
        var faults = new List<string>();
        int seen = 0;
        foreach (var file in Directory.EnumerateFiles(Path.Combine(Content, "Templates", "Tutorials"), "Tutorial_*.json"))
            foreach (var (name, fields) in Dialogs(JsonNode.Parse(File.ReadAllText(file)), Path.GetFileNameWithoutExtension(file)))
            {
                seen++;
                var at = fields["DialogPos"]!.AsArray();
                float x = (float)at[0]!, y = (float)at[1]!;
                if (x < 0 || y < 0 || x + DialogWidth > 1920 || y + DialogHeight > 1080) faults.Add($"{name}: the dialog at ({x}, {y}) leaves the screen");
                // The rectangles overlap only when they cross on both axes. The comparisons are
                // strict, so touching edges pass: a dialog at y = 740 ends at 940, just where the
                // button starts.
                if (x < Continue.x + Continue.w && Continue.x < x + DialogWidth && y < Continue.y + Continue.h && Continue.y < y + DialogHeight)
                    faults.Add($"{name}: the continue button covers the dialog at ({x}, {y})");
            }
        Assert.True(faults.Count == 0, string.Join("\n", faults));
        // Without this floor a folder with no matching dialogs would pass, as no faults would be
        // found.
        Assert.True(seen >= 2, $"only {seen} event tutorials with a dialog");
    }
}
