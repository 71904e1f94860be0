using System.Text;
using Platform;
using QDRuna.Level;
using QDRuna.Utils;

namespace QDRuna.App;

/// <summary>
/// The level resources read and parsed on a thread beside the launch while the cover animation plays, in the order
/// the resources are listed, so that the table loader's level step takes them made (waiting for the work when it is
/// not done yet) instead of reading and parsing every level file within its one frame. The thread reads the level
/// files themselves, not through the resource cache, which belongs to the main thread.
/// </summary>
public sealed class LevelResourcesAhead
{
    static readonly RuntimeScoped<LevelResourcesAhead> current = new(() => new LevelResourcesAhead());

    bool started;
    Task<List<LevelConfig?>>? reading;

    /// <summary>Starts the reading, once per runtime, when the levels come from the level resources.</summary>
    public static void Start()
    {
        var ahead = current.Value;
        if (ahead.started || GameBaseInit.Instance is not { beLoadLevelDataFormResource: true }) return;
        ahead.started = true;
        var resources = Runtime.Current.Resources;
        var files = resources.ListAll(GameConfig.LEVEL_RESOURCE_FOLDER).Select(resources.Locate).OfType<string>().ToList();
        ahead.reading = Task.Run(() => files.Select(Read).ToList());
    }

    /// <summary>
    /// The levels read ahead, once, waiting for the reading; none when no reading was started or it failed (the level
    /// step then reads the resources itself).
    /// </summary>
    public static List<LevelConfig?>? Take()
    {
        var ahead = current.Value;
        var reading = ahead.reading;
        ahead.reading = null;
        if (reading == null) return null;
        try
        {
            return reading.Result;
        }
        catch (AggregateException e)
        {
            Log.Warning($"[GameConfig] The levels read ahead failed ({e.InnerException?.Message}); they are read again.");
            return null;
        }
    }

    static LevelConfig? Read(string file) => LevelConfig.TryRead(QDJSON.Deserialize(Encoding.UTF8.GetString(File.ReadAllBytes(file))));
}
