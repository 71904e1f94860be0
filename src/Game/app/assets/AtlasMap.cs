using Platform;
using Platform.Art;
using Platform.Rendering;
using QDRuna.Utils;

namespace QDRuna.App;

/// <summary>
/// One UI atlas among the built-in resources: its atlas name and its sprites in order. The description names each
/// sprite and the art-library drawing that makes it ({"mAtalsName": "...", "sprites": {"Gold": "UI/Icon/Gold"}}).
/// </summary>
public sealed class AtlasMap
{
    public string name = "";
    public string mAtalsName = "";
    public readonly List<Sprite> Sprites = [];

    /// <summary>The atlas at a resource path ("UIPrefabs/Atals/ItemIcon"), or none when it is missing or unreadable.</summary>
    public static AtlasMap? Load(string path)
    {
        var text = Runtime.Current.Resources.LoadText(path);
        return text == null ? null : Read(Path.GetFileName(path), text);
    }

    /// <summary>Every atlas of a resource folder, in name order.</summary>
    public static List<AtlasMap> LoadAll(string folder)
    {
        var atlases = new List<AtlasMap>();
        foreach (var (path, text) in Runtime.Current.Resources.LoadAllText(folder))
            if (Read(Path.GetFileNameWithoutExtension(path), text) is { } atlas) atlases.Add(atlas);
        return atlases;
    }

    public Sprite? Find(string spriteName) => Sprites.Find(s => s.Name == spriteName);

    public void AddSprite(Sprite sprite) => Sprites.Add(sprite);

    /// <summary>The first sprite of the list with exactly that name, or none.</summary>
    public Sprite? GetSpriteByName(string spriteName) => Find(spriteName);

    public void SetName(string atlasName) => mAtalsName = atlasName;

    static AtlasMap? Read(string objectName, string text)
    {
        var json = QDJSON.Deserialize(text, true);
        if (json is not { isDict: true })
        {
            QDDebug.LogError("[AtlasMap]Read: the atlas " + objectName + " is not a JSON object.");
            return null;
        }
        var atlas = new AtlasMap { name = objectName, mAtalsName = json.GetString("mAtalsName", objectName) ?? objectName };
        var art = ArtLibrary.Current;
        foreach (var (spriteName, drawing) in json.Get("sprites")?.dict ?? QDJSONObject.NewDict())
        {
            if (drawing?.s is not { Length: > 0 } drawnAs) continue;
            art.Alias(spriteName, drawnAs);
            atlas.Sprites.Add(art.Sprite(spriteName));
        }
        return atlas;
    }
}
