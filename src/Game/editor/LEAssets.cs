/*
 * Resolves sprite names to sprites for the editor and composes those names from item and element
 * values. Awake indexes the assigned array by each sprite's own name, so the array has to be
 * filled before Awake runs. GetTargetSprite and GetElementSprite build a name with the static
 * helpers and hand it to GetSprite, which checks the index first and then the drawing callback.
 */
using Platform;
using Platform.Rendering;
using QDRuna.Board;

namespace LevelEditor;

/// <summary>
/// The editor's sprite set, looked up by name, with the name rules of level-target and element icons. A missing
/// sprite is logged and answered with null; the properties then show "Image_Error".
/// </summary>
public sealed class LEAssets : Behaviour
{
    public const string ErrorSprite = "Image_Error";
    static readonly LECurrent<LEAssets> _current = new();

    public static LEAssets? current => _current.Value;

    /// <summary>Every editor sprite, set with the scene.</summary>
    public Sprite?[] sprites = [];
    /// <summary>Draws a sprite the set does not hold yet (the cell kinds' pictures), or answers null.</summary>
    public Func<string, Sprite?>? drawSprite;
    readonly Dictionary<string, Sprite> _sprites = new(StringComparer.Ordinal);

    protected override void Awake()
    {
        _current.Value = this;
        for (int i = 0; i < sprites.Length; i++)
        {
            if (sprites[i] is not { } sprite) { Log.Warning($"[LEAssets::Awake] Missing texture asset at index({i})!"); continue; }
            // Two sprites with the same name do not fail: the later one in the array replaces the
            // earlier.
            _sprites[sprite.Name] = sprite;
        }
    }

    protected override void OnDestroy() => _current.Clear(this);

    public Sprite? GetSprite(string? name, bool clone = false)
    {
        if (string.IsNullOrEmpty(name)) return null;
        // Swapped before the lookup, so the index, the callback and the warning below all see the
        // replacement name.
        if (name == "ToyUnicorn") name = "envelope1x1";
        // A drawn sprite is stored under the requested name, so the callback runs once for it; a
        // null answer is not stored and is asked for again on the next call.
        if (!_sprites.TryGetValue(name, out var sprite) && drawSprite?.Invoke(name) is { } drawn) _sprites[name] = sprite = drawn;
        if (sprite == null)
        {
            Log.Warning($"[LEAssets::GetSprite] Can not find sprite asset with name({name})!");
            return null;
        }
        // A clone is a new Sprite object over the same texture, not a copy of the pixels.
        return clone ? Sprite.Create(sprite.Texture, sprite.Rect, sprite.Pivot, sprite.PixelsPerUnit, sprite.Name) : sprite;
    }

    public Sprite? GetTargetSprite(ItemType type, int subtype, ElementColor color, bool clone = false)
        => GetSprite(TargetSpriteName(type, subtype, color), clone);

    public Sprite? GetElementSprite(ElementType type, string? subtype = null, ElementColor color = ElementColor.None, int hp = 1, bool clone = false)
        => GetSprite(ElementSpriteName(type, subtype, color, hp), clone);

    /// <summary>
    /// Item types without a rule give null, which GetSprite returns as null without logging. Stone
    /// gives "Stone_2" whatever the colour.
    /// </summary>
    public static string? TargetSpriteName(ItemType type, int subtype, ElementColor color)
    {
        switch (type)
        {
            case ItemType.Addition: return $"{(AdditionType)subtype}_1";
            case ItemType.Plank: return "LEPlank";
            case ItemType.Element: break;
            default: return null;
        }
        var kind = (ElementType)subtype;
        return kind switch
        {
            ElementType.AntiqueBox => "AntiqueBox_1_has",
            ElementType.Stone => "Stone_2",
            ElementType.Climber => $"{kind}_0",
            ElementType.EndlessWell or ElementType.Umbrella => $"Target_{kind}",
            ElementType.Alternater => $"{kind}_closed",
            ElementType.Mushroom => $"{kind}_normal",
            ElementType.TrainCarriage => "LETrainHead",
            ElementType.Lawnmower => $"{kind}_{color}",
            _ => $"{kind}_{color}_1",
        };
    }

    /// <summary>
    /// Stone with subtype "2", colour None and hp 1 gives "Stone_2_None_1"; with subtype "0" it
    /// gives "Stone_None_1". Alternater and Mushroom append the subtype with no separator, so it
    /// must bring its own underscore.
    /// </summary>
    public static string ElementSpriteName(ElementType type, string? subtype, ElementColor color, int hp)
    {
        bool hasSub = !string.IsNullOrEmpty(subtype) && subtype != "0" && subtype != "None";
        return type switch
        {
            ElementType.ColorCopier => type.ToString(),
            ElementType.Alternater => type + (hasSub ? subtype : "_closed"),
            ElementType.Mushroom => type + (hasSub ? subtype : "_normal"),
            ElementType.TrainTicket => "LETrainTicket",
            _ => $"{type}{(hasSub ? "_" + subtype : "")}_{color}_{hp}",
        };
    }
}
