/*
 * Keeps one toolkit's parsed packages in a list and resolves names, ids and urls against it. Text
 * comes in through AddFromJson, either directly or after AddBuiltin has read it from the packaged
 * content, and UIPackage.Parse turns it into a package. Object creation first finds the
 * component's item, then hands it to ObjectFactory.
 */
using Platform.Storage;

namespace Platform.UI;

/// <summary>The packages registered with one toolkit, by name and id.</summary>
internal sealed class PackageRegistry(UIToolkit toolkit)
{
    public const string ContentFolder = "UI/";
    readonly List<UIPackage> packages = [];

    public IReadOnlyList<UIPackage> All => packages;

    public UIPackage? AddBuiltin(string assetPath)
    {
        // Reduces the path to its last segment without the extension: "FGUI/Common.json/" becomes
        // "Common", then "UI/Common.json". A path with no slash is kept whole, since LastIndexOf
        // gives -1 and the slice starts at 0.
        var name = assetPath.TrimEnd('/');
        name = name[(name.LastIndexOf('/') + 1)..];
        if (name.EndsWith(".json", StringComparison.OrdinalIgnoreCase)) name = name[..^5];
        var relative = ContentFolder + name + ".json";
        if (!StoragePaths.IsSafeRelative(relative))
        {
            Log.Warning($"[UI] Refused package path '{assetPath}'.");
            return null;
        }
        var json = toolkit.Runtime.Paths.ReadPackagedText(relative);
        if (json == null)
        {
            Log.Warning($"[UI] Package '{assetPath}' not found (looked for {relative}).");
            return null;
        }
        return AddFromJson(json, relative);
    }

    /// <summary>Registers a package; one already registered under the same name is replaced.</summary>
    public UIPackage? AddFromJson(string json, string source)
    {
        var package = UIPackage.Parse(toolkit, json, source);
        if (package == null) return null;
        // Runs only after a successful parse, so a bad description leaves the registered package
        // in place. Only names are compared; if two packages share an id, GetById finds the one
        // added earlier.
        packages.RemoveAll(p => p.Name == package.Name);
        packages.Add(package);
        return package;
    }

    public void Remove(string nameOrId)
    {
        if (packages.RemoveAll(p => p.Name == nameOrId || p.Id == nameOrId) == 0)
            Log.Warning($"[UI] No package '{nameOrId}' to remove.");
    }

    public void RemoveAll() => packages.Clear();

    public UIPackage? GetByName(string name) => packages.Find(p => p.Name == name);
    public UIPackage? GetById(string id) => packages.Find(p => p.Id == id);

    public GObject? CreateObject(string packageName, string resourceName)
    {
        var package = GetByName(packageName);
        if (package == null)
        {
            Log.Warning($"[UI] No package '{packageName}' (asked for {resourceName}).");
            return null;
        }
        return package.CreateObject(resourceName);
    }

    public GObject? CreateObjectFromUrl(string url)
    {
        var item = GetItemByUrl(url);
        if (item is not { Type: PackageItemType.Component })
        {
            Log.Warning($"[UI] No component at '{url}'.");
            return null;
        }
        return ObjectFactory.CreateComponent(item);
    }

    /// <summary>Resolves "ui://package/name" and "ui://&lt;package id&gt;&lt;item id&gt;".</summary>
    public PackageItem? GetItemByUrl(string url)
    {
        if (!url.StartsWith("ui://", StringComparison.Ordinal)) return null;
        var rest = url[5..];
        int slash = rest.IndexOf('/');
        // The first slash splits the url, and this form never falls through to the id search
        // below.
        if (slash >= 0) return GetByName(rest[..slash])?.GetItem(rest[(slash + 1)..]);
        foreach (var package in packages)
            if (rest.StartsWith(package.Id, StringComparison.Ordinal) && package.GetItemById(rest[package.Id.Length..]) is { } item)
                return item;
        return null;
    }
}
