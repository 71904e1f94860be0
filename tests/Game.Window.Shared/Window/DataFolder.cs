using Platform;

namespace Game.Tests.Window;

/// <summary>A second run of the shipped program on the data a first run left.</summary>
internal static class DataFolder
{
    /// <summary>
    /// Gives the new runtime the data folder a run before left: its files, and the preferences its runtime has
    /// already read from its own empty folder. A window test's runtime always starts on a fresh folder.
    /// </summary>
    public static void CarryOver(string? previous, Runtime runtime)
    {
        if (previous == null) return;
        var target = runtime.Paths.PersistentDataPath;
        foreach (var file in Directory.EnumerateFiles(previous, "*", SearchOption.AllDirectories))
        {
            var copy = Path.Combine(target, Path.GetRelativePath(previous, file));
            Directory.CreateDirectory(Path.GetDirectoryName(copy)!);
            File.Copy(file, copy, overwrite: true);
        }
        var saved = System.Text.Json.Nodes.JsonNode.Parse(File.ReadAllText(Path.Combine(previous, "preferences.json")))!.AsObject();
        foreach (var (key, entry) in saved)
        {
            string value = (string)entry!["v"]!;
            switch ((string)entry["t"]!)
            {
                case "Int": runtime.Preferences.SetInt(key, int.Parse(value, System.Globalization.CultureInfo.InvariantCulture)); break;
                case "Float": runtime.Preferences.SetFloat(key, float.Parse(value, System.Globalization.CultureInfo.InvariantCulture)); break;
                default: runtime.Preferences.SetString(key, value); break;
            }
        }
    }
}
