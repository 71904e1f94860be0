using System.Text;
using Platform;
using Platform.Net;
using QDRuna.Utils;
using QDXxtea;

namespace QDRuna.App;

/// <summary>
/// Loads named resources shipped with the program (texts, JSON values, byte strings, optionally enciphered with the
/// configuration key) through file addresses, one request at a time in queue order, and keeps them by name.
/// <see cref="ItemLoadComplete"/> reports each finished item and <see cref="AllLoadComplete"/> the frame the queue
/// empties. A file that does not decipher or does not read as JSON stays not loaded, with one log line.
/// </summary>
public sealed class ResourceManagerSingleton : MSingleton<ResourceManagerSingleton>
{
    public const int MAX_CONNECTIONS = 1;

    public enum ResourceType { Text = 0, Json = 1, Bin = 2, Texture = 3, Prefab = 4 }

    public sealed record ResourceItem(string name, ResourceType type, string url, bool isEncrypted);

    readonly Dictionary<string, string> _texts = new(StringComparer.Ordinal);
    readonly Dictionary<string, QDJSONObject> _jsons = new(StringComparer.Ordinal);
    readonly Dictionary<string, byte[]> _bins = new(StringComparer.Ordinal);
    readonly Queue<ResourceItem> _waitingItems = new();
    readonly List<(ResourceItem Item, WebRequest Loader)> _loading = [];
    string _streamingAssetsURL = "";

    public event Action<ResourceItem>? ItemLoadComplete;
    public event Action? AllLoadComplete;

    /// <summary>The items whose requests are in flight.</summary>
    public IReadOnlyList<ResourceItem> LoadingItems => _loading.Select(l => l.Item).ToList();

    protected override void Awake() => _streamingAssetsURL = Runtime.Paths.StreamingAssetsUrl;

    public void LoadResources(IEnumerable<ResourceItem> items)
    {
        foreach (var item in items) _waitingItems.Enqueue(item);
    }

    /// <summary>Queues enciphered JSON tables "config{group}/{name}.conf" (the folder is "config" for group 0).</summary>
    public void LoadConfigs(IEnumerable<string> names)
    {
        int group = GameConfig.Instance?.groupID ?? 0;
        var folder = group < 1 ? "config" : "config" + group.ToString(System.Globalization.CultureInfo.InvariantCulture);
        LoadResources(names.Select(name => new ResourceItem(name, ResourceType.Json, _streamingAssetsURL + folder + "/" + name + ".conf", true)));
    }

    public bool IsResourceLoaded(string name, ResourceType type) => type switch
    {
        ResourceType.Text => _texts.ContainsKey(name),
        ResourceType.Json => _jsons.ContainsKey(name),
        ResourceType.Bin => _bins.ContainsKey(name),
        _ => false,
    };

    public bool IsConfigLoaded(string name) => IsResourceLoaded(name, ResourceType.Json);

    public string? GetText(string name, bool remove) => Take(_texts, name, remove);

    public QDJSONObject? GetJson(string name, bool remove) => Take(_jsons, name, remove);

    public QDJSONObject? GetConfig(string name, bool remove) => GetJson(name, remove);

    public byte[]? GetBytes(string name, bool remove) => Take(_bins, name, remove);

    /// <summary>Pictures are not loaded through this manager: always none.</summary>
    public Platform.Rendering.Texture2D? GetTexture(string name, bool remove) => null;

    /// <summary>Templates are not loaded through this manager: always none.</summary>
    public GameObject? GetPrefab(string name, bool remove) => null;

    static T? Take<T>(Dictionary<string, T> table, string name, bool remove) where T : class
    {
        if (!table.TryGetValue(name, out var value)) return null;
        if (remove) table.Remove(name);
        return value;
    }

    protected override void Update()
    {
        FillFlight();
        if (_loading.Count == 0) return;
        for (int i = _loading.Count - 1; i >= 0; i--)
        {
            var (item, loader) = _loading[i];
            if (!loader.IsDone) continue;
            if (loader.IsHttpError || loader.IsNetworkError) QDDebug.LogError("[ResourceManagerSingleton]" + item.name + ": " + loader.Error);
            else Store(item, loader.Bytes);
            _loading.RemoveAt(i);
            ItemLoadComplete?.Invoke(item);
        }
        if (_loading.Count > 0) return;
        if (_waitingItems.Count > 0) FillFlight();
        else AllLoadComplete?.Invoke();
    }

    void FillFlight()
    {
        while (_loading.Count < MAX_CONNECTIONS && _waitingItems.TryDequeue(out var item))
        {
            var loader = WebRequest.Get(item.url);
            loader.Send();
            _loading.Add((item, loader));
        }
    }

    void Store(ResourceItem item, byte[] body)
    {
        switch (item.type)
        {
            case ResourceType.Bin:
                if ((item.isEncrypted ? QDXXTea.Decrypt(body, GameConfig.CONF_CRY_KEY) : body) is { } bytes) _bins[item.name] = bytes;
                else QDDebug.LogError("[ResourceManagerSingleton]" + item.name + " does not decipher; it stays not loaded.");
                break;
            case ResourceType.Json:
                if (BodyText(item, body) is not { } json) return;
                if (QDJSON.Deserialize(json, true) is { } value) _jsons[item.name] = value;
                else QDDebug.LogError("[ResourceManagerSingleton]" + item.name + " is not JSON; it stays not loaded.");
                break;
            case ResourceType.Text:
                if (BodyText(item, body) is { } text) _texts[item.name] = text;
                break;
        }
    }

    static string? BodyText(ResourceItem item, byte[] body)
    {
        if (!item.isEncrypted) return Encoding.UTF8.GetString(body);
        var text = QDXXTea.DecryptToString(body, GameConfig.CONF_CRY_KEY);
        if (text == null) QDDebug.LogError("[ResourceManagerSingleton]" + item.name + " does not decipher; it stays not loaded.");
        return text;
    }
}
