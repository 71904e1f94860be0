using System.Text.Json.Nodes;
using Platform;
using Platform.Phone.Sdk;

namespace Game.Tests.Window;

/// <summary>
/// The event schedule a window road's program serves, set in the data folder's "sdk/settings.json" before the
/// program boots: every event at once from the first start (the roads of one event, the events of a seasoned
/// player), or the shipped schedule on one of its days.
/// </summary>
internal static class EventSchedule
{
    public static string EverythingAtOncePath => Path.Combine(AppContext.BaseDirectory, "Window", "Fixtures", "EverythingAtOnce.gameParams.json");

    /// <summary>Every event of the game running at once, from the schedule's start to its own end.</summary>
    public static JsonObject EverythingAtOnce() => JsonNode.Parse(File.ReadAllText(EverythingAtOncePath))!.AsObject();

    /// <summary>A step before the boot: the parameter service serves every event at once.</summary>
    public static void AllAtOnce(Runtime runtime) => Write(runtime, "gameParams", EverythingAtOnce());

    /// <summary>A step before the boot: the shipped schedule stands at its day <paramref name="day"/>.</summary>
    public static Action<Runtime> OnDay(int day) => runtime
        => Write(runtime, SdkContext.ScheduleStartSetting, new DateTimeOffset(runtime.Time.Clock.UtcNow).ToUnixTimeSeconds() - day * 86400L);

    static void Write(Runtime runtime, string key, JsonNode value)
    {
        var file = Path.Combine(runtime.Paths.PersistentDataPath, "sdk", "settings.json");
        var settings = File.Exists(file) ? JsonNode.Parse(File.ReadAllText(file))!.AsObject() : [];
        settings[key] = value;
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllText(file, settings.ToJsonString());
    }
}
