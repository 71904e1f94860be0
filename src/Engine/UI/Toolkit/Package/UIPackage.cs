using System.Text.Json;

namespace Platform.UI;

/// <summary>
/// A package of UI resources described by one JSON file: components (layouts), pictures, fonts and sounds
/// (see src/Engine/UI/README.md). Built-in packages live at "UI/&lt;name&gt;.json" in the packaged content.
/// The static members act on the current runtime's toolkit; a missing package or item gives null and a log line.
/// </summary>
public sealed class UIPackage
{
    readonly Dictionary<string, PackageItem> byName = [];
    readonly Dictionary<string, PackageItem> byId = [];

    public string Name { get; }
    public string Id { get; }
    /// <summary>Where the description came from (a content path or the name given with its text).</summary>
    public string Source { get; }
    internal UIToolkit Toolkit { get; }
    public IReadOnlyCollection<PackageItem> Items => byName.Values;

    UIPackage(UIToolkit toolkit, string name, string id, string source)
    {
        Toolkit = toolkit;
        Name = name;
        Id = id;
        Source = source;
    }

    static PackageRegistry Registry => UIToolkit.Current.Packages;

    /// <summary>Registers a built-in package. Only the last segment of the path names it ("FGUI/Common" is "UI/Common.json").</summary>
    public static UIPackage? AddPackage(string assetPath) => Registry.AddBuiltin(assetPath);

    /// <summary>Registers a package from its description text (for packages travelling in bundles).</summary>
    public static UIPackage? AddPackageFromJson(string json, string source) => Registry.AddFromJson(json, source);

    public static void RemovePackage(string nameOrId) => Registry.Remove(nameOrId);
    public static void RemoveAllPackages() => Registry.RemoveAll();
    public static UIPackage? GetByName(string name) => Registry.GetByName(name);
    public static UIPackage? GetById(string id) => Registry.GetById(id);
    public static IReadOnlyList<UIPackage> GetPackages() => Registry.All;

    public static GObject? CreateObject(string packageName, string resourceName) => Registry.CreateObject(packageName, resourceName);

    /// <summary>Makes a component from "ui://package/name" or "ui://&lt;package id&gt;&lt;item id&gt;".</summary>
    public static GObject? CreateObjectFromURL(string url) => Registry.CreateObjectFromUrl(url);

    public static PackageItem? GetItemByURL(string url) => Registry.GetItemByUrl(url);

    public static string? GetItemURL(string packageName, string resourceName) => GetByName(packageName)?.GetItem(resourceName)?.Url;

    /// <summary>The "ui://package/name" form of any item url, or null when it names nothing.</summary>
    public static string? NormalizeURL(string url) => GetItemByURL(url)?.Url;

    public PackageItem? GetItem(string name) => byName.GetValueOrDefault(name);
    public PackageItem? GetItemById(string id) => byId.GetValueOrDefault(id);

    public GObject? CreateObject(string resourceName)
    {
        var item = GetItem(resourceName);
        if (item is not { Type: PackageItemType.Component })
        {
            Log.Warning($"[UI] Package {Name} has no component '{resourceName}'.");
            return null;
        }
        return ObjectFactory.CreateComponent(item);
    }

    /// <summary>Looks up every picture now instead of on first use.</summary>
    public void LoadAllAssets()
    {
        foreach (var item in byName.Values) _ = item.Sprite;
    }

    /// <summary>Drops the pictures looked up so far; they are looked up again when next drawn.</summary>
    public void UnloadAssets()
    {
        foreach (var item in byName.Values) item.Unload();
    }

    public void ReloadAssets() => LoadAllAssets();

    /// <summary>Reads a description; null (with a log line) when it is not a package.</summary>
    internal static UIPackage? Parse(UIToolkit toolkit, string json, string source)
    {
        JsonDocument document;
        try { document = JsonDocument.Parse(json, new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true }); }
        catch (JsonException e)
        {
            Log.Error($"[UI] Package {source} is not valid JSON: {e.Message}");
            return null;
        }
        var root = document.RootElement;
        var name = root.Str("name");
        if (string.IsNullOrEmpty(name))
        {
            Log.Error($"[UI] Package {source} has no name.");
            return null;
        }
        var package = new UIPackage(toolkit, name, root.Str("id") ?? name, source);
        package.AddItems(root, "components", PackageItemType.Component);
        package.AddItems(root, "pictures", PackageItemType.Image);
        package.AddItems(root, "fonts", PackageItemType.Font);
        package.AddItems(root, "sounds", PackageItemType.Sound);
        return package;
    }

    void AddItems(JsonElement root, string section, PackageItemType type)
    {
        foreach (var member in root.Members(section))
        {
            if (byName.ContainsKey(member.Name))
            {
                Log.Warning($"[UI] Package {Name} names '{member.Name}' twice; the first is kept.");
                continue;
            }
            var definition = member.Value.Clone();
            var id = definition.ValueKind == JsonValueKind.Object ? definition.Str("id") ?? member.Name : member.Name;
            var item = new PackageItem(this, type, member.Name, id, definition);
            byName[member.Name] = item;
            byId.TryAdd(id, item);
        }
    }
}
