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
/// cover animation's loading plays, those of the sprite cache's atlases and of the first home map's own template; once
/// the player is loaded, those of the player's home map and of its areas as the player finds them: a locked area's
/// lock, an open area's decor with all its looks.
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
        ArtLibrary.Current.DrawAhead(names);
    }

    /// <summary>The pictures of the player's home map: its own template and each of its areas, locked or open.</summary>
    public static void DrawMapAhead(UserModel user)
    {
        var map = user.CurrentMap;
        var names = new List<string>(NamedIn(KelEnvController.MapTemplatePath(map)));
        if (AreaConfig.Current.mapDic.TryGetValue(map.ToString(), out var areas))
            foreach (var area in areas)
            {
                if (!area.IsActive(user)) names.AddRange(NamedIn(area.LockResourcePath()));
                else
                    foreach (var look in TemplatesBeside(area.UnlockResourcePath())) names.AddRange(NamedIn(look));
            }
        ArtLibrary.Current.DrawAhead(names);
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
    static List<string> NamedIn(string templatePath)
    {
        var names = new List<string>();
        var text = Runtime.Current.Paths.ReadPackagedText("Templates/" + Templates.KeyOf(templatePath) + ".json");
        if (text != null) Gather(QDJSON.Deserialize(text, true), names);
        return names;
    }

    static void Gather(QDJSONObject? value, List<string> names)
    {
        if (value == null) return;
        if (value.isDict)
            foreach (var (_, member) in value.dict!) Gather(member, names);
        else if (value.isList)
            foreach (var item in value.list!) Gather(item, names);
        else if (value.o is string text && text.Contains('/') && !text.Contains('{')) names.Add(text);
    }
}
