using Platform.Rendering;

namespace QDRuna.UI;

/// <summary>One cached UI sprite and its name.</summary>
public sealed class __ImageCache(Sprite sprite, string spriteName)
{
    public readonly Sprite sprite = sprite;
    public readonly string spriteName = spriteName;
}
