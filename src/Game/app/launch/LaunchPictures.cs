using System.Text.Json;
using Platform;
using Platform.Art;
using Platform.Scenes;
using QDRuna.Data;
using QDRuna.Home;
using QDRuna.UI;
using QDRuna.Utils;

namespace QDRuna.App;

/// <summary>
/// The pictures the start draws, made ahead by the art library on threads beside the launch while it waits: while the
/// cover animation's loading plays, those of the sprite cache's atlases, of the map scene's own templates (its HUD
/// among them), of the launch screens' package (the title screen) and of the first home map with its areas as a new
/// player finds them; once the player is loaded, those of the player's home map and of its areas as the player finds
/// them: a locked area's lock, an open area's decor with all its looks.
/// The launch's steps and waits stay as they are; the pictures they ask for are then ready, or being made.
/// </summary>
public static class LaunchPictures
{
    /// <summary>The pictures the start needs before it knows the player.</summary>
    public static void DrawStartAhead()
    {
        var names = new List<string>();
        foreach (var (_, text) in Runtime.Current.Resources.LoadAllText(ImageUtil.ATLAS_FOLDER))
            foreach (var (_, drawing) in QDJSON.Deserialize(text, true)?.Get("sprites")?.dict ?? QDJSONObject.NewDict())
                if (drawing?.s is { Length: > 0 } drawnAs) names.Add(drawnAs);
        names.AddRange(NamedIn(KelEnvController.MapTemplatePath(MapType.House)));
        foreach (var template in LevelMapScene.Templates) names.AddRange(NamedIn(template));
        names.AddRange(NamedInPackage(PackageName.Load));
        foreach (var area in FirstMapAreas()) names.AddRange(AreaPictures(area, open: area.activeTask.Length == 0));
        ArtLibrary.Current.DrawAhead(names);
    }

    /// <summary>
    /// The areas of the first home map from the built-in area table, read here because the table loader reaches it
    /// only after the cover animation: a new player finds the one no task opens open, the others locked.
    /// </summary>
    static IEnumerable<AreaItem> FirstMapAreas()
    {
        var table = ConfigPackFile.ParseTable(Runtime.Current.Resources.LoadText(GameConfig.RESOURCE_FOLDER + AreaConfig.TABLE_NAME), AreaConfig.TABLE_NAME);
        var rows = ConfigRows.Of(table, TableMessages.Standard("[LaunchPictures] " + AreaConfig.TABLE_NAME));
        if (rows == null) yield break;
        foreach (var (id, row) in rows)
            if (row != null && new AreaItem(id, row) is { MapType: nameof(MapType.House) } area) yield return area;
    }

    /// <summary>The pictures of the player's home map: its own template and each of its areas, locked or open.</summary>
    public static void DrawMapAhead(UserModel user)
    {
        var map = user.CurrentMap;
        var names = new List<string>(NamedIn(KelEnvController.MapTemplatePath(map)));
        if (AreaConfig.Current.mapDic.TryGetValue(map.ToString(), out var areas))
            foreach (var area in areas) names.AddRange(AreaPictures(area, area.IsActive(user)));
        ArtLibrary.Current.DrawAhead(names);
    }

    /// <summary>A locked area's lock, an open area's decor with all its looks.</summary>
    static List<string> AreaPictures(AreaItem area, bool open)
    {
        if (!open) return NamedIn(area.LockResourcePath());
        var names = new List<string>();
        foreach (var look in TemplatesBeside(area.UnlockResourcePath())) names.AddRange(NamedIn(look));
        return names;
    }

    /// <summary>The packaged templates in the folder of a template and below it: an open area's decor and its looks.</summary>
    static IEnumerable<string> TemplatesBeside(string templatePath)
    {
        var root = Path.Combine(Runtime.Current.Paths.StreamingAssetsPath, "Templates");
        var folder = Path.GetDirectoryName(Path.Combine(root, Templates.KeyOf(templatePath)));
        if (folder == null || !Directory.Exists(folder)) return [];
        return Directory.EnumerateFiles(folder, "*.json", SearchOption.AllDirectories)
            .Select(file => Path.GetRelativePath(root, file)[..^".json".Length].Replace('\\', '/'));
    }

    /// <summary>Every text of a packaged template that may name a picture (none when the template is not a data file).</summary>
    static List<string> NamedIn(string templatePath) => NamedInFile("Templates/" + Templates.KeyOf(templatePath) + ".json");

    /// <summary>Every text of a UI package that may name a picture: its pictures and the icons its buttons show.</summary>
    static List<string> NamedInPackage(PackageName package)
        => Platform.UI.UIPackage.GetByName(package.ToString()) is { } loaded ? NamedInFile(loaded.Source) : [];

    static List<string> NamedInFile(string relative)
    {
        var names = new List<string>();
        if (Runtime.Current.Paths.ReadPackagedText(relative) is not { } text) return names;
        try
        {
            using var document = JsonDocument.Parse(text, new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true });
            Gather(document.RootElement, names);
        }
        catch (JsonException)
        {
            // A damaged file draws nothing ahead; its first use reports it.
        }
        return names;
    }

    static void Gather(JsonElement value, List<string> names)
    {
        switch (value.ValueKind)
        {
            case JsonValueKind.Object:
                foreach (var member in value.EnumerateObject()) Gather(member.Value, names);
                break;
            case JsonValueKind.Array:
                foreach (var item in value.EnumerateArray()) Gather(item, names);
                break;
            case JsonValueKind.String:
                if (value.GetString() is { } text && text.Contains('/') && !text.Contains('{')) names.Add(text);
                break;
        }
    }
}
