using System.Numerics;
using System.Text.Json;
using Platform.Rendering;

namespace Platform.UI;

public enum PackageItemType { Component, Image, Font, Sound }

/// <summary>
/// One resource of a package: a component layout, a picture (an art name drawn through the art library, with an
/// optional nine-slice grid), a font or a sound. Its url is "ui://package/name"; "ui://" followed by the package
/// id and the item id names it too.
/// </summary>
public sealed class PackageItem
{
    Sprite? sprite;
    bool spriteLoaded;

    public UIPackage Owner { get; }
    public PackageItemType Type { get; }
    public string Name { get; }
    public string Id { get; }
    internal JsonElement Definition { get; }

    internal PackageItem(UIPackage owner, PackageItemType type, string name, string id, JsonElement definition)
    {
        Owner = owner;
        Type = type;
        Name = name;
        Id = id;
        Definition = definition;
    }

    public string Url => $"ui://{Owner.Name}/{Name}";

    /// <summary>The art name of a picture, the font name of a font, the clip name of a sound.</summary>
    public string AssetName => Definition.ValueKind == JsonValueKind.String
        ? Definition.GetString() ?? Name
        : Definition.Str(Type switch { PackageItemType.Image => "art", PackageItemType.Font => "font", PackageItemType.Sound => "clip", _ => "" }) ?? Name;

    /// <summary>Nine-slice borders of a picture (left, top, right, bottom pixels), or null.</summary>
    public Vector4? Scale9Grid => Definition.Floats("scale9") is { Length: 4 } g ? new Vector4(g[0], g[1], g[2], g[3]) : null;

    /// <summary>The picture, looked up once through the toolkit's sprite lookup (null when the art has none).</summary>
    public Sprite? Sprite
    {
        get
        {
            if (Type != PackageItemType.Image) return null;
            if (!spriteLoaded)
            {
                spriteLoaded = true;
                sprite = Owner.Toolkit.Config.SpriteLookup(AssetName);
                if (sprite == null) Log.Warning($"[UI] Picture {Url} has no art '{AssetName}'.");
            }
            return sprite;
        }
    }

    /// <summary>The natural size: a component's or picture's given size, else the picture's pixel size.</summary>
    public Vector2 Size
    {
        get
        {
            if (Definition.ValueKind == JsonValueKind.Object && Definition.Vec2("size") is { } size) return size;
            return Sprite is { } s ? new Vector2(s.Rect.Width, s.Rect.Height) : Vector2.Zero;
        }
    }

    internal void Unload()
    {
        sprite = null;
        spriteLoaded = false;
    }
}
