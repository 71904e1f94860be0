using Platform.Rendering;

namespace QDRuna.UI;

/// <summary>A set of sprites looked up by name; a later sprite of the same name replaces an earlier one.</summary>
public sealed class SpriteCollection
{
    public Sprite[] _sprites = [];

    Dictionary<string, Sprite>? sprites;

    /// <summary>The sprites by name, built from <see cref="_sprites"/> on first use.</summary>
    public Dictionary<string, Sprite> Sprites
    {
        get => sprites ??= Build();
        set => sprites = value;
    }

    Dictionary<string, Sprite> Build()
    {
        var built = new Dictionary<string, Sprite>(_sprites.Length, StringComparer.Ordinal);
        foreach (var sprite in _sprites)
            if (sprite != null) built[sprite.Name] = sprite;
        return built;
    }
}
