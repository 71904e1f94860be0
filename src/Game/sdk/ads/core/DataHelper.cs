/*
 * Holds the ad module's settings and daily counters in one in-memory map that is written out
 * whole. Reads go through getMap, which loads the file on first use; changes go through SetString,
 * which marks the state dirty and calls save. What the one-second rule holds back is written by a
 * later save, by the repeating tick, or by Flush, which Handler calls. The map has no lock and the
 * tick runs on the main thread through GHandler, so other calls belong on that thread too.
 */
using System.Text.Json.Nodes;
using LAdModule.Basic;
using Platform;
using Platform.Storage;
using QDRuna;
using QDRuna.Utils;

namespace LAdModule.Core;

/// <summary>
/// The ad module's own key-value store "__sdk_ads.conf" in the app-private data folder: every value a text,
/// kept in memory, written at most once a second (through a temporary file and a rename), again every 30 s,
/// and on pause and quit. The first load on a later day drops every key that holds the previous load's date.
/// </summary>
public static class DataHelper
{
    public const string FileName = "__sdk_ads.conf";
    public const string LastDayKey = "ads__last_day";
    public const long SaveIntervalMilliseconds = 30_000;

    /// <summary>
    /// When false, the getters and setters go to the platform's Preferences instead, and each set
    /// saves at once.
    /// </summary>
    public static bool USE_CUSTOM_SAVER = true;

    sealed class State
    {
        public Dictionary<string, string>? configMap;
        public string? mConfigPath;
        public double LastSaveTime;
        public bool dirty;
        public bool repeating;
    }

    static readonly RuntimeScoped<State> state = new(() => new State());

    static Preferences Prefs => Runtime.Current.Preferences;

    public static string SAVER_PATH
    {
        get
        {
            var s = state.Value;
            if (s.mConfigPath != null) return s.mConfigPath;
            var directory = Runtime.Current.Paths.PersistentDataPath;
            Directory.CreateDirectory(directory);
            s.mConfigPath = Path.Combine(directory, FileName);
            // An empty file is made on first use so that load can read it; its empty text decodes
            // to nothing and leaves the map empty.
            if (!File.Exists(s.mConfigPath)) File.WriteAllText(s.mConfigPath, "");
            return s.mConfigPath;
        }
    }

    public static void load()
    {
        var s = state.Value;
        // Set before the file is read, so a failed read still leaves a usable empty map. A
        // repeated load starts again from the file, without changes that were not yet written.
        s.configMap = new Dictionary<string, string>(StringComparer.Ordinal);
        try
        {
            var lastDay = Prefs.GetString(LastDayKey, "");
            var today = AdHelper.GetDayKey();
            bool dayChanged = lastDay != "" && lastDay != today;
            if (JsonExtension.ParseObject(File.ReadAllText(SAVER_PATH)) is { } json)
                foreach (var (key, value) in json)
                {
                    // Looks for the day anywhere in the key, because unit counters begin with it
                    // and position counters end with it. Settings such as "batchSize_1" hold no
                    // day and stay.
                    if (dayChanged && key.Contains(lastDay, StringComparison.Ordinal))
                    {
                        Log.Info("skip: " + key);
                        continue;
                    }
                    s.configMap[key] = value is JsonValue v && v.TryGetValue(out string? text) ? text : value?.ToJsonString() ?? "";
                }
            // Stored after the read: if reading fails, the old day remains and the next load still
            // sees the day change.
            Prefs.SetString(LastDayKey, today);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Info("e: " + e.Message);
            return;
        }
        StartRepeatingSave();
    }

    public static Dictionary<string, string> getMap()
    {
        var s = state.Value;
        if (s.configMap == null) load();
        return s.configMap ??= new Dictionary<string, string>(StringComparer.Ordinal);
    }

    /// <summary>Writes the store, unless it was written less than a second ago (the next save writes it then).</summary>
    public static void save()
    {
        var s = state.Value;
        double now = Time.RealtimeSinceStartupAsDouble;
        // After a write at 10.0 s, a change at 10.4 s stays in memory and one at 11.2 s writes
        // both. LastSaveTime starts at 0, so nothing is written here in the first second of the
        // run.
        if (now - s.LastSaveTime < 1) return;
        s.LastSaveTime = now;
        Write(s);
    }

    /// <summary>Writes pending changes now, whatever the one-second rule says: on pause and quit.</summary>
    public static void Flush()
    {
        var s = state.Value;
        if (s.dirty) Write(s);
    }

    static void Write(State s)
    {
        if (s.configMap == null) return;
        var json = new JsonObject();
        foreach (var (key, value) in s.configMap) json[key] = value;
        // A failed write leaves dirty set, so Flush tries again.
        if (FileUtil.SafeWriteAllText(SAVER_PATH, json.ToJsonString())) s.dirty = false;
    }

    static void StartRepeatingSave()
    {
        var s = state.Value;
        // A second load must not start a second chain of ticks.
        if (s.repeating) return;
        s.repeating = true;
        void Tick()
        {
            save();
            // The timer fires once, so each tick has to start the next.
            GHandler.WaitForMillSeconds(SaveIntervalMilliseconds, Tick);
        }
        GHandler.WaitForMillSeconds(SaveIntervalMilliseconds, Tick);
    }

    public static int GetInt(string key, int def)
    {
        if (!USE_CUSTOM_SAVER) return Prefs.GetInt(key, def);
        // The default is for a missing key; a stored text that is not an int gives 0, so "abc"
        // with default 3 reads as 0.
        return getMap().TryGetValue(key, out var text) ? (int.TryParse(text, out var v) ? v : 0) : def;
    }

    public static string GetString(string key, string def)
    {
        if (!USE_CUSTOM_SAVER) return Prefs.GetString(key, def);
        return getMap().TryGetValue(key, out var text) ? text : def;
    }

    public static void SetInt(string key, int value)
    {
        if (USE_CUSTOM_SAVER) SetString(key, value.ToString(System.Globalization.CultureInfo.InvariantCulture));
        else
        {
            Prefs.SetInt(key, value);
            Prefs.Save();
        }
    }

    public static void SetString(string key, string value)
    {
        if (!USE_CUSTOM_SAVER)
        {
            Prefs.SetString(key, value);
            Prefs.Save();
            return;
        }
        getMap()[key] = value;
        // Must come before save, since a successful write clears the flag.
        state.Value.dirty = true;
        save();
    }
}
